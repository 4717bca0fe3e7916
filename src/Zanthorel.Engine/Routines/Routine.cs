using System.Collections;

namespace Zanthorel.Engine.Routines;

/// <summary>A step-wise method running across frames on a component. Stop it, or yield it to wait for it.</summary>
public sealed class Routine : IRequest
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal WaitState Waiting;

    internal double WaitUntilTime;

    internal Wait.Condition? Condition;

    internal IRequest? Request;

    /// <summary>Ends the routine where it stands. Stopping twice is harmless.</summary>
    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        Request = null;
        Condition = null;
    }

    /// <summary>Runs until the next wait; returns false when the routine has ended.</summary>
    internal bool Step(Clock clock)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            var more = top.MoveNext();

            // The routine's own step may have stopped it, by stopping it or by ending its owner.
            if (!IsRunning)
            {
                break;
            }

            if (!more)
            {
                stack.Pop();
                continue;
            }

            if (Accept(top.Current, clock))
            {
                return true;
            }
        }

        Stop();
        return false;
    }

    private bool Accept(object? yielded, Clock clock)
    {
        Request = null;
        Condition = null;
        switch (yielded)
        {
            case null:
            case Wait.NextFrame:
                Waiting = WaitState.Frame;
                return true;
            case Wait.AfterDrawing:
                Waiting = WaitState.EndOfFrame;
                return true;
            case Wait.AfterFixedStep:
                Waiting = WaitState.FixedStep;
                return true;
            case Wait.ScaledSeconds seconds:
                Waiting = WaitState.ScaledTime;
                WaitUntilTime = clock.Elapsed + seconds.Length;
                return true;
            case Wait.RealSecondsWait seconds:
                Waiting = WaitState.RealTime;
                WaitUntilTime = clock.UnscaledElapsed + seconds.Length;
                return true;
            case Wait.Condition condition:
                if (condition.IsMet())
                {
                    return false;
                }

                Waiting = WaitState.Condition;
                Condition = condition;
                return true;
            case IRequest request:
                if (request.IsDone)
                {
                    return false;
                }

                Waiting = WaitState.Request;
                Request = request;
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            default:
                // Any other value is a plain pause of one frame.
                Waiting = WaitState.Frame;
                return true;
        }
    }

    /// <summary>True when the routine's wait is over in the given phase.</summary>
    internal bool IsReady(WaitState phase, Clock clock) => Waiting switch
    {
        WaitState.Frame => phase == WaitState.Frame,
        WaitState.EndOfFrame => phase == WaitState.EndOfFrame,
        WaitState.FixedStep => phase == WaitState.FixedStep,
        WaitState.ScaledTime => phase == WaitState.Frame && clock.Elapsed >= WaitUntilTime - 1e-9,
        WaitState.RealTime => phase == WaitState.Frame && clock.UnscaledElapsed >= WaitUntilTime - 1e-9,
        WaitState.Condition => phase == WaitState.Frame && Condition!.IsMet(),
        WaitState.Request => phase == WaitState.Frame && Request!.IsDone,
        _ => false,
    };
}

internal enum WaitState
{
    Frame,
    EndOfFrame,
    FixedStep,
    ScaledTime,
    RealTime,
    Condition,
    Request,
}
