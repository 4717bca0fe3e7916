using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>Spoken lines by term: the sound of a term in the current language, for the audio service's dialog channel.</summary>
public static class LocalizationSoundLoader
{
    /// <summary>
    /// The term's clip in the current language; none, with an error logged, for an empty term, a term
    /// without a text in that language, or a missing sound.
    /// </summary>
    public static AudioClip? LoadAudioClip(string? term)
    {
        if (string.IsNullOrEmpty(term))
        {
            Log.Error("LocalizationSoundLoader - LoadAudioClip: term is empty!!");
            return null;
        }

        var localization = Engine.Current.Localization;
        if (!localization.TryTranslate(term, localization.Current, out var text) || text.Length == 0)
        {
            Log.Error("LocalizationSoundLoader - LoadAudioClip: assetName is empty!!");
            return null;
        }

        if (localization.Clip(term, optional: true) is not { } clip)
        {
            Log.Error($"LocalizationSoundLoader - LoadAudioClip: failed to find asset for \"{term}\" term!");
            return null;
        }

        return clip;
    }
}
