/*
 * Fills the limits page of the older parents' area and stores what the parent changes there.
 * FillLimits loads the current values into the controls before it subscribes to them. Typing goes
 * to OnInputChanged, which tidies the text and decides whether the confirm button shows; the time
 * limit toggle and that button both lead to ChangeLimit, which stores the limit. The page works in
 * hours while ZanthorelTimerManager.kidTimeLimitDuration is in minutes, and a duration of 0 means
 * no limit.
 */
using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelOld
{
    /// <summary>
    /// Converts between the hours in the field and the stored minutes: 3 typed is stored as 180.
    /// </summary>
    private const int MinutesPerUnit = 60;

    public SwitchToggle? settings_backgroundMusicToggle;
    public SwitchToggle? settings_mainCharacterSoundToggle;
    public SwitchToggle? limit_timeLimitToggle;
    public Node[] limit_timeLimitGameObjects = [];
    public ZanthorelButton? limit_timeLimitConfirmButton;
    public UiTextField? limit_timeLimitInput;
    public UiScrollView? limit_CTEContentLimitScrollView;
    public Template? limit_CTEContentLimitScrollViewItem;
    public UiScrollView? limit_minigameContentLimitScrollView;
    public TextLabel? limit_minigameContentLimitTitle;
    /// <summary>
    /// In hours; ReadLimit clamps to it, so with 10 at most 600 minutes are stored from this page.
    /// </summary>
    public int limit_maxAllowedLimit = 10;
    public int limit_minimumActiveCTE = 10;
    public List<Korvex.Zanthorel.MinigameData> minigameDatas = [];

    /// <summary>
    /// The typed limit in hours, clamped to 0 … <paramref name="max"/>. Only digits count, so pasted
    /// words or signs read as nothing, and a number too long for an integer is the largest.
    /// </summary>
    public static int ReadLimit(string typed, int max)
    {
        var digits = Digits(typed);
        if (digits.Length == 0)
        {
            return 0;
        }

        // Digits leaves nothing but 0 to 9, so parsing fails only on overflow. Clamping happens on
        // the long, before the cast: 5000000000 becomes max instead of wrapping. A negative max
        // would make Math.Clamp throw.
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? (int)Math.Clamp(value, 0, max) : max;
    }

    /// <summary>The digits of a text, Persian and Arabic ones read as their Latin twins.</summary>
    public static string Digits(string typed) =>
        string.Concat(typed.Where(char.IsDigit).Select(digit => (char)('0' + (int)char.GetNumericValue(digit))));

    private void FillLimits()
    {
        var input = limit_timeLimitInput!;
        // Whole hours only: a stored 90 minutes shows as 1.
        input.Text = (ZanthorelTimerManager.kidTimeLimitDuration / MinutesPerUnit).ToString(CultureInfo.InvariantCulture);
        input.ValueChanged += OnInputChanged;
        limit_timeLimitToggle!.IsOn = ZanthorelTimerManager.kidTimeLimitDuration > 0;
        ShowLimitObjects(limit_timeLimitToggle.IsOn);
        limit_timeLimitConfirmButton?.Node.SetActive(false);
        // Subscribed after IsOn is set above, so filling the page cannot store a limit. The toggle
        // takes effect at once, without the confirm button.
        limit_timeLimitToggle.onValueChanged += _ => ChangeLimit();
        limit_timeLimitConfirmButton?.AddClickListener(ChangeLimit);

        settings_mainCharacterSoundToggle!.IsOn = ParentPanel.MainCharacterSoundSetting.Value;
        settings_mainCharacterSoundToggle.onValueChanged += toggle => ParentPanel.MainCharacterSoundSetting.Value = toggle.IsOn;
        settings_backgroundMusicToggle!.IsOn = ParentPanel.BackgroundMusicSetting.Value;
        settings_backgroundMusicToggle.onValueChanged += toggle =>
        {
            ParentPanel.BackgroundMusicSetting.Value = toggle.IsOn;
            // Storing the value is not enough for music: the sound manager, if there is one, is
            // told as well.
            ZanthorelBackGroundSoundManager.instance?.OnBackGroundMusicSettingChange(toggle.IsOn);
        };

        FillContentList();
        limit_minigameContentLimitScrollView?.Node.SetActive(false);
        limit_minigameContentLimitTitle?.Node.SetActive(false);
    }

    private void OnInputChanged(string typed)
    {
        var digits = Digits(typed);
        // Text such as "۳h" is replaced by "3", and this call leaves the button alone.
        if (digits != typed)
        {
            limit_timeLimitInput!.Text = digits;
            return;
        }

        // The clamped value is compared, not the typed one: with 600 minutes stored, 25 reads as
        // 10 hours and the button stays hidden, while 3 gives 180 and shows it. An empty field
        // hides it too.
        var differs = digits.Length > 0 && ReadLimit(digits, limit_maxAllowedLimit) * MinutesPerUnit != ZanthorelTimerManager.kidTimeLimitDuration;
        limit_timeLimitConfirmButton?.Node.SetActive(differs);
    }

    private void ChangeLimit()
    {
        var on = limit_timeLimitToggle!.IsOn;
        ShowLimitObjects(on);
        var minutes = 0;
        if (on)
        {
            var input = limit_timeLimitInput!;
            var hours = ReadLimit(input.Text, limit_maxAllowedLimit);
            // A typed 25 is rewritten as 10 to show what is stored; an empty field stays empty,
            // though it counts as 0.
            if (input.Text.Length > 0)
            {
                input.Text = hours.ToString(CultureInfo.InvariantCulture);
            }

            minutes = hours * MinutesPerUnit;
        }

        ZanthorelTimerManager.kidTimeLimitDuration = minutes;
        // Comes after the field is rewritten and the limit stored, so the button ends hidden even
        // if the rewrite ran OnInputChanged against the old duration.
        limit_timeLimitConfirmButton?.Node.SetActive(false);
    }

    private void ShowLimitObjects(bool shown)
    {
        foreach (var node in limit_timeLimitGameObjects)
        {
            node.SetActive(shown);
        }
    }

    private void FillContentList()
    {
        // Without a row template Refill is not called. The two callbacks make rows for games and
        // minigames, each with its own state lookup.
        if (limit_CTEContentLimitScrollViewItem is null || !ContentLimitRows.Refill(
            limit_CTEContentLimitScrollView,
            minigameDatas,
            (content, game) => NewRow(content).SetData(game, Utils.GetCTEStateByParent(game)),
            (content, minigame) => NewRow(content).SetData(minigame, Utils.GetMinigameStateByParent(minigame.EnumMinigameName))))
        {
            return;
        }

        // The list reads from the right, so it starts scrolled to its right end.
        limit_CTEContentLimitScrollView!.HorizontalNormalizedPosition = 1;
    }

    /// <summary>
    /// Sets the loading panel and the minimum before the callers run SetData, so a row has both
    /// when its data arrives.
    /// </summary>
    private OldGameContentLimitScrollItem NewRow(Node content)
    {
        var row = limit_CTEContentLimitScrollViewItem!.Instantiate(content).GetComponent<OldGameContentLimitScrollItem>()!;
        row.SetLoading(loading);
        row.SetMinimumGameActive(limit_minimumActiveCTE);
        return row;
    }
}
