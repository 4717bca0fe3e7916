namespace Zanthorel.Engine.Animation;

/// <summary>
/// Plays a skeleton's animations on numbered tracks, higher tracks over lower ones. Each track has a
/// current entry and a queue: <see cref="SetAnimation"/> replaces what plays now (blending over the
/// mix time), <see cref="AddAnimation"/> queues after the last entry. Handlers run during
/// <see cref="Update"/>, in the order things happened; a handler may set or queue animations.
/// </summary>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly Dictionary<(string From, string To), float> mixes = [];
    private readonly List<(TrackEvent Kind, TrackEntry Entry, SkeletonEvent? Event)> queue = [];
    private readonly List<(float At, SkeletonEvent Event)> passed = [];
    private bool draining;

    public AnimationState(SkeletonData data)
    {
        Data = data;
        DefaultMix = data.DefaultMix;
    }

    public SkeletonData Data { get; }

    /// <summary>How fast every track runs.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds an animation blends into the next where no pair is set; the skeleton file's by default.</summary>
    public float DefaultMix { get; set; }

    /// <summary>The current entry of each track, none for an empty one.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Interrupt;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Sets the blend from one animation into another, over the skeleton file's.</summary>
    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    /// <summary>Seconds <paramref name="from"/> blends into <paramref name="to"/>: the pair set here, else the file's pair, else the default.</summary>
    public float MixOf(SkeletonClip from, SkeletonClip to) =>
        mixes.TryGetValue((from.Name, to.Name), out var mix) || Data.TryGetMix(from.Name, to.Name, out mix) ? mix : DefaultMix;

    public TrackEntry? GetCurrent(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays the animation of that name now on the track, replacing what plays and dropping what was queued.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        var current = GetCurrent(track);
        var entry = new TrackEntry(animation, track, loop);
        if (current is not null)
        {
            current.Next = null;
            if (current.Fresh)
            {
                // Replaced before it was ever shown: it goes without a blend, as if it had not been set.
                var previous = current.MixingFrom;
                current.MixingFrom = null;
                Raise(TrackEvent.Interrupt, current);
                Raise(TrackEvent.End, current);
                entry.MixDuration = previous is null ? 0 : MixOf(previous.Animation, animation);
                SetCurrent(track, entry, previous, interrupt: false);
                return entry;
            }
        }

        entry.MixDuration = current is null ? 0 : MixOf(current.Animation, animation);
        SetCurrent(track, entry, current, interrupt: true);
        return entry;
    }

    /// <summary>
    /// Queues the animation of that name after the track's last entry. A delay of 0 or less starts it when
    /// that entry ends (a loop's end for a looping one), early by the blend time, plus the delay; on an
    /// empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Find(name), loop, delay);

    public TrackEntry AddAnimation(int track, SkeletonClip animation, bool loop, float delay)
    {
        var last = GetCurrent(track);
        while (last?.Next is { } next)
        {
            last = next;
        }

        var entry = new TrackEntry(animation, track, loop);
        if (last is null)
        {
            SetCurrent(track, entry, null, interrupt: false);
            entry.Delay = Math.Max(delay, 0);
            return entry;
        }

        entry.MixDuration = MixOf(last.Animation, animation);
        if (delay <= 0)
        {
            delay += EndOf(last) - entry.MixDuration;
        }

        entry.Delay = Math.Max(delay, 0);
        last.Next = entry;
        return entry;
    }

    /// <summary>Blends the track out to the setup pose over <paramref name="mixDuration"/> seconds.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = SetAnimation(track, SkeletonClip.Empty, loop: false);
        entry.MixDuration = entry.MixingFrom is null ? 0 : mixDuration;
        return entry;
    }

    /// <summary>Queues a blend out to the setup pose after the track's last entry.</summary>
    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        var entry = AddAnimation(track, SkeletonClip.Empty, loop: false, delay);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Empties the track at once: its entries end and what was queued is dropped.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current)
        {
            return;
        }

        current.Next = null;
        EndChain(current);
        tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds, starts what is due, and runs the handlers.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } current)
            {
                UpdateTrack(i, current, delta);
            }
        }

        Drain();
    }

    private void UpdateTrack(int track, TrackEntry current, float delta)
    {
        var step = delta;
        if (current.Delay > 0)
        {
            current.Delay -= step;
            if (current.Delay > 0)
            {
                return;
            }

            step = -current.Delay;
            current.Delay = 0;
        }

        Advance(current, step * current.TimeScale);
        if (current.Next is { } next && current.TrackTime >= next.Delay)
        {
            var over = current.TimeScale > 0 ? (current.TrackTime - next.Delay) / current.TimeScale : 0;
            current.Next = null;
            next.Delay = 0;
            SetCurrent(track, next, current, interrupt: true);
            Advance(next, over * next.TimeScale);
            return;
        }

        UpdateMixing(current, step);
    }

    /// <summary>
    /// Moves an entry's playhead on and queues the completions it passed, and its events unless it is
    /// blending out (its events belong to the moments it is shown for).
    /// </summary>
    private void Advance(TrackEntry entry, float step, bool events = true)
    {
        var from = entry.TrackTime;
        var includeStart = entry.Fresh;
        entry.TrackTime += step;
        entry.Fresh = false;
        var duration = entry.Duration;
        if (events && entry.Animation.Events.Count > 0)
        {
            EventPasses.Collect(entry.Animation.Events, static e => e.Time, duration, entry.Loop ? WrapMode.Loop : WrapMode.Once, from, entry.TrackTime, includeStart, passed);
            foreach (var (_, skeletonEvent) in passed)
            {
                queue.Add((TrackEvent.Event, entry, skeletonEvent));
            }

            passed.Clear();
        }

        if (!entry.Loop || duration <= 0)
        {
            if ((from < duration || (includeStart && duration <= 0)) && entry.TrackTime >= duration)
            {
                Raise(TrackEvent.Complete, entry);
            }

            return;
        }

        var loops = Math.Min((long)MathF.Floor(entry.TrackTime / duration) - (long)MathF.Floor(from / duration), 64);
        for (var i = 0; i < loops; i++)
        {
            Raise(TrackEvent.Complete, entry);
        }
    }

    private void UpdateMixing(TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is not { } from)
        {
            return;
        }

        UpdateMixing(from, delta);

        // An entry that gave way early, for the blend, still completes when its time comes.
        Advance(from, delta * from.TimeScale, events: false);
        entry.MixTime += delta;
        if (entry.MixTime >= entry.MixDuration)
        {
            entry.MixingFrom = null;
            EndChain(from);
        }
    }

    private void SetCurrent(int track, TrackEntry entry, TrackEntry? from, bool interrupt)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }

        tracks[track] = entry;
        if (from is not null)
        {
            if (interrupt)
            {
                Raise(TrackEvent.Interrupt, from);
            }

            if (entry.MixDuration > 0)
            {
                entry.MixingFrom = from;
                entry.MixTime = 0;
            }
            else
            {
                EndChain(from);
            }
        }

        Raise(TrackEvent.Start, entry);
    }

    /// <summary>The track time of <paramref name="entry"/> at which what follows it should start.</summary>
    private static float EndOf(TrackEntry entry)
    {
        var duration = entry.Duration;
        if (duration <= 0)
        {
            return entry.TrackTime;
        }

        return entry.Loop ? duration * (1 + MathF.Floor(entry.TrackTime / duration)) : MathF.Max(duration, entry.TrackTime);
    }

    private void EndChain(TrackEntry entry)
    {
        for (var e = entry; e is not null; e = e.MixingFrom)
        {
            Raise(TrackEvent.End, e);
        }

        entry.MixingFrom = null;
    }

    private SkeletonClip Find(string name) =>
        Data.FindClip(name) ?? throw new ArgumentException($"Skeleton \"{Data.Name}\" has no animation \"{name}\".", nameof(name));

    private void Raise(TrackEvent kind, TrackEntry entry) => queue.Add((kind, entry, null));

    /// <summary>Runs the queued handlers, the entry's first and then the state's; handlers may queue more.</summary>
    private void Drain()
    {
        if (draining)
        {
            return;
        }

        draining = true;
        try
        {
            for (var i = 0; i < queue.Count; i++)
            {
                var (kind, entry, skeletonEvent) = queue[i];
                Run(() => entry.Raise(kind, skeletonEvent), entry);
                Run(() => RaiseOwn(kind, entry, skeletonEvent), entry);
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
        }
    }

    private void RaiseOwn(TrackEvent kind, TrackEntry entry, SkeletonEvent? skeletonEvent)
    {
        switch (kind)
        {
            case TrackEvent.Start:
                Start?.Invoke(entry);
                break;
            case TrackEvent.Interrupt:
                Interrupt?.Invoke(entry);
                break;
            case TrackEvent.End:
                End?.Invoke(entry);
                break;
            case TrackEvent.Complete:
                Complete?.Invoke(entry);
                break;
            default:
                Event?.Invoke(entry, skeletonEvent!);
                break;
        }
    }

    /// <summary>A failing handler is logged through the run (when there is one) and the others still run.</summary>
    private static void Run(Action handler, TrackEntry entry)
    {
        if (Engine.CurrentOrNone is { } engine)
        {
            engine.Guard(handler, entry, "animation handler");
        }
        else
        {
            handler();
        }
    }
}
