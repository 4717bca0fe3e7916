using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// The sunny yard of a depot with three coloured roller doors and a little office, a cat asleep on its
/// roof and a hand trolley by its door: big taped letter boxes wait on two wooden pallets on the lilac
/// paving, a painted walkway runs along the front, and a truck with an open orange bed stands in its
/// parking bay for the boxes whose letter makes the sound.
/// </summary>
[Scene("1_13")]
internal sealed class LetterBoxScene : ExerciseScene
{
    private static readonly Vector2 TruckFoot = new(7.3f, -4.65f);
    private static readonly Vector2 OnTheBed = new(6.1f, -1.95f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("depot");
        stage.Prop("truck", TruckFoot, order: -2);
        var bed = stage.Marker("On the truck", OnTheBed);
        bed.Add(new BoxCollider { Size = new Vector2(4.4f, 2.6f), IsTrigger = true });

        stage.Add(new LetterBoxGameManager
        {
            sounds = [.. Enumerable.Range(0, 5).Select(group => Terms.Clip($"1_13_sound_{group}"))],
            boxPlaceHolders = [.. stage.Markers(Pallets(), "Box places")],
            boxPrefab = Box(stage),
            TruckPlace = bed,
            optionsCount = 4,
        });
    }

    /// <summary>Two pallets of five places: the back row and the front row.</summary>
    private static IEnumerable<Vector2> Pallets() =>
        from y in new[] { -0.47f, -2.87f }
        from x in new[] { -9.4f, -6.8f, -4.2f, -1.6f, 1.0f }
        select new Vector2(x, y);

    private static Template Box(Stage stage)
    {
        var art = stage.Art("box");
        return new Template("Letter box", root =>
        {
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = art.WorldSize * 0.95f, IsTrigger = true });
            root.Add<Rigidbody>(b => b.Kind = BodyKind.Kinematic);
            root.Add(new Touchable());
            var letter = new Node("Letter", root) { LocalPosition = new Vector3(0, -0.03f, 0) };
            letter.Add(new TextLabel { FontSize = 1.1f, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
            root.Add(new LetterBox.BoxManager { group = group });
        });
    }
}
