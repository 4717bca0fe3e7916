using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;

/// <summary>
/// The points, lives, status, pause and time scale of a planet minigame, and its scene's record:
/// one float a scene in the store, kept when a game ends above it.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>, IRunnerGameManager
{
    /// <summary>The frames a second these games ask for; the window keeps its own rate.</summary>
    public const int RequestedFrameRate = 300;

    public AudioSource? introAudio;

    public int TotalLives = 3;

    public float TimeScale = 1;

    public string introSoundTerm = "";

    /// <summary>The record's key; the scene's name is appended at the start.</summary>
    public string PointKey = "RunnerGameManager_PointKey";

    private float savedTimeScale = 1;
    private float pointsPerSecond;
    private GameStatus statusBeforePause;
    private Routine? pointsRoutine;

    public int CurrentLives { get; private set; }

    public float Points { get; private set; }

    public GameStatus Status { get; private set; }

    /// <summary>The record stored for this scene; 0 when there is none.</summary>
    public float HighestPoint => Store.GetFloat(PointKey, 0);

    public void SetPointsPerSecond(float perSecond) => pointsPerSecond = perSecond;

    /// <summary>Sets the status; a game that ends above the record stores it.</summary>
    public void SetStatus(GameStatus status)
    {
        Status = status;
        if (status == GameStatus.GameOver && Points > HighestPoint)
        {
            Store.SetFloat(PointKey, Points);
        }
    }

    /// <summary>A new game: no points, normal speed, playing.</summary>
    public void Reset()
    {
        Points = 0;
        TimeScale = 1;
        SetStatus(GameStatus.GameInProgress);
        EventManager.TriggerEvent("GameStart");
        GUIManager.instance!.RefreshPoints();
    }

    /// <summary>Starts or stops the points that come with time.</summary>
    public void AutoIncrementScore(bool on)
    {
        StopRoutine(pointsRoutine);
        pointsRoutine = on ? StartRoutine(IncrementScore()) : null;
    }

    /// <summary>A hundredth of the points a second, at most once a frame, while the game is on.</summary>
    public IEnumerator IncrementScore()
    {
        while (true)
        {
            if (Status == GameStatus.GameInProgress && pointsPerSecond != 0)
            {
                AddPoints(pointsPerSecond / 100);
            }

            yield return Wait.Seconds(0.01);
        }
    }

    public void AddPoints(float points)
    {
        Points += points;
        GUIManager.instance?.RefreshPoints();
    }

    public void SetPoints(float points)
    {
        Points = points;
        GUIManager.instance?.RefreshPoints();
    }

    public void SetLives(int lives)
    {
        CurrentLives = lives;
        GUIManager.instance?.InitializeLives();
    }

    public void LoseLives(int lives)
    {
        CurrentLives -= lives;
        GUIManager.instance?.InitializeLives();
    }

    /// <summary>Runs the game's time at <paramref name="scale"/>, remembering the scale it had.</summary>
    public void SetTimeScale(float scale)
    {
        savedTimeScale = Time.Scale;
        Time.Scale = scale;
    }

    public void ResetTimeScale() => Time.Scale = savedTimeScale;

    /// <summary>Stops the game's time; when it stands still already, lets it run again.</summary>
    public void Pause()
    {
        if (Time.Scale <= 0)
        {
            UnPause();
            return;
        }

        SetTimeScale(0);
        statusBeforePause = Status;
        SetStatus(GameStatus.Paused);
        EventManager.TriggerEvent("PauseOn");
    }

    public void UnPause()
    {
        ResetTimeScale();
        SetStatus(statusBeforePause);
        EventManager.TriggerEvent("PauseOff");
    }

    protected override void OnStart()
    {
        PointKey += World.Scenes.Active.Name;
        Zanthorel.Engine.Engine.Current.Clock.TargetFrameRate = RequestedFrameRate;
        CurrentLives = TotalLives;
        savedTimeScale = TimeScale;
        Time.Scale = TimeScale;
        GUIManager.instance?.Initialize();
        if (introAudio is not null)
        {
            introAudio.Clip = LocalizationSoundLoader.LoadAudioClip(introSoundTerm);
            introAudio.Play();
        }
    }

    /// <summary>A scene left in mid-pause must not leave the rest of the game standing still.</summary>
    protected override void OnEnd()
    {
        Time.Scale = 1;
        Zanthorel.Engine.Engine.Current.Clock.TargetFrameRate = 60;
        base.OnEnd();
    }

    protected override void OnQuit() => EventManager.TriggerEvent("Save");
}
