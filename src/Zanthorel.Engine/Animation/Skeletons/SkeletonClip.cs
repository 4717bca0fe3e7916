namespace Zanthorel.Engine.Animation;

/// <summary>What a bone timeline drives.</summary>
internal enum BoneChannel
{
    /// <summary>Degrees added to the setup turn.</summary>
    Rotate,

    /// <summary>Units added to the setup position, on x and y.</summary>
    Translate,

    /// <summary>Factors of the setup scale, on x and y.</summary>
    Scale,
}

internal sealed record BoneTimeline(int Bone, BoneChannel Channel, AnimationCurve[] Curves);

/// <summary>Attachment names shown from each key on; a name of none empties the slot.</summary>
internal sealed record AttachmentTimeline(int Slot, (float Time, string? Name)[] Keys)
{
    /// <summary>The key in force at <paramref name="time"/>, or -1 before the first.</summary>
    public int KeyAt(float time)
    {
        var found = -1;
        for (var i = 0; i < Keys.Length && Keys[i].Time <= time; i++)
        {
            found = i;
        }

        return found;
    }
}

/// <summary>A slot's colour over time: red, green, blue and alpha curves.</summary>
internal sealed record ColorTimeline(int Slot, AnimationCurve[] Channels)
{
    public Color At(float time) => new(Channels[0].Evaluate(time), Channels[1].Evaluate(time), Channels[2].Evaluate(time), Channels[3].Evaluate(time));
}

/// <summary>A moment of a skeleton animation that its puppet reports, with an optional text and number.</summary>
public sealed record SkeletonEvent(float Time, string Name)
{
    public string? Text { get; init; }

    public float Number { get; init; }
}

/// <summary>
/// A named animation of a skeleton: bone turns, moves and scales relative to the setup pose, slot
/// attachments and colours, and events, over <see cref="Duration"/> seconds.
/// </summary>
public sealed class SkeletonClip
{
    private readonly bool[] keyed;

    internal SkeletonClip(string name, float duration, int boneCount, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<AttachmentTimeline> attachments, IReadOnlyList<ColorTimeline> colors, IReadOnlyList<SkeletonEvent> events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        AttachmentTimelines = attachments;
        ColorTimelines = colors;
        Events = events;
        keyed = new bool[boneCount * 3];
        foreach (var timeline in bones)
        {
            keyed[(timeline.Bone * 3) + (int)timeline.Channel] = true;
        }
    }

    /// <summary>An animation that keys nothing: mixing into it returns the figure to its setup pose.</summary>
    public static SkeletonClip Empty { get; } = new("<empty>", 0, 0, [], [], [], []);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>The events, in order of time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    internal IReadOnlyList<BoneTimeline> BoneTimelines { get; }

    internal IReadOnlyList<AttachmentTimeline> AttachmentTimelines { get; }

    internal IReadOnlyList<ColorTimeline> ColorTimelines { get; }

    internal bool Keys(int bone, BoneChannel channel)
    {
        var index = (bone * 3) + (int)channel;
        return index < keyed.Length && keyed[index];
    }
}
