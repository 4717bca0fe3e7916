using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// The yard of the word pipes: a water tank on stilts feeds a glass pipe that hangs from a long wooden
/// beam with the word on it and ends in a faucet with a red valve wheel. A giraffe with a toothbrush
/// waits under the faucet with its glass, and the fat letter pipes lie on a big woven straw mat in the
/// grass below, beside a coiled hose and a red toolbox, each as wide as a gap between hangers, so that
/// the hung word reads as one whole pipe. Each game brings its own place around them.
/// </summary>
internal static class WordPipesPlace
{
    /// <summary>Where the yard's props are drawn.</summary>
    private const string Props = "exercises/1_6/";

    /// <summary>Height of the pipe row.</summary>
    private const float RowY = 2.3f;

    /// <summary>Where the front edge of the mat lies, the pipes' two rows above it.</summary>
    private const float MatBottom = -4.75f;

    /// <summary>Where the faucet's spout is.</summary>
    private static readonly Vector2 Spout = new(5.45f, 0.6f);

    /// <summary>Puts the place, the pipe and the giraffe on the stage and hands them to the game.</summary>
    public static void Build(Stage stage, string place, Minigame._1_6.WordPipes game)
    {
        stage.Backdrop(place);
        Prop("tank", new Vector2(-9.9f, -1.2f), order: -3);
        Prop("mat", new Vector2(-3f, MatBottom), order: -6);
        Prop("toolbox", new Vector2(4.5f, -4.7f), order: -1);
        Prop("hose", new Vector2(2.3f, -4.55f), order: -5);
        var beam = Prop("beam", new Vector2(-2f, 3.45f), order: 0);
        var word = new Node("Word", beam) { LocalPosition = new Vector3(0, 0.68f, 0) }
            .Add(new TextLabel { FontSize = 0.9f, Width = 4.4f, AutoSize = true, Weight = FontWeight.Bold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
        new Node("Glass pipe") { LocalPosition = new Vector3(-2.025f, RowY, 0) }
            .Add(new SpriteRenderer { Sprite = Art("tube"), SortingLayer = "Middle", SortingOrder = -4 });
        var faucet = Prop("faucet", Spout, order: -2);
        var wheel = new Node("Valve wheel", faucet) { LocalPosition = new Vector3(0, 0.95f, 0) }
            .Add(new SpriteRenderer { Sprite = Art("wheel"), SortingLayer = "Middle", SortingOrder = -1 });

        game.mainText = word;
        game.pipePrefab = Pipe();
        game.hangerPrefab = Hanger();
        game.giraffe = GiraffePuppet.Build(Art, new Vector2(7.6f, -4.7f));
        game.faucet = faucet;
        game.pipeWaterMask = PipeWater();
        game.FaucetWaterMask = Stream();
        game.falake = wheel;
        game.optionSpawnPoints = stage.Markers(Grass(), "Pipe spots");
        game.placeHolderSpawnPoints = stage.Markers(HangerRow(), "Hanger spots");
        game.waterSound = Clips.Get("audio/effects/water");
        game.itemLength = 3;
        stage.Add(game);
    }

    /// <summary>A prop of the yard.</summary>
    public static Sprite Art(string name) =>
        Sprites.Get(Props + name) ?? throw new InvalidOperationException($"The picture \"{Props}{name}\" is missing.");

    private static Node Prop(string art, Vector2 at, int order)
    {
        var node = new Node(art) { LocalPosition = new Vector3(at, 0) };
        node.Add(new SpriteRenderer { Sprite = Art(art) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = order });
        return node;
    }

    /// <summary>
    /// Where the letter pipes lie: two staggered rows on the mat, listed so that the first pieces of
    /// a short word lie spread across the middle of it and longer words fill it outward.
    /// </summary>
    private static Vector2[] Grass() =>
    [
        new(-5.6f, -1.45f), new(-0.4f, -1.45f), new(-3f, -1.45f), new(-4.3f, -3.55f), new(-1.7f, -3.55f),
        new(-8.2f, -1.45f), new(2.2f, -1.45f), new(-6.9f, -3.55f), new(0.9f, -3.55f),
    ];

    /// <summary>Eight spots 1.5 apart under the beam, from right to left.</summary>
    private static IEnumerable<Vector2> HangerRow() => Enumerable.Range(0, 8).Select(i => new Vector2(3.25f - (1.5f * i), RowY));

    private static Template Pipe()
    {
        var art = Art("pipe");
        return new Template("Letter pipe", root =>
        {
            root.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = 5 });
            var sprite = root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            var box = root.Add(new BoxCollider { Size = art.WorldSize, IsTrigger = true });
            root.Add(new Touchable());
            var letter = new Node("Letter", root) { LocalPosition = new Vector3(0, 0.06f, 0) }.Add(new TextLabel
            {
                FontSize = 0.85f,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            root.Add(new Minigame._1_6.Cloth { spriteRenderer = sprite, text = letter, collider = box });
        });
    }

    private static Template Hanger()
    {
        var art = Art("hanger") with { Pivot = new Vector2(0.5f, 0.333f) };
        return new Template("Hanger", root =>
        {
            root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 2 });
            root.Add(new BoxCollider { Size = new Vector2(1.45f, 1.3f), IsTrigger = true });
            root.Add(new Touchable { Sound = "audio/effects/knock" });
        });
    }

    /// <summary>Water in the pipe, hidden under a cover that shrinks toward the faucet, so the water runs from the tank.</summary>
    private static SpriteMask PipeWater()
    {
        var water = Art("water");
        new Node("Pipe water") { LocalPosition = new Vector3(-2.025f, RowY, 0) }
            .Add(new SpriteRenderer { Sprite = water, SortingLayer = "Middle", SortingOrder = -3, MaskInteraction = MaskInteraction.VisibleOutsideMask });
        var cover = new Node("Pipe water cover") { LocalPosition = new Vector3(-2.025f + (water.WorldSize.X / 2), RowY, 0) };
        return cover.Add(new SpriteMask
        {
            Sprite = water with { Pivot = new Vector2(1f, 0.5f) },
            IsCustomRange = true,
            BackSortingLayer = "Middle",
            BackSortingOrder = -4,
            FrontSortingLayer = "Middle",
            FrontSortingOrder = -3,
        });
    }

    /// <summary>The stream under the spout, seen through a window that widens when the tap opens and slides down when it shuts.</summary>
    private static SpriteMask Stream()
    {
        var stream = Art("stream") with { Pivot = new Vector2(0.5f, 1f) };
        var at = new Vector3(Spout.X, Spout.Y + 0.02f, 0);
        new Node("Faucet stream") { LocalPosition = at }
            .Add(new SpriteRenderer { Sprite = stream, SortingLayer = "Middle", SortingOrder = 8, MaskInteraction = MaskInteraction.VisibleInsideMask });
        var holder = new Node("Faucet water") { LocalPosition = at };
        return new Node("Faucet water window", holder).Add(new SpriteMask
        {
            Sprite = stream,
            IsCustomRange = true,
            BackSortingLayer = "Middle",
            BackSortingOrder = 7,
            FrontSortingLayer = "Middle",
            FrontSortingOrder = 8,
        });
    }
}
