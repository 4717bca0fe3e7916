using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// The flying spaceship and its preview, drawn from the catalogue row's picture: the hull, a glass
/// dome with the seat inside, blinking lights, the engine's flame or sparks, and the sticker area
/// clipped to the hull. Both are made switched off, so their maker sets them up before they start.
/// </summary>
internal static class ShipTemplates
{
    public const string Layer = "Characters";

    /// <summary>
    /// Drawing orders on the hull's layer, back to front. The hull stays under the order the character
    /// draws at (2), so the character shows in front of it also where an outer sorting group makes the
    /// seat's own group count for nothing.
    /// </summary>
    public const int FlameOrder = -1;
    public const int HullOrder = 0;
    public const int SeatOrder = 2;
    public const int DomeOrder = 7;
    public const int LightOrder = 8;

    /// <summary>Stickers draw just above the hull's own details, inside its mask's range.</summary>
    public const int StickerOrder = HullOrder + 5;

    /// <summary>How big the character sits in the dome.</summary>
    private const float SeatScale = 0.38f;

    private const float DomeScale = 0.8f;

    public static Template Flying(SpaceShipManager.SpaceShipItemData row) =>
        new(row.name, root => BuildFlying(root, row)) { SavedInactive = true };

    public static Template Preview(SpaceShipManager.SpaceShipItemData row) =>
        new(row.name + " Preview", root => BuildHull(root, row, previewMode: false)) { SavedInactive = true };

    /// <summary>One placed sticker: its picture, and a box to pick it up by.</summary>
    public static Template Sticker { get; } = new("Sticker", root =>
    {
        root.LocalScale = new Vector3(1.1f);
        root.Add(new SpriteRenderer { SortingLayer = Layer, SortingOrder = StickerOrder });
        root.Add(new BoxCollider { Size = Vector2.One });
        root.Add(new StickerObject { dropSound = Clips.Get("audio/effects/whoosh", optional: true) });
    });

    private static void BuildFlying(Node root, SpaceShipManager.SpaceShipItemData row)
    {
        var fittings = ShipFittings.Of(row.name);
        var parts = BuildHull(root, row, previewMode: true);
        // Only for taps: a trigger, so nothing an exercise drops over the list bounces off the spaceship.
        root.Add(new BoxCollider { Size = (row.spaceshipImage?.WorldSize ?? new Vector2(4, 3)) * 0.85f, IsTrigger = true });
        var ship = new MainCharacterSpaceship
        {
            seat = parts.Seat,
            body = parts.Hull,
            spaceshipType = row.spaceshipType,
            flashingLights = parts.Lights,
            speedLight = Clips.Get("audio/effects/whoosh", optional: true),
        };

        if (fittings.flame is { Length: >= 3 } flame)
        {
            ship.fireAnimations.Add(Flame(root, new Vector2(flame[0], flame[1]), flame[2]));
        }
        else
        {
            ship.flyParticleSpot = new Node("Spark Spot", root) { LocalPosition = new Vector3(fittings.Sparks, 0), LocalAngle = 180 };
            ship.flyParticle = Sparks;
        }

        root.Add(ship);
    }

    private static HullParts BuildHull(Node root, SpaceShipManager.SpaceShipItemData row, bool previewMode)
    {
        var fittings = ShipFittings.Of(row.name);
        var picture = row.spaceshipImage;
        var hull = root.Add(new SpriteRenderer { Sprite = picture, SortingLayer = Layer, SortingOrder = HullOrder });
        var domeScale = DomeScale * fittings.domeScale;
        var seat = new Node("seat", root) { LocalPosition = new Vector3(fittings.Dome + new Vector2(0, 0.06f * fittings.domeScale), 0), LocalScale = new Vector3(SeatScale * fittings.domeScale) };
        seat.Add(new SortingGroup { SortingLayer = Layer, SortingOrder = SeatOrder });
        new Node("Dome", root) { LocalPosition = new Vector3(fittings.Dome + new Vector2(0, 0.75f * domeScale), 0), LocalScale = new Vector3(domeScale) }
            .Add(new SpriteRenderer { Sprite = Sprites.Get("art/ships/dome"), SortingLayer = Layer, SortingOrder = DomeOrder });
        StickerArea(root, picture, previewMode);
        return new HullParts(hull, seat, Lights(root, fittings));
    }

    private static void StickerArea(Node root, Sprite? picture, bool previewMode)
    {
        var area = new Node("Sticker Area", root);
        var mask = area.Add(new SpriteMask { Sprite = picture });
        mask.Enabled = !previewMode;
        mask.IsCustomRange = true;
        mask.FrontSortingLayer = Layer;
        mask.FrontSortingOrder = HullOrder + 6;
        mask.BackSortingLayer = Layer;
        mask.BackSortingOrder = -1;
        area.Add(new BoxCollider { Size = (picture?.WorldSize ?? new Vector2(4, 3)) * 0.8f, IsTrigger = true });
        area.Add(new StickerManager { previewMode = previewMode, stickerTemplate = Sticker, stickSound = Clips.Get("audio/effects/pop", optional: true) });
    }

    private static List<SpriteRenderer> Lights(Node root, ShipFittings fittings)
    {
        var lights = new List<SpriteRenderer>();
        var group = new Node("Lights", root);
        foreach (var at in fittings.Lights)
        {
            var light = new Node("Light", group) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(0.7f) };
            lights.Add(light.Add(new SpriteRenderer { Sprite = Sprites.Get("art/ships/light"), SortingLayer = Layer, SortingOrder = LightOrder, Color = Color.White.WithAlpha(0.3f) }));
        }

        return lights;
    }

    /// <summary>The engine's flame, hidden until the engine starts, then flickering.</summary>
    private static Animator Flame(Node root, Vector2 at, float angle)
    {
        var fire = new Node("Fire", root, startActive: false) { LocalPosition = new Vector3(at, 0), LocalAngle = angle };
        new Node("Flame", fire) { LocalPosition = new Vector3(0, -0.42f, 0) }
            .Add(new SpriteRenderer { Sprite = Sprites.Get("art/ships/flame"), SortingLayer = Layer, SortingOrder = FlameOrder });
        var flicker = new AnimationClip("flicker") { WrapMode = WrapMode.Loop }
            .Animate(ClipProperty.ScaleY, new AnimationCurve(new Keyframe(0, 0.85f), new Keyframe(0.12f, 1.2f), new Keyframe(0.22f, 0.95f), new Keyframe(0.34f, 1.1f), new Keyframe(0.45f, 0.85f)))
            .Animate(ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0, 1f), new Keyframe(0.15f, 0.88f), new Keyframe(0.3f, 1.05f), new Keyframe(0.45f, 1f)));
        var controller = new AnimatorController { DefaultState = "flicker" };
        controller.AddState("flicker", flicker);
        var animator = fire.Add(new Animator { Controller = controller });
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A trail of sparks for a spaceship that has no flame.</summary>
    private static Template Sparks { get; } = new("Sparks", root => root.Add(new ParticleSystem
    {
        Sprite = ParticleSprites.Spark,
        Shape = ParticleShape.Cone(20),
        RateOverTime = 26,
        StartLifetime = new FloatRange(0.35f, 0.7f),
        StartSpeed = new FloatRange(2.5f, 4f),
        StartSize = new FloatRange(0.18f, 0.4f),
        StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#FF9F1C")),
        SizeOverLifetime = ParticleCurve.Shrink,
        MaxParticles = 40,
    }));

    private readonly record struct HullParts(SpriteRenderer Hull, Node Seat, List<SpriteRenderer> Lights);
}
