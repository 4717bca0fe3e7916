using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// An animation of some value over time, run by the engine's <see cref="TweenSystem"/>. It starts at its
/// first update after its delay, reading its start values then, and ends when it completes or is killed.
/// Set it up with the fluent methods of <see cref="TweenSettings"/>. Yield it in a routine to wait for its end.
/// </summary>
public abstract partial class Tween : IRequest
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private Action? onKill;
    private bool killing;
    private bool beginPending;

    internal Tween(TweenSystem system, object? target)
    {
        System = system;
        Target = target;
        system.Register(this);
    }

    /// <summary>The object it animates; tweens end silently when it is destroyed. None for free values.</summary>
    public object? Target { get; internal set; }

    /// <summary>The text it can be found by, such as "pop" followed by the object's id.</summary>
    public string? Identifier { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds waited before the start.</summary>
    public float StartDelay { get; internal set; }

    /// <summary>How many loops it plays; -1 for endless.</summary>
    public int LoopCount { get; internal set; } = 1;

    public LoopKind LoopKind { get; internal set; }

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>False once it has completed or been killed; it can no longer be used then.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>True while it has been paused or rewound.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once its delay has passed and its start values have been read.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True for a tween placed in a sequence: the sequence runs it.</summary>
    public bool IsNested => Parent is not null;

    bool IRequest.IsDone => !IsActive;

    internal TweenSystem System { get; }

    internal Sequence? Parent { get; set; }

    internal Ease EaseKind { get; set; } = Ease.OutQuad;

    internal Func<float, float>? Curve { get; set; }

    internal bool Unscaled { get; set; }

    /// <summary>Seconds since the tween was first updated, its delay included.</summary>
    internal double Position { get; private set; }

    /// <summary>Where the tween starts in its sequence, in seconds from the sequence's start.</summary>
    internal double PlacedAt { get; set; }

    /// <summary>Seconds from the start of its delay to its end; infinite for endless loops.</summary>
    internal double Span => LoopCount < 0 ? double.PositiveInfinity : StartDelay + ((double)Math.Max(0f, Duration) * LoopCount);

    internal void AddOnStart(Action action) => onStart += action;

    internal void AddOnUpdate(Action action) => onUpdate += action;

    internal void AddOnStepComplete(Action action) => onStepComplete += action;

    internal void AddOnComplete(Action action) => onComplete += action;

    internal void AddOnKill(Action action) => onKill += action;

    /// <summary>Reads the start values; called once, when the delay has passed.</summary>
    internal abstract void Begin();

    /// <summary>Shows the tween at <paramref name="fraction"/> of loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, float fraction, bool quiet);

    /// <summary>The shaped progress of a loop, turned around on the backward loops of a yoyo.</summary>
    internal float Shape(int loop, float fraction, out float linear)
    {
        linear = LoopKind == LoopKind.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction;
        return Curve is null ? Easing.Evaluate(EaseKind, linear) : Curve(linear);
    }

    internal bool TargetAlive() => Target switch
    {
        Node node => !node.IsDestroyed,
        Component component => component.IsAlive(),
        _ => true,
    };

    /// <summary>Moves forward to <paramref name="position"/>, starting, looping and completing on the way.</summary>
    internal void Goto(double position, bool quiet)
    {
        Position = Math.Max(0, position);
        if (Position < StartDelay || !IsActive)
        {
            return;
        }

        if (!HasStarted && !Start(quiet))
        {
            return;
        }

        EnsureBegun();
        var done = Locate(Position - StartDelay, out var loop, out var fraction);
        Render(loop, fraction, quiet);
        if (!IsActive)
        {
            return;
        }

        Raise(onUpdate, quiet);
        var finished = done ? loop + 1 : loop;
        while (CompletedLoops < finished && IsActive)
        {
            CompletedLoops++;
            Raise(onStepComplete, quiet);
        }

        if (done && !IsComplete && IsActive)
        {
            IsComplete = true;
            Raise(onComplete, quiet);
        }
    }

    /// <summary>Shows the tween at <paramref name="position"/> without callbacks; used when going back.</summary>
    internal void Show(double position)
    {
        Position = Math.Max(0, position);
        if (!HasStarted || !IsActive)
        {
            return;
        }

        EnsureBegun();
        var local = Position - StartDelay;
        if (local <= 0)
        {
            Render(0, 0f, quiet: true);
            return;
        }

        Locate(local, out var loop, out var fraction);
        Render(loop, fraction, quiet: true);
    }

    /// <summary>Puts the tween back before its delay, keeping the start values it read.</summary>
    internal virtual void Reset()
    {
        Position = 0;
        CompletedLoops = 0;
        IsComplete = false;
    }

    /// <summary>Ends the tween without a single callback: its target is gone or the run ends.</summary>
    internal virtual void EndSilently()
    {
        IsActive = false;
    }

    internal void Advance(float delta) => Goto(Position + delta, quiet: false);

    internal void Raise(Action? callback, bool quiet)
    {
        if (!quiet && callback is not null)
        {
            System.Guard(callback, this);
        }
    }

    /// <summary>
    /// Ends the tween's life with its kill callback, completing it first when asked. Kills that callbacks
    /// ask for on the way are ignored, so the kill callback runs once.
    /// </summary>
    internal void EndLife(bool complete)
    {
        if (killing || !IsActive)
        {
            return;
        }

        if (!TargetAlive())
        {
            EndSilently();
            return;
        }

        killing = true;
        if (complete && !IsComplete)
        {
            EndWithCurrentLoop();
            Goto(Span, quiet: false);
        }

        KillChildren();
        Raise(onKill, quiet: false);
        IsActive = false;
    }

    internal virtual void KillChildren()
    {
    }

    /// <summary>Shows the start values again.</summary>
    internal abstract void ShowStart();

    public override string ToString() => $"{GetType().Name} \"{Identifier}\" on {Target?.ToString() ?? "a value"}";

    internal void SetPaused(bool paused) => IsPaused = paused;

    /// <summary>Turns an endless tween into one that ends with its current loop, so it can complete.</summary>
    internal void EndWithCurrentLoop()
    {
        if (LoopCount < 0)
        {
            LoopCount = CompletedLoops + 1;
        }
    }

    /// <summary>
    /// The start callback runs before the start values are read, so it may set the object up; a tween
    /// that it completes or shows reads them at that moment instead.
    /// </summary>
    private bool Start(bool quiet)
    {
        HasStarted = true;
        beginPending = true;
        Raise(onStart, quiet);
        EnsureBegun();
        return IsActive;
    }

    private void EnsureBegun()
    {
        if (beginPending && IsActive)
        {
            beginPending = false;
            Begin();
        }
    }

    /// <summary>Which loop a time falls in and how far into it; true when the tween has ended.</summary>
    private bool Locate(double local, out int loop, out float fraction)
    {
        var duration = Duration;
        if (duration <= 0f)
        {
            loop = Math.Max(1, LoopCount) - 1;
            fraction = 1f;
            return true;
        }

        var whole = Math.Floor(local / duration);
        if (LoopCount >= 0 && whole >= LoopCount)
        {
            loop = LoopCount - 1;
            fraction = 1f;
            return true;
        }

        loop = (int)Math.Min(whole, int.MaxValue - 1);
        fraction = (float)((local - (whole * duration)) / duration);
        return false;
    }
}
