/*
 * Keeps what testers choose in the menu and offers it to the rest of the game as plain values.
 * OnStart hides the window, shows the floating button and ties the controls to their effects;
 * after that the work is done in their events. Prize chances and the star switch are read straight
 * from the controls and last as long as the menu, while the analytics and skip switches go through
 * stored static values that can be read without an instance. The window and the floating button
 * take turns: opening the one hides the other.
 */
using System.Globalization;
using Korvex.Utility;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The testers' menu of test builds: prize chances after an exercise, the double-tap skip, the star
/// animation, a one-minute play-time limit and the current spaceship completed. Other screens read its
/// values only when the settings turn the menu on.
/// </summary>
public sealed class ZanthorelTestMenuManager : Singleton<ZanthorelTestMenuManager>
{
    /// <summary>
    /// The choice is stored under this key; with a changed key the stored choice is no longer found
    /// and the default applies.
    /// </summary>
    public const string SendAnalyticsKey = "ZanthorelTestMenuManager_SendAnalytics";
    public const string SkipCTEWithDoubleTapKey = "ZanthorelTestMenuManager_SkipCTEWithDoubleTap";

    /// <summary>
    /// The title constants are translation terms, not the text shown; Connect translates them
    /// before use.
    /// </summary>
    public const string balloonRewardTitleText = "TestMenu.BalloonChance";
    public const string spaceshipRewardTitleText = "TestMenu.SpaceshipChance";
    public const string stickerRewardTitleText = "TestMenu.StickerChance";
    public const string mainCharacterCustomRewardTitleText = "TestMenu.SkinChance";

    private static readonly Pbool SendAnalytics = new(SendAnalyticsKey, false);
    private static readonly Pbool SkipCTEWithDoubleTap = new(SkipCTEWithDoubleTapKey, true);

    public UiGroup? MenuWindowCanvasGroup;
    public ZanthorelTestMenuPopup? popupManager;
    public ZanthorelButton? closeButton;
    public TextLabel? balloonRewardTitle;
    public SwitchToggle? balloonRewardToggle;
    public UiSlider? balloonRewardSlider;
    public TextLabel? spaceshipRewardTitle;
    public SwitchToggle? spaceshipRewardToggle;
    public UiSlider? spaceshipRewardSlider;
    public TextLabel? stickerRewardTitle;
    public SwitchToggle? stickerRewardToggle;
    public UiSlider? stickerRewardSlider;
    public TextLabel? mainCharacterCustomRewardTitle;
    public SwitchToggle? mainCharacterCustomRewardToggle;
    public UiSlider? mainCharacterCustomRewardSlider;
    public SwitchToggle? sendAnalyticsToggle;
    public SwitchToggle? skipCTEWithDoubleTapToggle;
    public SwitchToggle? starAnimationToggle;
    public ZanthorelButton? openNewSpaceshipButton;
    public ZanthorelButton? activateSleepModeButton;

    /// <summary>A double tap skips the running exercise; on unless a tester turned it off.</summary>
    public static bool SkipCTEWithDoubleTapValue
    {
        get => SkipCTEWithDoubleTap.Value;
        set => SkipCTEWithDoubleTap.Value = value;
    }

    /// <summary>The testers' analytics switch; off unless a tester turned it on.</summary>
    public static bool SendAnalyticsForTestValue
    {
        get => SendAnalytics.Value;
        set => SendAnalytics.Value = value;
    }

    /// <summary>The balloon chance in per cent while its switch is on; −1 leaves the reward rules their own.</summary>
    public float BalloonRewardPercentage => Percentage(balloonRewardToggle, balloonRewardSlider);

    public float SpaceshipRewardPercentage => Percentage(spaceshipRewardToggle, spaceshipRewardSlider);

    public float StickerRewardPercentage => Percentage(stickerRewardToggle, stickerRewardSlider);

    public float MainCharacterCustomRewardPercentage => Percentage(mainCharacterCustomRewardToggle, mainCharacterCustomRewardSlider);

    public bool ShowStarReceiveProcess => starAnimationToggle?.IsOn ?? true;

    public void ShowMenuWindow()
    {
        SetWindow(shown: true);
        popupManager?.Hide();
    }

    public void CloseMenuWindow()
    {
        SetWindow(shown: false);
        popupManager?.Show();
    }

    public static void ShowMessage(string text) => Zanthorel.Engine.Engine.Current.Device.Toasts.Show(text, ToastLength.Long);

    protected override void OnStart()
    {
        // Comes first because the window is built active: this call is what hides it and brings up
        // the floating button.
        CloseMenuWindow();
        ConnectPrizes();
        ConnectSwitches();
        openNewSpaceshipButton?.AddClickListener(CompleteSpaceship);
        activateSleepModeButton?.AddClickListener(ShortenPlayTime);
        closeButton?.AddClickListener(CloseMenuWindow);
    }

