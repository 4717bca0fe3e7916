namespace Zanthorel.Engine.Animation;

/// <summary>
/// Plays clips by name on its node: one at a time, or fading from one into another. The default clip
/// plays by itself when the player starts, unless <see cref="PlayAutomatically"/> is off. A clip that
/// plays once stops at its end and leaves its last pose; stopping never resets the pose.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<ClipState> states = [];
    private AnimationClip? defaultClip;

    /// <summary>The clip <see cref="Play()"/> plays; it is added when set.</summary>
    public AnimationClip? DefaultClip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && this[value.Name] is null)
            {
                AddClip(value);
            }
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Runs on unscaled time, so a paused game does not hold it.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The state of the clip of that name, or none.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in states)
            {
                if (state.Name == name)
                {
                    return state;
                }
            }

            return null;
        }
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlayingAny => states.Exists(static s => s.IsPlaying);

    /// <summary>Raised when a clip that plays once reaches its end.</summary>
    public event Action<ClipState>? Finished;

    /// <summary>Adds a clip under its own name or under <paramref name="name"/>; a clip of the same name is replaced.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        states.RemoveAll(s => s.Name == name);
        var state = new ClipState(name, clip, this);
        states.Add(state);
        return state;
    }

    public void AddClips(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            AddClip(clip);
        }
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => defaultClip is not null && Play(defaultClip.Name);

    /// <summary>Plays the clip of that name from its start and stops the others; false (and logged) when there is none.</summary>
    public bool Play(string name)
    {
        if (Find(name) is not { } state)
        {
            return false;
        }

        foreach (var other in states)
        {
            other.IsPlaying = false;
            other.FadeSpeed = 0;
        }

        state.Weight = 1;
        state.Restart();
        return true;
    }

    /// <summary>Fades the clip of that name in from its start over <paramref name="seconds"/> while the others fade out.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (seconds <= 0)
        {
            return Play(name);
        }

        if (Find(name) is not { } state)
        {
            return false;
        }

        foreach (var other in states)
        {
            if (other != state && other.IsPlaying)
            {
                other.FadeSpeed = -other.Weight / seconds;
            }
        }

        state.Weight = 0;
        state.FadeSpeed = 1 / seconds;
        state.Restart();
        return true;
    }

    public bool IsPlaying(string name) => this[name]?.IsPlaying ?? false;

    /// <summary>Stops every clip and winds it back to its start; the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var state in states)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
        {
            state.IsPlaying = false;
            state.Time = 0;
        }
    }

    /// <summary>Winds the playing clips back to their start; they go on playing.</summary>
    public void Rewind()
    {
        foreach (var state in states)
        {
            state.Time = 0;
        }
    }

    /// <summary>Poses the node now as the playing clips have it at their playheads.</summary>
    public void Sample()
    {
        foreach (var state in states)
        {
            if (state.IsPlaying)
            {
                state.Binding.Sample(Wrapping.Wrap(state.Time, state.Length, state.WrapMode), state.Weight);
            }
        }
    }

    protected internal override void OnEnable() => Engine.Animation.Add(this);

    protected internal override void OnStart()
    {
        if (PlayAutomatically && !IsPlayingAny)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Engine.Animation.Remove(this);

    void IAnimated.Advance(float delta, float unscaledDelta)
    {
        var step = UnscaledTime ? unscaledDelta : delta;

        // Fading out first, so the clip fading in blends over them.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < states.Count; i++)
            {
                var state = states[i];
                if (state.IsPlaying && (state.FadeSpeed > 0) == (pass == 1))
                {
                    Advance(state, step);
                }
            }
        }
    }

    internal void Fire(ClipEvent clipEvent) => Engine.Animation.Dispatch(Node, clipEvent);

    private void Advance(ClipState state, float step)
    {
        if (state.FadeSpeed != 0)
        {
            state.Weight = Math.Clamp(state.Weight + (state.FadeSpeed * step), 0, 1);
            if (state.Weight is 0 or 1)
            {
                state.IsPlaying = state.Weight > 0;
                state.FadeSpeed = 0;
            }
        }

        if (!state.IsPlaying || !state.Step(step, this))
        {
            return;
        }

        state.IsPlaying = false;
        state.Time = state.Length;
        var finished = Finished;
        if (finished is not null)
        {
            Engine.Guard(() => finished(state), this, "clip finished");
        }
    }

    private ClipState? Find(string name)
    {
        if (this[name] is { } state)
        {
            return state;
        }

        Log.Warning($"\"{Node.Name}\" has no clip \"{name}\" to play.");
        return null;
    }
}
