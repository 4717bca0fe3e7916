namespace Zanthorel.Engine.Animation;

/// <summary>What a timeline does at its end.</summary>
public enum DirectorWrap
{
    /// <summary>Stops, which raises <see cref="Director.Stopped"/>.</summary>
    None,

    /// <summary>Holds the last moment and stays playing.</summary>
    Hold,

    /// <summary>Starts again.</summary>
    Loop,
}

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// Plays a <see cref="Timeline"/> on its node's frame: play, pause, stop, a playhead that can be set,
/// and <see cref="Stopped"/> when it stops, by itself at its end or when told.
/// </summary>
public sealed class Director : Component, IAnimated
{
    private float time;

    public Timeline? Timeline { get; set; }

    /// <summary>Plays as soon as the component starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    public DirectorWrap Wrap { get; set; } = DirectorWrap.None;

    /// <summary>Runs on unscaled time, so a paused game does not hold it.</summary>
    public bool UnscaledTime { get; set; }

    public DirectorState State { get; private set; }

    public float Duration => Timeline?.Duration ?? 0;

    /// <summary>The playhead in seconds; setting it shows that moment at once and fires no calls.</summary>
    public float Time
    {
        get => time;
        set
        {
            var previous = time;
            time = Math.Clamp(value, 0, Duration);
            Evaluate(previous, jumped: true);
        }
    }

    /// <summary>Raised when the timeline stops: at its end (without wrapping) or by <see cref="Stop"/>.</summary>
    public event Action<Director>? Stopped;

    internal bool JustStarted { get; private set; }

    public void Play()
    {
        if (State == DirectorState.Stopped)
        {
            time = 0;
            JustStarted = true;
        }

        State = DirectorState.Playing;
    }

    public void Pause()
    {
        if (State == DirectorState.Playing)
        {
            State = DirectorState.Paused;
        }
    }

    /// <summary>Stops and winds back to the start; raises <see cref="Stopped"/> when it was playing or paused.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped)
        {
            return;
        }

        State = DirectorState.Stopped;
        time = 0;
        JustStarted = false;
        var stopped = Stopped;
        if (stopped is not null)
        {
            Engine.Guard(() => stopped(this), this, "timeline stopped");
        }
    }

    protected internal override void OnEnable() => Engine.Animation.Add(this);

    protected internal override void OnStart()
    {
        if (PlayOnStart && Timeline is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Engine.Animation.Remove(this);

    internal void Call(Action call) => Engine.Guard(call, this, "timeline call");

    void IAnimated.Advance(float delta, float unscaledDelta)
    {
        if (State != DirectorState.Playing || Timeline is null)
        {
            return;
        }

        var previous = time;
        if (!JustStarted)
        {
            time += UnscaledTime ? unscaledDelta : delta;
        }

        var duration = Duration;
        if (time < duration || Wrap == DirectorWrap.Hold)
        {
            time = MathF.Min(time, duration);
            Evaluate(previous, jumped: false);
            JustStarted = false;
            return;
        }

        var over = time - duration;
        time = duration;
        Evaluate(previous, jumped: false);
        JustStarted = false;
        if (Wrap == DirectorWrap.Loop && duration > 0)
        {
            time = over % duration;
            JustStarted = true;
            Evaluate(0, jumped: false);
            JustStarted = false;
            return;
        }

        Stop();
    }

    private void Evaluate(float previous, bool jumped)
    {
        if (Timeline is null)
        {
            return;
        }

        var tracks = Timeline.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Evaluate(this, previous, time, jumped);
        }
    }
}
