/*
 * Runs the settings tab: the child's time limit, the two sound switches, the removal of downloaded
 * content and the list of allowed games. InitSettingPanel loads the stored values into the
 * controls and binds them, after which each handler writes its change straight back. The time
 * limit lives in ZanthorelTimerManager, with 0 for none, and its label is also an input, as
 * switching the limit on parses the label's text. Questions and notes go through the shared
 * parentPanelPopup, and nothing is shown without it.
 */
using System.Globalization;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanel
{
    public const string DeleteContentPopupTitleTextTerm = "ParentPanelSettingTabDeleteContentPopupTitleText";
    public const string DeleteContentPopupTextTerm = "ParentPanelSettingTabDeleteContentPopupText";
    public const string yesTextTerm = "YesText";
    public const string noTextTerm = "NoText";
    public const string DeleteContentToastTextTerm = "ParentPanelSettingTabDeleteContentToastTxt";
    public const string ContentLimitPopupTitleTextTerm = "ParentPanelContentLimitPopupTitleText";
    public const string ContentLimitPopupDescriptionTextTerm = "ParentPanelContentLimitPopupDescriptionText";
    public const string ContentLimitPopupButtonTextTerm = "ParentPanelContentLimitPopupButtonText";

    public SwitchToggle? timeLimitSettingToggle;
    public SwitchToggle? backgroundMusicSettingToggle;
    public SwitchToggle? mainCharacterSoundSettingToggle;
    public Node? timeLimitSettingContainerGO;
    public ZanthorelButton? timeLimitSettingReduceTimeLimitButton;
    public ZanthorelButton? timeLimitSettingIncreaseTimeLimitButton;
    public TextLabel? timeLimitSettingTimeValueText;
    public ZanthorelButton? deleteMinigamesContentButton;
    public ZanthorelButton? contentLimitInfoButton;
    public UiScrollView? contentLimitScrollRect;
    public Template? contentLimitScrollItemPrefab;
    /// <summary>
    /// The limit as read when the tab was filled; the handlers here write later changes to
    /// ZanthorelTimerManager, not to this field.
    /// </summary>
    public int timeLimitSettingValue;

    /// <summary>Fills the settings and binds them; each switch takes its state before it is listened to, so filling changes nothing.</summary>
    public void InitSettingPanel()
    {
        // The time limit switch stands for the whole tab: without it nothing is bound, and with it
        // the two sound switches must be present too.
        if (timeLimitSettingToggle is null)
        {
            return;
        }

        timeLimitSettingValue = ZanthorelTimerManager.kidTimeLimitDuration;
        timeLimitSettingToggle.IsOn = timeLimitSettingValue > 0;
        timeLimitSettingToggle.onValueChanged += OnTimeLimitToggleChange;
        mainCharacterSoundSettingToggle!.IsOn = MainCharacterSoundSetting.Value;
        mainCharacterSoundSettingToggle.onValueChanged += toggle => MainCharacterSoundSetting.Value = toggle.IsOn;
        backgroundMusicSettingToggle!.IsOn = BackgroundMusicSetting.Value;
        backgroundMusicSettingToggle.onValueChanged += toggle => OnBackGroundMusicValueChange(toggle.IsOn);
        deleteMinigamesContentButton?.AddClickListener(DeleteAllMinigameDatas);
        contentLimitInfoButton?.AddClickListener(ShowContentLimitInfo);
        timeLimitSettingIncreaseTimeLimitButton?.AddClickListener(() => ChangeTimeLimitValue(true));
        timeLimitSettingReduceTimeLimitButton?.AddClickListener(() => ChangeTimeLimitValue(false));
        ShowLimit(ZanthorelTimerManager.kidTimeLimitDuration);
        FillContentLimitList();
    }

    /// <summary>The limit on stores the minutes shown; off stores 0, no limit.</summary>
    public void OnTimeLimitToggleChange(SwitchToggle? toggle)
    {
        // A null argument means the tab's own switch, so the method can also be called without an
        // event.
        var on = (toggle ?? timeLimitSettingToggle)!.IsOn;
        timeLimitSettingContainerGO?.SetActive(on);
        // The label must hold a plain whole number here. ShowLimit writes it in the same invariant
        // culture, so what is shown can be read back.
        ZanthorelTimerManager.kidTimeLimitDuration = on ? int.Parse(timeLimitSettingTimeValueText!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Steps the limit round 20, 40, 60 and 120 minutes while the limit is on; a limit off the list goes to 20 up and 120 down.</summary>
    public void ChangeTimeLimitValue(bool increase)
    {
        if (timeLimitSettingToggle is not { IsOn: true })
        {
            return;
        }

        var count = timeLimitSettingTimeValues.Count;
        var at = timeLimitSettingTimeValues.IndexOf(ZanthorelTimerManager.kidTimeLimitDuration);
        // Stepping up from 120, index 3, gives 4, and the remainder by 4 leads back to 20.
        // Stepping down from 20 would give -1, so the last index is taken instead. A value off the
        // list has index -1, which goes to 0 up and to the last index down. The list must not be
        // empty, or the remainder would divide by zero.
        at = increase ? at + 1 : at - 1 < 0 ? count - 1 : at - 1;
        var minutes = timeLimitSettingTimeValues[at % count];
        ShowLimit(minutes);
        ZanthorelTimerManager.kidTimeLimitDuration = minutes;
    }

    public void OnBackGroundMusicValueChange(bool value)
    {
        // The choice is stored even when no sound manager exists; a running one is told as well,
        // so that it can react at once.
        BackgroundMusicSetting.Value = value;
        ZanthorelBackGroundSoundManager.instance?.OnBackGroundMusicSettingChange(value);
    }

    /// <summary>Asks, then removes every downloaded minigame and interactive video; the toast does not wait for the removal.</summary>
    public void DeleteAllMinigameDatas() => parentPanelPopup?.Show(
        Terms.Translate(DeleteContentPopupTitleTextTerm),
        Terms.Translate(DeleteContentPopupTextTerm),
        Terms.Translate(yesTextTerm),
        () =>
        {
            parentPanelPopup.StartOutroAnimation();
            StartRoutine(MinigameAssetBundleHelper.RemoveMinigamesFromCache(Enum.GetValues<MinigameName>()));
            // The videos are deleted within this call, while the minigame removal started above
            // goes on as a routine.
            DeleteDownloadedVideos();
            Toasts.Show(Terms.Translate(DeleteContentToastTextTerm));
        },
        Terms.Translate(noTextTerm),
        parentPanelPopup.StartOutroAnimation);

    /// <summary>Deletes the downloaded copy of every interactive video, found where the video player keeps it.</summary>
    public static int DeleteDownloadedVideos()
    {
        var deleted = 0;
        // Without a game container there is nothing to go through and the result is 0.
        foreach (var game in GameContainer.instance?.Games.Where(game => game.cognitiveAbility == CognitiveAbility.InteractiveVideo) ?? [])
        {
            var copy = ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation(game.GetGameNumericName("_"), addVideoFormat: true);
            // File.Delete accepts a missing file, so the check is there for the count: only copies
            // that existed are added.
            if (File.Exists(copy))
            {
                File.Delete(copy);
                deleted++;
            }
        }

        return deleted;
    }

    /// <summary>
    /// A note with a single answer, which just plays the popup's outro; the second button gets no
    /// action.
    /// </summary>
    public void ShowContentLimitInfo() => parentPanelPopup?.Show(
        Terms.Translate(ContentLimitPopupTitleTextTerm),
        Terms.Translate(ContentLimitPopupDescriptionTextTerm),
        Terms.Translate(ContentLimitPopupButtonTextTerm),
        parentPanelPopup.StartOutroAnimation,
        "",
        null);

    /// <summary>A switch row for every enabled exercise with a scene, then for every minigame the settings offer.</summary>
    public void FillContentLimitList()
    {
        // The template is checked first because NewRow relies on it. When Refill reports false,
        // the corner and scroll position are left alone; when it reports true, the scroll view is
        // taken to exist.
        if (contentLimitScrollItemPrefab is null || !ContentLimitRows.Refill(
            contentLimitScrollRect,
            minigameDatas,
            (content, game) => NewRow(content).SetData(game, Utils.GetCTEStateByParent(game)),
            (content, minigame) => NewRow(content).SetData(minigame, Utils.GetMinigameStateByParent(minigame.EnumMinigameName))))
        {
            return;
        }

        var content = contentLimitScrollRect!.Content.Node;
        if (content.GetComponent<UiGrid>() is { } grid)
        {
            grid.StartCorner = Terms.IsRightToLeft ? UiCorner.UpperLeft : UiCorner.UpperRight;
        }

        // Set once the rows are in, so that the list opens at its reading start.
        contentLimitScrollRect.HorizontalNormalizedPosition = Terms.IsRightToLeft ? 1 : 0;
    }

    /// <summary>
    /// Prepares a row up to the point where SetData can follow. The loading cover and the minimum
    /// are set first, because SetData starts listening to the switch and the listener uses both.
    /// </summary>
    private GameContentLimitScrollItem NewRow(Node content)
    {
        var node = contentLimitScrollItemPrefab!.Instantiate(content);
        // In a mirrored list the row is mirrored once more, so its text reads the right way.
        node.LocalScale = TurnedBack(content);
        var row = node.GetComponent<GameContentLimitScrollItem>()!;
        row.SetLoading(loading);
        row.SetMinimumGameActive(minimumActiveCTEOrMinigame);
        return row;
    }

    /// <summary>
    /// Changes the label only; storing the limit is left to the caller.
    /// </summary>
    private void ShowLimit(int minutes)
    {
        if (timeLimitSettingTimeValueText is not null)
        {
            timeLimitSettingTimeValueText.Text = minutes.ToString(CultureInfo.InvariantCulture);
        }
    }
}
