using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The English letter and word clips an English exercise's scene hands to its sound handler.</summary>
public static class EnglishVoice
{
    private const string SpeechFolder = "audio/speech/en/";

    /// <summary>One clip a letter, a to z.</summary>
    public static List<AudioClip> Letters() => ClipsOf(Utils.EnglishAlphabet.Select(letter => letter.ToString()));

    /// <summary>One clip a word of every part of the English word list.</summary>
    public static List<AudioClip> Words()
    {
        var prefix = nameof(DatabasePrefix.EnglishWords);
        var parts = Zanthorel.Engine.Engine.Current.Resources.List("Datasets/" + prefix).Count;
        return ClipsOf(new DatabaseBuilder(prefix, parts).Rows.Where(row => row.Length > 0).Distinct());
    }

    /// <summary>Puts the sound handler in the scene with these lists.</summary>
    public static ZanthorelEnglishSoundHandler Handler(List<AudioClip> alphabet, List<AudioClip> words) =>
        new Node(nameof(ZanthorelEnglishSoundHandler)).Add(new ZanthorelEnglishSoundHandler { alphabetSounds = alphabet, wordSounds = words });

    private static List<AudioClip> ClipsOf(IEnumerable<string> names) =>
        [.. names.Select(name => Clips.Get(SpeechFolder + name, optional: true)).OfType<AudioClip>()];
}
