using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Localization;

public sealed partial class LocalizationSystem
{
    /// <summary>
    /// The term's text in the current language. When it has none there, its text in another language,
    /// or else an empty text: never the key. See the class for how that is reported.
    /// </summary>
    public string Translate(string term, bool optional = false)
    {
        if (string.IsNullOrEmpty(term))
        {
            return "";
        }

        var language = Current;
        var entry = FindEntry(term);
        if (entry is not null && entry.TryGetText(language.Code, out var text))
        {
            return text;
        }

        ReportMissing(term, language, optional, entry is null ? "there is no such term" : $"it has no {language.Name} text");
        return entry is null ? "" : Fallback(entry);
    }

    /// <summary>The term's text in a given language, without falling back or reporting.</summary>
    public bool TryTranslate(string term, Language language, out string text)
    {
        text = "";
        return FindEntry(term) is { } entry && entry.TryGetText(language.Code, out text);
    }

    /// <summary>
    /// The term spoken in the current language, or none. A missing sound is reported as a missing
    /// resource is: an error under a strict run unless <paramref name="optional"/>.
    /// </summary>
    public AudioClip? Clip(string term, bool optional = false)
    {
        if (!TermSource.IsValidKey(term))
        {
            Log.Warning(string.IsNullOrEmpty(term) ? "Terms: a sound was asked for an empty term." : $"Terms: \"{term}\" cannot name a sound.");
            return null;
        }

        return engine.Resources.Load<AudioClip>(SpeechPath(Current, term), optional);
    }

    /// <summary>Where a term's sound in a language is kept in the content.</summary>
    public static string SpeechPath(Language language, string term) => $"audio/speech/{language.Code}/{term}";

    private static string Fallback(TermEntry entry)
    {
        foreach (var other in Language.All)
        {
            if (entry.TryGetText(other.Code, out var text))
            {
                return text;
            }
        }

        return "";
    }

    private void ReportMissing(string term, Language language, bool optional, string why)
    {
        if (optional || !reported.Add((term, language.Code)))
        {
            return;
        }

        var message = $"Terms: \"{term}\" is missing in {language.Name}: {why}.";
        if (engine.Platform.IsHeadless && engine.Options.StrictErrors)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }
    }
}