    /// <summary>
    /// Needs both controls and the switch on. With the slider at 35 it gives 35, and -1 once the
    /// switch is off. A slider at 0 gives 0, a real chance of nothing, so callers have to tell it
    /// from -1.
    /// </summary>
    private static float Percentage(SwitchToggle? toggle, UiSlider? slider) =>
        toggle is { IsOn: true } && slider is not null ? slider.Value : -1f;

    private static string Translate(string term) => Zanthorel.Engine.Engine.Current.Localization.Translate(term);

    private void SetWindow(bool shown)
    {
        if (MenuWindowCanvasGroup is null)
        {
            return;
        }

        // The pointer flags change along with the alpha, since a window that is merely transparent
        // could still catch presses meant for the game.
        MenuWindowCanvasGroup.Alpha = shown ? 1 : 0;
        MenuWindowCanvasGroup.Interactable = shown;
        MenuWindowCanvasGroup.BlocksPointer = shown;
        MenuWindowCanvasGroup.Node.SetActive(shown);
    }

    private void ConnectPrizes()
    {
        Connect(balloonRewardTitle, balloonRewardToggle, balloonRewardSlider, balloonRewardTitleText);
        Connect(spaceshipRewardTitle, spaceshipRewardToggle, spaceshipRewardSlider, spaceshipRewardTitleText);
        Connect(stickerRewardTitle, stickerRewardToggle, stickerRewardSlider, stickerRewardTitleText);
        Connect(mainCharacterCustomRewardTitle, mainCharacterCustomRewardToggle, mainCharacterCustomRewardSlider, mainCharacterCustomRewardTitleText);
    }

    /// <summary>
    /// Ties one prize row together: the switch unlocks the slider, and the slider writes its value
    /// into the title. A row without a switch or slider is skipped, while a missing title costs
    /// only the text.
    /// </summary>
    private static void Connect(TextLabel? title, SwitchToggle? toggle, UiSlider? slider, string titleTerm)
    {
        if (toggle is null || slider is null)
        {
            return;
        }

        // Set once by hand, as the event reports later changes only; a row whose switch starts off
        // thus starts with a locked slider.
        slider.Interactable = toggle.IsOn;
        toggle.onValueChanged += changed => slider.Interactable = changed.IsOn;
        void ShowValue(float value)
        {
            if (title is not null)
            {
                // Translated anew at each change, so a switch of language shows with the next move
                // of the slider. A value of 50 appears as the translated term, a space and 50.
                title.Text = Translate(titleTerm) + " " + value.ToString(CultureInfo.InvariantCulture);
            }
        }

        slider.ValueChanged += ShowValue;
        // Fills the title before the slider is first moved.
        ShowValue(slider.Value);
    }

    /// <summary>
    /// The analytics switch stores its state both ways: storing only "on" left it on after a restart
    /// once a tester had turned it off.
    /// </summary>
    private void ConnectSwitches()
    {
        if (sendAnalyticsToggle is not null)
        {
            // The stored state goes in before the handler is added, so loading it neither writes
            // it back nor shows the restart message.
            sendAnalyticsToggle.IsOn = SendAnalyticsForTestValue;
            sendAnalyticsToggle.onValueChanged += changed =>
            {
                SendAnalyticsForTestValue = changed.IsOn;
                if (changed.IsOn)
                {
                    ShowMessage(Translate("TestMenu.Restart"));
                }
            };
        }

        if (skipCTEWithDoubleTapToggle is not null)
        {
            skipCTEWithDoubleTapToggle.IsOn = SkipCTEWithDoubleTapValue;
            skipCTEWithDoubleTapToggle.onValueChanged += changed =>
            {
                SkipCTEWithDoubleTapValue = changed.IsOn;
                // Read back after storing, so the message names the new state; the SkipToast text
                // needs {0} where that state is to stand.
                var state = Translate(SkipCTEWithDoubleTapValue ? "TestMenu.Active" : "TestMenu.Deactive");
                Zanthorel.Engine.Engine.Current.Device.Toasts.Show(string.Format(CultureInfo.InvariantCulture, Translate("TestMenu.SkipToast"), state));
            };
        }
    }

    private static void CompleteSpaceship()
    {
        // Looked up at each click and not kept, because the menu lives on through scene loads and
        // an inventory found in one scene may be gone in the next.
        if (World.Find<ZanthorelUserInventory>() is { } inventory)
        {
            inventory.CompleteCurrentSpaceshipPuzzle();
        }
        else
        {
            ShowMessage(Translate("TestMenu.OnlyInList"));
        }
    }

    private static void ShortenPlayTime()
    {
        // The limit is a static value, yet it is changed only while a timer manager exists;
        // otherwise the click has no effect.
        if (ZanthorelTimerManager.instance is not null)
        {
            ZanthorelTimerManager.kidTimeLimitDuration = 1;
        }
    }
}
