using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// The film's sound: its lines at their moments, its effects, and its tune looped underneath, faded in
/// and out and dipped while someone speaks. Speech keeps the level it was rendered at, the level every
/// spoken line of the game has.
/// </summary>
internal static class FilmSoundtrack
{
    /// <summary>The tune against its own rendered level; it is already ten units under speech.</summary>
    private const double MusicDecibels = -3;

    /// <summary>How far the tune dips under a line, and how fast it goes down and comes back.</summary>
    private const double DuckDecibels = -7;
    private const double DuckRamp = 0.35;

    private const double EffectDecibels = -4;
    private const double PeakCeiling = -1;

    public static Samples Mix(Film film)
    {
        var rate = Film.SoundRate;
        var mix = Samples.Silence(film.Script.Seconds, rate);
        if (film.Script.Music is { } tune)
        {
            var music = Samples.Read(Film.MusicClip(film.Content, tune), rate);
            AddLooped(mix, music, Ducking(film, mix.Data.Length, rate));
        }

        foreach (var cue in film.Script.Cues.Where(cue => cue.Sound is not null))
        {
            mix.MixIn(Samples.Read(Film.EffectClip(film.Content, cue.Sound!), rate), cue.At, EffectDecibels);
        }

        foreach (var line in film.Lines)
        {
            mix.MixIn(line.Sound, line.At);
        }

        var peak = mix.PeakDecibels();
        if (peak > PeakCeiling)
        {
            mix.Amplify(PeakCeiling - peak);
        }

        mix.FadeOut(0.05);
        return mix;
    }

    /// <summary>The tune's gain for every sample: a second's fade in, a longer one out, a dip under each line.</summary>
    private static float[] Ducking(Film film, int length, int rate)
    {
        var gains = new float[length];
        var seconds = film.Script.Seconds;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / rate;
            var speaking = film.Lines.Count == 0 ? 0 : film.Lines.Max(line => Closeness(t, line.At, line.End));
            var decibels = MusicDecibels + (DuckDecibels * speaking);
            var fade = Math.Clamp(Math.Min(t / 1.0, (seconds - t) / 2.0), 0, 1);
            gains[i] = (float)(Math.Pow(10, decibels / 20) * fade);
        }

        return gains;
    }

    /// <summary>1 inside a line, falling to 0 over the ramp on either side of it.</summary>
    private static double Closeness(double t, double start, double end)
    {
        var outside = t < start ? start - t : t > end ? t - end : 0;
        return Math.Clamp(1 - (outside / DuckRamp), 0, 1);
    }

    private static void AddLooped(Samples mix, Samples loop, float[] gains)
    {
        if (loop.Data.Length == 0)
        {
            return;
        }

        for (var i = 0; i < mix.Data.Length; i++)
        {
            mix.Data[i] += loop.Data[i % loop.Data.Length] * gains[i];
        }
    }
}
