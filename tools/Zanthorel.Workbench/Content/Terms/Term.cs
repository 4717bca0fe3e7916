namespace Zanthorel.Workbench.Content.Terms;

/// <summary>
/// One term: its text in each language, and for the languages it is spoken in, the words the voice is
/// given (the text itself, or a spoken form that marks what the voice would otherwise miss).
/// </summary>
internal sealed record Term(
    string Key,
    string File,
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlyDictionary<string, string> Spoken);
