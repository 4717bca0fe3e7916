using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The parents' portrait scene: one tab at a time (the report first, or the one the caller asked for),
/// a title, and an exit back to the menu that turns the screen to landscape again. It also owns the
/// two switches the rest of the app reads: the character's voice and the background music.
/// </summary>
public sealed partial class ParentPanel : Component
{
    public const string AWAKE_PANEL_KEY = "ZANTHOREL_AWAKE_PANEL_KEY";
    public const string MainCharacterSoundSettingKey = ParentSoundSwitches.MainCharacterSoundSettingKey;
    public const string BackgroundMusicSettingKey = ParentSoundSwitches.BackgroundMusicSettingKey;

    /// <summary>The setting that holds the support chat page's address.</summary>
    public const string SupportAddressSetting = "parentSupportAddress";

    public const int minimumCTEDataCount = 5;
    public const int minimumActiveCTEOrMinigame = 10;

    // One pair of stored switches for the whole app: the sound players read the same ones.
    public static readonly Pbool BackgroundMusicSetting = ParentSoundSwitches.BackgroundMusicSetting;
    public static readonly Pbool MainCharacterSoundSetting = ParentSoundSwitches.MainCharacterSoundSetting;

    private static readonly Pint AwakePanel = new(AWAKE_PANEL_KEY, 0);

    public List<int> timeLimitSettingTimeValues = [20, 40, 60, 120];
    public TextLabel? mainTitleText;
    public ParentPanelPopup? parentPanelPopup;
    public ParentPanelLoading? loading;
    public LocalizationLayoutHandler? exitButtonContainer;
    public List<Korvex.Zanthorel.MinigameData> minigameDatas = [];
    public List<PanelModel> panels = [];
    public Color normalTabButtonColor = Color.Hex("#8A7FB3");
    public Color selectedTabButtonColor = Color.Hex("#2EC4B6");
    public ZanthorelButton? exitButton;
    public PanelModel? activePanel;

    /// <summary>The support chat page's address, from the settings; empty opens nothing.</summary>
    public static string SUPPORT_ADDRESS => Zanthorel.Engine.Engine.Current.Settings.GetString(SupportAddressSetting).Trim();

    /// <summary>The tab the next opening of the parent area shows: 0 the report, 1 the questionnaire.</summary>
    public static void SetAwakePanel(int panelIndex) => AwakePanel.Value = panelIndex;

    public static int GetAwakePanel(bool reset)
    {
        var index = AwakePanel.Value;
        if (reset)
        {
            AwakePanel.Value = 0;
        }

        return index;
    }

    public static bool GetMainCharacterSoundSettingValue() => MainCharacterSoundSetting.Value;

    public static bool GetBackGroundMusicSettingValue() => BackgroundMusicSetting.Value;

    /// <summary>Shows a tab: its button and title take the selected colour, the tab shown before closes.</summary>
    public void EnablePanel(PanelModel panelModel)
    {
        if (panelModel == activePanel)
        {
            return;
        }

        foreach (var panel in panels)
        {
            TintTabButton(panel.tabButton, normalTabButtonColor);
        }

        TintTabButton(panelModel.tabButton, selectedTabButtonColor);
        if (mainTitleText is not null)
        {
            mainTitleText.Text = Terms.Translate(panelModel.titleText);
        }

        ClosePanel(activePanel);
        Show(panelModel.panel, true);
        activePanel = panelModel;
    }

    /// <summary>Hides a tab's page, scrolled back to its top.</summary>
    public void ClosePanel(PanelModel? panelModel)
    {
        if (panelModel?.panel is not { } page || !page.IsAlive())
        {
            return;
        }

        page.StopMovement();
        page.VerticalNormalizedPosition = 1;
        Show(page, false);
    }

    /// <summary>Back to the menu through the fading loader.</summary>
    public void CloseScene()
    {
        Node.GetComponent<LevelSelector>()?.GoToLevel(true);
        Invoker.Do(1f, () => Screen.Orientation = Orientation.Landscape);
    }

    protected override void OnStart()
    {
        Screen.Orientation = Orientation.Portrait;
        SetUpElements();
        EnablePanel(FirstPanel());
    }

    // However the scene is left (the exit, sleep mode, a quit), the rest of the app is landscape.
    protected override void OnEnd() => Screen.Orientation = Orientation.Landscape;

    private void SetUpElements()
    {
        noDataPopupCloseButton?.AddClickListener(() => noDataPopupGameObject?.SetActive(false));
        if (panels.Count > 0 && panels[0].tabButton.Node.Parent?.GetComponent<UiRow>() is { } row)
        {
            row.Reverse = Terms.IsRightToLeft;
        }

        foreach (var panel in panels)
        {
            Show(panel.panel, false);
            panel.tabButton.AddClickListener(() => EnablePanel(panel));
        }

        SetUpExitButton();
        InitHomePanel();
        InitSettingPanel();
        InitQuizPanel();
    }

    private void SetUpExitButton()
    {
        exitButton = exitButtonContainer?.ActiveLayout?.GetComponentInChildren<ZanthorelButton>();
        if (exitButton is null)
        {
            return;
        }

        exitButton.onPress += () => exitButton.State = ZanthorelButton.ButtonState.Selected;
        exitButton.onRelease += () => exitButton.State = ZanthorelButton.ButtonState.Normal;
        exitButton.AddClickListener(CloseScene);
    }

    /// <summary>The tab the caller asked for; a stored index that names no tab opens the first.</summary>
    private PanelModel FirstPanel()
    {
        var index = GetAwakePanel(reset: true);
        if (index < 0 || index >= panels.Count)
        {
            Log.Warning($"Parent area: there is no tab {index}; the first opens.");
            index = 0;
        }

        return panels[index];
    }

    // A page catches pointers only while fully shown.
    private static void Show(UiScrollView page, bool shown)
    {
        var group = page.Node.GetComponent<UiGroup>() ?? page.Node.Add(new UiGroup());
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksPointer = shown;
    }

    // The button's own background keeps its colour; its icons and its text take the tint.
    private static void TintTabButton(ZanthorelButton button, Color color)
    {
        foreach (var image in button.Node.GetComponentsInChildren<UiImage>().Skip(1))
        {
            image.Color = color;
        }

        if (button.Node.GetComponentInChildren<TextLabel>() is { } label)
        {
            label.Color = color;
        }
    }

    /// <summary>One tab: its page, its button in the tab row, and the term of its title.</summary>
    public sealed record PanelModel(UiScrollView panel, ZanthorelButton tabButton, string titleText);
}
