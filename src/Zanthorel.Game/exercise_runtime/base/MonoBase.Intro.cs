using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;

public abstract partial class MonoBase
{
    /// <summary>Set once the child has started the run from the start panel; a second start is ignored.</summary>
    private bool gameStarted;

    /// <summary>Set once the run has finished, been skipped or been closed: no round end may finish it again.</summary>
    private bool runOver;

    /// <summary>The stored mark of a finished exercise: its tutorial rounds no longer start on their own.</summary>
    public static string PlayedTutorialKey(string? gameId) => gameId + "_PLAYEDTUT";

    /// <summary>Shows the start panel, with its start button, or only its play-tutorial button when the tutorial is forced.</summary>
    public void StartGameIntro()
    {
        Tutorial.Stop();
        overlyCanvas!.GetChild(OverlyCanvasTemplate.StartPanelChild).SetActive(true);
        isTutorial = false;
        var panel = overly!.tutorialCanvas;
        panel.StartGame.Node.SetActive(!forcePlayTutorial);
        panel.PlayTutorialOnce.Node.SetActive(forcePlayTutorial);
        panel.ShowPanel();
    }

    /// <summary>The play-tutorial button: the run starts with its tutorial rounds.</summary>
    public void ResumeTutorial()
    {
        if (gameStarted)
        {
            return;
        }

        isTutorial = true;
        tutorialRoundIndex = 0;
        overly!.tutorialCanvas.HidePanel();
        OnStartGameWrapper();
    }

    /// <summary>
    /// The close button: the top bar slides out and the host closes the run, which writes no result and
    /// changes no level, weight or tutorial mark.
    /// </summary>
    public void CloseCTE()
    {
        if (CTE_LoadManager.instance is not { } host)
        {
            Log.Error("CTE_LoadManager instance Not Found!!");
            return;
        }

        OnGameStarted -= ClearProgressBar;
        if (topBar.IsAlive())
        {
            runOver = true;
            topBar!.ExitAnimation(0, reset: true, () => host.CloseCTE(closedByUser: true));
        }
    }

    /// <summary>The start button: no tutorial rounds once the exercise was finished before, unless they are forced.</summary>
    private IEnumerator StartGame()
    {
        if (gameStarted)
        {
            yield break;
        }

        if (Store.GetInt(PlayedTutorialKey(gameInitData?.gameID), 0) == 1 && !forcePlayTutorial)
        {
            showTutorialOnAwake = false;
        }
        else
        {
            TutorialTemplate.PrepareInBackground();
        }

        overlyCanvas!.GetChild(OverlyCanvasTemplate.StartPanelChild).SetActive(false);
        overlyCanvas.GetChild(OverlyCanvasTemplate.TitleChild).SetActive(false);
        if (introAudioClip is not null)
        {
            Sound.PlayAt(introAudioClip, MainCameraPosition, group: AudioGroup.Speech);
        }

        OnStartGameWrapper();
        yield return null;
    }

    private void OnStartGameWrapper()
    {
        if (gameStarted)
        {
            return;
        }

        gameStarted = true;
        RaiseGameStarted();
        StartRoutine(StartRoundCycle());
    }

    private static System.Numerics.Vector3 MainCameraPosition => Camera.Main?.Node.Position ?? System.Numerics.Vector3.Zero;
}
