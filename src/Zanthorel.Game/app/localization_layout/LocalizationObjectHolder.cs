using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>Objects of one language that a scene keeps by name, such as the spoken words of a word game.</summary>
public sealed class LocalizationObjectHolder : Component
{
    public Dictionary<string, object?> data = [];

    /// <summary>The clip kept under <paramref name="name"/>; none when there is none, or what is kept there is not a clip.</summary>
    public AudioClip? Clip(string name) => data.TryGetValue(name, out var value) ? value as AudioClip : null;
}
