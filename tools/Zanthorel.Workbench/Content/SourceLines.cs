namespace Zanthorel.Workbench.Content;

/// <summary>
/// The lines of a score or sound source with their numbers, comments removed and blank lines skipped.
/// A comment starts with a '#' at the start of a line or after a space, so f#4 stays a note.
/// </summary>
internal static class SourceLines
{
    public static IEnumerable<(int Number, string Text)> Read(string text)
    {
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var comment = raw.StartsWith('#') ? 0 : raw.IndexOf(" #", StringComparison.Ordinal);
            var line = (comment >= 0 ? raw[..comment] : raw).Trim();
            if (line.Length > 0)
            {
                yield return (number, line);
            }
        }
    }
}
