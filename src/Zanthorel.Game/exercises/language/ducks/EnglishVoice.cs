using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The voice of an English gallery: the spoken clips of its letters or of its words.</summary>
internal static class EnglishVoice
{
    private const string LetterTerms = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>A voice that knows the spoken letters.</summary>
    public static ZanthorelEnglishSoundHandler Letters() => Voice(LetterClips(), []);

    /// <summary>
    /// A voice that knows the spoken words. The gallery asks for the right duck's text as it would a
    /// letter, so the words stand with the letters too and a right word is heard.
    /// </summary>
    public static ZanthorelEnglishSoundHandler Words()
    {
        var words = WordClips();
        return Voice([.. LetterClips(), .. words], words);
    }

    private static ZanthorelEnglishSoundHandler Voice(List<AudioClip> letters, List<AudioClip> words) =>
        new Node("English voice").Add(new ZanthorelEnglishSoundHandler { alphabetSounds = letters, wordSounds = words });

    private static List<AudioClip> LetterClips() => Spoken(LetterTerms.Select(letter => letter.ToString()));

    /// <summary>The clips of every word of every part of the English word list, whichever part the child is at.</summary>
    private static List<AudioClip> WordClips()
    {
        var prefix = nameof(DatabasePrefix.EnglishWords);
        var parts = Engine.Current.Resources.List("Datasets/" + prefix).Count;
        return Spoken(new DatabaseBuilder(prefix, parts).Rows.Distinct());
    }

    private static List<AudioClip> Spoken(IEnumerable<string> names) =>
        [.. names.Where(name => name.Length > 0).Select(name => Clips.Get($"audio/speech/en/{name}", optional: true)).OfType<AudioClip>()];
}
