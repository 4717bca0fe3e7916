namespace Zanthorel.Engine.Animation;

/// <summary>One clip of a <see cref="ClipPlayer"/>: where its playhead is, how fast it runs and how much it shows.</summary>
public sealed class ClipState
{
    private readonly List<(float At, ClipEvent Event)> passed = [];

    private readonly ClipPlayer owner;
    private ClipBinding? binding;

    internal ClipState(string name, AnimationClip clip, ClipPlayer owner)
    {
        Name = name;
        Clip = clip;
        this.owner = owner;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds since the clip started, counting every loop.</summary>
    public float Time { get; set; }

    /// <summary>How fast the clip runs: 1 as made, 2 twice as fast.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>How much the clip shows over what is under it, 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    public WrapMode WrapMode { get; set; }

    public float Length => Clip.Length;

    /// <summary>Time as a share of the length: 1.5 is half-way through the second pass.</summary>
    public float NormalizedTime => Length > 0 ? Time / Length : 0;

    public bool IsPlaying { get; internal set; }

    /// <summary>Found when first shown, so clips can be added before the player is on a node.</summary>
    internal ClipBinding Binding => binding ??= new ClipBinding(Clip, owner.Node);

    /// <summary>True until the first frame has shown the start, so the first frame shows the clip's first moment.</summary>
    internal bool JustStarted { get; set; }

    internal float FadeSpeed { get; set; }

    internal void Restart()
    {
        Time = 0;
        JustStarted = true;
        IsPlaying = true;
    }

    /// <summary>Moves the playhead on, fires the events it passed; true when a clip that plays once has ended.</summary>
    internal bool Step(float delta, ClipPlayer player)
    {
        var from = Time;
        var includeStart = JustStarted;
        if (!JustStarted)
        {
            Time += delta * Speed;
        }

        JustStarted = false;
        var ended = WrapMode == WrapMode.Once && Time >= Length;

        // A clip fading out shows fully under the one fading in, which blends over it by its own weight.
        Binding.Sample(Wrapping.Wrap(Time, Length, WrapMode), FadeSpeed < 0 ? 1 : Weight);
        FireEvents(from, Time, includeStart, player);
        return ended;
    }

    private void FireEvents(float from, float to, bool includeStart, ClipPlayer player)
    {
        if (Clip.Events.Count == 0)
        {
            return;
        }

        var forward = Speed >= 0;
        EventPasses.Collect(Clip.Events, static e => e.Time, Length, WrapMode, forward ? from : -from, forward ? to : -to, includeStart, passed);
        foreach (var (_, clipEvent) in passed)
        {
            player.Fire(clipEvent);
        }

        passed.Clear();
    }
}
