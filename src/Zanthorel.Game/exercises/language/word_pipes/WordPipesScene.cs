using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A dry savanna yard: a water tank on stilts feeds a glass pipe that hangs from a long wooden beam
/// with the word on it and ends in a faucet with a red valve wheel. A giraffe with a toothbrush waits
/// under the faucet with its glass, and the letter pipes lie in the grass below.
/// </summary>
[Scene("1_6")]
internal sealed class WordPipesScene : ExerciseScene
{
    /// <summary>Height of the pipe row.</summary>
    private const float RowY = 2.3f;

    /// <summary>Where the faucet's spout is.</summary>
    private static readonly Vector2 Spout = new(5.45f, 0.6f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("savanna");
        stage.Prop("tank", new Vector2(-9.9f, -1.2f), order: -3);
        var word = stage.Sign("beam", new Vector2(-2f, 3.45f), boardHeight: 0.68f, boardWidth: 9f, fontSize: 0.9f);
        var tube = new Node("Glass pipe") { LocalPosition = new Vector3(-2.025f, RowY, 0) };
        tube.Add(new SpriteRenderer { Sprite = stage.Art("tube"), SortingLayer = "Middle", SortingOrder = -4 });
        var faucet = stage.Prop("faucet", Spout, order: -2);
        var wheel = new Node("Valve wheel", faucet) { LocalPosition = new Vector3(0, 0.95f, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("wheel"), SortingLayer = "Middle", SortingOrder = -1 });

        stage.Add(new Minigame._1_6.WardrobeGameManager
        {
            mainText = word,
            pipePrefab = Pipe(stage),
            hangerPrefab = Hanger(stage),
            giraffe = GiraffePuppet.Build(stage, new Vector2(7.6f, -4.7f)),
            faucet = faucet,
            pipeWaterMask = PipeWater(stage),
            FaucetWaterMask = Stream(stage),
            falake = wheel,
            optionSpawnPoints = stage.Markers(Grass(), "Pipe spots"),
            placeHolderSpawnPoints = stage.Markers(HangerRow(), "Hanger spots"),
            waterSound = Clips.Get("audio/effects/water"),
            itemLength = 3,
        });
    }

    /// <summary>Where the letter pipes lie: two staggered rows in the grass.</summary>
    private static IEnumerable<Vector2> Grass() =>
        new[] { -8.2f, -5.6f, -3f, -0.4f, 2.2f }.Select(x => new Vector2(x, -0.9f))
            .Concat(new[] { -6.9f, -4.3f, -1.7f, 0.9f }.Select(x => new Vector2(x, -3.3f)));

    /// <summary>Eight spots 1.5 apart under the beam, from right to left.</summary>
    private static IEnumerable<Vector2> HangerRow() => Enumerable.Range(0, 8).Select(i => new Vector2(3.25f - (1.5f * i), RowY));

    private static Template Pipe(Stage stage)
    {
        var art = stage.Art("pipe");
        return new Template("Letter pipe", root =>
        {
            root.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = 5 });
            var sprite = root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            var box = root.Add(new BoxCollider { Size = art.WorldSize, IsTrigger = true });
            root.Add(new Touchable());
            var letter = new Node("Letter", root) { LocalPosition = new Vector3(0, 0.03f, 0) }.Add(new TextLabel
            {
                FontSize = 0.7f,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            root.Add(new Minigame._1_6.Cloth { spriteRenderer = sprite, text = letter, collider = box });
        });
    }

    private static Template Hanger(Stage stage)
    {
        var art = stage.Art("hanger") with { Pivot = new Vector2(0.5f, 0.32f) };
        return new Template("Hanger", root =>
        {
            root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 2 });
            root.Add(new BoxCollider { Size = new Vector2(1.45f, 1.1f), IsTrigger = true });
        });
    }

    /// <summary>Water in the pipe, hidden under a cover that shrinks toward the faucet, so the water runs from the tank.</summary>
    private static SpriteMask PipeWater(Stage stage)
    {
        var water = stage.Art("water");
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
    private static SpriteMask Stream(Stage stage)
    {
        var stream = stage.Art("stream") with { Pivot = new Vector2(0.5f, 1f) };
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
