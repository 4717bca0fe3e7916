/*
 * Passes every call on to the localization system of the engine that is current at that moment,
 * looked up anew each time, so no state is kept here.
 */
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Localization;

/// <summary>The current run's languages and terms (<see cref="LocalizationSystem"/>), for game code.</summary>
public static class Terms
{
    private static LocalizationSystem Current => Engine.Current.Localization;

    /// <inheritdoc cref="LocalizationSystem.Translate"/>
    public static string Translate(string term, bool optional = false) => Current.Translate(term, optional);

    /// <inheritdoc cref="LocalizationSystem.Clip"/>
    public static AudioClip? Clip(string term, bool optional = false) => Current.Clip(term, optional);

    public static bool Has(string term) => Current.Has(term);

    public static Language Language => Current.Current;

    public static bool IsRightToLeft => Current.IsRightToLeft;

    public static void SetLanguage(Language language) => Current.SetLanguage(language);

    /// <inheritdoc cref="LocalizationSystem.SetLanguage(string)"/>
    public static bool SetLanguage(string codeOrName) => Current.SetLanguage(codeOrName);

    public static event Action<Language> LanguageChanged
    {
        // The handler joins the system of the run that is current now, so it has to be removed
        // while that same run is current; later, the removal would reach another system.
        add => Current.LanguageChanged += value;
        remove => Current.LanguageChanged -= value;
    }
}
