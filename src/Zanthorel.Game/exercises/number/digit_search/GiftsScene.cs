using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Minigame.BirthdayCake;

/// <summary>
/// A birthday party: a striped and dotted pink wall over lilac panels under a garland of flags, a
/// window with orange curtains on a sunny day and a balloon picture; a long table with a turquoise
/// cloth and white lace where the wrapped gifts stand, and more gifts on a blue rug on the wooden
/// floor; the cake with the digit stands on a round yellow table at the left, balloons and confetti in
/// the corners.
/// </summary>
[Scene("4_20")]
internal sealed class GiftsScene : ExerciseScene
{
    private const int GiftCount = 9;

    private const float ColumnStep = 3.15f;

    private const float RowsMiddle = 3.0f;

    /// <summary>Where the gifts stand: on the table, and on the floor in front of it.</summary>
    private static readonly float[] RowFoot = [0.05f, -4.3f];

    private static readonly string[] Wrappings = ["red", "blue", "green", "purple"];

    private static readonly float[] CandleX = [-0.96f, -0.48f, 0f, 0.48f, 0.96f];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("party");
        var cake = stage.Prop("cake", new Vector2(-7.5f, -2.25f), order: 5);
        var digit = new Node("Digit", cake) { LocalPosition = new Vector3(0, 2.45f, 0) }.Add(new TextLabel
        {
            FontSize = 0.95f,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#E0457B"),
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 6,
        });
        var candles = CandleX.Select(x => Candle(stage, cake, x)).ToList();
        var gifts = Enumerable.Range(0, GiftCount).Select(i => Gift(stage, i)).ToList();

        stage.Add(new LevelManager
        {
            audioClips = [Clips.Get("audio/effects/sparkle"), Clips.Get("audio/effects/pop"), Clips.Get("audio/effects/whoosh")],
            gifts = gifts,
            cakeText = digit,
            cakeSprite = cake.GetComponent<SpriteRenderer>()!,
            smallCake = cake.GetComponent<SpriteRenderer>()!.Sprite,
            cakeSprites = [stage.Art("cake-large") with { Pivot = new Vector2(0.5f, 0) }],
            candles = candles,
        });
    }

    private static SpriteRenderer Candle(Stage stage, Node cake, float x)
    {
        var node = new Node("Candle", cake) { LocalPosition = new Vector3(x, 3.15f, 0) };
        node.SetActive(false);
        return node.Add(new SpriteRenderer { Sprite = stage.Art("candle") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 4 });
    }

    /// <summary>Gift <paramref name="index"/>: the table holds the first five, the floor the rest.</summary>
    private static LevelManager.Gift Gift(Stage stage, int index)
    {
        var (row, k, inRow) = index < 5 ? (0, index, 5) : (1, index - 5, GiftCount - 5);
        var at = new Vector2(RowsMiddle + ((k - ((inRow - 1) / 2f)) * ColumnStep), RowFoot[row]);
        var holder = new Node($"Gift {index}") { LocalPosition = new Vector3(at, 0) };
        var art = stage.Art($"gift-{Wrappings[index % Wrappings.Length]}") with { Pivot = new Vector2(0.5f, 0) };
        var picture = new Node("Picture", holder) { LocalScale = new Vector3(1.05f, 1.05f, 1) };
        var sprite = picture.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 10 + row });
        picture.Add(new BoxCollider { Size = new Vector2(2.0f, 1.9f), Offset = new Vector2(0, 1.1f) });
        picture.Add(new Touchable());
        var number = new Node("Number", picture) { LocalPosition = new Vector3(0, 0.83f, 0) }.Add(new TextLabel
        {
            FontSize = 0.48f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 12 + row,
        });
        return new LevelManager.Gift { sprite = sprite, text = number, transform = picture };
    }
}
