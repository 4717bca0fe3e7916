using Zanthorel.Workbench.Content.Terms;

namespace Zanthorel.Workbench.Content.Speech;

/// <summary>
/// The spoken words of the shadda game: every word of the Persian word lists that carries a shadda, read
/// with its shadda so the doubled letter is heard, to Audio/Words/WORD.ogg, the word named without it.
/// </summary>
internal static class WordClips
{
    public const string Folder = "Audio/Words/";

    private const char Shadda = '\u0651';
    private const string Persian = "fa";

    private static readonly string[] Lists = ["Words", "Hardwords"];

    public static IEnumerable<SpeechJob> For(string content)
    {
        var voice = SpeechVoice.For(Persian);
        return ShaddaWords(content)
            .DistinctBy(word => word.Bare, StringComparer.Ordinal)
            .Select(word => new SpeechJob(
                new Term(word.Bare, word.File, new Dictionary<string, string> { [Persian] = word.Row }, new Dictionary<string, string> { [Persian] = word.Row }),
                Persian,
                voice,
                Folder + word.Bare + ".ogg"));
    }

    private static IEnumerable<(string Row, string Bare, string File)> ShaddaWords(string content)
    {
        foreach (var list in Lists)
        {
            var folder = Path.Combine(content, "Datasets", list);
            IEnumerable<string> files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal) : [];
            foreach (var file in files)
            {
                foreach (var row in File.ReadAllText(file).Split('\n').Select(line => line.Trim()).Where(line => line.Contains(Shadda)))
                {
                    yield return (row, row.Replace(Shadda.ToString(), string.Empty, StringComparison.Ordinal), Path.GetRelativePath(content, file));
                }
            }
        }
    }
}
