/*
 * Builds the two sideways scrolling layers of the planet menu and the templates its orbits and
 * planets are made from. The far layer comes first, since the planet list's follower needs it as
 * the view to scroll. The list starts with only the sun; MinigameManager later instantiates Orbit
 * into its content and Planet onto the orbits' places, and OrbitLayout then sizes the rings. Node
 * names and child order inside the templates are relied on by those classes and by
 * MinigamePlanetLook.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class PlanetMenuScene
{
    /// <summary>Where a planet sits on its orbit: its first place above the sun's line, its second below.</summary>
    private static readonly Vector2[] OrbitPlaces = [OnRing(14), OnRing(-20)];

    /// <summary>One orbit: the ring and two places for planets on its right side.</summary>
    private static readonly Template Orbit = new("Orbit", root =>
    {
        // A starting size only: OrbitLayout resizes each ring, and the places follow because they
        // are anchored by fractions of it.
        MenuArt.Pinned(root, new Vector2(0, 0.5f), new Vector2(1000, 440));
        root.Add(new UiImage { RaycastTarget = false });
        for (var i = 0; i < OrbitPlaces.Length; i++)
        {
            // MinigameManager takes the places by child index, and the innermost orbit uses only
            // the second, so their order matters and nothing may be added before them.
            var place = new Node($"Place {i}", root);
            MenuArt.Pinned(place, OrbitPlaces[i], Vector2.Zero);
        }
    });

    /// <summary>One planet: a soft glow, the planet's picture, its minigame's sign and its name.</summary>
    private static readonly Template Planet = new("Planet", root =>
    {
        MenuArt.Pinned(root, new Vector2(0.5f, 0.5f), new Vector2(230, 230));
        // The glow sits on the button's own node and is the one picture here that does not switch
        // RaycastTarget off, so touches go to the root.
        root.Add(new UiImage { Sprite = PlanetMenuArt.Picture("planet-glow"), PreserveAspect = true });
        var body = new Node("Body", root);
        MenuArt.Stretched(body);
        // Left without a sprite; MinigamePlanetLook finds Body, Sign/Icon and the text label at
        // start and fills them.
        body.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var sign = new Node("Sign", body);
        MenuArt.Pinned(sign, new Vector2(0.82f, 0.22f), new Vector2(76, 76));
        sign.Add(new UiImage { Sprite = MenuArt.Kit("button-icon"), PreserveAspect = true, RaycastTarget = false });
        var icon = new Node("Icon", sign);
        MenuArt.Pinned(icon, new Vector2(0.5f, 0.55f), new Vector2(46, 46));
        icon.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var label = new Node("Name", root);
        MenuArt.Pinned(label, new Vector2(0.5f, 0), new Vector2(240, 54), new Vector2(0, -18));
        label.Add(new UiImage { Sprite = UiKitLook.Pill("orange"), Kind = UiImageKind.Sliced, RaycastTarget = false });
        MenuArt.Label(label, "Text", "", 26, MenuArt.Cream).Node.LocalPosition = new Vector3(0, 3, 0);
        // Choosing a planet makes every planet's button non-interactable, and with the colour
        // change off they keep their look while the ship flies.
        root.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/pop", optional: true), changeColorWhenInteractableChange = false });
        root.Add(new MinigamePlanetLook());
    });

    /// <summary>
    /// Turns an angle into an anchor on the ellipse that fills the ring's rectangle, whatever its
    /// flatness: 14 degrees gives about (0.99, 0.62), -20 degrees about (0.97, 0.33).
    /// </summary>
    private static Vector2 OnRing(float degrees)
    {
        var angle = degrees * MathF.PI / 180;
        return new Vector2(0.5f + (0.5f * MathF.Cos(angle)), 0.5f + (0.5f * MathF.Sin(angle)));
    }

    /// <summary>The far layer that follows the planets more slowly: little planets and moons adrift.</summary>
    private static UiScrollView FarPlanets(Camera camera)
    {
        var canvas = Canvas(camera, "Far Canvas", "Default", 0);
        var node = new Node("Far Planets", canvas);
        MenuArt.Stretched(node);
        // Not draggable by hand, as its movement comes from the follower on the planet list.
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false, Draggable = false });
        var content = view.Content;
        content.SizeDelta = content.SizeDelta with { X = 1900 };
        (string Picture, Vector2 At, float Size)[] drifting =
        [
            ("art/menu/little-1", new(160, 250), 46), ("art/menu/planet-purple", new(420, -210), 70),
            ("art/menu/little-2", new(700, 290), 38), ("art/menu/little-3", new(980, -250), 52),
            ("art/menu/planet-red", new(1240, 240), 60), ("art/menu/little-1", new(1520, -190), 40),
            ("art/menu/planet-blue", new(1760, 270), 56),
        ];
        var i = 0;
        foreach (var (picture, at, size) in drifting)
        {
            var drifter = new Node("Drifter", content.Node);
            MenuArt.Pinned(drifter, new Vector2(0, 0.5f), new Vector2(size, size), at);
            drifter.Add(new UiImage { Sprite = Sprites.Get(picture), PreserveAspect = true, RaycastTarget = false });
            // Each drifter pulses 0.35 s slower than the one before, from 2.2 s to 4.3 s for the
            // seventh, so they do not swell in step.
            drifter.ScaleTo(1.12f, 2.2f + (0.35f * i++)).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        }

        return view;
    }

    /// <summary>The sun with its orbits in a list that scrolls sideways; the far layer follows it.</summary>
    private static (UiScrollView View, ScrollOtherScroller Follower) PlanetSystem(Camera camera, UiScrollView far)
    {
        var canvas = Canvas(camera, "Planet Canvas", "Middle", 0);
        var node = new Node("Planet System", canvas);
        MenuArt.Stretched(node);
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false, Edges = UiScrollEdges.Elastic });
        // The detector and the drag relay must share the view's node: MinigameManager and
        // Spaceship fetch them from there.
        node.Add(new ScrollDetector());
        node.Add(new DragEndRelay());
        var content = view.Content;
        // Holds until OrbitLayout's first pass; three orbits, for example, give 130 + 520 + 2 *
        // 560 + 300 = 2070.
        content.SizeDelta = content.SizeDelta with { X = 1600 };
        content.Node.Add(new OrbitLayout());
        var sun = new Node("Sun", content.Node);
        // The offset repeats OrbitLayout's default sun, on which the rings are centred, so change
        // both together.
        MenuArt.Pinned(sun, new Vector2(0, 0.5f), new Vector2(520, 520), new Vector2(130, 30));
        sun.Add(new UiImage { Sprite = PlanetMenuArt.Picture("sun"), PreserveAspect = true, RaycastTarget = false });
        sun.ScaleTo(1.05f, 1.8f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        var follower = node.Add(new ScrollOtherScroller { scrollerToScroll = far, delayRange = new Vector2(0.8f, 0.35f), maxParentItemCount = 8 });
        return (view, follower);
    }
}
