/*
 * Builds the node trees of the questionnaire that lies over the parents' page: the question panel,
 * the box shown before it and the result page. QuizPanelTemplate joins QuizTopBar, QuestionArea
 * and a bottom bar, then hands their parts and the other two templates to one ZanthorelQuizPanel.
 * QuestionArea leads through QuestionView to OptionRow, while the result page is put together from
 * QuizHeader, Gauge and ResultBar. The code here only lays out and wires: labels and bars start
 * empty or at zero, for the components to fill. Terms.IsRightToLeft is read while building, so
 * finished nodes keep their sides if the language changes later.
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
    /// Used twice, as the height of the top band and as the space QuestionArea leaves above the
    /// questions, so one change moves both.
    /// </summary>
    private const float QuizTopHeight = 190;
    /// <summary>
    /// Shared by the question panel and the result page: each has a bottom bar of this height, and
    /// the scroll area and the result card both stop above it.
    /// </summary>
    private const float QuizBottomHeight = 150;
    /// <summary>
    /// Lower than the question band because it holds no progress. The close button's centre is 56
    /// under the top, which is half of this height, so the button sits in the middle of the band.
    /// </summary>
    private const float ResultHeaderHeight = 112;
    /// <summary>
    /// The width of the ability's name and of its amount. ResultBar also takes it off the track, so
    /// a wider name shortens the track by as much.
    /// </summary>
    private const float ResultNameWidth = 170;

    /// <summary>The questionnaire over the whole page: progress on top, one question with its answers, "next" below.</summary>
    private static Template QuizPanelTemplate() => new("Questionnaire Panel", node =>
    {
        ParentLook.Fill(node);
        node.Add(new UiImage { Color = ParentLook.Page });
        // The parts are built first because the component below takes references to them when it
        // is created.
        var (close, progress, count) = QuizTopBar(node);
        var (scroll, item) = QuestionArea(node);
        var bottom = new Node("Bottom Bar", node);
        bottom.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, QuizBottomHeight) });
        var next = ParentLook.Pill(bottom, "Next", new Vector2(360, 100), ParentLook.Orange, "ParentPanel.QuizNext", 34);
        next.disableColor = new Color(1, 1, 1, 0.45f);
        // The result page's close removes its parent: the page is made on the panel itself.
        node.Add(new ZanthorelQuizPanel
        {
            fragmentParent = node,
            quizItemPrefabInstance = item,
            questionScrollRect = scroll,
            topBarCloseButton = close,
            topBarProgressBar = progress,
            topBarQuestionCountText = count,
            bottomBar = bottom,
            bottomBarNextButton = next,
            quizResultPrefab = ResultPageTemplate(),
            firstPopup = QuizStartTemplate(),
        });
    });

    /// <summary>
    /// Adds the progress track and the counter to the shared header. From the band's bottom the
    /// track covers 36 to 62, and the title covers 98 to 168 (190 - 92 to 190 - 22), so the two do
    /// not meet. The count label gets no text here.
    /// </summary>
    private static (ZanthorelButton Close, UiImage Progress, TextLabel Count) QuizTopBar(Node panel)
    {
        var (top, close) = QuizHeader(panel, "Top Bar", QuizTopHeight);
        var track = new Node("Progress Track", top);
        track.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-200, 26), AnchoredPosition = new Vector2(Terms.IsRightToLeft ? -60 : 60, 36) });
        track.Add(new UiRoundedBox { Color = Color.Hex("#6E58C8"), CornerRadius = 13, Shadow = false });
        var fill = new Node("Progress", track);
        ParentLook.Fill(fill);
        // A filled image shows its share through FillAmount, so progress is changed by that number
        // and the node's rectangle stays as it is. Zero is the state before any question is
        // counted.
        var bar = fill.Add(new UiImage { Sprite = UiKitLook.Pill("teal"), Kind = UiImageKind.Filled, FillAmount = 0 });
        var counted = new Node("Count", top);
        ParentLook.Sized(counted, new Vector2(110, 50), new Vector2(-70, 50), new Vector2(1, 0));
        var count = ParentLook.Text(counted, 28, Color.White, alignment: TextAlignment.Center, weight: FontWeight.Bold);
        return (close, bar, count);
    }

    /// <summary>
    /// The questionnaire's band across the top of its pages: its title and the red way out. The question
    /// pages hold their progress under the title.
    /// </summary>
    private static (Node Band, ZanthorelButton Close) QuizHeader(Node page, string name, float height)
    {
        var top = new Node(name, page);
        top.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, height) });
        top.Add(new UiRoundedBox { Color = Color.Hex("#4B32A8"), CornerRadius = 0 });
        var title = new Node("Title", top);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-240, 70), AnchoredPosition = new Vector2(0, -22) });
        ParentLook.Text(title, 36, Color.White, "ParentPanel.QuizTitle", TextAlignment.Center, FontWeight.ExtraBold);
        var closeNode = new Node("Close", top);
        // The way out stands where a line ends: on the left (0) for a right-to-left language, on
        // the right (1) otherwise. The same number serves as the anchor and picks the sign of the
        // inset below.
        var side = Terms.IsRightToLeft ? 0f : 1f;
        // The centre is 66 from the edge and the button 84 wide, so it covers 24 to 108. The title
        // gives up 240 in width, 120 on each side, and so stays clear of the button whichever side
        // it is on.
        ParentLook.Sized(closeNode, new Vector2(84, 84), new Vector2(side == 0 ? 66 : -66, -56), new Vector2(side, 1));
        closeNode.Add(new UiRoundedBox { Color = Color.Hex("#FF6B6B"), CornerRadius = 42, Shadow = false });
        var cross = new Node("Cross", closeNode);
        ParentLook.Fill(cross);
        ParentLook.Text(cross, 44, Color.White, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold).Text = "×";
        return (top, ParentLook.Button(closeNode));
    }

    /// <summary>
    /// Fills the space between the two bars with a scroll view that moves only up and down. The
    /// quiz item is put on the scroll view's own node, while the card and options go into the
    /// content that moves.
    /// </summary>
    private static (UiScrollView Scroll, ZanthorelQuizItem Item) QuestionArea(Node panel)
    {
        var node = new Node("Question", panel);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(0, QuizBottomHeight), OffsetMax = new Vector2(0, -QuizTopHeight) });
        var scroll = node.Add(new UiScrollView { Horizontal = false, Vertical = true });
        var content = scroll.Content.Node;
        content.Add(new UiColumn { Padding = new UiPadding(28, 28, 28, 28), Spacing = 26, ControlChildWidth = true, ExpandChildWidth = true });
        // The content grows to the height its children need. Without this a question taller than
        // the gap between the bars could not be scrolled to its end.
        content.Add(new UiContentFit { Vertical = UiFit.Preferred });
        var item = QuestionView(node, content);
        return (scroll, item);
    }

    /// <summary>
    /// The view of one question, shared by both questionnaires: a white card with the question's picture and
    /// words, and below it four options on a grid, under <paramref name="column"/>; the view sits on <paramref name="node"/>.
    /// </summary>
    internal static ZanthorelQuizItem QuestionView(Node node, Node column)
    {
        var card = new Node("Question Card", column);
        // The column sets only the width of its children, so the card's height has to come from
        // here. The same holds for the options node below.
        card.Add(new UiRect { SizeDelta = new Vector2(0, 380) });
        card.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 30 });
        var picture = new Node("Picture", card);
        ParentLook.Sized(picture, new Vector2(150, 150), new Vector2(0, -100), new Vector2(0.5f, 1));
        var image = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var words = new Node("Words", card);
        words.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.58f), SizeDelta = new Vector2(-48, -24) });
        var text = ParentLook.Text(words, 32, ParentLook.Ink, alignment: TextAlignment.Center);
        var options = new Node("Options", column);
        options.Add(new UiRect { SizeDelta = new Vector2(0, 360) });
        // Two columns of 320 with 20 between are 660 wide, and two rows of 170 with 20 between are
        // 360 high, just the height of the options node. A third row would need 550.
        options.Add(new UiGrid { CellSize = new Vector2(320, 170), Spacing = new Vector2(20, 20), Constraint = UiGridConstraint.FixedColumnCount, ConstraintCount = 2 });
        // AllowSwitchOff lets the group stand with no option chosen, so a question can begin
        // unanswered.
        var group = options.Add(new UiToggleGroup { AllowSwitchOff = true });
        for (var i = 0; i < 4; i++)
        {
            OptionRow(options, group, i);
        }

        return node.Add(new ZanthorelQuizItem { questionText = text, questionImage = image, optionToggleGroup = group });
    }

    /// <summary>
    /// One colour for each option index, 0 to 3. OptionRow indexes it directly, so a fifth option
    /// would throw until a colour is added; ResultBar wraps round with a remainder instead.
    /// </summary>
    private static readonly Color[] OptionColors = [Color.Hex("#4EA8FF"), Color.Hex("#2EC4B6"), Color.Hex("#9B6BFF"), Color.Hex("#FF9F1C")];

    /// <summary>
    /// Builds one answer as a cell of the grid, which sets its size; hence the bare UiRect. The
    /// index counts from 0 and gives the node's name, the colour and the number shown, so index 0
    /// becomes "Option 1" with a "1" in the first colour.
    /// </summary>
    internal static void OptionRow(Node grid, UiToggleGroup group, int index)
    {
        var node = new Node($"Option {index + 1}", grid);
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Panel, Kind = UiImageKind.Sliced });
        var button = node.Add(new ZanthorelButton { clickSound = Zanthorel.Engine.Audio.Clips.Get("audio/effects/click"), selectedColor = Color.Hex("#D8F5F1") });
        var mark = new Node("Index", node);
        // The mark sits at the corner where reading starts. Its centre is 38 down and it is 54
        // high, so it ends 65 under the top, about where the words' area begins at 64.
        ParentLook.Sized(mark, new Vector2(54, 54), new Vector2(Terms.IsRightToLeft ? -40 : 40, -38), new Vector2(Terms.IsRightToLeft ? 1 : 0, 1));
        // The mark and the picture do not take pointer hits, so a press on them is left to the
        // option itself.
        var circle = mark.Add(new UiImage { Sprite = Sprites.Get("art/parent/dot"), Color = OptionColors[index], RaycastTarget = false });
        var number = new Node("Number", mark);
        ParentLook.Fill(number);
        var digit = ParentLook.Text(number, 28, Color.White, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold);
        // The invariant culture keeps the digit the same whatever the device's regional settings.
        digit.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var check = ParentLook.Icon(mark, "Check", "check-mark-button", 54);
        // The check is as large as the mark and would cover its number, so it starts hidden.
        check.Node.SetActive(false);
        var picture = new Node("Picture", node);
        ParentLook.Sized(picture, new Vector2(110, 110), new Vector2(0, -8));
        var image = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var words = new Node("Words", node);
        words.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(18, 14), OffsetMax = new Vector2(-18, -64) });
        var text = ParentLook.Text(words, 28, ParentLook.Ink, alignment: TextAlignment.Center);
        // The toggle has no image of its own. It keeps the choice within the question's group,
        // while the button on the option's node takes the press; buttonTriggerToggle below is set
        // to tie the two.
        var toggleNode = new Node("Choice", node);
        var toggle = toggleNode.Add(new UiToggle { Group = group });
        node.Add(new ZanthorelQuizQuestionOption
        {
            button = button,
            toggle = toggle,
            optionImage = image,
            optionText = text,
            optionIndexImage = circle,
            optionIndexCheck = check,
            optionIndexText = digit,
            buttonTriggerToggle = true,
        });
    }

    /// <summary>The box before the first question: what the questionnaire is, and "let's play" or "not now".</summary>
    private static Template QuizStartTemplate() => new("Questionnaire Start", node =>
    {
        ParentLook.Fill(node);
        node.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.45f) });
        // The box starts at zero scale, so only the dim layer shows until the box is scaled up.
        // Nothing in this template does that.
        var box = new Node("Box", node) { LocalScale = Vector3.Zero };
        ParentLook.Sized(box, new Vector2(620, 620));
        box.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 36 });
        ParentLook.Icon(box, "Picture", "people-hugging", 150, new Vector2(0, 190));
        var words = new Node("Words", box);
        ParentLook.Sized(words, new Vector2(540, 220), new Vector2(0, 0));
        ParentLook.Text(words, 28, ParentLook.Ink, "ParentPanel.QuizIntro", TextAlignment.Center, FontWeight.Regular);
        var buttons = new Node("Buttons", box);
        ParentLook.Sized(buttons, new Vector2(560, 96), new Vector2(0, -210));
        // The row sets its children's widths, so the 260 given to each pill does not last: (560 -
        // 24) / 2 makes 268. Reverse puts the first button, "Start", on the right for a
        // right-to-left language.
        buttons.Add(new UiRow { Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true, Reverse = Terms.IsRightToLeft });
        var start = ParentLook.Pill(buttons, "Start", new Vector2(260, 96), ParentLook.Teal, "ParentPanel.QuizBegin");
        var later = ParentLook.Pill(buttons, "Not Now", new Vector2(260, 96), ParentLook.Soft, "ParentPanel.QuizLater");
        node.Add(new ZanthorelQuizInitPopup { confirmButton = start, closeButton = later });
    });

    /// <summary>
    /// The result under the questionnaire's own header: a bar for each ability and a gauge whose needle
    /// shows the final score. The header's way out leaves as "done" does, with the questionnaire.
    /// </summary>
    private static Template ResultPageTemplate() => new("Questionnaire Result", node =>
    {
        ParentLook.Fill(node);
        node.Add(new UiImage { Color = ParentLook.Page });
        var (_, back) = QuizHeader(node, "Header", ResultHeaderHeight);
        // The parent is looked up when the button is clicked, not while the page is being built.
        // If the page has no parent, it removes only itself.
        back.AddClickListener(() => World.Destroy(node.Parent ?? node));
        var card = new Node("Card", node);
        card.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(28, QuizBottomHeight), OffsetMax = new Vector2(-28, -ResultHeaderHeight - 28) });
        card.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 32 });
        var heading = new Node("Heading", card);
        heading.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-48, 60), AnchoredPosition = new Vector2(0, -22) });
        ParentLook.Text(heading, 32, ParentLook.Ink, "ParentPanel.QuizResultTitle", TextAlignment.Center, FontWeight.ExtraBold);
        // Measured down from the card's top, the heading covers 22 to 82, the gauge 100 to 320 and
        // the figure 330 to 390. The bars start at 410, so a change to any of these heights must
        // be carried down to that offset.
        var (figure, needle) = Gauge(card);
        var bars = new Node("Bars", card);
        // The bars take what the card has under the gauge's figure, however tall the screen is.
        bars.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(24, 24), OffsetMax = new Vector2(-24, -410) });
        // The four bars share the height equally: 442 of free space less three gaps of 14 leaves
        // 100 for each.
        bars.Add(new UiColumn { Spacing = 14, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true });
        for (var i = 0; i < 4; i++)
        {
            ResultBar(bars, i);
        }

        var bottom = new Node("Close Area", node);
        bottom.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, QuizBottomHeight) });
        var close = ParentLook.Pill(bottom, "Done", new Vector2(360, 100), ParentLook.Teal, "ParentPanel.QuizDone", 34);
        // The panel gets the container, not the four items, so it has to reach the bars through
        // the container's children. Nodes of another kind should not be mixed in among them.
        node.Add(new ZanthorelQuizResultPanel { closeButton = close, resultBarContainer = bars, compareChartText = figure, compareArrow = needle });
    });

    /// <summary>
    /// Returns the parts that change with the score: the label and the needle's rectangle. The
    /// figure hangs on the card and not on the gauge, so its position is measured from the card's
    /// top.
    /// </summary>
    private static (TextLabel Figure, UiRect Needle) Gauge(Node card)
    {
        var gauge = new Node("Gauge", card);
        gauge.Add(new UiRect { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(400, 220), AnchoredPosition = new Vector2(0, -100) });
        gauge.Add(new UiImage { Sprite = Sprites.Get("art/parent/gauge"), PreserveAspect = true, RaycastTarget = false });
        var needleNode = new Node("Needle", gauge);
        // The pivot is near the needle's foot, 0.08 of 170 or about 14 up, so it turns about that
        // point and not its middle. The pivot itself lies 20 above the gauge's lower edge.
        var needle = needleNode.Add(new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0.08f), SizeDelta = new Vector2(26, 170), AnchoredPosition = new Vector2(0, 20) });
        // A quarter turn from upright is the resting position, matching the "0%" written below.
        needleNode.LocalEuler = new Vector3(0, 0, 90);
        needleNode.Add(new UiImage { Sprite = Sprites.Get("art/parent/needle"), RaycastTarget = false });
        var figureNode = new Node("Figure", card);
        figureNode.Add(new UiRect { Anchor = new Vector2(0.5f, 1), SizeDelta = new Vector2(200, 60), AnchoredPosition = new Vector2(0, -360) });
        var figure = ParentLook.Text(figureNode, 44, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold);
        figure.Text = "0%";
        return (figure, needle);
    }

    // The ability's name with its share under it stand together at the reading side, and the track takes
    // the rest of the row: a language read from the left moves the two across and the row stays whole.
    private static void ResultBar(Node bars, int index)
    {
        // The row's size comes from the bars' column, so its rectangle is left bare. The name's
        // box reaches 36 above the middle and the amount 46 below it, so a row under 92 high no
        // longer holds both.
        var node = new Node($"Bar {index + 1}", bars);
        node.Add(new UiRect());
        var item = node.Add(new ZanthorelQuizResultProgressItem());
        var name = new Node("Ability", node);
        name.Add(new UiRect { Anchor = new Vector2(1, 0.5f), SizeDelta = new Vector2(ResultNameWidth, 44), AnchoredPosition = new Vector2(-ResultNameWidth / 2, 14) });
        item.cognitiveText = ParentLook.Text(name, 26, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.Bold);
        // The amount is a child of the name, hung from its lower edge, so moving the name moves
        // both.
        var amount = new Node("Amount", name);
        amount.Add(new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(ResultNameWidth, 36), AnchoredPosition = new Vector2(0, -2) });
        item.scoreProgressBarAmount = ParentLook.Text(amount, 24, ParentLook.Soft, alignment: TextAlignment.Center, weight: FontWeight.Bold);
        item.scoreProgressBarAmount.Text = "0%";
        var track = new Node("Track", node);
        // The track gives up 190, the name's 170 and a gap of 20, and shifts left by half of that,
        // 95, so that all the free space falls on the right. In a row of 600 it covers 0 to 410
        // and the name 430 to 600.
        track.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(-ResultNameWidth - 20, 34), AnchoredPosition = new Vector2((-ResultNameWidth - 20) / 2, 0) });
        track.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 17, Shadow = false });
        var fill = new Node("Fill", track);
        ParentLook.Fill(fill);
        // The bar fills from the side where reading starts. The remainder leaves 0 to 3 as they
        // are and would give a fifth bar the first colour again.
        item.scoreProgressBar = ResultBarPill.Build(fill, Terms.IsRightToLeft ? UiFillOrigin.Right : UiFillOrigin.Left, OptionColors[index % OptionColors.Length]);
    }
}
