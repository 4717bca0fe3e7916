namespace Zanthorel.Engine.Animation;

/// <summary>The clips of one clip file by name, and the state machine over them when the file has one.</summary>
public sealed class ClipSet
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    internal ClipSet(IEnumerable<AnimationClip> clips, AnimatorController? machine)
    {
        foreach (var clip in clips)
        {
            this.clips[clip.Name] = clip;
        }

        Machine = machine;
    }

    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;

    public AnimatorController? Machine { get; }

    /// <summary>The clip of that name, or none.</summary>
    public AnimationClip? this[string name] => clips.GetValueOrDefault(name);
}
