/*
 * Builds the older parents' area in code. BuildPanel creates the helper components, camera and
 * canvas, then the header, tabs and pages, and hands their references to one ParentPanelOld. That
 * component joins its node last, when its references are filled in, because its OnStart wires the
 * buttons and fills the pages from them. Header, TabRow, Tab and Page each build one piece and
 * return the part that BuildPanel needs.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The earlier parents' area, in portrait: a header with the way back, two tabs (the limits and the
/// questionnaire) and their pages, which scroll.
/// </summary>
[Scene(Name)]
public sealed class ParentPanelOldScene : SceneBlueprint
{
    /// <summary>
    /// Derived from the current area's scene name, and constant so that the Scene attribute can use
    /// it.
    /// </summary>
    public const string Name = ParentPanelScene.Name + " Old";

    /// <summary>
    /// These two heights also place the tab row and the top of the pages, so a change here moves
    /// everything below.
    /// </summary>
    private const float HeaderHeight = 150;
    private const float TabRowHeight = 104;

    public override void Build(Scene scene) => BuildPanel();

    /// <summary>Builds the whole area into the scene being loaded; the workbench builds it too.</summary>
    public static ParentPanelOld BuildPanel()
    {
        Screen.Orientation = Orientation.Portrait;
        new Node(nameof(GameContainer)).Add(new GameContainer());
        new Node(nameof(Invoker)).Add(new Invoker());
        // ZanthorelOldQuizPanel looks this handler up in the World; without it a new questionnaire
        // logs an error and does not start.
        new Node("Question Bank").Add(new QuestionHandler { questions = QuestionBankFile.Read("fa") });
        var camera = new Node("Parent Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = ParentLook.Page });
        var canvas = new Node("Parent Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var root = new Node(nameof(ParentPanelOld), canvas);
        var panel = new ParentPanelOld
        {
            levelSelector = root.Add(new LevelSelector { LevelName = "0_MainMenu" }),
            minigameDatas = [.. Korvex.Zanthorel.MinigameData.All()],
            normalTabButtonSprite = UiKitLook.Panel,
            selectedTabButtonSprite = UiKitLook.Choice("purple"),
        };
        panel.closeButton = Header(canvas);
        var tabs = TabRow(canvas);
        var limits = Page(canvas, "Limits Page");
        var quiz = Page(canvas, "Quiz Page");
        // Pages and tabs are paired by index: OnStart and EnablePanel both match panels[i] with
        // tabButtons[i], so the two lists must keep the same order.
        panel.panels = [limits, quiz];
        panel.tabButtons = [Tab(tabs, "Limits Tab", "gear", "محدودیت‌ها"), Tab(tabs, "Quiz Tab", "spiral-notepad", "پرسشنامه")];
        OldPanelPages.Limits(limits, panel);
        OldPanelPages.Quiz(quiz, panel);
        panel.loading = RowLook.Loading(canvas);
        // Added only now, after the close button, tabs, pages and loading panel are assigned.
        root.Add(panel);
        return panel;
    }

    /// <summary>
    /// Stretches across the top of the canvas at a fixed height and returns the exit button, which
    /// becomes the panel's closeButton.
    /// </summary>
    private static ZanthorelButton Header(Node canvas)
    {
        var header = new Node("Header", canvas);
        header.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, HeaderHeight) });
        header.Add(new UiRoundedBox { Color = Color.Hex("#4B32A8"), CornerRadius = 0, Shadow = true });
        OldPanelLook.Words(header, "Title", "بخش والدین", 38, Color.White, new Vector2(440, 90), alignment: TextAlignment.Center, weight: FontWeight.ExtraBold);
        var exit = new Node("Exit", header);
        ParentLook.Sized(exit, new Vector2(96, 96), new Vector2(-72, -4), new Vector2(1, 0.5f));
        // A radius of 48 is half the 96 side, which makes the button a circle.
        exit.Add(new UiRoundedBox { Color = Color.Hex("#FF6B6B"), CornerRadius = 48, Shadow = false });
        ParentLook.Icon(exit, "Home", "house", 58);
        return ParentLook.Button(exit);
    }

    private static Node TabRow(Node canvas)
    {
        var row = new Node("Tabs", canvas);
        // The width of -40 leaves 20 free at each side. The row starts 150 + 14 = 164 below the
        // top and, being 104 high, ends at 268.
        row.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-40, TabRowHeight), AnchoredPosition = new Vector2(0, -HeaderHeight - 14) });
        row.Add(new UiRow { Spacing = 16, Reverse = true, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true });
        return row;
    }

    private static ZanthorelButton Tab(Node row, string name, string icon, string caption)
    {
        var node = new Node(name, row);
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitLook.Panel, Kind = UiImageKind.Sliced });
        // The icon must not catch the pointer, or it would take presses meant for the tab.
        ParentLook.Icon(node, "Icon", icon, 56, new Vector2(-60, 0), new Vector2(1, 0.5f)).RaycastTarget = false;
        var words = new Node("Caption", node);
        // The right inset of 100 keeps the caption clear of the icon.
        words.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(20, 0), OffsetMax = new Vector2(-100, 0) });
        words.Add(new TextLabel { FontSize = 30, Weight = FontWeight.Bold, Color = ParentLook.Ink, Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = 18, MaxFontSize = 30 }).Text = caption;
        var button = ParentLook.Button(node);
        button.updateColorWhenButtonStateChange = true;
        return button;
    }

    private static UiScrollView Page(Node canvas, string name)
    {
        var node = new Node(name, canvas);
        // The top lies 150 + 104 + 28 = 282 down, which leaves a gap of 14 under the tab row.
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = Vector2.Zero, OffsetMax = new Vector2(0, -HeaderHeight - TabRowHeight - 28) });
        // ParentPanelOld.Show hides and shows a page through this group.
        node.Add(new UiGroup());
        var view = node.Add(new UiScrollView { Horizontal = false, Vertical = true, Edges = UiScrollEdges.Elastic });
        view.Content.Node.Add(new UiColumn { Padding = new UiPadding(24, 24, 12, 48), Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true });
        // The content grows to the height its column prefers, which gives the view something to
        // scroll.
        view.Content.Node.Add(new UiContentFit { Vertical = UiFit.Preferred });
        return view;
    }
}
