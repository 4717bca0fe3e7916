/*
 * Assembles the parents' area in a single pass of Build. A ParentPanel is created early but kept
 * off its node while the header, the pages, the notice, the overlays and the walkthrough fill its
 * fields; it is attached at the very end. The order matters: a page must exist before its content
 * and its tab entry, and the tabs before the walkthrough that points at them. Later children of
 * the canvas are meant to lie over earlier ones, which is why the overlays and the walkthrough
 * follow the pages.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The parents' area, in portrait: a header with the tab's title and the way back, the row of tabs,
/// and the tabs' pages, which scroll; the report is the first page.
/// </summary>
[Scene(Name)]
public sealed partial class ParentPanelScene : SceneBlueprint
{
    public const string Name = "ParentPanel";

    /// <summary>
    /// The two heights place three things: the header takes 150, the tabs start 14 lower at 164 and
    /// end at 268, and the pages start at 150 + 104 + 28 = 282, which leaves 14 again. Changing a
    /// height here moves the tabs and pages along with it.
    /// </summary>
    private const float HeaderHeight = 150;
    private const float TabRowHeight = 104;
    private const float TabTextSize = 28;

    public override void Build(Scene scene)
    {
        // The report's and the settings' rows show the exercises' tile pictures: read them meanwhile.
        CTEListManager.PrepareCatalogueTilePictures();
        Screen.Orientation = Orientation.Portrait;
        new Node(nameof(GameContainer)).Add(new GameContainer());
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Parent Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = ParentLook.Page });
        var canvas = new Node("Parent Canvas");
        canvas.Add(new UiCanvas { Camera = camera });

        // The panel's node sits on the canvas, so what it opens (a questionnaire) opens over the pages.
        var root = new Node(nameof(ParentPanel), canvas);
        // The selector goes on the node ahead of the panel, so it is already there when the panel
        // is attached.
        root.Add(new LevelSelector { LevelName = "0_MainMenu" });
        // This only creates the object; the builder methods below use it as the place to leave
        // their controls.
        var panel = new ParentPanel { minigameDatas = [.. Korvex.Zanthorel.MinigameData.All()] };
        var (title, exits) = Header(canvas);
        panel.mainTitleText = title;
        panel.exitButtonContainer = exits;
        var tabs = TabRow(canvas);
        var report = Page(canvas, "Report Page");
        BuildReport(report, panel);
        var quiz = Page(canvas, "Quiz Page");
        BuildQuiz(quiz, panel);
        var settings = Page(canvas, "Settings Page");
        BuildSettings(settings, panel);
        // Each Tab call also adds its button to the row, so the order of the entries is the order
        // of the tabs on screen. Walkthrough picks the tabs by the same positions.
        panel.panels =
        [
            new ParentPanel.PanelModel(report, Tab(tabs, "Report Tab", "chart-increasing", "ParentPanel.ReportTab"), "ParentPanel.ReportTitle"),
            new ParentPanel.PanelModel(quiz, Tab(tabs, "Quiz Tab", "spiral-notepad", "ParentPanel.QuizTab"), "ParentPanel.QuizTabTitle"),
            new ParentPanel.PanelModel(settings, Tab(tabs, "Settings Tab", "gear", "ParentPanel.SettingsTab"), "ParentPanel.SettingsTitle"),
        ];
        // The notice becomes a child of the report page, so that page has to exist by now.
        NoDataNotice(report, panel);
        Overlays(canvas, panel);
        // It reads the tab buttons from panel.panels, so it cannot move above that assignment.
        Walkthrough(canvas, panel);
        // Attached last, so that whatever the panel does on being added finds the fields set above
        // already filled.
        root.Add(panel);
    }

    /// <summary>
    /// Builds the bar at the top and returns the two parts the panel keeps: the title's label,
    /// which has no text yet, and the handler that holds both exit layouts.
    /// </summary>
    private static (TextLabel Title, LocalizationLayoutHandler Exits) Header(Node canvas)
    {
        var header = new Node("Header", canvas);
        header.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, HeaderHeight) });
        header.Add(new UiRoundedBox { Color = Color.Hex("#4B32A8"), CornerRadius = 0, Shadow = true });
        var title = new Node("Title", header);
        // The title gives up 260 of the header's width, which keeps it clear of the exit button on
        // either side.
        title.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-260, -40) });
        var label = ParentLook.Text(title, 38, Color.White, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold);
        var exits = new Node("Exit Buttons", header);
        ParentLook.Fill(exits);
        // Both exits are built, one for each reading direction, and the handler gets the pair. The
        // choice is left to it, unlike the places where the side is fixed while building.
        var handler = exits.Add(new LocalizationLayoutHandler { rtlLayout = ExitButton(exits, "Exit Right To Left", 1), ltrLayout = ExitButton(exits, "Exit Left To Right", 0) });
        return (label, handler);
    }

    // Persian reads from the right, so the way back sits where the eye starts.
    private static Node ExitButton(Node parent, string name, float side)
    {
        var holder = new Node(name, parent);
        ParentLook.Fill(holder);
        var node = new Node("Exit", holder);
        // The side is used directly as the X anchor, 0 for left and 1 for right, and the offset
        // points inwards: -72 from the right edge or 72 from the left.
        ParentLook.Sized(node, new Vector2(96, 96), new Vector2(side == 1 ? -72 : 72, -4), new Vector2(side, 0.5f));
        node.Add(new UiRoundedBox { Color = Color.Hex("#FF6B6B"), CornerRadius = 48, Shadow = false });
        ParentLook.Icon(node, "Home", "house", 58);
        var button = ParentLook.Button(node);
        button.selectedColor = Color.Hex("#D14848");
        // The holder is returned and not the button, because the handler works with whole layouts.
        return holder;
    }

    private static Node TabRow(Node canvas)
    {
        var row = new Node("Tabs", canvas);
        row.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-40, TabRowHeight), AnchoredPosition = new Vector2(0, -HeaderHeight - 14) });
        // The row sets the size of its tabs and shares its width among them. On a canvas 720 wide,
        // three tabs would get (720 - 40 - 32) / 3 = 216 each.
        row.Add(new UiRow { Spacing = 16, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true });
        return row;
    }

    // The picture stands over its caption, so every caption has the tab's whole width and the three
    // read at one size in either language; beside the picture the longest name had to shrink alone.
    private static ZanthorelButton Tab(Node row, string name, string icon, string term)
    {
        var node = new Node(name, row);
        // The rectangle keeps its defaults because the row controls both the width and the height
        // of its children.
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Panel, Kind = UiImageKind.Sliced });
        // The icon is left out of hit tests, so a press on it reaches the tab behind it.
        ParentLook.Icon(node, "Icon", icon, 44, new Vector2(0, -32), new Vector2(0.5f, 1)).RaycastTarget = false;
        var caption = new Node("Caption", node);
        caption.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-20, 46), AnchoredPosition = new Vector2(0, 8) });
        ParentLook.Text(caption, TabTextSize, ParentLook.Soft, term, TextAlignment.Center);
        return ParentLook.Button(node);
    }

    /// <summary>A page under the tabs that scrolls up and down; its content is a column of cards.</summary>
    private static UiScrollView Page(Node canvas, string name)
    {
        var node = new Node(name, canvas);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(0, 0), OffsetMax = new Vector2(0, -HeaderHeight - TabRowHeight - 28) });
        node.Add(new UiGroup());
        var view = node.Add(new UiScrollView { Horizontal = false, Vertical = true, Edges = UiScrollEdges.Elastic });
        // The column sets the width of the cards but not their height, so each card keeps the
        // height it was made with.
        view.Content.Node.Add(new UiColumn { Padding = new UiPadding(24, 24, 12, 48), Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true });
        // The content's height follows its cards. Without this the scrolling range would not grow
        // as cards are added.
        view.Content.Node.Add(new UiContentFit { Vertical = UiFit.Preferred });
        return view;
    }

    /// <summary>The confirm box and the loading gear, over every page.</summary>
    private static void Overlays(Node canvas, ParentPanel panel)
    {
        var popup = new Node("Popup", canvas);
        ParentLook.Fill(popup);
        var dim = popup.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.5f) });
        var box = new Node("Box", popup);
        ParentLook.Sized(box, new Vector2(620, 520));
        box.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 36 });
        var title = new Node("Title", box);
        ParentLook.Sized(title, new Vector2(540, 60), new Vector2(0, 190));
        var text = new Node("Text", box);
        ParentLook.Sized(text, new Vector2(540, 220), new Vector2(0, 30));
        var buttons = new Node("Buttons", box);
        ParentLook.Sized(buttons, new Vector2(560, 96), new Vector2(0, -180));
        // The order turns round with the reading direction: confirm is added first, so it stands
        // at the left in left to right and at the right in right to left.
        buttons.Add(new UiRow { Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true, Reverse = Terms.IsRightToLeft });
        var popupPanel = popup.Add(new ParentPanelPopup
        {
            panel = box,
            panelDim = dim,
            titleText = ParentLook.Text(title, 34, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold),
            descriptionText = ParentLook.Text(text, 28, ParentLook.Soft, alignment: TextAlignment.Center, weight: FontWeight.Regular),
            confirmButton = ParentLook.Pill(buttons, "Confirm", new Vector2(260, 96), ParentLook.Teal, "Dialog.Yes"),
            denyButton = ParentLook.Pill(buttons, "Deny", new Vector2(260, 96), Color.Hex("#FF6B6B"), "Dialog.No"),
        });
        // The two pills come with terms for yes and no. With their TermLabels off, a caption set
        // later is not replaced by the term's words. The loop must follow the block above, since
        // that is where the pills are made.
        foreach (var label in popupPanel.Node.GetComponentsInChildren<TermLabel>())
        {
            label.Enabled = false;
        }

        var shade = new Node("Loading", canvas);
        ParentLook.Fill(shade);
        var background = shade.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.35f) });
        // The gear is a sibling of the shade and not its child, so switching the shade off below
        // does not touch it; the loading component gets both.
        var gear = GearLoadingTemplate.Create(canvas);
        shade.SetActive(false);
        panel.parentPanelPopup = popupPanel;
        // The component sits on the canvas and not on the shade, so it stays active while the
        // shade is off.
        panel.loading = canvas.Add(new ParentPanelLoading { loading = gear, background = background });
    }

    /// <summary>The notice over the report while there are too few results to tell anything.</summary>
    private static void NoDataNotice(UiScrollView report, ParentPanel panel)
    {
        // It is the report page's own: it goes with the page when another tab opens, and the header
        // and the tabs stay in reach above it.
        var notice = new Node("No Data Notice", report.Node);
        // The notice fills the page's own node and not its scrolling content, so it takes no place
        // in the column of cards and stays put while they scroll.
        notice.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        notice.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.45f) });
        var box = new Node("Box", notice);
        ParentLook.Sized(box, new Vector2(600, 520));
        box.Add(new UiRoundedBox { Color = Color.White, CornerRadius = 36 });
        ParentLook.Icon(box, "Picture", "seedling", 150, new Vector2(0, 130));
        var line = new Node("Line", box);
        ParentLook.Sized(line, new Vector2(520, 150), new Vector2(0, -30));
        ParentLook.Text(line, 30, ParentLook.Ink, "ParentPanel.NoData", TextAlignment.Center);
        var close = ParentLook.Pill(box, "Close", new Vector2(300, 90), ParentLook.Teal, "ParentPanel.NoDataClose");
        close.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -180);
        // Its node is left switched on here; showing and hiding it is up to the code that holds
        // these fields.
        panel.noDataPopupGameObject = notice;
        panel.noDataPopupCloseButton = close;
    }
}
