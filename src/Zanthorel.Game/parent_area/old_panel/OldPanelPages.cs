/*
 * Builds the contents of two scroll pages and hands the finished controls to the ParentPanelOld it
 * is given. Each method adds cards to the page's content node through OldPanelLook, then stores
 * the switches, fields, buttons and lists in the panel's fields, so the panel can use those only
 * after the matching method has run. No click or switch handling is attached here. Questionnaire
 * screens and history entries are passed on as templates from OldQuizLook, not built.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The older parents' area's two pages: the limits and the questionnaire.</summary>
internal static class OldPanelPages
{
    public static void Limits(UiScrollView page, ParentPanelOld panel)
    {
        var column = page.Content.Node;
        var limit = OldPanelLook.Card(column, "Play Time Limit", "محدودیت زمان بازی", 360);
        panel.limit_timeLimitToggle = OldPanelLook.SwitchRow(limit, "Limit Switch", "زمان بازی محدود باشد", "alarm-clock", 1);
        // The switch hangs from the top of the card's area and this row stands on its bottom edge;
        // no layout component keeps them apart, so the card's height must leave room for both.
        var value = new Node("Limit Value", limit);
        value.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, 120) });
        panel.limit_timeLimitInput = OldPanelLook.NumberField(value, new Vector2(160, 96), new Vector2(120, 0));
        OldPanelLook.Words(value, "Unit", "ساعت در هر بار بازی", 26, ParentLook.Soft, new Vector2(240, 60), new Vector2(-100, 0), alignment: TextAlignment.Center);
        var confirm = OldPanelLook.Pill(value, "Confirm Limit", "ثبت", new Vector2(130, 80), ParentLook.Teal);
        // Pill takes no position, so its rectangle is moved afterwards. Field at 120, unit at -100
        // and button at -250 follow one another from right to left.
        confirm.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-250, 0);
        panel.limit_timeLimitConfirmButton = confirm;
        // Field, unit words and button are children of this row, so the one node stands for all of
        // them.
        panel.limit_timeLimitGameObjects = [value];

        var sounds = OldPanelLook.Card(column, "Sounds", "صداها", 330);
        panel.settings_mainCharacterSoundToggle = OldPanelLook.SwitchRow(sounds, "Voice Switch", "صدای شخصیت", "speaking-head", 1);
        // Anchor 0 puts this row at the bottom of the area, while the voice row's 1 puts it at the
        // top.
        panel.settings_backgroundMusicToggle = OldPanelLook.SwitchRow(sounds, "Music Switch", "موسیقی", "musical-notes", 0);

        var content = OldPanelLook.Card(column, "Content", "بازی‌هایی که کودک می‌بیند", 330);
        panel.limit_CTEContentLimitScrollView = TileRow(content, "Content List");
        panel.limit_CTEContentLimitScrollViewItem = RowLook.Tile;

        var downloads = new Node("Downloads", column);
        // The holder has no size of its own, yet its title and list are still built, so the
        // panel's two download fields are filled.
        downloads.Add(new UiRect { SizeDelta = new Vector2(0, 0) });
        panel.limit_minigameContentLimitTitle = OldPanelLook.Words(downloads, "Downloads Title", "بازی‌های دانلود شده", 28, ParentLook.Ink, new Vector2(600, 50));
        panel.limit_minigameContentLimitScrollView = TileRow(downloads, "Downloads List");
    }

    public static void Quiz(UiScrollView page, ParentPanelOld panel)
    {
        var column = page.Content.Node;
        var start = OldPanelLook.Card(column, "Start", "پرسشنامه", 300);
        OldPanelLook.Words(start, "Intro", "چند پرسش کوتاه درباره‌ی بازی‌ها و کارهای روزانه‌ی کودک", 26, ParentLook.Soft, new Vector2(600, 90), new Vector2(0, 50), weight: FontWeight.Regular);
        var button = OldPanelLook.Pill(start, "Start Quiz", "شروع پرسشنامه", new Vector2(400, 92), ParentLook.Orange, 30);
        button.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -60);
        panel.quiz_startQuizButton = button;

        var history = OldPanelLook.Card(column, "History", "پرسشنامه‌های گذشته", 760);
        var list = history.Add(new UiScrollView { Horizontal = false, Vertical = true, Edges = UiScrollEdges.Elastic });
        list.Content.Node.Add(new UiColumn { Spacing = 20, ControlChildWidth = true, ExpandChildWidth = true });
        // Lets the content grow with its entries, which gives the vertical list something to
        // scroll.
        list.Content.Node.Add(new UiContentFit { Vertical = UiFit.Preferred });
        var noData = ParentLook.Empty(history, "ParentOld.NoHistory", "spiral-notepad");
        panel.quiz_historyList = list;
        panel.quiz_historyListNoDataPanel = noData;
        panel.quiz_historyItemInstance = OldQuizLook.HistoryEntry;
        panel.quiz_mainPanelInstance = OldQuizLook.Panel;
    }

    /// <summary>
    /// A sideways list that reads from the right: the reversed row puts the first tile rightmost.
    /// Tiles keep their own size, and the content widens to hold them.
    /// </summary>
    private static UiScrollView TileRow(Node area, string name)
    {
        var node = new Node(name, area);
        ParentLook.Fill(node);
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false, Edges = UiScrollEdges.Elastic });
        view.Content.Node.Add(new UiRow { Spacing = 20, Reverse = true, ChildAlignment = UiAlign.MiddleRight, ControlChildWidth = false, ControlChildHeight = false });
        view.Content.Node.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        return view;
    }
}
