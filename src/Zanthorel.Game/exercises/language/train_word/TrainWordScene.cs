using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A country station under snowy mountains: the sentence is written on the station's board, a red
/// engine pulls its flat wagons in along the track, and crates with letters wait on the stone platform
/// in front.
/// </summary>
[Scene("1_16")]
internal sealed class TrainWordScene : ExerciseScene
{
    private const float RailTop = -1.0f;
    private const float WagonPitch = 2.42f;
    private const float FirstWagon = 5.1f;
    private const float BoxOnDeck = 1.56f;
    private static readonly string[] WagonColours = ["blue", "orange", "teal", "purple"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("station");
        var sentence = stage.Sign("board", new Vector2(0, 1.1f), boardHeight: 2.06f, boardWidth: 12.6f, fontSize: 0.8f);
        sentence.Node.Parent!.GetComponent<SpriteRenderer>()!.SortingOrder = -5;

        var train = new Node("Train");
        var wheels = new List<Node>();
        var engine = new Node("Engine", train) { LocalPosition = new Vector3(8.5f, 0, 0) };
        engine.Add(new SpriteRenderer { Sprite = stage.Art("locomotive") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = -3 });
        foreach (var x in new[] { -1.0f, 0.0f, 0.9f })
        {
            wheels.Add(Wheel(stage, engine, new Vector2(x, 0.32f), 0.64f));
        }

        var funnel = new Node("Funnel", engine) { LocalPosition = new Vector3(0.97f, 2.1f, 0) };
        var wagons = new Node[6];
        for (var i = 0; i < wagons.Length; i++)
        {
            wagons[i] = Wagon(stage, train, i, wheels);
        }

        stage.Add(new TrainWordGameManager
        {
            trainAnimation = train.Add(new TrainRide { stop = new Vector3(0, RailTop, 0), wheels = [.. wheels], wheelRadius = 0.3f, whistle = Clips.Get("audio/effects/train-whistle"), funnel = funnel, puff = stage.Art("puff") }),
            boxPlaceHolders = [.. stage.Markers(Platform(), "Box places")],
            boxPrefab = Box(stage),
            refText = sentence,
            trainWagons = wagons,
            optionsCount = 5,
            itemLength = 3,
        });
    }

    /// <summary>Twelve places on the platform in two staggered rows.</summary>
    private static IEnumerable<Vector2> Platform() =>
        from row in new[] { (Y: -2.55f, Shift: 0f), (Y: -4.1f, Shift: 1.2f) }
        from x in new[] { -9.1f, -5.9f, -2.7f, 0.5f, 3.7f, 6.9f }
        select new Vector2(x + row.Shift, row.Y);

    private static Node Wagon(Stage stage, Node train, int number, List<Node> wheels)
    {
        var wagon = new Node($"Wagon {number + 1}", train) { LocalPosition = new Vector3(FirstWagon - (number * WagonPitch), 0, 0) };
        _ = new Node("Slot", wagon) { LocalPosition = new Vector3(0, BoxOnDeck, 0) };
        var colour = WagonColours[number % WagonColours.Length];
        wagon.Add(new SpriteRenderer { Sprite = stage.Art($"wagon-{colour}") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = -3 });
        wagon.Add(new WagonManager());
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            wheels.Add(Wheel(stage, wagon, new Vector2(x, 0.28f), 0.56f));
        }

        return wagon;
    }

    private static Node Wheel(Stage stage, Node under, Vector2 at, float size)
    {
        var wheel = new Node("Wheel", under) { LocalPosition = new Vector3(at, 0) };
        var art = stage.Art("wheel");
        wheel.Add(new SpriteRenderer { Sprite = art with { PixelSize = new Vector2(size * 100, size * 100) }, SortingLayer = "Middle", SortingOrder = -2 });
        return wheel;
    }

    private static Template Box(Stage stage)
    {
        var art = stage.Art("box");
        return new Template("Letter box", root =>
        {
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = art.WorldSize * 0.95f, IsTrigger = true });
            root.Add(new Touchable());
            var letter = new Node("Letter", root) { LocalPosition = new Vector3(0, 0.04f, 0) };
            letter.Add(new TextLabel { FontSize = 0.72f, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
            root.Add(new TrainWord.BoxManager { group = group });
        });
    }
}
