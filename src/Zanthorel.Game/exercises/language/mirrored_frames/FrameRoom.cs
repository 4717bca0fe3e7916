using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Kit;

/// <summary>
/// A room with a wall of picture frames on nails, two rows of six, and an open box on a rug in the
/// lower right corner. The frames hang left of and above the box, so a frame flying
/// back from anywhere it can be let go never passes over the box.
/// </summary>
internal static class FrameRoom
{
    public const int FrameCount = 12;

    /// <summary>Where the box's collider lies: the mouth of the box, in world units.</summary>
    public static readonly Rect BoxMouth = new(7.0f, -4.4f, 3.3f, 2.4f);

    /// <summary>
    /// The walls, the window and the floor, the nails, and the box; the box's stack and bounce come back.
    /// A wall whose hooks are not all used has no nails of its own (<paramref name="nails"/> false): each
    /// frame brings the nail at the top of its wire, so an empty hook is plain wall.
    /// </summary>
    public static (Node Box, BoxFrameStackManager Stack) Build(Stage stage, string place, BoxFrameStackManager stack, FrameWall wall, bool nails = true)
    {
        stage.Backdrop(place);
        foreach (var hook in nails ? wall.Hooks() : [])
        {
            stage.Prop("nail", hook + new Vector2(0, wall.NailHeight), order: -6);
        }

        var box = new Node("Box") { Tag = "Box", LocalPosition = new Vector3(BoxMouth.Center, 0) };
        box.Add(new BoxCollider { Size = BoxMouth.Size, IsTrigger = true });
        box.Add(new Touchable());
        var foot = new Vector3(8.6f - BoxMouth.Center.X, -4.9f - BoxMouth.Center.Y, 0);
        Picture(box, "Box back", stage.Art("box-back") with { Pivot = new Vector2(0.5f, 0) }, foot, -5);
        Picture(box, "Box front", stage.Art("box-front") with { Pivot = new Vector2(0.5f, 0) }, foot, -3);
        var stacked = new Node("Stack", box);
        stacked.Add(stack);
        var places = new[] { (-1.1f, 0.5f, 12f), (-0.35f, 0.75f, -6f), (0.4f, 0.6f, 8f), (1.1f, 0.45f, -12f) };

        // Larger frames are stacked at the standard size, so they stay in the box.
        var inBox = 0.55f / wall.Scale;
        foreach (var (x, y, angle) in places)
        {
            var spot = new Node("Stacked picture", stacked) { LocalPosition = new Vector3(x, y, 0), LocalEuler = new Vector3(0, 0, angle), LocalScale = new Vector3(inBox, inBox, 1) };
            stack.stackSpriteRenderer.Add(spot.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = -4 }));
        }

        return (box, stack);
    }

    /// <summary>The frame pictures, each frame drawn differently; the frame sits on the middle of its mat.</summary>
    public static List<Sprite> Frames(Stage stage) =>
        [.. Enumerable.Range(0, FrameCount).Select(i => stage.Art($"frame-{i}") with { Pivot = new Vector2(0.5f, 0.4375f) })];

    /// <summary>A frame: its picture, a letter label on it, a second picture slot on the mat, a collider and a body.</summary>
    public static Template Frame(Func<SpriteRenderer, Zanthorel.Engine.Text.TextLabel, SpriteRenderer, FrameDrag> drag, float letterSize, FrameWall wall)
    {
        var pickUp = Clips.Get("audio/effects/pop", optional: true);
        return new Template("Frame", root =>
        {
            root.LocalScale = Vector3.Zero;
            var picture = root.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 0 });
            var letter = root.Add(new Zanthorel.Engine.Text.TextLabel { FontSize = letterSize, Weight = Zanthorel.Engine.Text.FontWeight.ExtraBold, Color = Color.Black, SortingLayer = "Middle", SortingOrder = 1 });
            var slot = new Node("Slot", root).Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 1 });
            root.Add(new BoxCollider { Size = wall.FrameSize, IsTrigger = true });
            root.Add<Rigidbody>(b => b.Kind = BodyKind.Kinematic);
            var frame = drag(picture, letter, slot);
            frame.pickUpSound = pickUp;
            root.Add(frame);
        });
    }

    private static void Picture(Node parent, string name, Sprite art, Vector3 at, int order) =>
        new Node(name, parent) { LocalPosition = at }.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = order });
}
