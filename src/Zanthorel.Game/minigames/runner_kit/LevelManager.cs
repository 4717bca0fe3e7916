/*
 * Runs a runner level from its first figures to the loss of the last one. OnStart places the
 * figures and sets the status, then PrepareStart either waits out a count-down in a routine or
 * goes straight to LevelStart, which turns on play and timed points. OnFrame moves distance and
 * speed forward. KillCharacter shrinks CurrentPlayableCharacters, and once it is empty a life is
 * taken; LifeLostAction comes back in through ResetLevel. Status, points and lives live in
 * GameManager, whose instance must exist before OnStart.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using SceneTransition;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

/// <summary>
/// A runner level of a planet minigame: a count-down into the game, the running speed and the
/// distance, points that come with time, the loss of a life when every figure has fallen, and the
/// game-over (or record) screen with a spoken loss when no life is left.
/// </summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    public enum Controls
    {
        SingleButton = 0,
        LeftRight = 1,
        Swipe = 2,
    }

    public float Speed;
    public float DistanceTraveled;
    public float RunningTime;
    public Node? StartingPosition;
    public List<Template> PlayableCharacters = [];
    /// <summary>
    /// Rebuilt by InstantiateCharacters and shortened by KillCharacterCo; a kill that empties it
    /// costs a life.
    /// </summary>
    public List<PlayableCharacter> CurrentPlayableCharacters = [];
    public float DistanceBetweenCharacters = 1;
    public float PointsPerSecond = 20;
    public string lostSoundTerm = "";
    public Rect RecycleBounds;
    public Rect DeathBounds;
    public float InitialSpeed = 10;
    /// <summary>
    /// Acceleration stops here, but the speed is not clamped to it: a factor of 2 at speed 40 gives
    /// 80.
    /// </summary>
    public float MaximumSpeed = 50;
    public float SpeedAcceleration = 1;
    public float IntroFadeDuration = 1;
    public float OutroFadeDuration = 1;
    public int StartCountdown;
    public string StartText = "";
    public Controls ControlScheme;
    public Template? LifeLostExplosion;
    public bool isRecordGame;

    private bool speedFactorActive;
    private float speedFactor;
    private float speedFactorTimeLeft;
    /// <summary>
    /// Saved only when no factor is active, so factors do not compound: 10 doubled is 20, a
    /// tripling during that time gives 30, and the end returns to 10.
    /// </summary>
    private float speedBeforeFactor;

    private static GameManager Game => GameManager.instance!;

    public void PrepareStart()
    {
        if (StartCountdown >= 1)
        {
            Game.SetStatus(GameManager.GameStatus.BeforeGameStart);
            StartRoutine(PrepareStartCountdown());
        }
        else
        {
            LevelStart();
        }
    }

    /// <summary>The count-down: its numbers a second each, then the start words, then the game.</summary>
    public IEnumerator PrepareStartCountdown()
    {
        var display = GUIManager.instance;
        display?.SetCountdownActive(true);
        for (var n = StartCountdown; n >= 1; n--)
        {
            // Only the words depend on the display; the wait below runs regardless. A count of 3
            // with start words takes four seconds.
            if (display?.CountdownText is not null)
            {
                display.SetCountdownText(n.ToString(CultureInfo.InvariantCulture));
            }

            yield return Wait.Seconds(1);
        }

        if (!string.IsNullOrEmpty(StartText))
        {
            display?.SetCountdownText(StartText);
            yield return Wait.Seconds(1);
        }

        display?.SetCountdownActive(false);
        LevelStart();
    }

    public void LevelStart()
    {
        Game.SetStatus(GameManager.GameStatus.GameInProgress);
        // Stops a points routine that is still running before starting one, so starting again
        // after a lost life does not double the points.
        Game.AutoIncrementScore(true);
        EventManager.TriggerEvent("GameStart");
    }

    /// <summary>The chosen figure at the start, or every figure of the level side by side.</summary>
    public void InstantiateCharacters()
    {
        CurrentPlayableCharacters = [];
        var start = StartingPosition?.Position ?? Vector3.Zero;
        // A chosen figure replaces the whole PlayableCharacters list; without one, each template
        // gets a place, the third at twice DistanceBetweenCharacters along x.
        if (CharacterSelector.Character is { } chosen)
        {
            var figure = chosen.Instantiate();
            figure.Name = chosen.Name;
            figure.Position = start;
            figure.Euler = StartingPosition?.Euler ?? Vector3.Zero;
            Add(figure);
        }
        else
        {
            for (var i = 0; i < PlayableCharacters.Count; i++)
            {
                var figure = PlayableCharacters[i].Instantiate();
                figure.Position = start + new Vector3(DistanceBetweenCharacters * i, 0, 0);
                Add(figure);
            }
        }

        if (CurrentPlayableCharacters.Count > 0)
        {
            EventManager.TriggerEvent("PlayableCharactersInstantiated");
        }
    }

    /// <summary>
    /// Leaves speed, distance, running time and points as they are; only the figures and the start
    /// sequence are renewed.
    /// </summary>
    public void ResetLevel()
    {
        InstantiateCharacters();
        PrepareStart();
    }

    /// <summary>Shows the display's controls for the level's way of playing.</summary>
    public void ManageControlScheme()
    {
        var path = ControlScheme switch
        {
            Controls.SingleButton => "Canvas/MainActionButton",
            Controls.LeftRight => "Canvas/LeftRight",
            _ => "Canvas/SwipeZone",
        };
        GUIManager.instance?.Node.Find(path)?.SetActive(true);
    }

    protected override void OnStart()
    {
        Speed = InitialSpeed;
        DistanceTraveled = 0;
        InstantiateCharacters();
        ManageControlScheme();
        // Must come before PrepareStart: without a count-down that call sets GameInProgress at
        // once, and setting this status afterwards would stop the timed points.
        Game.SetStatus(GameManager.GameStatus.BeforeGameStart);
        Game.SetPointsPerSecond(PointsPerSecond);
        if (GUIManager.instance is { } display)
        {
            display.SetLevelName(World.Scenes.Active.Name);
            display.FaderOn(false, IntroFadeDuration);
        }

        PrepareStart();
    }

    protected override void OnFrame()
    {
        DistanceTraveled += Speed * Time.FixedDelta;
        if (Speed < MaximumSpeed)
        {
            Speed += SpeedAcceleration * Time.Delta;
        }

        // Comes after the acceleration, so an ending factor discards what was gained under it: 10
        // doubled to 20 and risen to 23 falls back to 10.
        HandleSpeedFactor();
        RunningTime += Time.Delta;
    }

    /// <summary>
    /// A figure without a PlayableCharacter component stays in the scene but is not counted among
    /// the living.
    /// </summary>
    private void Add(Node figure)
    {
        if (figure.GetComponent<PlayableCharacter>() is { } character)
        {
            character.SetInitialPosition(figure.Position);
            CurrentPlayableCharacters.Add(character);
        }
    }
}
