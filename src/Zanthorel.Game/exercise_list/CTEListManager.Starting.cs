using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

public sealed partial class CTEListManager
{
    /// <summary>Seconds between sending the list away and starting the exercise.</summary>
    private const float StartDelay = 0.7f;

    /// <summary>True from a tile's start of an exercise until the host runs it or it has closed again.</summary>
    public bool IsExerciseUnderway => exerciseStarting || host is { HasActiveCTE: true };

    private bool exerciseStarting;

    /// <summary>Sends the list and its buttons away, then runs <paramref name="callback"/> 0.7 s later.</summary>
    public void StartCTE(Action? callback)
    {
        exerciseStarting = true;
        CTEPanelButtonHandler.instance?.FadeOutUI(false);
        Invoker.Do(StartDelay, () =>
        {
            exerciseStarting = false;
            if (this.IsAlive())
            {
                callback?.Invoke();
            }
        });
    }

    /// <summary>Opens a tile's minigame in place of the list.</summary>
    public IEnumerator DownloadMinigame(GameItemList.GameItemData data)
    {
        if (data.minigameData is { } minigame)
        {
            Utils.LoadMinigameScene(minigame.m_sceneRef.AssetName, LoadMode.Single);
        }

        yield break;
    }

    /// <summary>
    /// The exercise scene has gone: the list comes back; after a close by the child its tiles take taps at
    /// once. An exercise that finished without handing on a score (a video that reached its end) starts
    /// no reward sequence, so its tiles come back here too, without a point or a reward.
    /// </summary>
    public void Instance_onFinishedCTE(bool isClosedByUser)
    {
        CTEPanelButtonHandler.instance?.FadeInUI(false);
        if (isClosedByUser || !IsGivingReward)
        {
            EnableAllCTEItems();
        }
    }
}
