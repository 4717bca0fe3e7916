using System.Globalization;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>
/// Reads the score format: a few settings, a line of chords a bar, and parts that either play written
/// notes or a pattern of chord degrees (or percussion names) laid over the chords. See docs/content.md.
/// </summary>
internal static class ScoreReader
{
    public static Score Read(string text, string name)
    {
        var builder = new ScoreBuilder();
        foreach (var (number, line) in SourceLines.Read(text))
        {
            try
            {
                builder.Line(line);
            }
            catch (ContentException failure)
            {
                throw new ContentException($"{name}:{number}: {failure.Message}");
            }
            catch (FormatException failure)
            {
                throw new ContentException($"{name}:{number}: {failure.Message}");
            }
        }

        try
        {
            return builder.Build();
        }
        catch (ContentException failure)
        {
            throw new ContentException($"{name}: {failure.Message}");
        }
    }

    /// <summary>A length in beats: a number or a fraction, as in 2, 0.5 or 1/3.</summary>
    public static double Beats(string text)
    {
        var slash = text.IndexOf('/');
        var value = slash < 0
            ? double.Parse(text, CultureInfo.InvariantCulture)
            : double.Parse(text[..slash], CultureInfo.InvariantCulture) / double.Parse(text[(slash + 1)..], CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new ContentException($"\"{text}\" is no length in beats.");
    }

    public static Dictionary<string, string> Settings(IEnumerable<string> words)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var word in words)
        {
            var equals = word.IndexOf('=');
            if (equals <= 0)
            {
                throw new ContentException($"\"{word}\" is not a name=value setting.");
            }

            settings[word[..equals]] = word[(equals + 1)..];
        }

        return settings;
    }
}
