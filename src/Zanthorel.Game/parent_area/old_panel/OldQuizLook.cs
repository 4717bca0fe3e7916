/*
 * Describes the older questionnaire's screens as templates, each a function that builds its nodes
 * under the root it receives. Panel is the entry point: its component gets the age box, page,
 * question and result templates to make later. HistoryEntry and ResultPage share the Result
 * helper, which in turn hands Bar to its component for the score lines. The height constants tie
 * the pieces together, since the pages are inset by the heights of the panel's bars.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The older questionnaire's templates: the panel, its age box, a question page, the result page and a history entry.</summary>
internal static class OldQuizLook
{
    /// <summary>
    /// Sizes the panel's top bar and also the upper inset of the question and result pages, so
    /// changing it moves all three together.
    /// </summary>
    private const float TopHeight = 170;
    private const float BottomHeight = 170;
    /// <summary>
    /// Used for the question itself and for the scrolled content around it; the two must agree or
    /// the end of a question falls outside the scroll range.
    /// </summary>
    private const float QuestionHeight = 770;

    /// <summary>The panel is a child of the template's root, which its close removes.</summary>
    public static readonly Template Panel = new("Older Questionnaire", root =>
    {
        ParentLook.Fill(root);
        var node = new Node("Panel", root);
        ParentLook.Fill(node);
        node.Add(new UiImage { Color = ParentLook.Page });
        var top = new Node("Top Bar", node);
        top.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, TopHeight) });
        top.Add(new UiRoundedBox { Color = Color.Hex("#4B32A8"), CornerRadius = 0 });
        var title = OldPanelLook.Words(top, "Title", "", 32, Color.White, new Vector2(520, 80), new Vector2(-40, 0), alignment: TextAlignment.Center);
        var close = new Node("Close", top);
        ParentLook.Sized(close, new Vector2(84, 84), new Vector2(66, 0), new Vector2(0, 0.5f));
        close.Add(new UiRoundedBox { Color = Color.Hex("#FF6B6B"), CornerRadius = 42, Shadow = false });
        ParentLook.Icon(close, "Cross", "cross-mark", 40);
        // A vertical scale of 0 makes the bar flat and unseen at first, although its children are
        // complete; it shows only once the scale is raised.
        var bottom = new Node("Bottom Bar", node) { LocalScale = new Vector3(1, 0, 1) };
        bottom.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, BottomHeight) });
        bottom.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 0 });
        var count = OldPanelLook.Words(bottom, "Count", "", 26, ParentLook.Soft, new Vector2(300, 44), new Vector2(0, 50), alignment: TextAlignment.Center, weight: FontWeight.Regular);
        var next = OldPanelLook.Pill(bottom, "Next", "بعدی", new Vector2(300, 86), ParentLook.Orange, 30);
        // Next sits on the left and Previous on the right, matching words read from right to left.
        next.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-170, -26);
        next.disableColor = new Color(1, 1, 1, 0.45f);
        var previous = OldPanelLook.Pill(bottom, "Previous", "قبلی", new Vector2(300, 86), ParentLook.Soft, 30);
        previous.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(170, -26);
        previous.disableColor = new Color(1, 1, 1, 0.45f);
        // Added last because it refers to the nodes built above. The initialiser fills the fields
        // before Add receives the component, so it is never attached half set up.
        node.Add(new ZanthorelOldQuizPanel
        {
            fragmentParent = node,
            topBar = top,
            topBarButton = ParentLook.Button(close),
            topBarText = title,
            parentLevelText = "پرسش از والد",
            childLevelText = "پرسش از کودک",
            firstLevelText = "بخش اول: ",
            secondLevelText = "بخش دوم: ",
            topBarTitleResultText = "نتیجه‌ی پرسشنامه",
            bottomBar = bottom,
            bottomBarNextButton = next,
            bottomBarPrevButton = previous,
            bottomBarQuestionText = count,
            bottomBarNextButtonText = "بعدی",
            bottomBarFinishQuizButtonText = "پایان",
            quizItemPrefab = Question,
            quizResultPrefab = ResultPage,
            scrollViewPrefab = Page,
            firstPopup = AgeBox,
            quizFirstLevel = ZanthorelQuestionAddressee.Parent,
        });
    });

    /// <summary>An entry of the history: the date and the bars, and a button that opens the result in full.</summary>
    public static readonly Template HistoryEntry = new("Older History Entry", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(0, 330) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 26, Shadow = false });
        // No shift is needed inside an entry. The returned component is kept because the button
        // that opens the result is made afterwards and stored in it.
        var page = Result(node, new Vector2(0, 0));
        var open = new Node("Open", node);
        // Anchored to the top left corner, 44 down, which is the same depth as the date line that
        // Result places.
        ParentLook.Sized(open, new Vector2(72, 72), new Vector2(48, -44), new Vector2(0, 1));
        open.Add(new UiRoundedBox { Color = ParentLook.Blue, CornerRadius = 36, Shadow = false });
        ParentLook.Icon(open, "Look", "magnifying-glass-tilted-left", 40);
        page.button = ParentLook.Button(open);
    });

    private static readonly Template Page = new("Question Page", node =>
    {
        // Stretches over the panel less both bars: 170 is taken off at the bottom and 170 at the
        // top.
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(0, BottomHeight), OffsetMax = new Vector2(0, -TopHeight) });
        var view = node.Add(new UiScrollView { Horizontal = false, Vertical = true });
        // The extra 56 is a margin of 28 above and below the question: 770 + 56 = 826. Question
        // starts 28 down to match.
        view.Content.SizeDelta = new Vector2(0, QuestionHeight + 56);
    });

    private static readonly Template Question = new("Question", node =>
    {
        node.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-56, QuestionHeight), AnchoredPosition = new Vector2(0, -28) });
        node.Add(new UiColumn { Spacing = 26, ControlChildWidth = true, ExpandChildWidth = true });
        // The question's parts come from the current parents' area; the same node is given for
        // both arguments, so they land in the column added above.
        ParentPanelScene.QuestionView(node, node);
    });

    public static readonly Template ResultPage = new("Older Result", node =>
    {
        // The top edge lies 28 below the top bar, at 198. The bottom edge is only 60 up, so the
        // page reaches into the strip the bottom bar fills at full scale.
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(28, 60), OffsetMax = new Vector2(-28, -TopHeight - 28) });
        node.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 32 });
        Result(node, new Vector2(0, -20));
    });

    /// <summary>
    /// One score line, read from the right: ability, track, amount. Result hands this template to
    /// its component, which also receives the column that holds the lines.
    /// </summary>
    private static readonly Template Bar = new("Older Result Bar", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(0, 52) });
        var item = node.Add(new ZanthorelOldQuizResultProgressItem());
        var name = new Node("Ability", node);
        name.Add(new UiRect { Anchor = new Vector2(1, 0.5f), Pivot = new Vector2(1, 0.5f), SizeDelta = new Vector2(130, 50) });
        item.cognitiveText = name.Add(new TextLabel { FontSize = 26, Weight = FontWeight.Bold, Color = ParentLook.Ink, Alignment = TextAlignment.Right });
        var track = new Node("Track", node);
        // Being 240 narrower than the row and moved 20 left, the track leaves 140 at the right for
        // the 130 wide name and 100 at the left for the 90 wide amount, a gap of 10 on each side.
        track.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(-240, 30), AnchoredPosition = new Vector2(-20, 0) });
        track.Add(new UiRoundedBox { Color = Color.Hex("#E3DBF7"), CornerRadius = 15, Shadow = false });
        var fill = new Node("Fill", track);
        ParentLook.Fill(fill);
        // The fill starts at the right edge, so a higher score grows to the left.
        item.scoreProgressBar = ResultBarPill.Build(fill, UiFillOrigin.Right, ParentLook.Teal);
        var amount = new Node("Amount", node);
        amount.Add(new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(90, 44) });
        item.scoreProgressBarAmount = amount.Add(new TextLabel { FontSize = 24, Weight = FontWeight.Bold, Color = ParentLook.Soft, Alignment = TextAlignment.Center, PersianDigits = true });
    });

    private static readonly Template AgeBox = new("Older Age Box", node =>
    {
        ParentLook.Fill(node);
        node.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.45f) });
        // The box starts at scale zero, so at first only the dimming layer shows; whoever opens it
        // must scale it up.
        var box = new Node("Box", node) { LocalScale = Vector3.Zero };
        ParentLook.Sized(box, new Vector2(620, 560));
        box.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 36 });
        ParentLook.Icon(box, "Picture", "people-hugging", 130, new Vector2(0, 170));
        OldPanelLook.Words(box, "Ask", "کودک شما چند سال دارد؟", 30, ParentLook.Ink, new Vector2(540, 60), new Vector2(0, 60), alignment: TextAlignment.Center);
        var drop = new Node("Age Range", box);
        ParentLook.Sized(drop, new Vector2(460, 84), new Vector2(0, -40));
        drop.Add(new UiImage { Sprite = UiKitLook.Choice("blue"), Kind = UiImageKind.Sliced });
        var caption = new Node("Caption", drop);
        ParentLook.Fill(caption, 10);
        var label = caption.Add(new TextLabel { FontSize = 28, Weight = FontWeight.Bold, Color = Color.White, Alignment = TextAlignment.Center });
        var dropdown = drop.Add(new UiDropdown { Caption = label, ListTemplate = AgeList, ItemTemplate = AgeItem });
        var buttons = new Node("Buttons", box);
        ParentLook.Sized(buttons, new Vector2(560, 92), new Vector2(0, -180));
        // Reversed, so Start, the first child, stands at the right. The row sets the buttons'
        // width and height, overriding the sizes given to Pill.
        buttons.Add(new UiRow { Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true, Reverse = true });
        var start = OldPanelLook.Pill(buttons, "Start", "شروع", new Vector2(260, 92), ParentLook.Teal);
        var later = OldPanelLook.Pill(buttons, "Not Now", "بعداً", new Vector2(260, 92), ParentLook.Soft);
        node.Add(new ZanthorelQuizOldInitPopup { ageRangeDropDown = dropdown, confirmButton = start, closeButton = later });
    });

    private static readonly Template AgeList = new("Age List", node =>
    {
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Panel, Kind = UiImageKind.Sliced });
        node.Add(new UiColumn { Padding = new UiPadding(14, 14, 12, 22), Spacing = 6, ControlChildWidth = true, ExpandChildWidth = true });
        // The height follows the items: three of 64 with gaps of 6 need 204, plus the padding. A
        // longer list of ages needs no change here.
        node.Add(new UiContentFit { Vertical = UiFit.Preferred });
    });

    private static readonly Template AgeItem = new("Age", node =>
    {
        // Width 0 is enough because the list's column stretches its children; only the height of
        // 64 counts.
        node.Add(new UiRect { SizeDelta = new Vector2(0, 64) });
        node.Add(new UiImage { Sprite = UiKitLook.Choice("purple"), Kind = UiImageKind.Sliced });
        var caption = new Node("Label", node);
        ParentLook.Fill(caption, 8);
        caption.Add(new TextLabel { FontSize = 26, Weight = FontWeight.Bold, Color = Color.White, Alignment = TextAlignment.Center });
    });

    /// <summary>
    /// Puts the date and the bars' column on a node and returns the component that holds them, with
    /// no bars made yet. The vertical shift moves both by the same amount: at -20 the date goes
    /// from 44 to 64 below the top and the bars from 90 to 110, so their gap stays. The horizontal
    /// shift moves the date alone.
    /// </summary>
    private static ZanthorelOldQuizResultPanel Result(Node node, Vector2 at)
    {
        // The anchor works out as (0.5, 1), the middle of the top edge.
        var date = OldPanelLook.Words(node, "Date", "", 28, ParentLook.Ink, new Vector2(420, 50), new Vector2(-40 + at.X, -44 + at.Y), new Vector2(1, 1) with { X = 0.5f });
        var bars = new Node("Bars", node);
        bars.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(30, 24), OffsetMax = new Vector2(-30, -90 + at.Y) });
        bars.Add(new UiColumn { Spacing = 12, ControlChildWidth = true, ExpandChildWidth = true });
        return node.Add(new ZanthorelOldQuizResultPanel { dateText = date, resultBarContainer = bars, resultBarPrefab = Bar });
    }
}
