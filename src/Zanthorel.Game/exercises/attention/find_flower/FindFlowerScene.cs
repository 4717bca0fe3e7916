using System.Numerics;
using Minigame._2_15;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny meadow under soft green hills, with a farmhouse and apple trees far away and clouds
/// drifting over: a beehive stands on a tree stump at the left, and a thought cloud rises from it
/// showing the flower the bee wants. Big white flowers grow in two rows across the grass, by a sandy
/// path, round bushes, a wooden fence and a little pond.
/// </summary>
[Scene("2_15")]
internal sealed class FindFlowerScene : ExerciseScene
{
    private static readonly string[] Kinds = ["daisy", "tulip", "sunflower", "star", "round", "bell"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("meadow");
        stage.Drifting("cloud", new Vector2(-1.5f, 3.9f), speed: 0.1f, scale: 0.8f);
        stage.Drifting("cloud", new Vector2(5.5f, 3.3f), speed: 0.07f, scale: 0.55f);
        var hive = stage.Prop("hive", new Vector2(-8.6f, -1.05f));
        var (clouds, target) = ThoughtCloud(stage);
        stage.Add(new FindFlowerGameManager
        {
            flowerOptions = [.. Places().Select((at, i) => Flower(at, i))],
            flowerDatas = [.. Kinds.Select(kind => new FlowerData(stage.Art($"flower-{kind}-white") with { Pivot = new Vector2(0.5f, 0) }, stage.Art($"flower-{kind}") with { Pivot = new Vector2(0.5f, 0) }, stage.Art($"flower-{kind}")))],
            popupClouds = clouds,
            beeSpawnPoint = stage.Marker("Bee start", new Vector2(-6.6f, 0.4f)),
            beeSprite = stage.Art("bee"),
            beeHive = hive,
            beeHiveTargetFlower = target,
            popUpOpenSound = Clips.Get("audio/effects/pop", optional: true),
            wrongOptionSound = Clips.Get("audio/effects/boing", optional: true),
            beeIntroSound = Clips.Get("audio/effects/buzz", optional: true),
            rightAnsInOptions = 3,
        });
    }

    /// <summary>Nine places in two rows across the meadow, the front row lower and nearer.</summary>
    private static IEnumerable<Vector2> Places() =>
        Enumerable.Range(0, 4).Select(i => new Vector2(-3.2f + (i * 3.3f), -1.7f))
            .Concat(Enumerable.Range(0, 5).Select(i => new Vector2(-4.8f + (i * 3.3f), -4.6f)));

    /// <summary>How much larger than its picture a flower grows, so that its head is well over a finger's width.</summary>
    private const float FlowerSize = 1.45f;

    private static FlowerOption Flower(Vector2 at, int index)
    {
        var place = new Node($"Flower {index}") { LocalPosition = new Vector3(at, 0) };
        var order = at.Y < -3 ? 10 : 0;
        var size = new Vector3(FlowerSize, FlowerSize, 1);
        var white = new Node("White", place) { LocalScale = size }.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = order });
        var colour = new Node("Colour", place) { LocalScale = size }.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = order + 1 });
        place.Add(new BoxCollider { Size = new Vector2(1.7f, 2.3f) * FlowerSize, Offset = new Vector2(0, 1.15f * FlowerSize), IsTrigger = true });
        return place.Add(new FlowerOption { whiteFlower = white, colorfulFlower = colour });
    }

    /// <summary>Two puffs rising from the hive and the big cloud, each hidden until it grows; and the picture inside the cloud.</summary>
    private static (List<Node> Clouds, SpriteRenderer Target) ThoughtCloud(Stage stage)
    {
        var puff = stage.Art("thought-puff");
        var small = Puff(puff, new Vector2(-7.4f, 1.9f), 0.7f);
        var middle = Puff(puff, new Vector2(-6.6f, 2.6f), 1.1f);
        var big = new Node("Thought cloud") { LocalPosition = new Vector3(-4.3f, 3.2f, 0), LocalScale = Vector3.Zero };
        new Node("Cloud", big) { LocalScale = new Vector3(1.3f, 1.3f, 1) }.Add(new SpriteRenderer { Sprite = stage.Art("thought-cloud"), SortingLayer = "Foreground", SortingOrder = 5 });
        var target = new Node("Wanted flower", big) { LocalScale = new Vector3(1f, 1f, 1) }
            .Add(new SpriteRenderer { SortingLayer = "Foreground", SortingOrder = 6 });
        return ([small, middle, big], target);
    }

    private static Node Puff(Sprite art, Vector2 at, float size)
    {
        var node = new Node("Thought puff") { LocalPosition = new Vector3(at, 0), LocalScale = Vector3.Zero };
        new Node("Puff", node) { LocalScale = new Vector3(size, size, 1) }.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Foreground", SortingOrder = 5 });
        return node;
    }
}
