/*
 * Builds the questionnaire page of the parent area. BuildQuiz creates the question banks, then
 * hangs two cards in the page's column, each holding a list: one of questionnaires to start, one
 * of finished ones. It puts one fixed tile into each list itself and gives the ParentPanel the
 * lists, the entry templates, the questionnaire data and the quiz panel template. Each entry
 * builder adds an item component and stores the labels, picture and button it makes in that
 * component's fields, so the item can fill them without searching the node tree.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelScene
{
    /// <summary>
    /// Key is part of three term names, so renaming one means renaming its terms as well. The order
    /// here is the order of quizItemDataList.
    /// </summary>
    private static readonly (ZanthorelQuestionAge Age, string Icon, string Key)[] Questionnaires =
    [
        (ZanthorelQuestionAge.two_four, "teddy-bear", "TwoFour"),
        (ZanthorelQuestionAge.four_six, "kite", "FourSix"),
        (ZanthorelQuestionAge.six_plus, "rocket", "SixPlus"),
    ];

    /// <summary>The questionnaires, one for each age group, and the history of those finished; the bank of the current language.</summary>
    private static void BuildQuiz(UiScrollView page, ParentPanel panel)
    {
        var column = page.Content.Node;
        QuestionBank();
        // ParentLook.TitledCard takes 76 from the top and 34 from the bottom, so a height of 520
        // leaves an area of 410 for the entries.
        var offered = ParentLook.Card(column, "Questionnaires", "ParentPanel.QuizListTitle", 520);
        panel.quizListScrollRect = SkillRow(offered, "Quiz List", page);
        FixedQuizTile(panel.quizListScrollRect.Content.Node);
        panel.quizListScrollRectItemPrefab = QuizEntry();
        // For the key TwoFour the terms are ParentPanel.QuizTwoFour, ParentPanel.QuizTwoFourAges
        // and ParentPanel.QuizTwoFourAbout.
        panel.quizItemDataList = [.. Questionnaires.Select(q => new ParentPanelQuizItem.QuizItemData(q.Age, Sprite.Icon(q.Icon, 110), $"ParentPanel.Quiz{q.Key}", $"ParentPanel.Quiz{q.Key}Ages", $"ParentPanel.Quiz{q.Key}About"))];
        var history = ParentLook.Card(column, "History", "ParentPanel.QuizHistoryTitle", 390);
        panel.quizHistoryListScrollRect = SkillRow(history, "History List", page);
        // At scale one the content does not mirror its children, so EmptyHistoryTile, unlike
        // FixedQuizTile, sets no scale of its own.
        panel.quizHistoryListScrollRect.Content.Node.LocalScale = Vector3.One;
        EmptyHistoryTile(panel.quizHistoryListScrollRect.Content.Node);
        panel.quizHistoryListScrollRectItemPrefab = HistoryEntry();
        panel.quizMainPanelInstance = QuizPanelTemplate();
    }

    /// <summary>The question bank of each language, made in the scene for the current one.</summary>
    private static void QuestionBank()
    {
        var banks = new Node("Question Banks");
        // Banks are looked up by language name but read by language code. Names must be unique,
        // since ToDictionary throws on a repeated key.
        banks.Add(new LocalizationQuestionHandler
        {
            questionHandlerDict = Language.All.ToDictionary(
                language => language.Name,
                language => new Template($"Questions {language.Name}", node => node.Add(new QuestionHandler { questions = QuestionBankFile.Read(language.Code) }))),
        });
    }

    private static void FixedQuizTile(Node content)
    {
        // The scale is worked out from the content's own, so the tile's picture and text keep
        // their right way round inside a turned list.
        var tile = new Node("Play Together", content) { LocalScale = ParentPanel.TurnedBack(content) };
        tile.Add(new UiRect { SizeDelta = new Vector2(260, 0) });
        tile.Add(new UiRoundedBox { Color = Color.Hex("#E2F7F4"), CornerRadius = 24, Shadow = false });
        ParentLook.Icon(tile, "Picture", "people-hugging", 110, new Vector2(0, -80), new Vector2(0.5f, 1));
        var line = new Node("Line", tile);
        // The text takes the lower 60 percent of the tile, less 14 at each side and 10 above and
        // below, which keeps it under the picture.
        line.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.6f), SizeDelta = new Vector2(-28, -20) });
        ParentLook.Text(line, 24, ParentLook.Ink, "ParentPanel.QuizPlayTogether", TextAlignment.Center, FontWeight.Regular);
    }

    /// <summary>
    /// The texts are stacked from the top and end 300 down (204 + 96); the button covers 18 to 90
    /// above the bottom. An entry therefore needs a height of at least 390, so check this sum
    /// before enlarging a part or lowering the card.
    /// </summary>
    private static Template QuizEntry() => new("Questionnaire", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(270, 0) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 24, Shadow = false });
        var item = node.Add(new ParentPanelQuizItem());
        var icon = new Node("Icon", node);
        ParentLook.Sized(icon, new Vector2(100, 100), new Vector2(0, -64), new Vector2(0.5f, 1));
        item.quizIcon = icon.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        item.titleText = Line(node, "Title", 30, ParentLook.Ink, -124, 44, FontWeight.ExtraBold);
        item.ageRangeText = Line(node, "Ages", 22, ParentLook.Teal, -168, 34, FontWeight.Bold);
        item.descriptionText = Line(node, "About", 21, ParentLook.Soft, -204, 96, FontWeight.Regular);
        var start = ParentLook.Pill(node, "Start", new Vector2(200, 72), ParentLook.Orange, "ParentPanel.QuizStart", 26);
        // Pill always adds a UiRect but sets only its size, so the button is moved to the bottom
        // centre here.
        var rect = start.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 54);
        item.startQuiz = start;
    });

    /// <summary>
    /// The same stacking as in QuizEntry: the date ends 184 down and the button reaches 66 above
    /// the bottom, so 250 is the least height; the history card's area has 280.
    /// </summary>
    private static Template HistoryEntry() => new("Finished Questionnaire", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(250, 0) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 24, Shadow = false });
        var item = node.Add(new ParentPanelQuizHistoryItem());
        var icon = new Node("Icon", node);
        ParentLook.Sized(icon, new Vector2(64, 64), new Vector2(0, -42), new Vector2(0.5f, 1));
        item.quizIcon = icon.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        item.quizTitleText = Line(node, "Title", 26, ParentLook.Ink, -80, 40, FontWeight.Bold);
        item.quizAgeRangeText = Line(node, "Ages", 20, ParentLook.Teal, -118, 30, FontWeight.Bold);
        var date = new Node("Date", node);
        // Placed by hand and not through Line, because this label needs a term and Line passes
        // none.
        date.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-20, 34), AnchoredPosition = new Vector2(0, -150) });
        item.quizHistoryDateTimeText = ParentLook.Text(date, 20, ParentLook.Soft, "ParentPanel.QuizDate", TextAlignment.Center, FontWeight.Regular);
        var show = ParentLook.Pill(node, "Show Result", new Vector2(190, 56), ParentLook.Purple, "ParentPanel.QuizShowResult", 22);
        var rect = show.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 38);
        item.showQuizResultButton = show;
    });

    private static void EmptyHistoryTile(Node content)
    {
        var tile = new Node("No History", content);
        tile.Add(new UiRect { SizeDelta = new Vector2(580, 0) });
        tile.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 24, Shadow = false });
        ParentLook.Icon(tile, "Picture", "spiral-notepad", 84, new Vector2(0, 30));
        var line = new Node("Line", tile);
        ParentLook.Sized(line, new Vector2(540, 50), new Vector2(0, -50));
        ParentLook.Text(line, 24, ParentLook.Soft, "ParentPanel.QuizNoHistory", TextAlignment.Center, FontWeight.Regular);
    }

    /// <summary>
    /// A centred label across the parent, 12 short of each side. The pivot is the top edge, so
    /// fromTop is negative: -124 with height 44 covers 124 to 168 below the parent's top. Without a
    /// term no TermLabel is added, and the text is left to the component that receives the label;
    /// long text shrinks to 55 percent of the size at the least.
    /// </summary>
    private static TextLabel Line(Node parent, string name, float size, Color color, float fromTop, float height, FontWeight weight)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-24, height), AnchoredPosition = new Vector2(0, fromTop) });
        return ParentLook.Text(node, size, color, alignment: TextAlignment.Center, weight: weight);
    }
}
