/*
 * Keeps waiting routines and real-time delays, and moves them on when the frame reaches their
 * phase. Start runs a routine at once up to its first wait and stores it only if it is still
 * waiting. Resume steps the stored routines whose wait ends in the given phase, and in the Frame
 * phase also completes the due delays, which carries on the code awaiting them.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Zanthorel.Engine.Routines;

/// <summary>Resumes routines and real-time waits at their points of the frame.</summary>
internal sealed class RoutineScheduler(Engine engine)
{
    private readonly List<Routine> running = [];
    /// <summary>
    /// Routines begun while Resume walks the running list; they join it after the walk, so the
    /// phase that started them does not step them again.
    /// </summary>
    private readonly List<Routine> started = [];
    private readonly List<RealDelay> delays = [];
    private readonly List<RealDelay> readyDelays = [];
    private bool resuming;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Node.ActiveInHierarchy || owner.IsDestroyed)
        {
            // The caller still gets a routine, already stopped, so another routine that yields it
            // goes straight on.
            Log.Warning($"A routine cannot start on {owner}: its node is not active.");
            routine.Stop();
            return routine;
        }

        if (StepGuarded(routine))
        {
            (resuming ? started : running).Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Marks routines as ended but leaves the lists alone, so a routine may call this while Resume
    /// is walking them; Resume sweeps them out later.
    /// </summary>
    public void StopAll(Component owner)
    {
        Stop(running, owner);
        Stop(started, owner);
    }

    public FrameAwaitable DelayReal(Component owner, double seconds)
    {
        var awaitable = new FrameAwaitable();
        delays.Add(new RealDelay(owner, engine.Clock.UnscaledElapsed + seconds, awaitable));
        return awaitable;
    }

    /// <summary>Resumes routines whose wait ends in this phase.</summary>
    public void Resume(WaitState phase)
    {
        resuming = true;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && routine.IsReady(phase, engine.Clock))
            {
                StepGuarded(routine);
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
        running.AddRange(started);
        started.Clear();
        resuming = false;
        if (phase == WaitState.Frame)
        {
            ResumeDelays();
        }
    }

    private void ResumeDelays()
    {
        // Going backwards, RemoveAt shifts only entries already seen. Due delays A, B, C are
        // gathered as C, B, A, and the second loop reads those from the end: A, B, C.
        for (var i = delays.Count - 1; i >= 0; i--)
        {
            var delay = delays[i];
            if (delay.Owner.IsDestroyed)
            {
                delays.RemoveAt(i);
            }
            else if (engine.Clock.UnscaledElapsed >= delay.Until - 1e-9)
            {
                delays.RemoveAt(i);
                readyDelays.Add(delay);
            }
        }

        // Oldest first, so delays of equal length resume in the order they began.
        for (var i = readyDelays.Count - 1; i >= 0; i--)
        {
            var delay = readyDelays[i];
            engine.Guard(delay.Awaitable.Complete, delay.Owner, "delayed continuation");
        }

        readyDelays.Clear();
    }

    /// <summary>
    /// True while the routine waits, false once it has ended or thrown; a throw also stops it, so
    /// Resume drops it.
    /// </summary>
    private bool StepGuarded(Routine routine)
    {
        try
        {
            return routine.Step(engine.Clock);
        }
        catch (Exception exception)
        {
            routine.Stop();
            engine.Caught(exception, routine.Owner, "routine");
            return false;
        }
    }

    private static void Stop(List<Routine> routines, Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    private readonly record struct RealDelay(Component Owner, double Until, FrameAwaitable Awaitable);
}

/// <summary>Awaited to continue on the frame thread later; never continues if its owner is gone first.</summary>
public sealed class FrameAwaitable : INotifyCompletion
{
    private Action? continuation;

    public bool IsCompleted { get; private set; }

    public FrameAwaitable GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action next) => continuation = next;

    internal void Complete()
    {
        IsCompleted = true;
        // Cleared before the call, so a continuation runs at most once. With none set yet, a later
        // await sees IsCompleted and goes on at once.
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }
}
