/*
 * Builds the report page of the parents' area as a column of cards, added from top to bottom by
 * BuildReport. The first cards and the support button store their labels, images and nodes on the
 * ParentPanel, which is how they can be filled later. The pie, time and progress cards do not
 * touch the panel: each carries its own chart component, wired with its colours, filters and empty
 * message. Cards that may lack data hold both a chart and an empty notice. Terms.IsRightToLeft is
 * read while building, and Inset turns start and end distances into left and right ones.
 */
using System.Numerics;
using Dyrk;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelScene
{
    /// <summary>
    /// Indexed by the ability's number, so the order here must follow the values of
    /// CognitiveAbility. There are seven entries, for 0 to 6; an ability numbered 7 would make
    /// PieCard throw until a colour is added.
    /// </summary>
    private static readonly Color[] AbilityColors =
        [Color.Hex("#B8B0D6"), Color.Hex("#4EA8FF"), Color.Hex("#FF9F1C"), Color.Hex("#2EC4B6"), Color.Hex("#9B6BFF"), Color.Hex("#FF6B6B"), Color.Hex("#FFD23F")];

    /// <summary>The report: what the child has done, its best skill, the most played abilities, earned skills and the charts.</summary>
    private static void BuildReport(UiScrollView page, ParentPanel panel)
    {
        // The order of these calls is the order of the cards on the page. Only SkillsCard needs
        // the page itself, because its rows scroll inside it.
        var column = page.Content.Node;
        DoneCard(column, panel);
        BestSkillCard(column, panel);
        PodiumCard(column, panel);
        SkillsCard(column, panel, page);
        PieCard(column);
        TimeCard(column);
        ProgressCard(column, "Right Answers", KidProgressChartManager.ChartType.RightAnswerCount, ParentLook.Teal);
        ProgressCard(column, "Exercises Done", KidProgressChartManager.ChartType.CTEDoneCount, ParentLook.Purple);
        ProgressCard(column, "Solve Speed", KidProgressChartManager.ChartType.SolveSpeed, ParentLook.Orange);
        SupportCard(column, panel);
    }

    private static void DoneCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Done", "ParentPanel.DoneTitle", 230);
        // The icon stands where a line ends. It is 110 wide with its centre 80 from the edge, so
        // it covers 25 to 135, and the text's end inset of 170 leaves a gap of 35 before it.
        ParentLook.Icon(area, "Rocket", "rocket", 110, new Vector2(Terms.IsRightToLeft ? 80 : -80, 0), new Vector2(Terms.IsRightToLeft ? 0 : 1, 0.5f));
        var value = new Node("Value", area);
        Inset(value, 10, 170);
        // Despite its name, the field holds the text label and not a node. The same goes for the
        // two labels of the best skill card.
        panel.cteDonePanelValueTextGameObject = ParentLook.Text(value, 40, ParentLook.Ink, "ParentPanel.DoneCount");
    }

    private static void BestSkillCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Best Skill", "ParentPanel.BestSkillTitle", 250);
        ParentLook.Icon(area, "Medal", "sports-medal", 110, new Vector2(Terms.IsRightToLeft ? 80 : -80, 0), new Vector2(Terms.IsRightToLeft ? 0 : 1, 0.5f));
        var value = new Node("Value", area);
        // The value takes the upper half of the card and the description the lower half, both with
        // the same insets, so they line up and keep clear of the medal.
        Inset(value, 10, 170, new Vector2(0, 0.5f), Vector2.One);
        panel.bestSkillPanelValueTextGameObject = ParentLook.Text(value, 38, ParentLook.Soft);
        // A dash stands in until a best skill is written, so the label is not blank.
        panel.bestSkillPanelValueTextGameObject.Text = "—";
        var description = new Node("Description", area);
        Inset(description, 10, 170, Vector2.Zero, new Vector2(1, 0.5f));
        panel.bestSkillPanelDescriptionTextGameObject = ParentLook.Text(description, 26, ParentLook.Soft, "ParentPanel.BestSkillText", weight: FontWeight.Regular);
    }

    /// <summary>Three bars standing as a podium: the most played ability in the middle, the next two at its sides.</summary>
    private static void PodiumCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Most Played", "ParentPanel.MostPlayedTitle", 560);
        var chart = new Node("Podium", area);
        ParentLook.Fill(chart);
        // The chart starts hidden, as its bars and names have no data yet. Chart and empty notice
        // are both handed to the panel below, so that it can switch between them.
        chart.SetActive(false);
        var bars = new Node("Bars", chart);
        // The bars take the part of the chart from 0.42 up and the list the part up to 0.4, which
        // leaves a strip of 0.02 between them whatever the card's height.
        bars.Add(new UiRect { AnchorMin = new Vector2(0, 0.42f), AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        (panel.mostPlayedChartLeftBarText, panel.mostPlayedChartLeftBarImage) = PodiumBar(bars, "Left", 0.2f, 0.62f, ParentLook.Blue);
        (panel.mostPlayedChartMiddleBarText, panel.mostPlayedChartMiddleBarImage) = PodiumBar(bars, "Middle", 0.5f, 0.9f, ParentLook.Orange);
        (panel.mostPlayedChartRightBarText, panel.mostPlayedChartRightBarImage) = PodiumBar(bars, "Right", 0.8f, 0.45f, ParentLook.Purple);
        var list = new Node("Top Three", chart);
        list.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.4f), SizeDelta = Vector2.Zero });
        list.Add(new UiColumn { Spacing = 6, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true });
        // The colours tie each row to its bar: first place is the orange middle bar, second the
        // blue left one, third the purple right one. Change them together with the bars above.
        Color[] places = [ParentLook.Orange, ParentLook.Blue, ParentLook.Purple];
        for (var i = 0; i < 3; i++)
        {
            var (name, count) = TopThreeRow(list, i, places[i]);
            // Although the lists are named for a first element, each gets one entry per row, so
            // index 0 is first place and index 2 third. The lists must already exist on the panel,
            // and a second build on the same panel would append three more.
            panel.mostPlayedChartTopThreeListFirstElementTitles.Add(name);
            panel.mostPlayedChartTopThreeListFirstElementDescriptions.Add(count);
        }

        panel.mainChartGO = chart;
        panel.emptyChartGO = ParentLook.Empty(area, "ParentPanel.MostPlayedEmpty", "bar-chart");
    }

    /// <summary>
    /// Across and height are shares of the bars' area. A bar is 0.22 wide, so centres at 0.2, 0.5
    /// and 0.8 leave gaps of 0.08. The height is cut to 0.82 of what is asked to leave room for the
    /// count above: 0.9 becomes 0.738.
    /// </summary>
    private static (TextLabel Count, UiImage Bar) PodiumBar(Node bars, string name, float across, float height, Color color)
    {
        var node = new Node($"{name} Bar", bars);
        node.Add(new UiRect { AnchorMin = new Vector2(across - 0.11f, 0), AnchorMax = new Vector2(across + 0.11f, height * 0.82f), SizeDelta = Vector2.Zero });
        // The "with" makes a copy that has its own border, so the sprite from Sprites.Get stays as
        // it was for other users. The "!" is no check: a missing sprite would throw here.
        var image = node.Add(new UiImage { Sprite = Sprites.Get("art/parent/bar")! with { Border = new SpriteBorder(30, 30, 30, 0) }, Kind = UiImageKind.Sliced, Color = color });
        var count = new Node("Count", node);
        // The count is anchored to the bar's upper edge, so it rides along if the bar's height
        // changes.
        count.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, 50), AnchoredPosition = new Vector2(0, 6) });
        return (ParentLook.Text(count, 34, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold), image);
    }

    private static (TextLabel Name, TextLabel Count) TopThreeRow(Node list, int place, Color color)
    {
        var row = new Node($"Place {place + 1}", list);
        row.Add(new UiRect());
        row.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 18, Shadow = false });
        var dot = new Node("Dot", row);
        // The dot covers 17 to 43 from the side where reading starts, and the name's inset of 60
        // begins 17 after it.
        ParentLook.Sized(dot, new Vector2(26, 26), new Vector2(Terms.IsRightToLeft ? -30 : 30, 0), new Vector2(Terms.IsRightToLeft ? 1 : 0, 0.5f));
        dot.Add(new UiRoundedBox { Color = color, CornerRadius = 13, Shadow = false });
        var name = new Node("Name", row);
        Inset(name, 60, 20);
        var count = new Node("Count", row);
        // Name and count share the same rectangle; the count is kept apart only by being aligned
        // to the far side.
        Inset(count, 60, 20);
        var counted = ParentLook.Text(count, 24, ParentLook.Soft, alignment: Terms.IsRightToLeft ? TextAlignment.Left : TextAlignment.Right, weight: FontWeight.Regular);
        return (ParentLook.Text(name, 26, ParentLook.Ink), counted);
    }

    /// <summary>
    /// Builds two rows over the same area, one for the skills and one that carries the notice for
    /// having none. The filled row starts hidden, and the panel gets both views and both nodes to
    /// choose between.
    /// </summary>
    private static void SkillsCard(Node column, ParentPanel panel, UiScrollView page)
    {
        var area = ParentLook.Card(column, "Earned Skills", "ParentPanel.SkillsTitle", 330);
        var filled = SkillRow(area, "Skill Row", page);
        filled.Node.SetActive(false);
        var empty = SkillRow(area, "Empty Skill Row", page);
        // The notice goes on the content's parent, not the content itself. Inside the content it
        // would be mirrored in a right-to-left language and laid out as an entry of the row.
        ParentLook.Empty(empty.Content.Node.Parent!, "ParentPanel.SkillsEmpty", "seedling");
        panel.mostSkillEarnedScrollView = filled;
        panel.emptyMostSkillEarnedScrollView = empty;
        panel.mostSkillMainGO = filled.Node;
        panel.mostSkillEmptyGO = empty.Node;
        panel.mostSkillEarnedScrollViewItemPrefab = SkillItem();
    }

    /// <summary>A row of skills that scrolls sideways inside the page; its content is mirrored and each item turned back.</summary>
    private static UiScrollView SkillRow(Node area, string name, UiScrollView page)
    {
        var node = new Node(name, area);
        ParentLook.Fill(node);
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        // Links the row to the page's own scroll view, since a sideways view lies here within one
        // that moves up and down.
        node.Add(new NestedScrollRect { m_parentScrollRect = page });
        var content = view.Content.Node;
        // Mirrored for a right-to-left language, so a row starts on the right; its entries turn back.
        content.LocalScale = Terms.IsRightToLeft ? new Vector3(-1, 1, 1) : Vector3.One;
        // The row sets only the height of its entries; each keeps its own width. With the content
        // fitted to its entries, three skills of 260 and two gaps of 16 make it 812 wide, and the
        // row scrolls once that exceeds the view.
        content.Add(new UiRow { Spacing = 16, ControlChildHeight = true, ExpandChildHeight = true });
        content.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        return view;
    }

    /// <summary>
    /// The template for one earned skill. It does not undo the row's mirroring by itself, so
    /// whatever adds an entry in a right-to-left language has to turn it back, or its words would
    /// read backwards. The zero height is replaced by the row's.
    /// </summary>
    private static Template SkillItem() => new("Earned Skill", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(260, 0) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 24, Shadow = false });
        var item = node.Add(new MostSkillEarnedScrollViewItem());
        item.titleIcon = ParentLook.Icon(node, "Tag Icon", "star", 64, new Vector2(0, -44), new Vector2(0.5f, 1));
        var title = new Node("Tag", node);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-20, 44), AnchoredPosition = new Vector2(0, -82) });
        item.titleText = ParentLook.Text(title, 28, ParentLook.Ink, alignment: TextAlignment.Center);
        var game = new Node("Game", node);
        game.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-24, 76), AnchoredPosition = new Vector2(0, 10) });
        item.gameNameObj = ParentLook.Text(game, 22, ParentLook.Soft, alignment: TextAlignment.Center, weight: FontWeight.Regular);
        // The caption is translated once, when the item is built, and stored as plain text.
        item.gameNameObj.Text = Terms.Translate("ParentPanel.SkillGameCaption");
        // The side is chosen as seen on an entry that has been turned back: the corner where a
        // line ends.
        item.gameIconImage = ParentLook.Icon(node, "Game Icon", "video-game", 48, new Vector2(Terms.IsRightToLeft ? 36 : -36, -36), new Vector2(Terms.IsRightToLeft ? 0 : 1, 1));
    });

    /// <summary>
    /// The buttons for the period take the top 70 of the card. The pie and its empty notice both
    /// begin 86 down, leaving a gap of 16.
    /// </summary>
    private static void PieCard(Node column)
    {
        var area = ParentLook.Card(column, "Done By Ability", "ParentPanel.PieTitle", 620);
        var periods = new Node("Periods", area);
        periods.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 70) });
        periods.Add(new UiRow { Spacing = 12, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true, Reverse = Terms.IsRightToLeft });
        var day = Period(periods, "Day", "ParentPanel.Day");
        var week = Period(periods, "Week", "ParentPanel.Week");
        var month = Period(periods, "Month", "ParentPanel.Month");
        // Must agree with the timeFilter given to the chart below, or the marked button and the
        // period drawn would differ at the start.
        day.State = ZanthorelButton.ButtonState.Selected;
        var pie = new Node("Pie", area);
        pie.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMax = new Vector2(0, -86) });
        pie.Add(new UiPieChart { FontSize = 26 });
        var empty = ParentLook.Empty(pie.Parent!, "ParentPanel.ChartEmpty", "bar-chart");
        // The notice is a child of the whole card area, so its top is lowered to match the pie's.
        // Otherwise it would reach over the period buttons.
        empty.GetComponent<UiRect>()!.OffsetMax = new Vector2(0, -86);
        // The component goes on the node that already holds the UiPieChart. Its colours pair each
        // ability, the one numbered 0 included, with the entry of AbilityColors at that number.
        pie.Add(new CTEDoneChart
        {
            lastDayFilter = day,
            lastWeekFilter = week,
            lastMonthFilter = month,
            noDataPanel = empty,
            timeFilter = CTEDoneChart.TimeFilter.Day,
            labelColor = ParentLook.Ink,
            chartColors = [.. Enum.GetValues<CognitiveAbility>().Select(ability => new CTEDoneChart.CognitiveColor(AbilityColors[(int)ability], ability))],
        });
    }

    // A period button: a clear pill until it is the chosen one, then white on the teal tab.
    private static ZanthorelButton Period(Node row, string name, string term)
    {
        var node = new Node(name, row);
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Pill("teal"), Kind = UiImageKind.Sliced });
        var caption = new Node("Caption", node);
        ParentLook.Fill(caption, 4);
        ParentLook.Text(caption, 26, ParentLook.Ink, term, TextAlignment.Center);
        return node.Add(new ZanthorelButton { clickSound = Zanthorel.Engine.Audio.Clips.Get("audio/effects/click") });
    }

    /// <summary>
    /// This card has no filter, so the chart fills the whole area. The empty notice is a sibling of
    /// the chart and not its child, so hiding the chart's node would leave the notice visible.
    /// </summary>
    private static void TimeCard(Node column)
    {
        var area = ParentLook.Card(column, "Play Time", "ParentPanel.TimeTitle", 520);
        var chart = BarChart(area, "Time Chart", ParentLook.Blue);
        chart.Add(new CTETimeChart { noDataPanel = ParentLook.Empty(area, "ParentPanel.ChartEmpty", "stopwatch"), barColors = [ParentLook.Blue], verticalLabelColor = ParentLook.Soft, horizontalLabelColor = ParentLook.Soft });
    }

    /// <summary>A week of one measure; the chart names the measure and the ability in the card's heading.</summary>
    private static void ProgressCard(Node column, string name, KidProgressChartManager.ChartType type, Color color)
    {
        // No title term is passed, because the chart writes the heading itself; the heading's
        // label is handed to it below.
        var (area, heading) = ParentLook.TitledCard(column, name, null, 600);
        var filter = AbilityFilter(area);
        var holder = new Node("Chart Area", area);
        // A holder under the filter, 70 for the filter and 16 of gap, carries both the chart and
        // the notice, so neither can cover the dropdown.
        holder.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMax = new Vector2(0, -86) });
        var chart = BarChart(holder, $"{name} Chart", color);
        var empty = ParentLook.Empty(holder, "ParentPanel.ChartEmpty", "bar-chart");
        // BarChart has just put the UiBarChart on its node, so the lookup below finds it. The
        // chart type is what sets the three progress cards apart, besides name and colour.
        holder.Add(new KidProgressChartManager
        {
            chartCognitiveFilter = filter,
            chartTitle = heading,
            chart = chart.GetComponent<UiBarChart>(),
            noDataPanel = empty,
            chartType = type,
            barColors = [color],
            verticalLabelColor = ParentLook.Soft,
            horizontalLabelColor = ParentLook.Soft,
        });
    }

    /// <summary>
    /// Returns the node and not the chart, so that TimeCard can add its component beside the chart
    /// and ProgressCard can fetch the chart from it.
    /// </summary>
    private static Node BarChart(Node area, string name, Color color)
    {
        var node = new Node(name, area);
        ParentLook.Fill(node, 8);
        node.Add(new UiBarChart { FontSize = 22, RightToLeft = Terms.IsRightToLeft, BarColors = [color] });
        return node;
    }

    /// <summary>The ability filter: its option index is the ability's number, 0 for all of them.</summary>
    private static UiDropdown AbilityFilter(Node area)
    {
        var node = new Node("Ability Filter", area);
        node.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-160, 70) });
        node.Add(new UiImage { Sprite = UiKitLook.Choice("blue"), Kind = UiImageKind.Sliced });
        var caption = new Node("Caption", node);
        ParentLook.Fill(caption, 10);
        var label = ParentLook.Text(caption, 26, Color.White, alignment: TextAlignment.Center);
        var dropdown = node.Add(new UiDropdown { Caption = label, ListTemplate = FilterList(), ItemTemplate = FilterItem() });
        // GetValues returns the abilities in rising order; the first is skipped and the "all"
        // entry takes its place. An option's index equals the ability's number only while the
        // values run 0, 1, 2 without a gap: with 0 to 6 there are seven options, and option 3 is
        // ability 3.
        dropdown.AddOptions([.. new[] { "ParentPanel.AllAbilities" }.Concat(Enum.GetValues<CognitiveAbility>().Skip(1).Select(ability => ability + "_Text")).Select(term => Terms.Translate(term, optional: true))]);
        return dropdown;
    }

    /// <summary>
    /// The frame of the opened list, as high as its entries need. Seven entries of 64 with gaps of
    /// 6 make 484, plus the padding.
    /// </summary>
    private static Template FilterList() => new("Ability List", node =>
    {
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Panel, Kind = UiImageKind.Sliced });
        node.Add(new UiColumn { Padding = new UiPadding(14, 14, 12, 22), Spacing = 6, ControlChildWidth = true, ExpandChildWidth = true });
        node.Add(new UiContentFit { Vertical = UiFit.Preferred });
    });

    /// <summary>
    /// One entry of the list. The list's column sets its width, so only the height of 64 is given
    /// here.
    /// </summary>
    private static Template FilterItem() => new("Ability", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(0, 64) });
        node.Add(new UiImage { Sprite = UiKitLook.Choice("purple"), Kind = UiImageKind.Sliced });
        var caption = new Node("Label", node);
        ParentLook.Fill(caption, 8);
        ParentLook.Text(caption, 26, Color.White, alignment: TextAlignment.Center);
    });

    private static void SupportCard(Node column, ParentPanel panel)
    {
        // The holder gives the button a place in the column 110 high, 14 more than the pill, and
        // lets the pill keep its own size inside it.
        var holder = new Node("Support", column);
        holder.Add(new UiRect { SizeDelta = new Vector2(0, 110) });
        var button = ParentLook.Pill(holder, "Support Button", new Vector2(440, 96), ParentLook.Purple, "ParentPanel.Support");
        panel.openSupportButton = button;
    }

    /// <summary>A rectangle between anchors, kept <paramref name="start"/> from the side a line starts on and <paramref name="end"/> from where it ends.</summary>
    private static void Inset(Node node, float start, float end, Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        // Inset(value, 10, 170) keeps 10 free on the left and 170 on the right when reading from
        // the left, and the other way round for right to left. The right distance is negated
        // because OffsetMax is measured from the upper anchor. Without anchors the node spans its
        // whole parent. The rectangle is added here, so the node should not have one yet.
        var (left, right) = Terms.IsRightToLeft ? (end, start) : (start, end);
        node.Add(new UiRect { AnchorMin = anchorMin ?? Vector2.Zero, AnchorMax = anchorMax ?? Vector2.One, OffsetMin = new Vector2(left, 0), OffsetMax = new Vector2(-right, 0) });
    }
}
