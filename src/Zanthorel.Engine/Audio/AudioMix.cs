namespace Zanthorel.Engine.Audio;

/// <summary>
/// A named set of group volumes the mix can move to, such as the menu's mix or a quieter one for the
/// parent area. Groups it does not name keep their volume.
/// </summary>
public sealed class AudioMix(string name, IReadOnlyDictionary<string, float> volumes)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, float> Volumes { get; } = volumes;

    public override string ToString() => Name;
}
