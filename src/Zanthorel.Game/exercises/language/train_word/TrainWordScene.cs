using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A country station under snowy mountains: the sentence is written on the station's tall board, a
/// big red engine pulls its flat wagons in along the track and stops in the middle of the platform,
/// and large crates with letters wait on the front platform of stone slabs set with coloured tiles,
/// between a pile of suitcases in the front corner and a bench at the back, each in a corner the crates leave free.
/// </summary>
[Scene("1_16")]
internal sealed class TrainWordScene : ExerciseScene
{
    private const float RailTop = -1.0f;

    /// <summary>How much larger than its drawings the train stands, so that six wagons still fit.</summary>
    private const float TrainSize = 1.15f;
    private const float WagonPitch = 2.42f * TrainSize;
    private const float FirstWagon = 5.1f * TrainSize;
    private const float BoxOnDeck = (0.91f * TrainSize) + (BoxSize / 2);

    /// <summary>The crates' width in world units: big enough to grab at a glance.</summary>
    private const float BoxSize = 1.6f;
    private static readonly string[] WagonColours = ["blue", "orange", "teal", "purple"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("station");
        var sentence = stage.Sign("board", new Vector2(-0.6f, 0), boardHeight: 3.64f, boardWidth: 12.6f, fontSize: 0.86f);
        sentence.Node.Parent!.GetComponent<SpriteRenderer>()!.SortingOrder = -5;
        stage.Prop("suitcases", new Vector2(-9.45f, -4.95f), scale: 0.8f, order: -1);
        stage.Prop("bench", new Vector2(9.35f, -3.05f), order: -1);

        var train = new Node("Train");
        var wheels = new List<Node>();
        var engine = new Node("Engine", train) { LocalPosition = new Vector3(8.5f * TrainSize, 0, 0) };
        engine.Add(new SpriteRenderer { Sprite = Sized(stage.Art("locomotive"), TrainSize) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = -3 });
        foreach (var x in new[] { -1.0f, 0.0f, 0.9f })
        {
            wheels.Add(Wheel(stage, engine, new Vector2(x, 0.32f) * TrainSize, 0.64f * TrainSize));
        }

        var funnel = new Node("Funnel", engine) { LocalPosition = new Vector3(0.97f * TrainSize, 2.1f * TrainSize, 0) };
        var wagons = new Node[6];
        for (var i = 0; i < wagons.Length; i++)
        {
            wagons[i] = Wagon(stage, train, i, wheels);
        }

        stage.Add(new TrainWordGameManager
        {
            trainAnimation = train.Add(new TrainRide { stop = new Vector3(0, RailTop, 0), wheels = [.. wheels], wheelRadius = 0.3f * TrainSize, whistle = Clips.Get("audio/effects/train-whistle"), funnel = funnel, puff = stage.Art("puff") }),
            boxPlaceHolders = [.. stage.Markers(Platform(), "Box places")],
            boxPrefab = Box(stage),
            refText = sentence,
            trainWagons = wagons,
            optionsCount = 5,
            itemLength = 3,
        });
    }

    /// <summary>Twelve places on the platform in two rows, each crate of the back row between two of the front.</summary>
    private static IEnumerable<Vector2> Platform() =>
        from row in new[] { (Y: -2.5f, Shift: 0f), (Y: -4.1f, Shift: 1.6f) }
        from x in new[] { -9.1f, -5.9f, -2.7f, 0.5f, 3.7f, 6.9f }
        select new Vector2(x + row.Shift, row.Y);

    private static Node Wagon(Stage stage, Node train, int number, List<Node> wheels)
    {
        var wagon = new Node($"Wagon {number + 1}", train) { LocalPosition = new Vector3(FirstWagon - (number * WagonPitch), 0, 0) };
        _ = new Node("Slot", wagon) { LocalPosition = new Vector3(0, BoxOnDeck, 0) };
        var colour = WagonColours[number % WagonColours.Length];
        wagon.Add(new SpriteRenderer { Sprite = Sized(stage.Art($"wagon-{colour}"), TrainSize) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = -3 });
        wagon.Add(new WagonManager());
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            wheels.Add(Wheel(stage, wagon, new Vector2(x, 0.28f) * TrainSize, 0.56f * TrainSize));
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

    private static Sprite Sized(Sprite art, float scale) => art with { PixelSize = art.PixelSize * scale };

    private static Template Box(Stage stage)
    {
        var art = stage.Art("box");
        art = Sized(art, BoxSize / art.WorldSize.X);
        return new Template("Letter box", root =>
        {
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = art.WorldSize * 0.95f, IsTrigger = true });
            root.Add(new Touchable());
            var letter = new Node("Letter", root) { LocalPosition = new Vector3(0, 0.05f, 0) };
            letter.Add(new TextLabel { FontSize = 0.9f, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
            root.Add(new TrainWord.BoxManager { group = group });
        });
    }
}
