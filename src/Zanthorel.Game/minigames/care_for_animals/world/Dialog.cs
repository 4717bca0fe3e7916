using Zanthorel.Engine.Audio;

namespace Zanthorel.CFA;

/// <summary>The world's spoken lines: a term's clip on the dialog channel.</summary>
public static class Dialog
{
    /// <summary>
    /// Says the term and gives the seconds it lasts, which is what waits on it use. A missing clip is
    /// logged by the loader and lasts 0 s, so nothing waits for a line that is not there.
    /// </summary>
    public static float Say(string? term)
    {
        var clip = LocalizationSoundLoader.LoadAudioClip(term);
        SoundManager.instance?.PlayDialog(clip);
        return LengthOf(clip);
    }

    /// <summary>Seconds of a clip; none lasts 0 s.</summary>
    public static float LengthOf(AudioClip? clip) => clip?.Length ?? 0f;
}
