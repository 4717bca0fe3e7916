using System.Numerics;
using Minigame._1_12;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// The lamp maker's attic at dusk: a round window on the evening sky, shelves of lamps, coloured lights
/// under the beam, a trunk, a rocking horse and boxes on a rug. Brass sockets hang on cords from the
/// roof beam, one for each word; big word bulbs float over the bench.
/// </summary>
[Scene("1_12")]
internal sealed class LightBulbScene : ExerciseScene
{
    private const int HolderCount = 5;
    private const float HolderSpacing = 3.3f;
    private const float SocketHeight = 0.55f;
    private const float CordTop = 4.6f;
    private const float BulbPointHeight = 0.7f;
    private const float HoldersAway = 7.5f;
    private const float HoldersIn = 0.9f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("attic");
        stage.Add(new LightBulbGameManager
        {
            lightPlaceHolders = [.. stage.Markers(WaitingPlaces(), "Bulb places")],
            lightPrefab = Bulb(stage),
            Bulb_holders = Holders(stage),
            bulbHolderExitAnimationSound = Clips.Get("audio/effects/whoosh", optional: true),
            bulbHolderMovementRange = new Vector2(HoldersIn, HoldersAway),
            rightAnsInOptions = 3,
        });
    }

    /// <summary>Seven places over the bench, every other one a little higher.</summary>
    private static IEnumerable<Vector2> WaitingPlaces() =>
        Enumerable.Range(0, 7).Select(i => new Vector2(-8.4f + (i * 2.8f), i % 2 == 0 ? -1.75f : -1.5f));

    /// <summary>The holders, the first on the right, as Persian is read; they start out of view above.</summary>
    private static BulbHolderManager[] Holders(Stage stage)
    {
        var row = new Node("Bulb holders") { LocalPosition = new Vector3(0, HoldersAway, 0) };
        var socket = stage.Art("socket") with { Pivot = new Vector2(0.5f, 0) };
        return [.. Enumerable.Range(0, HolderCount).Select(i => Holder(row, socket, i))];
    }

    private static BulbHolderManager Holder(Node row, Sprite socket, int number)
    {
        var holder = new Node($"Holder {number}", row) { LocalPosition = new Vector3(((HolderCount - 1) / 2f - number) * HolderSpacing, BulbPointHeight, 0) };
        var cord = holder.Add(new LineRenderer { Width = 0.09f, Color = Color.Hex("#5B3A29"), SortingLayer = "Middle", SortingOrder = -5 });
        var point = new Node("Bulb point", holder);
        point.Add(new SpriteRenderer { Sprite = socket, SortingLayer = "Middle", SortingOrder = 100000 });
        var body = point.Add<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.Inertia = 0.05f;
            b.CanSleep = false;
            b.Drag = 0.15f;
            b.AngularDrag = 0.5f;
        });
        var top = Flat(holder.LocalToWorld(new Vector3(0, CordTop - BulbPointHeight, 0)));
        var end = Flat(holder.LocalToWorld(new Vector3(0, SocketHeight, 0)));
        var rope = Rope.Hang(holder, top, end, linkCount: 10, end: body, linkMass: 0.05f);

        // The row is carried in and out by moving its parent, which leaves a resting cord bunched up.
        foreach (var link in rope.Links)
        {
            link.CanSleep = false;
        }

        return holder.Add(new BulbHolderManager { lineRenderer = cord, rope = rope, lightPlaceRigidbody = body, cordEnd = new Vector2(0, SocketHeight) });
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Template Bulb(Stage stage)
    {
        var off = stage.Art("bulb") with { Pivot = new Vector2(0.5f, 1) };
        var on = stage.Art("bulb-lit") with { Pivot = new Vector2(0.5f, 1) };
        var switchOn = Clips.Get("audio/effects/room-switch-on", optional: true);
        return new Template("Light bulb", root =>
        {
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = new Vector2(off.WorldSize.X, off.WorldSize.Y * 0.95f), Offset = new Vector2(0, -off.WorldSize.Y / 2), IsTrigger = true });
            root.Add<Rigidbody>(b =>
            {
                b.Kind = BodyKind.Kinematic;
                b.Mass = 0.4f;
                b.Inertia = 0.05f;
                b.AngularDrag = 0.5f;
            });
            root.Add<FixedJoint>(j => j.Enabled = false);
            root.Add(new Touchable());
            var glass = new Node("Glass", root);
            glass.Add(new SpriteRenderer { Sprite = off, SortingLayer = "Middle" });
            glass.Add(new Bobbing { Height = 0.1f, Seconds = 1.6f });
            var glow = new Node("Glow", glass).Add(new SpriteRenderer { Sprite = on, SortingLayer = "Middle", SortingOrder = 1, Color = new Color(1, 1, 1, 0) });
            var word = new Node("Word", glass) { LocalPosition = new Vector3(0, -off.WorldSize.Y * 0.6f, 0) };
            word.Add(new TextLabel { FontSize = 0.7f, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 2 });
            root.Add(new LightManager { onSprite = glow, group = group, switchOnSound = switchOn });
        });
    }
}
