using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

namespace Minigame.DishWash;

/// <summary>
/// The time left, as a bar that shortens. It runs only while a dish is up to be washed; once it
/// runs out the game is over.
/// </summary>
public sealed class Timer : Component
{
    public const string TIME_SCHEDULER_NAME = "timeScheduler";

    /// <summary>Count-down units lost for each second of frame time.</summary>
    private const float UnitsPerSecond = 0.9f;

    public static readonly RunEvent onTimeComplete = new();

    public UiImage? progressBar;
    public float progressBarTotalWidth;
    public bool isRunning;
    public float timeRemaining = Constants.DISHWASHING_GAME_TIME;

    private readonly Action washed;
    private readonly Action risen;
    private Routine? scheduler;

    public Timer()
    {
        washed = pauseTimer;
        risen = resumeTimer;
    }

    /// <summary>Replaces whoever listens for the end of the time with <paramref name="callback"/>.</summary>
    public static void SetOnTimeCompleted(Action callback) => onTimeComplete.Replace(callback);

    /// <summary>Full time, running; the count starts a second later and is kept thirty times a second.</summary>
    public void startTimer()
    {
        isRunning = true;
        timeRemaining = Constants.DISHWASHING_GAME_TIME;
        StopRoutine(scheduler);
        scheduler = StartRoutine(Schedule());
    }

    public void pauseTimer() => isRunning = false;

    public void resumeTimer() => isRunning = true;

    /// <summary>One count: the time drops by the last frame's share; below nothing it stops and the game ends.</summary>
    public void timeScheduler()
    {
        if (!isRunning)
        {
            return;
        }

        timeRemaining -= Time.Delta * UnitsPerSecond;
        if (timeRemaining < 0)
        {
            timeRemaining = 0;
            StopRoutine(scheduler);
            scheduler = null;
            isRunning = false;
            onTimeComplete.Raise();
        }
    }

    protected override void OnStart() =>
        progressBarTotalWidth = progressBar?.Node.GetComponent<UiRect>()?.Rect.Width ?? 0;

    protected override void OnEnable()
    {
        Dirt.onDishWashComplete.Add(washed);
        DishWashingItem.onAnimatingIn.Add(risen);
    }

    protected override void OnDisable()
    {
        Dirt.onDishWashComplete.Remove(washed);
        DishWashingItem.onAnimatingIn.Remove(risen);
    }

    protected override void OnFrame()
    {
        if (progressBar?.Node.GetComponent<UiRect>() is { } bar)
        {
            bar.SizeDelta = bar.SizeDelta with { X = timeRemaining * progressBarTotalWidth / Constants.DISHWASHING_GAME_TIME };
        }
    }

    private IEnumerator Schedule()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            timeScheduler();
            yield return Wait.Seconds(1 / 30f);
        }
    }
}
