namespace Zanthorel.Engine.Animation;

/// <summary>
/// One animation set or queued on a track of an <see cref="AnimationState"/>: its loop, speed, delay
/// and blend, and the handlers for its start, interruption, end, each completion and its events.
/// A looping entry completes at the end of every loop; one that does not loop completes once and then
/// holds its last pose until something replaces it.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonClip animation, int track, bool loop)
    {
        Animation = animation;
        TrackIndex = track;
        Loop = loop;
    }

    public SkeletonClip Animation { get; }

    public int TrackIndex { get; }

    public bool Loop { get; set; }

    /// <summary>How fast this entry runs, on top of the state's own time scale.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds before it starts: on an empty track from when it was added, after another from that one's start.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds it has played, at its time scale, counting every loop.</summary>
    public float TrackTime { get; set; }

    /// <summary>How much it shows over the tracks below it, 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Seconds over which it blends in from the entry it replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry it is blending in from, until the blend is over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow it.</summary>
    public TrackEntry? Next { get; internal set; }

    public float Duration => Animation.Duration;

    /// <summary>The moment of the animation shown: wrapped when it loops, held at the end when it does not.</summary>
    public float AnimationTime => Loop ? Wrapping.Wrap(TrackTime, Duration, WrapMode.Loop) : Math.Clamp(TrackTime, 0, Duration);

    /// <summary>True once it has played to its end at least once.</summary>
    public bool IsComplete => TrackTime >= Duration;

    /// <summary>Raised when it becomes the track's current entry.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when another entry replaces it.</summary>
    public event Action<TrackEntry>? Interrupt;

    /// <summary>Raised when it is no longer shown: replaced (after its blend out) or cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised each time it reaches its end: every loop for a looping entry.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>True until its first update, so that events at its very start fire.</summary>
    internal bool Fresh { get; set; } = true;

    internal void Raise(TrackEvent kind, SkeletonEvent? skeletonEvent)
    {
        switch (kind)
        {
            case TrackEvent.Start:
                Start?.Invoke(this);
                break;
            case TrackEvent.Interrupt:
                Interrupt?.Invoke(this);
                break;
            case TrackEvent.End:
                End?.Invoke(this);
                break;
            case TrackEvent.Complete:
                Complete?.Invoke(this);
                break;
            default:
                Event?.Invoke(this, skeletonEvent!);
                break;
        }
    }

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}

internal enum TrackEvent
{
    Start,
    Interrupt,
    End,
    Complete,
    Event,
}
