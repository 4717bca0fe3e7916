using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

/// <summary>
/// The earlier parents' area, a scene of its own that the navigator opens in place of the current one
/// while the stored choice asks for it: tab pages for the limits and the questionnaire, and the way back.
/// It shares its stored settings with the current parents' area.
/// </summary>
public sealed partial class ParentPanelOld : Singleton<ParentPanelOld>
{
    public List<UiScrollView> panels = [];
    public List<ZanthorelButton> tabButtons = [];
    public Sprite? normalTabButtonSprite;
    public Sprite? selectedTabButtonSprite;
    public ZanthorelButton? closeButton;
    public LevelSelector? levelSelector;
    public ParentPanelLoading? loading;
    public UiScrollView? activePanel;

    public static int GetAwakePanel(bool reset) => ParentPanel.GetAwakePanel(reset);

    public static void SetAwakePanel(int panelIndex) => ParentPanel.SetAwakePanel(panelIndex);

    public static bool GetSendSMSBoolean() => Store.GetInt(SMSManager.SendSmsToggleKey, 0) == 1;

    public static bool GetMainCharacterSoundSettingValue() => ParentPanel.GetMainCharacterSoundSettingValue();

    public static bool GetBackGroundMusicSettingValue() => ParentPanel.GetBackGroundMusicSettingValue();

    public void Close() => levelSelector?.GoToLevel(true);

    public void EnablePanel(UiScrollView panel)
    {
        if (panel == activePanel)
        {
            return;
        }

        foreach (var button in tabButtons)
        {
            button.normalSprite = normalTabButtonSprite;
            button.state = ZanthorelButton.ButtonState.Normal;
            button.UpdateButtonState();
        }

        if (panels.IndexOf(panel) is var index and >= 0 && index < tabButtons.Count)
        {
            tabButtons[index].state = ZanthorelButton.ButtonState.Selected;
            tabButtons[index].UpdateButtonState();
        }

        ClosePanel(activePanel);
        Show(panel, true);
        activePanel = panel;
    }

    public void ClosePanel(UiScrollView? panel)
    {
        if (panel.IsAlive())
        {
            Show(panel!, false);
        }
    }

    protected override void OnStart()
    {
        Screen.Orientation = Orientation.Portrait;
        for (var index = 0; index < tabButtons.Count && index < panels.Count; index++)
        {
            var page = panels[index];
            tabButtons[index].AddClickListener(() => EnablePanel(page));
            tabButtons[index].normalColor = new Color(1, 1, 1, 1);
            tabButtons[index].selectedSprite = selectedTabButtonSprite;
        }

        closeButton?.AddClickListener(Close);
        FillLimits();
        FillQuiz();
        foreach (var page in panels)
        {
            Show(page, false);
        }

        var first = GetAwakePanel(reset: true);
        if (first < 0 || first >= panels.Count)
        {
            Log.Warning($"Older parent area: there is no tab {first}; the first opens.");
            first = 0;
        }

        if (panels.Count > 0)
        {
            EnablePanel(panels[first]);
        }
    }

    // However the scene is left, the rest of the app is landscape.
    protected override void OnEnd()
    {
        base.OnEnd();
        Screen.Orientation = Orientation.Landscape;
    }

    // A hidden page stays alive but catches no pointer.
    private static void Show(UiScrollView page, bool shown)
    {
        var group = page.Node.GetComponent<UiGroup>() ?? page.Node.Add(new UiGroup());
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksPointer = shown;
    }
}
