using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

/// <summary>
/// The scheduler of work for later on the frame: a callback once after a delay in game time
/// (<see cref="Do"/>), or every frame for a while (<see cref="DoUpdate"/>, <see cref="DoUnscaleUpdate"/>).
/// It is made on first use in the active scene and ends with it, dropping whatever is still pending.
/// </summary>
public sealed partial class Invoker : SingletonForce<Invoker>
{
    private readonly List<Action_Duration> delayActions = [];
    private readonly List<Action_Duration> updateActions = [];
    private readonly List<Action_Duration> unScaleUpdateActions = [];

    /// <summary>Calls <paramref name="callback"/> once, <paramref name="delay"/> seconds of game time from now, never sooner than the next frame.</summary>
    public static Action_Duration Do(float delay, Action? callback) => instance.Schedule(instance.delayActions, delay, callback);

    /// <summary>Calls <paramref name="callback"/> every frame while <paramref name="time"/> seconds of game time remain.</summary>
    public static Action_Duration DoUpdate(float time, Action? callback) => instance.Schedule(instance.updateActions, time, callback);

    /// <summary>As <see cref="DoUpdate"/>, counted in time that ignores the time scale.</summary>
    public static Action_Duration DoUnscaleUpdate(float time, Action? callback) => instance.Schedule(instance.unScaleUpdateActions, time, callback);

    /// <summary>A routine on the scheduler that waits <paramref name="delay"/> seconds of game time, then calls back.</summary>
    public static Routine DoCoroutine(float delay, Action callback) => instance.StartRoutine(AfterDelay(delay, callback));

    /// <summary>Stops a routine started by <see cref="DoCoroutine"/>.</summary>
    public static void Kill(Routine? routine) => instance.StopRoutine(routine);

    protected override void OnFrame()
    {
        if (updateActions.Count > 0)
        {
            Pass(updateActions, Time.Delta, callsWhenTimeRunsOut: false);
        }

        if (unScaleUpdateActions.Count > 0)
        {
            Pass(unScaleUpdateActions, Time.UnscaledDelta, callsWhenTimeRunsOut: false);
        }

        if (delayActions.Count > 0)
        {
            Pass(delayActions, Time.Delta, callsWhenTimeRunsOut: true);
        }
    }

    private static IEnumerator AfterDelay(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        callback();
    }

    private Action_Duration Schedule(List<Action_Duration> list, float duration, Action? callback)
    {
        var entry = new Action_Duration(duration, callback);
        list.Add(entry);
        Enabled = true;
        return entry;
    }
}
