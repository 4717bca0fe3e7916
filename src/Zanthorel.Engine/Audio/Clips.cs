namespace Zanthorel.Engine.Audio;

/// <summary>Sound clips of the packed content by path, such as "audio/effects/click".</summary>
public static class Clips
{
    /// <summary>The clip at the path, loaded once a run; none when missing (an error in a strict run unless optional).</summary>
    public static AudioClip? Get(string path, bool optional = false) => Engine.Current.Resources.Load<AudioClip>(path, optional);
}
