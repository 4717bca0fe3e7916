using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>Plays the spoken English letters and words of the English exercises and tells them how long each lasts.</summary>
public sealed class ZanthorelEnglishSoundHandler : Singleton<ZanthorelEnglishSoundHandler>
{
    /// <summary>One clip a letter, named by the letter.</summary>
    public List<AudioClip> alphabetSounds = [];

    /// <summary>One clip a word, named by the word.</summary>
    public List<AudioClip> wordSounds = [];

    /// <summary>Plays the letter's clip after <paramref name="delay"/> seconds and returns its length; 0 when there is none.</summary>
    public float PlayAlphabet(string alphabet, float delay) => Play(alphabetSounds, alphabet, delay, "PlayAlphabet");

    /// <summary>Plays the word's clip after <paramref name="delay"/> seconds and returns its length; 0 when there is none.</summary>
    public float PlayWord(string word, float delay) => Play(wordSounds, word, delay, "PlayWord");

    private static float Play(List<AudioClip> clips, string text, float delay, string operation)
    {
        if (clips.Count == 0)
        {
            return 0;
        }

        var wanted = text.ToLowerInvariant();
        var clip = clips.Find(candidate => NameOf(candidate).ToLowerInvariant() == wanted);
        if (clip is null)
        {
            Log.Error($"ZanthorelEnglishSoundHandler: {operation} failed to find corresponding sound for \"{text}\".");
            return 0;
        }

        SoundManager.instance.PlayDialog(clip, default, delay);
        return clip.Length;
    }

    /// <summary>A clip's name: its file's name without the folder and the extension.</summary>
    private static string NameOf(AudioClip clip) => Path.GetFileNameWithoutExtension(clip.Name);
}
