namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline: one after another, side by side or at given times. It runs
/// them itself; a tween inside it is no longer found by id or target, only the sequence is. Its ease, linear
/// by default, bends the whole timeline; its incremental loops play as restarts. Build it before its first
/// update; it cannot change once it runs.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = [];
    private float duration;
    private float lastPlaced;
    private int currentLoop;
    private float playhead;

    internal Sequence(TweenSystem system)
        : base(system, null)
    {
        EaseKind = Ease.Linear;
    }

    public override float Duration => duration;

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Places a tween to start with the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlaced, tween);

    /// <summary>Places a tween <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0f, at), tween);

    /// <summary>Leaves a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        lastPlaced = duration;
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Leaves a pause before everything placed so far, moving it all later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        var pause = Math.Max(0f, seconds);
        foreach (var child in children)
        {
            child.PlacedAt += pause;
        }

        duration += pause;
        lastPlaced += pause;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence gets past everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => Place(duration, new SequenceCallback(System, callback));

    /// <summary>Calls <paramref name="callback"/> <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence InsertCallback(float at, Action callback) => Place(Math.Max(0f, at), new SequenceCallback(System, callback));

    /// <summary>Takes in delays or loops set on a child after it was placed.</summary>
    internal override void Begin()
    {
        foreach (var child in children)
        {
            child.LoopCount = Math.Max(1, child.LoopCount);
            duration = Math.Max(duration, (float)(child.PlacedAt + child.Span));
        }
    }

    internal override void Render(int loop, float fraction, bool quiet)
    {
        var time = Math.Clamp(Shape(loop, fraction, out _), 0f, 1f) * duration;
        if (loop != currentLoop)
        {
            EnterLoop(loop, quiet);
        }

        if (IsActive)
        {
            MoveTo(time, quiet);
        }
    }

    internal override void ShowStart()
    {
        Backward(0f);
        playhead = 0f;
    }

    internal override void Reset()
    {
        base.Reset();
        currentLoop = 0;
        playhead = 0f;
        foreach (var child in children)
        {
            child.Reset();
        }
    }

    internal override void EndSilently()
    {
        base.EndSilently();
        foreach (var child in children)
        {
            child.EndSilently();
        }
    }

    internal override void KillChildren()
    {
        foreach (var child in children)
        {
            child.EndLife(complete: false);
        }
    }

    private Sequence Place(double at, Tween tween)
    {
        EnsureEditable();
        for (var up = (Tween?)this; up is not null; up = up.Parent)
        {
            if (up == tween)
            {
                throw new InvalidOperationException("A sequence cannot hold itself.");
            }
        }

        if (tween.IsNested || tween.HasStarted || tween.Position > 0 || !tween.IsActive)
        {
            throw new InvalidOperationException($"{tween} cannot join a sequence: it runs already or belongs to another.");
        }

        // An endless loop would never let the sequence end: it plays once.
        tween.LoopCount = Math.Max(1, tween.LoopCount);
        tween.Parent = this;
        tween.PlacedAt = at;
        // Children run in the order they start, so one that follows another on the same property reads its end.
        var starts = at + tween.StartDelay;
        var index = children.Count;
        while (index > 0 && children[index - 1].PlacedAt + children[index - 1].StartDelay > starts)
        {
            index--;
        }

        children.Insert(index, tween);
        lastPlaced = (float)at;
        duration = Math.Max(duration, (float)(at + tween.Span));
        return this;
    }

    private void EnsureEditable()
    {
        if (HasStarted || IsNested)
        {
            throw new InvalidOperationException("A sequence is built before it starts and before it is placed in another.");
        }
    }

    private bool IsBackward(int loop) => LoopKind == LoopKind.Yoyo && (loop & 1) == 1;

    /// <summary>Ends the loop it was in, and gets the children ready to play the next one forward.</summary>
    private void EnterLoop(int loop, bool quiet)
    {
        MoveTo(IsBackward(currentLoop) ? 0f : duration, quiet);
        if (!IsActive)
        {
            return;
        }

        currentLoop = loop;
        if (IsBackward(loop))
        {
            return;
        }

        if (LoopKind != LoopKind.Yoyo)
        {
            Backward(0f);
        }

        foreach (var child in children)
        {
            child.Reset();
        }

        playhead = 0f;
    }

    private void MoveTo(float time, bool quiet)
    {
        if (time >= playhead)
        {
            Forward(time, quiet);
        }
        else
        {
            Backward(time);
        }

        playhead = time;
    }

    private void Forward(float time, bool quiet)
    {
        for (var i = 0; i < children.Count && IsActive; i++)
        {
            var child = children[i];
            var local = time - child.PlacedAt;
            if (!child.IsActive || local < 0 || !StillThere(child))
            {
                continue;
            }

            local = Math.Min(local, child.Span);
            if (!child.IsComplete)
            {
                child.Goto(local, quiet);
            }
            else if (child.Position != local)
            {
                child.Show(local);
            }
        }
    }

    /// <summary>Goes back in time, latest child first, so the earliest writes last; no callbacks on the way.</summary>
    private void Backward(float time)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.IsActive || !child.HasStarted || !StillThere(child))
            {
                continue;
            }

            var local = Math.Clamp(time - child.PlacedAt, 0, child.Span);
            if (child.Position != local)
            {
                child.Show(local);
            }
        }
    }

    private static bool StillThere(Tween child)
    {
        if (child.TargetAlive())
        {
            return true;
        }

        child.EndSilently();
        return false;
    }

    /// <summary>A callback on a sequence's timeline: a tween of no length and no value, whose completion is the call.</summary>
    private sealed class SequenceCallback : Tween
    {
        public SequenceCallback(TweenSystem system, Action callback)
            : base(system, null) => AddOnComplete(callback);

        public override float Duration => 0f;

        internal override void Begin()
        {
        }

        internal override void Render(int loop, float fraction, bool quiet)
        {
        }

        internal override void ShowStart()
        {
        }
    }
}
