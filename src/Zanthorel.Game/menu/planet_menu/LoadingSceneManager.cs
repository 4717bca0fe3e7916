using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The loading scene between the planet menu and a minigame: a caller names the minigame, the scene
/// shows the flight there for a moment and then opens the minigame's first scene in its place. Its
/// close button leads back to the list, and so does a minigame the game does not hold, once the scene
/// has said so.
/// </summary>
public sealed class LoadingSceneManager : Singleton<LoadingSceneManager>
{
    public const string sceneName = "LoadingScene";

    /// <summary>The line shown and said when the minigame's scene is not in the game.</summary>
    public const string NotReadyTerm = "LoadingScene.NotReady";

    /// <summary>The short toast of a minigame that could not be opened.</summary>
    public const string LoadFailedTerm = "LoadingScene.LoadFailed";

    private static readonly RunLocal<MinigameData?> ToLoad = new();

    /// <summary>Its node also carries the navigator back to the exercise list.</summary>
    public ZanthorelButton? closeButton;

    /// <summary>Shown when the minigame cannot be opened.</summary>
    public Node? notReadyPanel;

    /// <summary>Seconds the flight shows before the minigame opens.</summary>
    public float showSeconds = 1.5f;

    /// <summary>Seconds the not-ready notice stays after its line before the way back is taken.</summary>
    public float notReadySeconds = 2;

    private bool isLeaving;
    private ZanthorelTimerManager? subscribedTimer;

    /// <summary>The minigame to open; kept after the load.</summary>
    public static MinigameData? minigameToLoad
    {
        get => ToLoad.Value;
        set => ToLoad.Value = value;
    }

    /// <summary>Names the minigame and loads this scene at once, without a fade.</summary>
    public static void SetMinigameToLoad(MinigameData minigame)
    {
        minigameToLoad = minigame;
        World.Scenes.Load(sceneName, LoadMode.Single);
    }

    /// <summary>The scene that opens the minigame, or none when the game does not hold it.</summary>
    public static string? SceneOf(MinigameData? minigame)
    {
        var asset = minigame?.SceneRef.AssetName ?? "";
        var name = asset[(asset.LastIndexOf('/') + 1)..];
        return name.Length > 0 && World.Scenes.Catalog.Find(name) is not null ? name : null;
    }

    protected override void OnStart()
    {
        closeButton?.AddClickListener(OnClose);
        if (ZanthorelTimerManager.instance is { } timer)
        {
            subscribedTimer = timer;
            timer.onStartSleepMode += OnSleepMode;
        }

        StartRoutine(LoadMinigame());
    }

    protected override void OnEnd()
    {
        StopAllRoutines();
        if (subscribedTimer.IsAlive())
        {
            subscribedTimer!.onStartSleepMode -= OnSleepMode;
        }

        base.OnEnd();
    }

    // The play time is over: the timer leads to the sleep scene, and the minigame must not open on the way.
    private void OnSleepMode()
    {
        isLeaving = true;
        StopAllRoutines();
    }

    // Leaving during the wait cancels the minigame: the routine stops and never loads it.
    private void OnClose()
    {
        isLeaving = true;
        StopAllRoutines();
        closeButton?.GetComponent<LevelSelector>()?.BackToCTEScene();
    }

    private IEnumerator LoadMinigame()
    {
        yield return Wait.RealSeconds(showSeconds);
        if (isLeaving)
        {
            yield break;
        }

        if (SceneOf(minigameToLoad) is not null)
        {
            Utils.LoadMinigameScene(minigameToLoad!.SceneRef.AssetName, LoadMode.Single);
        }
        else
        {
            yield return NotReady();
        }
    }

    // A minigame the game does not hold: the toast and the spoken notice say so, then the way back is taken.
    private IEnumerator NotReady()
    {
        Log.Warning($"Failed To LoadMinigame: {minigameToLoad?.MinigameTitle ?? "no minigame"} has no scene in the game.");
        Toasts.Show(Terms.Translate(LoadFailedTerm));
        notReadyPanel?.SetActive(true);
        var line = Terms.Clip(NotReadyTerm, optional: true);
        SoundManager.instance?.PlayDialog(line);
        yield return Wait.RealSeconds((line?.Length ?? 0) + notReadySeconds);
        if (!isLeaving)
        {
            closeButton?.InvokeOnClick(doItSilently: true);
        }
    }
}
