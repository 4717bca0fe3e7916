using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// A sound effect asked for by code that knows no audio service: (clip, channel name, volume, pitch).
/// The audio service listens while it is on. Kept per run.
/// </summary>
public static class SfxEvent
{
    private static readonly RunLocal<Action<AudioClip?, string?, float, float>?> Listeners = new();

    public static void Register(Action<AudioClip?, string?, float, float> callback) => Listeners.Value += callback;

    public static void Unregister(Action<AudioClip?, string?, float, float> callback) => Listeners.Value -= callback;

    /// <summary>Tells the listeners; nothing when there are none.</summary>
    public static void Trigger(AudioClip? clip, string? group, float volume, float pitch) => Listeners.Value?.Invoke(clip, group, volume, pitch);
}
