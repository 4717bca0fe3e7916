namespace Zanthorel.Engine.Animation;

/// <summary>A line of a timeline: what it does to its objects as the playhead moves.</summary>
public abstract class TimelineTrack
{
    /// <summary>The last moment anything happens on the track.</summary>
    public abstract float End { get; }

    /// <summary>Shows the track at <paramref name="time"/>, coming from <paramref name="previous"/>; <paramref name="jumped"/> for a seek, which fires no calls.</summary>
    internal abstract void Evaluate(Director director, float previous, float time, bool jumped);
}

/// <summary>Plays clips on a node over stretches of the timeline.</summary>
public sealed class ClipTrack(Node target) : TimelineTrack
{
    private readonly List<Region> regions = [];

    public Node Target { get; } = target;

    public override float End => regions.Count == 0 ? 0 : regions.Max(r => r.Start + r.Duration);

    /// <summary>Plays <paramref name="clip"/> from <paramref name="start"/> for <paramref name="duration"/> seconds (its length by default), wrapped as the clip wraps.</summary>
    public ClipTrack Add(float start, AnimationClip clip, float? duration = null, float speed = 1)
    {
        regions.Add(new Region(start, duration ?? (clip.Length / MathF.Max(speed, 1e-6f)), speed, new ClipBinding(clip, Target)));
        return this;
    }

    internal override void Evaluate(Director director, float previous, float time, bool jumped)
    {
        // The last region begun holds its last pose until the next one starts.
        Region? shown = null;
        foreach (var region in regions)
        {
            if (region.Start <= time && (shown is null || region.Start >= shown.Start))
            {
                shown = region;
            }
        }

        if (shown is not null)
        {
            var local = MathF.Min(time - shown.Start, shown.Duration) * shown.Speed;
            shown.Binding.Sample(Wrapping.Wrap(local, shown.Binding.Clip.Length, shown.Binding.Clip.WrapMode), 1);
        }
    }

    private sealed record Region(float Start, float Duration, float Speed, ClipBinding Binding);
}

/// <summary>Switches a node on during stretches of the timeline and off outside them.</summary>
public sealed class ActivationTrack(Node target) : TimelineTrack
{
    private readonly List<(float Start, float End)> spans = [];

    public Node Target { get; } = target;

    public override float End => spans.Count == 0 ? 0 : spans.Max(s => s.End);

    public ActivationTrack Add(float start, float end)
    {
        spans.Add((start, end));
        return this;
    }

    internal override void Evaluate(Director director, float previous, float time, bool jumped)
    {
        if (!Target.IsAlive())
        {
            return;
        }

        var on = spans.Exists(s => time >= s.Start && time < s.End);
        Target.SetActive(on);
    }
}

/// <summary>Calls out at moments of the timeline, once each time the playhead passes them.</summary>
public sealed class CallTrack : TimelineTrack
{
    private readonly List<(float Time, Action Call)> calls = [];

    public override float End => calls.Count == 0 ? 0 : calls.Max(c => c.Time);

    public CallTrack Add(float time, Action call)
    {
        calls.Add((time, call));
        calls.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal override void Evaluate(Director director, float previous, float time, bool jumped)
    {
        if (jumped)
        {
            return;
        }

        foreach (var (at, call) in calls)
        {
            var passed = director.JustStarted ? at >= previous && at <= time : at > previous && at <= time;
            if (passed)
            {
                director.Call(call);
            }
        }
    }
}

/// <summary>Tracks over time: clips, activations and calls. Its length is its last track's end unless set.</summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> tracks = [];
    private float? duration;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    public float Duration
    {
        get => duration ?? (tracks.Count == 0 ? 0 : tracks.Max(t => t.End));
        set => duration = Math.Max(0, value);
    }

    public T Add<T>(T track)
        where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }

    public ClipTrack AddClips(Node target) => Add(new ClipTrack(target));

    public ActivationTrack AddActivation(Node target) => Add(new ActivationTrack(target));

    public CallTrack AddCalls() => Add(new CallTrack());
}
