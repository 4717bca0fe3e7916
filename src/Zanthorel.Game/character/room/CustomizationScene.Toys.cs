/*
 * Builds the room's playable things: the window with its night shade, the sofa with its cushion,
 * the floor lamp and the hanging lamp. Build calls the four methods once each; they hand nothing
 * to one another, and each wires pictures, colliders and sounds into the component that later
 * answers taps. Overlap is settled by sorting layer and order, so a changed number can hide a part
 * behind its neighbour.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.MainCharacter.Customization;

public sealed partial class CustomizationScene
{
    /// <summary>Where the ceiling lamp hangs from, and how far below its shade swings.</summary>
    public static readonly Vector2 CeilingHook = new(-2.6f, 4.85f);

    /// <summary>
    /// Measured from the hook to the shade's top, not to its middle; the head's position and its
    /// hinge anchor both use it, so they stay in step.
    /// </summary>
    public const float WireLength = 1.9f;

    /// <summary>Half the shade's height: the shade hangs by its top, its node sits at its middle.</summary>
    private const float ShadeMiddle = 0.7f;

    /// <summary>
    /// The renderer and the window's daySprite get the same sprite, because IsDay compares the two;
    /// the room therefore opens by day.
    /// </summary>
    private static void Window()
    {
        var node = new Node("Window") { Position = new Vector3(4.6f, 1.35f, 0) };
        var day = Sprites.Get("art/room/window-day");
        var picture = node.Add(new SpriteRenderer { Sprite = day, SortingLayer = "Middle" });
        node.Add(new BoxCollider { Size = new Vector2(3.2f, 3.2f) });
        var window = node.Add(new InteractiveWindow { window = picture, daySprite = day, nightSprite = Sprites.Get("art/room/window-night"), windowClickSound = Clips.Get("audio/effects/room-window") });

        // Over the walls and floor only, so the furniture and the lamps' glow stand out at night.
        var dusk = new Node("Night Shade");
        // Starts at alpha 0, so the room opens without any darkening.
        var shade = dusk.Add(new SpriteRenderer { Sprite = Sprite.FromSvgText("room-night", NightShadeSvg), Color = new Color(1, 1, 1, 0), SortingLayer = "Background", SortingOrder = 10 });
        dusk.Add(new RoomNightShade { window = window, shade = shade });
    }

    /// <summary>
    /// The fill is opaque; how dark the room looks comes from the renderer's alpha.
    /// </summary>
    private const string NightShadeSvg = "<svg xmlns='http://www.w3.org/2000/svg' width='1800' height='1000'><rect width='1800' height='1000' fill='#1B1650'/></svg>";

    /// <summary>The sofa, and its cushion on a seat at the sofa's middle, so that a hop mirrors it across the sofa.</summary>
    private static void Sofa()
    {
        var sofa = new Node("Sofa") { Position = new Vector3(5.5f, -2.95f, 0) };
        sofa.Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/sofa"), SortingLayer = "Middle", SortingOrder = 2 });
        var seat = new Node("Cushion Seat", sofa) { LocalPosition = new Vector3(0, 0.2f, 0) };
        // The seat is the mirror line: at x 5.5 in the room, the cushion rests at 6.55 and its
        // mirrored place is 4.45.
        var cushion = new Node("Cushion", seat) { LocalPosition = new Vector3(1.05f, 0.05f, 0) };
        cushion.Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/cushion"), SortingLayer = "Middle", SortingOrder = 3 });
        cushion.Add(new BoxCollider { Size = new Vector2(1.3f, 1.1f) });
        // A clip that is not found comes back null and OfType drops it, so the list holds only
        // playable sounds.
        cushion.Add(new SofaCushion { jumpSoundEffects = [.. new[] { "audio/effects/room-boing", "audio/effects/room-boing-2" }.Select(path => Clips.Get(path)).OfType<AudioClip>()] });
    }

    /// <summary>
    /// Starts with the lit picture, which Lamp reads as on, so the first tap switches it off.
    /// </summary>
    private static void FloorLamp()
    {
        var lamp = new Node("Floor Lamp") { Position = new Vector3(2.75f, -2.05f, 0) };
        var on = Sprites.Get("art/room/lamp-on");
        lamp.Add(new SpriteRenderer { Sprite = on, SortingLayer = "Middle", SortingOrder = 1 });
        lamp.Add(new BoxCollider { Size = new Vector2(1.4f, 4f), Offset = new Vector2(0, 0.1f) });
        lamp.Add(new Lamp
        {
            lampOn = on,
            lampOff = Sprites.Get("art/room/lamp-off"),
            lampOnSound = Clips.Get("audio/effects/room-switch-on"),
            lampOffSound = Clips.Get("audio/effects/room-switch-off"),
        });
    }

    /// <summary>The ceiling lamp: a fixed holder, and a shade that hangs from it on a hinge, its bulb below it, its wire drawn between.</summary>
    private static void CeilingLamp()
    {
        var holder = new Node("Lamp Holder") { Position = new Vector3(CeilingHook, 0) };
        // The with expression changes the pivot on a copy, leaving the sprite from Sprites.Get as
        // it was; a missing picture leaves the holder without one.
        var holderPicture = holder.Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/ceiling-holder") is { } cap ? cap with { Pivot = new Vector2(0.5f, 0.7f) } : null, SortingLayer = "Foreground", SortingOrder = 2 });
        var anchor = holder.Add<Rigidbody>(body => body.Kind = BodyKind.Static);

        // Kept apart from the swinging head, since CeilingLamp sets the wire's ends each frame
        // from the room positions of holder and head.
        var wire = new Node("Lamp Wire");
        wire.Add(new LineRenderer { Width = 0.06f, Color = Color.Hex("#FFF8EC"), SortingLayer = "Foreground", SortingOrder = 0 });

        // The middle lies at 4.85 - 1.9 - 0.7 = 2.25.
        var head = new Node("Ceiling Lamp") { Position = new Vector3(CeilingHook.X, CeilingHook.Y - WireLength - ShadeMiddle, 0) };
        var shade = head.Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/ceiling-shade"), SortingLayer = "Foreground", SortingOrder = 1 });
        // Exactly one bulb must start enabled: a tap flips both, so two equal states would stay
        // equal.
        var bulbOn = Bulb(head, "art/room/bulb-on", enabled: true);
        var bulbOff = Bulb(head, "art/room/bulb-off", enabled: false);
        head.Add(new BoxCollider { Size = new Vector2(2.2f, 1.4f) });
        head.Add<Rigidbody>(body => (body.Mass, body.AngularDrag, body.Drag) = (2.5f, 0.4f, 0.1f));
        // The anchor is 2.6 above the head's middle, which is 4.85, the hook itself, so the lamp
        // starts at rest.
        head.Add<HingeJoint>(hinge => (hinge.ConnectedBody, hinge.Anchor) = (anchor, new Vector2(0, WireLength + ShadeMiddle)));
        head.Add(new CeilingLamp
        {
            lampHolder = holderPicture,
            lampHead = shade,
            lampBulbOn = bulbOn,
            lampBulbOff = bulbOff,
            lampWire = wire,
            lightSwitchOnSound = Clips.Get("audio/effects/room-switch-on"),
            lightSwitchOffSound = Clips.Get("audio/effects/room-switch-off"),
        });
    }

    /// <summary>
    /// Sits at the shade's lower edge and is drawn behind it, so its upper part is covered; as a
    /// child of the head it swings along.
    /// </summary>
    private static SpriteRenderer Bulb(Node head, string picture, bool enabled)
    {
        var bulb = new Node(enabled ? "Bulb On" : "Bulb Off", head) { LocalPosition = new Vector3(0, -ShadeMiddle, 0) };
        var renderer = bulb.Add(new SpriteRenderer { Sprite = Sprites.Get(picture), SortingLayer = "Foreground", SortingOrder = 0 });
        renderer.Enabled = enabled;
        return renderer;
    }
}
