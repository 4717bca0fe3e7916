using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Kit;

namespace Game_4_24;

/// <summary>
/// A market square under an orchard hill: a fruit stall with a striped awning at the left, a shade
/// tree, and in the middle a wooden fruit crate of four by four compartments where the round's fruit
/// pops up, with the question on a cream board above it; the number buttons wait at the right.
/// </summary>
[Scene("4_24")]
internal sealed class MultiplicationScene : ExerciseScene
{
    /// <summary>The fruit a round may fill the crate with.</summary>
    private static readonly string[] Fruit = ["red-apple", "pear", "strawberry", "lemon", "cherries", "carrot", "green-apple", "grapes"];

    // Interface units: the crate stands in the middle of the view left of the panel.
    private const float CrateX = -120f;
    private const float CrateY = -40f;
    private const float CellSize = 84f;
    private const float CellStep = 100f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("market");
        stage.Drifting("cloud", new Vector2(-2.5f, 3.9f), speed: 0.1f, scale: 0.8f);
        stage.Drifting("cloud", new Vector2(5.5f, 3.2f), speed: 0.07f, scale: 0.6f);
        var answers = stage.AnswerColumn(count: 3, Anchor.Right);

        Picture(stage.Interface, "Crate", stage.Art("crate"), new Vector2(CrateX, CrateY - 6), new Vector2(440, 452));
        var board = Picture(stage.Interface, "Question board", stage.Art("question-board"), new Vector2(CrateX, 228), new Vector2(420, 104));
        var question = new Node("Question", board.Node);
        question.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0, 6) });
        var questionText = question.Add(new TextLabel { FontSize = 60, Weight = FontWeight.ExtraBold, Color = Stage.Ink, PersianDigits = Terms.IsRightToLeft });

        stage.Add(new MultiplyCalculationGameManager
        {
            countObjectHolder = Grid(stage.Interface),
            optionPanel = answers.Panel,
            options = [.. answers.Buttons],
            questionText = questionText,
            countObjectSpriteList = [.. Fruit.Select(name => Sprites.Get($"icon:{name}")).OfType<Sprite>()],
            countingAudios = [.. Enumerable.Range(1, 10).Select(n => Terms.Clip($"Number.{n}")).OfType<AudioClip>()],
            optionsCount = 3,
        });
    }

    /// <summary>Four rows of four cells over the crate's compartments, from the top left.</summary>
    private static Node Grid(Node canvas)
    {
        var holder = new Node("Grid", canvas);
        holder.Add(new UiRect { SizeDelta = new Vector2(4 * CellStep, 4 * CellStep), AnchoredPosition = new Vector2(CrateX, CrateY) });
        var pop = Clips.Get("audio/effects/pop");
        for (var r = 0; r < 4; r++)
        {
            var row = new Node($"Row {r}", holder);
            row.Add(new UiRect { SizeDelta = new Vector2(4 * CellStep, CellStep), AnchoredPosition = new Vector2(0, (1.5f - r) * CellStep) });
            for (var c = 0; c < 4; c++)
            {
                Cell(row, c, pop);
            }
        }

        return holder;
    }

    private static void Cell(Node row, int column, AudioClip? pop)
    {
        var cell = new Node($"Cell {column}", row);
        cell.Add(new UiRect { SizeDelta = new Vector2(CellSize, CellSize), AnchoredPosition = new Vector2((column - 1.5f) * CellStep, 0) });
        var image = cell.Add(new UiImage { PreserveAspect = true });
        var button = cell.Add(new ZanthorelButton { hasClickAnimation = false, clickSound = pop, waitForSoundEffectBeforeClick = false });

        var badge = new Node("Badge", cell);
        badge.Add(new UiRect { SizeDelta = new Vector2(44, 46), AnchoredPosition = new Vector2(32, 32) });
        badge.Add(new UiImage { Sprite = Zanthorel.Game.Kit.KitArt.Badge, RaycastTarget = false });
        var number = new Node("Number", badge);
        number.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0, 3) });
        var label = number.Add(new TextLabel { FontSize = 30, Weight = FontWeight.ExtraBold, Color = Stage.Ink, PersianDigits = Terms.IsRightToLeft });
        cell.Add(new GridPicture { button = button, image = image, badge = badge, number = label });
    }

    private static UiImage Picture(Node canvas, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var node = new Node(name, canvas);
        node.Add(new UiRect { SizeDelta = size, AnchoredPosition = at });
        return node.Add(new UiImage { Sprite = sprite, RaycastTarget = false });
    }
}
