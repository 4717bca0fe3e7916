using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The list's button bar: the spaceship album, the character's wardrobe, the parent area, the
/// questionnaire, sharing, the exit and the language. It shows one panel over the list at a time (the
/// album, the parental check before the parent area, or the idle selection), fades away with the list
/// while an exercise runs, and turns its buttons off while faded and when the play time runs out.
/// </summary>
public sealed partial class CTEPanelButtonHandler : StateMachine<CTEPanelButtonHandler>
{
    /// <summary>Seconds the bar and the list take to fade.</summary>
    public const float mainMenuItemFadeDuration = 0.5f;

    /// <summary>The stored tab the parent area opens first: 0 reports, 1 the questionnaire.</summary>
    public const string ParentPanelAwakeKey = "ZANTHOREL_AWAKE_PANEL_KEY";

    /// <summary>The wardrobe's scene.</summary>
    public const string CustomizationSceneName = "Customization Scene";

    public ZanthorelButton spaceshipAlbumButton = null!;
    public ZanthorelButton mainCharacterCustomizationButton = null!;
    public LocalizationLayoutHandler? parentPanelButtonLayoutHandler;
    public ZanthorelButton closeButton = null!;
    public ZanthorelButton changeLanguageButton = null!;
    public LocalizationLayoutHandler? quizButtonLayoutHandler;
    public ZanthorelButton referralButton = null!;

    /// <summary>The share panel, an overlay; none while sharing has no panel.</summary>
    public Template? referralPanel;

    /// <summary>The bar, faded by <see cref="FadeOutUI"/> and <see cref="FadeInUI"/>.</summary>
    public UiGroup mainCanvasGroup = null!;

    /// <summary>The list, faded with the bar.</summary>
    public UiGroup cteCanvasGroup = null!;

    /// <summary>Parent of the share panel.</summary>
    public Node? topLayerCanvas;

    public LevelSelector levelSelector = null!;

    /// <summary>The spaceship album; none until the album is in the scene.</summary>
    public IState? spaceshipAlbum;

    /// <summary>The wardrobe's driver while it is the current state; the album does not open over it.</summary>
    public IState? characterCustomization;

    /// <summary>The idle state the bar returns to after the album.</summary>
    public IState? minigameSelection;

    /// <summary>The parental check in front of the parent area; none until it is in the scene.</summary>
    public IState? accountPanel;

    public ZanthorelButton? parentPanelButton;
    public ZanthorelButton? quizButton;

    private ZanthorelTimerManager? timer;

    private IEnumerable<ZanthorelButton> Buttons =>
        new[] { spaceshipAlbumButton, closeButton, changeLanguageButton, mainCharacterCustomizationButton, referralButton, parentPanelButton, quizButton }
            .Where(button => button.IsAlive())!;

    public void DisableAllButtons() => SetButtons(false);

    public void EnableAllButtons() => SetButtons(true);

    /// <summary>Fades the bar and the list out; their buttons turn off once they have gone.</summary>
    public void FadeOutUI(bool disableAllCTEItem)
    {
        if (disableAllCTEItem)
        {
            CTEListManager.instance?.DisableAllCTEItems();
        }

        Fade(0, DisableAllButtons);
    }

    /// <summary>Fades the bar and the list back in; their buttons turn on once they are there.</summary>
    public void FadeInUI(bool enableAllCTEItem)
    {
        if (enableAllCTEItem)
        {
            CTEListManager.instance?.EnableAllCTEItems();
        }

        Fade(1, EnableAllButtons);
    }

    /// <summary>Clears the wardrobe button's new-prize badge and goes to the wardrobe.</summary>
    public void GoToCustomScene(string source)
    {
        if (mainCharacterCustomizationButton.Node.GetComponentInChildren<SpaceshipAlbumButtonIconHandler>() is { } badge)
        {
            badge.ClearNewPrize();
        }

        SceneTargets.GoToLevel(levelSelector, CustomizationSceneName);
    }

    /// <summary>Opens the parental check in front of the parent area, at its first tab (0 reports, 1 questionnaire).</summary>
    public void OpenAccountPanel(int parentPanelAwakePanel)
    {
        if (ScreenOverlayManager.instance?.HasActivePanel() == true && !IsTutorialRunning)
        {
            return;
        }

        if (accountPanel is null)
        {
            Log.Warning("Exercise list: the parental check is not in the scene yet; the parent area stays shut.");
            SceneTargets.NotYet(parentPanelAwakePanel == 1 ? quizButton?.Node : parentPanelButton?.Node);
            return;
        }

        Store.SetInt(ParentPanelAwakeKey, parentPanelAwakePanel);
        ChangeState(accountPanel, _ => { });
    }

    /// <summary>Queues a copy of the share panel over the list.</summary>
    public void OpenReferralPanel()
    {
        if (referralPanel is null || ScreenOverlayManager.instance is not { } overlays)
        {
            SceneTargets.NotYet(referralButton.Node);
            return;
        }

        overlays.AddOverlay(new InterfaceReference(referralPanel.Instantiate(topLayerCanvas)));
    }

    public void OnStartSleepMode() => DisableAllButtons();

    protected override void OnStart()
    {
        timer = ZanthorelTimerManager.instance;
        if (timer is not null)
        {
            timer.onStartSleepMode += OnStartSleepMode;
        }

        parentPanelButton = parentPanelButtonLayoutHandler?.ActiveLayout?.GetComponent<ZanthorelButton>();
        quizButton = quizButtonLayoutHandler?.ActiveLayout?.GetComponent<ZanthorelButton>();
        spaceshipAlbumButton.AddClickListener(OnAlbumClicked);
        mainCharacterCustomizationButton.AddClickListener(() => GoToCustomScene("CTE Select Scene"));
        quizButton?.AddClickListener(() => OpenAccountPanel(1));
        parentPanelButton?.AddClickListener(() => OpenAccountPanel(0));
        var sharing = ZanthorelSettingsProvider.GetZanthorelSettings().activateReferalFeature;
        referralButton.Node.SetActive(sharing);
        if (sharing)
        {
            referralButton.AddClickListener(OpenReferralPanel);
        }

        if (timer is { timeout: true })
        {
            DisableAllButtons();
        }
    }

    protected override void OnEnd()
    {
        if (timer.IsAlive())
        {
            timer!.onStartSleepMode -= OnStartSleepMode;
        }

        base.OnEnd();
    }

    private static bool IsTutorialRunning => ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { IsTutorialRunning: true };

    private void SetButtons(bool interactable)
    {
        foreach (var button in Buttons)
        {
            button.Interactable = interactable;
        }
    }

    private void Fade(float alpha, Action then)
    {
        foreach (var group in new[] { mainCanvasGroup, cteCanvasGroup })
        {
            if (group.IsAlive())
            {
                var faded = group;
                Tween.To(() => faded.Alpha, value => faded.Alpha = value, alpha, mainMenuItemFadeDuration).For(faded);
            }
        }

        Invoker.Do(mainMenuItemFadeDuration, () =>
        {
            if (this.IsAlive())
            {
                then();
            }
        });
    }
}
