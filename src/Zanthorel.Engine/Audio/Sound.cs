using System.Numerics;

namespace Zanthorel.Engine.Audio;

/// <summary>Shortcuts to the current run's sound for game code.</summary>
public static class Sound
{
    public static AudioSystem Current => Engine.Current.Audio;

    /// <inheritdoc cref="AudioSystem.PlayAt"/>
    public static AudioSource? PlayAt(AudioClip? clip, Vector3 position, float volume = 1f, string group = AudioGroup.Effects) =>
        Current.PlayAt(clip, position, volume, group);

    /// <inheritdoc cref="AudioSystem.Group"/>
    public static AudioGroup Group(string name) => Current.Group(name);

    public static float MasterVolume
    {
        get => Current.MasterVolume;
        set => Current.MasterVolume = value;
    }
}
