namespace Zanthorel.Engine.Localization;

/// <summary>One term: its text in each language it has, and the languages in which it is spoken aloud.</summary>
public sealed class TermEntry
{
    private readonly Dictionary<string, string> texts;
    private readonly HashSet<string> spoken;

    public TermEntry(IReadOnlyDictionary<string, string> texts, IEnumerable<string>? spokenIn = null)
    {
        this.texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        spoken = new HashSet<string>(spokenIn ?? [], StringComparer.Ordinal);
    }

    /// <summary>Language codes that have a text.</summary>
    public IReadOnlyCollection<string> Languages => texts.Keys;

    public bool TryGetText(string languageCode, out string text) => texts.TryGetValue(languageCode, out text!);

    /// <summary>True when the term has a recording in that language.</summary>
    public bool IsSpokenIn(string languageCode) => spoken.Contains(languageCode);
}
