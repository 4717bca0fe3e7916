using Zanthorel.Engine;

public sealed partial class ZanthorelTimerManager
{
    /// <summary>Real seconds between two requests for the sleep scene while the loader has not yet taken one.</summary>
    private const double SleepRequestInterval = 1.0;

    private bool sleepScenePending;
    private double lastSleepRequest;

    /// <summary>Starts sleep mode: listeners hear it, and the app goes to the sleep scene unless it is there.</summary>
    public void StartSleepMode()
    {
        isSleepMode = true;
        onStartSleepMode?.Invoke();
        if (_levelSelector is null)
        {
            Log.Error("The play-time limit has no navigator to the sleep scene.");
            return;
        }

        sleepScenePending = !InSleepScene();
        if (sleepScenePending)
        {
            AskForTheSleepScene();
        }
    }

    /// <summary>
    /// A loader that is busy with a transition drops the request for the sleep scene, so it is asked
    /// again until the sleep scene is the active one.
    /// </summary>
    private void KeepAskingForTheSleepScene()
    {
        if (!sleepScenePending)
        {
            return;
        }

        if (!_levelSelector.IsAlive() || InSleepScene())
        {
            sleepScenePending = false;
            return;
        }

        if (Time.UnscaledElapsed - lastSleepRequest >= SleepRequestInterval)
        {
            AskForTheSleepScene();
        }
    }

    private void AskForTheSleepScene()
    {
        lastSleepRequest = Time.UnscaledElapsed;
        _levelSelector!.GoToLevel(true);
    }

    private bool InSleepScene() => World.Scenes.Active.Name == _levelSelector!.LevelName;
}
