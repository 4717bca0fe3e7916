using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The main menu's controller: one panel at a time as the states of its machine, the buttons (their
/// layout from a stored value), the menu's controls switched on and off as a group, the fades around
/// the album, the spaceship sent to the play button or a tapped planet and on to the exercise list,
/// and the parent area behind the parental check.
/// </summary>
public sealed partial class MainMenuManager : StateMachine<MainMenuManager>
{
    public ZanthorelButton? parentPanelButton;
    public ZanthorelButton? quizButton;
    public ZanthorelButton? referralButton;
    public ZanthorelButton? mainPlayButton;

    /// <summary>The tap handler on the main character's collider.</summary>
    public MouseEventHandler? openCusomizationPanelWithClickOnCharacter;

    public MainPopUpManager? popUpManager;

    /// <summary>The share-the-app prompt, made and queued by the share button.</summary>
    public Template? referralPanel;

    /// <summary>Its target is the planet menu; its exercise-list scene is where the spaceship leads.</summary>
    public LevelSelector? levelSelector;

    /// <summary>The menu's interface layer that fades.</summary>
    public UiGroup? mainMenuCanvasGroup;

    /// <summary>The star counter; its taps stop while the menu is faded out.</summary>
    public UserStarCollectedUI? userStarCollectedUI;

    private MainMenuPlanetManager? subscribedPlanets;
    private ZanthorelTimerManager? subscribedTimer;

    private static ITutorialManager? ActiveTutorial => ZanthorelTutorialHandler.instance?.ActiveTutorialManager;

    private static MainCharacterSpaceship? CurrentSpaceship => SpaceShipManager.instance?.CurrentSpaceship;

    /// <summary>Opens the parent area's entry on a page (0 reports, 1 questionnaire) unless an overlay is queued.</summary>
    public void OpenAccountPanel(int parentPanelAwakePanel)
    {
        if (ScreenOverlayManager.instance?.HasActivePanel() == true)
        {
            return;
        }

        AccountPanel.SetAwakePanel(parentPanelAwakePanel);
        ChangeState(AccountPanel.instance, _ => { });
    }

    /// <summary>Opens the navigator's target scene with a fade.</summary>
    public void GoToMinigameSelect() => levelSelector?.GoToLevel(useTransition: true);

    /// <summary>Leaves for the exercise list, remembering this scene as the one left.</summary>
    public void GoToCTE(string source) => levelSelector?.BackToCTEScene();

    /// <summary>Makes every control of the menu unusable: buttons, the character's tap, the spaceship and the pop-up group.</summary>
    public void DisableAllButtons() => SetControls(false);

    /// <summary>Undoes <see cref="DisableAllButtons"/>; with <paramref name="tutorialState"/> it waits out a running tutorial.</summary>
    public void EnableAllButtons(bool tutorialState)
    {
        if (tutorialState && ActiveTutorial?.IsTutorialRunning == true)
        {
            return;
        }

        SetControls(true);
    }

    /// <summary>Offers the rating prompt, unless the user went to the store already.</summary>
    public void OpenRatePanel()
    {
        if (RateAppPanel.hasRated)
        {
            return;
        }

        if (RateAppPanel.appRating > 3)
        {
            Log.Error("<color=red>OPEN REAL RATING PANEL</color>");
            RateAppPanel.hasRated = true;
            return;
        }

        ChangeState(RateAppPanel.instance, _ => { });
    }

    /// <summary>Simulates a tap on the main character.</summary>
    public void OpenCustomPanel() => openCusomizationPanelWithClickOnCharacter?.PerformClick();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || Node.IsBeingDestroyed)
        {
            return;
        }

        SetUpButtons();
        if (World.Find<MainMenuPlanetManager>() is { } planets)
        {
            subscribedPlanets = planets;
            planets.OnGamePlanetSelected += OnPlanetSelected;
        }

        if (ZanthorelTimerManager.instance is { } timer)
        {
            subscribedTimer = timer;
            timer.onStartSleepMode += OnSleepMode;
        }
    }

    protected override void OnStart()
    {
        if (ZanthorelTimerManager.isSleepMode)
        {
            OnSleepMode();
        }
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (subscribedTimer.IsAlive())
        {
            subscribedTimer!.onStartSleepMode -= OnSleepMode;
        }

        if (subscribedPlanets.IsAlive())
        {
            subscribedPlanets!.OnGamePlanetSelected -= OnPlanetSelected;
        }
    }

    private void OnSleepMode()
    {
        if (openCusomizationPanelWithClickOnCharacter is not null)
        {
            openCusomizationPanelWithClickOnCharacter.Enabled = false;
        }
    }

    private void SetControls(bool usable)
    {
        foreach (var button in new[] { parentPanelButton, referralButton, mainPlayButton, quizButton, spaceshipAlbumButton })
        {
            if (button is not null)
            {
                button.Interactable = usable;
            }
        }

        if (openCusomizationPanelWithClickOnCharacter?.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = usable;
        }

        SetSpaceshipControls(usable);
        if (usable)
        {
            popUpManager?.Enable();
        }
        else
        {
            popUpManager?.Disable();
        }
    }
}
