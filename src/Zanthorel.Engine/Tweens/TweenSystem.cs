using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Runs every tween of the run once a frame, after the routines, in the order they were made, so of two
/// tweens on one property the later one writes last. Finds tweens by id or target to kill, complete,
/// rewind, pause, play or restart them. Only tweens outside sequences are found; a sequence is found by its own.
/// </summary>
public sealed partial class TweenSystem
{
    private readonly Engine engine;
    private readonly List<Tween> running = [];
    private readonly List<Tween> made = [];

    internal TweenSystem(Engine engine) => this.engine = engine;

    /// <summary>Tweens alive outside sequences, the ones made since the last update included.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            CountLive(running, ref count);
            CountLive(made, ref count);
            return count;
        }
    }

    internal Chance Chance => engine.Chance;

    /// <summary>Tweens any value through a getter and a setter: <c>To(() => x, v => x = v, 1, 0.5f)</c>.</summary>
    public PropertyTween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new(this, null, new FloatAccess(getter, setter), TweenAccess.One, new Vector4(end, 0, 0, 0), seconds);

    /// <summary>An empty sequence to append, join and insert tweens into.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Ends every tween at once, without a single callback; the run calls it when it shuts down.</summary>
    public void KillAll()
    {
        foreach (var tween in running)
        {
            tween.EndSilently();
        }

        foreach (var tween in made)
        {
            tween.EndSilently();
        }
    }

    internal void Register(Tween tween) => made.Add(tween);

    internal void Guard(Action callback, Tween tween) => engine.Guard(callback, tween, "tween callback");

    /// <summary>
    /// Moves every running tween on by this frame's time, then starts the tweens made since the last update
    /// (callbacks of this update included) at their first moment. Tweens made while those start wait a frame.
    /// </summary>
    internal void Update()
    {
        var clock = engine.Clock;
        for (var i = 0; i < running.Count; i++)
        {
            Step(running[i], clock.Delta, clock.UnscaledDelta);
        }

        var first = running.Count;
        var newcomers = made.Count;
        for (var i = 0; i < newcomers; i++)
        {
            if (made[i].IsActive && !made[i].IsNested)
            {
                running.Add(made[i]);
            }
        }

        made.RemoveRange(0, newcomers);
        var last = running.Count;
        for (var i = first; i < last; i++)
        {
            Step(running[i], 0f, 0f);
        }

        Compact();
    }

    /// <summary>Moves one tween on. A setter that fails (game code, for free values) ends that tween, logged, and the frame goes on.</summary>
    private void Step(Tween tween, float delta, float unscaledDelta)
    {
        if (!tween.IsActive || tween.IsNested)
        {
            return;
        }

        try
        {
            if (!tween.TargetAlive())
            {
                tween.EndSilently();
                return;
            }

            if (!tween.IsPaused)
            {
                tween.Advance(tween.Unscaled ? unscaledDelta : delta);
                if (tween.IsComplete)
                {
                    tween.Kill();
                }
            }
        }
        catch (Exception exception)
        {
            tween.EndSilently();
            engine.Caught(exception, tween, "tween");
        }
    }

    /// <summary>Drops ended tweens, keeping the order of the rest, without allocating.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && !tween.IsNested)
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private static void CountLive(List<Tween> tweens, ref int count)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && !tween.IsNested)
            {
                count++;
            }
        }
    }
}
