using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;

/// <summary>
/// A tile of the older parents' content list: one exercise or minigame as a picture with a check mark
/// while it is on; a tap turns it on or off. Turning one off is refused while that would leave fewer
/// than the minimum on. The tile keeps its own copy of the state from the moment its list fills it.
/// </summary>
public sealed class OldGameContentLimitScrollItem : Component
{
    public const string MinimumText = "حداقل {0} بازی باید فعال بماند";
    public const string DoneText = "بازی با موفقیت {0} شد.";
    public const string ActiveWord = "فعال";
    public const string InactiveWord = "غیر فعال";

    public ZanthorelButton? button;
    public UiImage? contentImage;
    public UiImage? isCheckedImage;
    public ParentPanelLoading? loading;
    public int minimumGameActive;
    public global::Game? game;
    public Korvex.Zanthorel.MinigameData? data;

    public bool IsChecked { get; private set; }

    public void SetData(global::Game game, bool isChecked)
    {
        this.game = game;
        Fill(game.GameIcon ?? TileArt.ForExercise(game.GetGameNumericName("_")).Picture, isChecked);
    }

    public void SetData(Korvex.Zanthorel.MinigameData data, bool isChecked)
    {
        this.data = data;
        Fill(data.GameIcon ?? TileArt.ForMinigame(data, MinigameIconStructure.ContentBlockType.Grid).Picture, isChecked);
    }

    public void SetLoading(ParentPanelLoading? loading) => this.loading = loading;

    public void SetMinimumGameActive(int minimumCTEActive) => minimumGameActive = minimumCTEActive;

    private void Fill(Sprite? icon, bool isChecked)
    {
        if (contentImage is not null)
        {
            contentImage.Sprite = icon;
            contentImage.Enabled = icon is not null;
        }

        Show(isChecked);
        button!.AddClickListener(OnTap);
    }

    private void OnTap()
    {
        if (IsChecked && minimumGameActive >= GetTotalGameCount())
        {
            Toasts.Show(string.Format(CultureInfo.InvariantCulture, MinimumText, minimumGameActive));
            return;
        }

        loading?.StartLoading();
        Invoker.Do(0.5f, () =>
        {
            loading?.CloseLoading(true);
            if (this.IsAlive())
            {
                Toasts.Show(string.Format(CultureInfo.InvariantCulture, DoneText, IsChecked ? ActiveWord : InactiveWord));
            }
        });
        Show(!IsChecked);
        if (game is not null)
        {
            Utils.ChangeCTEStateByParent(game, IsChecked);
        }
        else if (data is not null)
        {
            Utils.ChangeMinigameStateByParent(data.EnumMinigameName, IsChecked);
        }
    }

    private void Show(bool isChecked)
    {
        IsChecked = isChecked;
        isCheckedImage?.Node.SetActive(isChecked);
    }

    private static int GetTotalGameCount() => Utils.GetParentActiveMinigameCount() + (GameContainer.instance?.GetParentActiveCTECount() ?? 0);
}
