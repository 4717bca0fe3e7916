/*
 * Shows one exercise or minigame with a switch and stores the parent's choice when the switch
 * moves. A SetData overload keeps the item and passes its picture, name and ages to Fill, which
 * sets the switch and then listens to it. From then on OnValueChanged either reverts the change,
 * when too few items would stay on, or stores it. The minimum and the loading cover come from
 * their setters, which the panel calls before SetData.
 */
using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// A row of the parents' content list: one exercise or minigame with its picture, name and ages, and a
/// switch that turns it on or off for the child. Turning one off is refused while that would leave
/// fewer than the minimum on.
/// </summary>
public sealed class GameContentLimitScrollItem : Component
{
    public SwitchToggle? toggle;
    public TextLabel? gameName;
    public TextLabel? ageRangeText;
    public UiImage? contentImage;
    public ParentPanelLoading? loading;
    public int minimumGameActive;
    public global::Game? game;
    public Korvex.Zanthorel.MinigameData? data;

    private static string AgeRangeText => Terms.Translate("ParentPanelQuizHistoryListAgeRangeTextFilled");

    private static string ActiveGameLimitText => Terms.Translate("ParentPanelContentLimitMinimumGameCountText");

    private static string ContentLimitDoneToastText => Terms.Translate("ParentPanelContentLimitDoneToastText");

    private static string ContentLimitDoneActive => Terms.Translate("ParentPanelContentLimitDoneActiveText");

    private static string ContentLimitDoneDeactive => Terms.Translate("ParentPanelContentLimitDoneDeactiveText");

    public void SetData(global::Game game, bool isChecked)
    {
        this.game = game;
        Fill(game.GameIcon ?? TileArt.ForExercise(game.GetGameNumericName("_")).Picture, isChecked, game.GetLocalizedGameName(), game.ageRange);
    }

    public void SetData(Korvex.Zanthorel.MinigameData data, bool isChecked)
    {
        this.data = data;
        Fill(data.GameIcon ?? TileArt.ForMinigame(data, MinigameIconStructure.ContentBlockType.Grid).Picture, isChecked, Utils.GetLocalizedMinigameName(data.EnumMinigameName), data.ageRange);
    }

    public void SetLoading(ParentPanelLoading? loading) => this.loading = loading;

    public void SetMinimumGameActive(int minimumGameActive) => this.minimumGameActive = minimumGameActive;

    private void Fill(Zanthorel.Engine.Drawing.Sprite? icon, bool isChecked, string name, string? ageRange)
    {
        if (contentImage is not null)
        {
            contentImage.Sprite = icon;
            // Without a picture the image is switched off, so the template's own picture does not
            // show.
            contentImage.Enabled = icon is not null;
        }

        toggle!.IsOn = isChecked;
        gameName!.Text = name;
        ageRangeText!.Text = string.Format(CultureInfo.InvariantCulture, AgeRangeText, TranslateAgeRange(ageRange));
        // Listening starts only after IsOn is set, so filling the row neither stores a state nor
        // shows a toast.
        toggle.onValueChanged += OnValueChanged;
    }

    private void OnValueChanged(SwitchToggle changed)
    {
        // The total is read before this change is stored. With a minimum of 3, a total of 3
        // refuses the switch-off, while a total of 4 allows it and leaves 3.
        if (!changed.IsOn && minimumGameActive >= GetTotalGameCount())
        {
            Toasts.Show(string.Format(CultureInfo.InvariantCulture, ActiveGameLimitText, minimumGameActive));
            changed.RevertValueChange();
            return;
        }

        loading?.StartLoading();
        // Only the cover and the toast wait half a second; the state below is stored at once. The
        // cover is closed even if the row is gone by then, but the toast needs a live switch to
        // read its state from.
        Invoker.Do(0.5f, () =>
        {
            loading?.CloseLoading(true);
            if (toggle.IsAlive())
            {
                Toasts.Show(string.Format(CultureInfo.InvariantCulture, ContentLimitDoneToastText, toggle!.IsOn ? ContentLimitDoneActive : ContentLimitDoneDeactive));
            }
        });
        if (game is not null)
        {
            Utils.ChangeCTEStateByParent(game, changed.IsOn);
        }
        else if (data is not null)
        {
            Utils.ChangeMinigameStateByParent(data.EnumMinigameName, changed.IsOn);
        }
    }

    /// <summary>
    /// Ages that match no entry of the stored ranges give an empty text, which is then put into the
    /// row's format.
    /// </summary>
    private static string TranslateAgeRange(string? ageRange) =>
        Utils.GetTagsAndAgeRanges()?.ageRanges.Find(entry => entry.ageRange == ageRange) is { } found ? Terms.Translate(found.ID, optional: true) : "";

    private static int GetTotalGameCount() => Utils.GetParentActiveMinigameCount() + (GameContainer.instance?.GetParentActiveCTECount() ?? 0);
}
