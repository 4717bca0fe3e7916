/*
 * Runs one scene change as a routine that OnFrame drives: the routine starts fades and waits on
 * FadingOut and FadingIn, while the fade steps in OnFrame clear them. Loading stays true
 * throughout, so Begin drops further requests and EndFadeIn raises no event. The node is kept
 * across loads, so the routine outlives the scene it leaves.
 */
using System.Collections;
using Zanthorel.Engine;
using EngineScenes = Zanthorel.Engine.Scenes;

namespace SceneTransition;

public sealed partial class SceneLoader
{
    /// <summary>The load readiness at which the engine holds a load whose activation is not yet allowed.</summary>
    private const float ReadyProgress = 0.9f;

    private IEnumerator Transition(Scene target)
    {
        Progress = 0;
        Loading = true;
        BeginFadeOut();
        while (FadingOut)
        {
            yield return null;
        }

        if (!IsInTheBuild(target))
        {
            // An unknown target would leave the child on a black screen or a loading screen for good.
            Log.Error($"SceneLoader: there is no scene {Describe(target)} to load; staying in \"{World.Scenes.Active.Name}\".");
            BeginFadeIn();
            Loading = false;
            yield break;
        }

        ShowLoadingScreen();
        yield return FadeInTheLoadingScreen();
        // Counted from the load's start, after the loading screen's fade-in: with a minimum of 1
        // s, a load ready after 0.4 s waits another 0.6 s.
        var start = Time.UnscaledElapsed;
        var operation = StartHeldLoad(target);
        while (operation.Progress < ReadyProgress)
        {
            Progress = operation.Progress;
            yield return null;
        }

        Progress = 1;
        while (Time.UnscaledElapsed - start < MinimumLoadingScreenSeconds)
        {
            yield return null;
        }

        // Activation waits until the fader is opaque, so the scene swap is not seen.
        yield return FadeOutTheLoadingScreen();
        operation.AllowActivation = true;
        while (!operation.IsDone)
        {
            yield return null;
        }

        HideLoadingScreen();
        BeginFadeIn();
        // Cleared before the fade-in can end, so that its end raises OnSceneLoadingDone.
        Loading = false;
    }

    private void ShowLoadingScreen()
    {
        if (UseSceneForLoadingScreen)
        {
            World.Scenes.Load(LoadingSceneName);
        }
        else if (LoadingScreen is not null)
        {
            LoadingScreen.Node.SetActive(true);
            // Must precede BeginFadeIn, which resets FadeTime to 0; here the finished fade-out has
            // left it just above 1, giving tweens of about a second.
            TweenLoadingScreen(Color.Black, Color.White, () => { });
        }
    }

    private IEnumerator FadeInTheLoadingScreen()
    {
        if (!FadeInLoadingScreen)
        {
            EndFadeIn();
            yield break;
        }

        BeginFadeIn();
        // The operation checked is still the previous transition's, as StartHeldLoad runs later.
        // Leaving early keeps FadingIn set, so a following BeginFadeOut inverts FadeTime, say 0.25
        // to 4, and ends at its next step.
        while (FadingIn && !(MinimumLoadingScreenSeconds <= 0 && PreviousLoadIsReady()))
        {
            yield return null;
        }
    }

    /// <summary>Before the first load there is none to be ready, so the fade-in is waited for.</summary>
    private bool PreviousLoadIsReady() => SceneLoadingOperation is { } previous && previous.Progress >= ReadyProgress;

    private EngineScenes.SceneOperation StartHeldLoad(Scene target)
    {
        var operation = string.IsNullOrEmpty(target.SceneName)
            ? World.Scenes.LoadAsync(target.BuildIndex)
            : World.Scenes.LoadAsync(target.SceneName);
        operation.AllowActivation = false;
        SceneLoadingOperation = operation;
        return operation;
    }

    private IEnumerator FadeOutTheLoadingScreen()
    {
        // EndFadeIn switched the fader off; without this, the branch that skips the fade would
        // colour a hidden image.
        EnableFaders(true);
        if (!FadeOutLoadingScreen)
        {
            ShowFade(FadeColor);
            FadingOut = false;
            yield break;
        }

        BeginFadeOut();
        while (FadingOut)
        {
            yield return null;
        }
    }

    private void HideLoadingScreen()
    {
        if (LoadingScreen is not null)
        {
            TweenLoadingScreen(Color.Clear, Color.Clear, () => LoadingScreen.Node.SetActive(false));
        }
    }

    /// <summary>
    /// Chooses name or index exactly as StartHeldLoad does, so the target checked is the one
    /// loaded.
    /// </summary>
    private static bool IsInTheBuild(Scene target) => string.IsNullOrEmpty(target.SceneName)
        ? World.Scenes.Catalog.FindByIndex(target.BuildIndex) is not null
        : World.Scenes.Catalog.Find(target.SceneName) is not null;

    private static string Describe(Scene target) =>
        string.IsNullOrEmpty(target.SceneName) ? $"with build index {target.BuildIndex}" : $"\"{target.SceneName}\"";
}
