using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;

/// <summary>
/// A row of a downloaded-content list: one downloaded minigame or video as a picture; a tap asks first
/// and then removes it from the device. The row goes once the removal worked and stays for another try
/// when it did not.
/// </summary>
public abstract class ContentRemovalRow : Component
{
    public const string QuestionText = "آیا مطمئن هستید؟";

    public ZanthorelButton? button;
    public UiImage? contentImage;
    public Template? messageBoxPrefab;
    public ParentPanelLoading? loading;

    private Node? canvas;

    protected abstract string RemovedText { get; }

    protected abstract string NotRemovedText { get; }

    /// <summary>Where a downloaded video of this game id is kept: where the video player puts it.</summary>
    public static string GetVideoLocation(string interactiveVideoName) =>
        ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation(interactiveVideoName, addVideoFormat: true);

    public void SetData(Sprite? gameIcon, MinigameName minigameName, Node? canvas) =>
        Fill(gameIcon, canvas, () => StartRoutine(MinigameAssetBundleHelper.RemoveMinigameFromCache(minigameName, Removed)));

    public void SetData(Sprite? gameIcon, string interactiveVideoName, Node? canvas) =>
        Fill(gameIcon, canvas, () => Removed(DeleteVideo(interactiveVideoName)));

    public void SetLoading(ParentPanelLoading? loading) => this.loading = loading;

    private void Fill(Sprite? gameIcon, Node? canvas, Action remove)
    {
        this.canvas = canvas;
        if (contentImage is not null)
        {
            contentImage.Sprite = gameIcon;
        }

        button!.AddClickListener(() => Ask(remove));
    }

    private void Ask(Action remove)
    {
        var box = (messageBoxPrefab ?? YesOrNoTemplate.Template).Instantiate(canvas).GetComponent<YesOrNoMessageBox>()!;
        box.SetData(QuestionText, true, () =>
        {
            loading?.StartLoading();
            remove();
        }, null).Show();
    }

    // The loading closes with the real outcome: a failed removal must not end on a check mark.
    private void Removed(bool removed) => Invoker.Do(0.5f, () =>
    {
        loading?.CloseLoading(removed);
        Toasts.Show(removed ? RemovedText : NotRemovedText);
        if (removed && this.IsAlive())
        {
            World.Destroy(Node);
        }
    });

    private static bool DeleteVideo(string interactiveVideoName)
    {
        try
        {
            File.Delete(GetVideoLocation(interactiveVideoName));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{nameof(ContentRemovalRow)}: the video {interactiveVideoName} could not be removed: {failure.Message}");
            return false;
        }
    }
}
