using System.Numerics;
using Minigame.CleanClothes;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny back yard by a little house, clouds drifting over it: a washing line between two poles runs across it with seven
/// wooden pegs, a wicker laundry basket stands on the grass below, and a board hung from above shows
/// the sentence with its missing word.
/// </summary>
[Scene("1_20")]
internal sealed class LaundryScene : ExerciseScene
{
    /// <summary>Where the line's ends are tied to the poles, and how far it sags in the middle.</summary>
    private const float LineEnds = 10.5f;
    private const float LineHeight = 2.6f;
    private const float Sag = 0.4f;

    /// <summary>From a peg down to the middle of the cloth it holds.</summary>
    private const float ClothBelowPeg = 1.2f;

    /// <summary>The clothes are drawn a little larger than their pictures, so their words read well.</summary>
    private const float ClothScale = 1.15f;

    private static readonly float[] PegsAlong = [-8.4f, -5.6f, -2.8f, 0f, 2.8f, 5.6f, 8.4f];
    private static readonly string[] ClothArt = ["shirt", "dress", "towel", "shorts", "sweater"];
    private static readonly Vector2 BasketFoot = new(0, -4.75f);
    private static readonly Vector2 BoardTop = new(0, 5.05f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("yard");
        stage.Drifting("cloud", new Vector2(-5.5f, 3.0f), speed: 0.25f, scale: 0.6f);
        stage.Drifting("cloud", new Vector2(5f, 2.95f), speed: 0.18f, scale: 0.5f);
        foreach (var x in PegsAlong)
        {
            stage.Prop("peg", new Vector2(x, OnTheLine(x) - 0.3f), order: 900);
        }

        stage.Add(new CleanClothesGameManager
        {
            mainText = Board(stage),
            clothSpriters = [.. ClothArt.Select(stage.Art)],
            clothPrefab = Cloth(stage),
            createPoints = [.. stage.Markers(PegsAlong.Select(x => new Vector2(x, OnTheLine(x) - ClothBelowPeg)), "Pegs")],
            clothBasket = Basket(stage),
            optionsCount = 3,
        });
    }

    /// <summary>The height of the sagging line above a point of the yard.</summary>
    private static float OnTheLine(float x) => LineHeight - (Sag * (1 - (x / LineEnds * (x / LineEnds))));

    private static TextLabel Board(Stage stage)
    {
        var board = new Node("Sentence board") { LocalPosition = new Vector3(BoardTop, 0) };
        board.Add(new SpriteRenderer { Sprite = stage.Art("board") with { Pivot = new Vector2(0.5f, 1) }, SortingLayer = "Middle" });
        var text = new Node("Sentence", board) { LocalPosition = new Vector3(0, -1.02f, 0) };
        return text.Add(new TextLabel { FontSize = 0.72f, Width = 13.4f, AutoSize = true, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
    }

    private static Template Cloth(Stage stage)
    {
        var size = stage.Art(ClothArt[0]).WorldSize;
        return new Template("Cloth", root =>
        {
            root.LocalScale = new Vector3(ClothScale, ClothScale, 1);
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            var picture = root.Add(new SpriteRenderer { Sprite = stage.Art(ClothArt[0]), SortingLayer = "Middle" });
            var collider = root.Add(new BoxCollider { Size = size * 0.9f, IsTrigger = true });
            root.Add<Rigidbody>(b => b.Kind = BodyKind.Kinematic);
            root.Add(new Touchable { Sound = "audio/effects/rustle" });
            var word = new Node("Word", root) { LocalPosition = new Vector3(0, -0.12f, 0) };
            var text = word.Add(new TextLabel { FontSize = 0.5f, Width = size.X * 0.72f, AutoSize = true, Weight = FontWeight.ExtraBold, Color = Stage.Ink, SortingLayer = "Middle", SortingOrder = 1 });
            root.Add(new Cloth { spriteRenderer = picture, text = text, collider = collider, group = group });
        });
    }

    private static Node Basket(Stage stage)
    {
        var basket = new Node(Minigame.CleanClothes.Cloth.BasketName) { LocalPosition = new Vector3(BasketFoot, 0) };
        var art = stage.Art("basket") with { Pivot = new Vector2(0.5f, 0) };
        basket.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = -1 });
        basket.Add(new BoxCollider { Size = art.WorldSize * new Vector2(1.1f, 1.3f), Offset = new Vector2(0, art.WorldSize.Y * 0.55f), IsTrigger = true });
        basket.Add(new Touchable { Sound = "audio/effects/boing" });
        basket.Add<ClipPlayer>(p =>
        {
            p.PlayAutomatically = false;
            p.DefaultClip = Gulp();
        });
        return basket;
    }

    // The basket's answer to the right cloth: it squashes as the cloth drops in and bounces back.
    private static AnimationClip Gulp() => new AnimationClip("Gulp")
        .Animate(ClipProperty.ScaleX, Curve((0, 1), (0.15f, 1.12f), (0.35f, 0.94f), (0.55f, 1)))
        .Animate(ClipProperty.ScaleY, Curve((0, 1), (0.15f, 0.86f), (0.35f, 1.06f), (0.55f, 1)));

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));
}
