using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Audio;

/// <summary>The level a kind of sound is brought to, and the rate and encoder quality it is kept at.</summary>
internal sealed record ClipLevel(double Lufs, int Rate, int Quality)
{
    /// <summary>Speech is the loudest thing the game plays.</summary>
    public static readonly ClipLevel Speech = new(-18, 22050, 3);

    public static readonly ClipLevel Effect = new(-21, 32000, 3);

    /// <summary>Ten units under speech, so a spoken instruction always stands out of the music.</summary>
    public static readonly ClipLevel Music = new(-28, 32000, 1);
}

/// <summary>What a finished clip measured.</summary>
internal sealed record ClipReport(double Seconds, double Lufs, double PeakDecibels, long Bytes)
{
    public override string ToString() =>
        FormattableString.Invariant($"{Seconds:0.00} s, {Lufs:0.0} LUFS, peak {PeakDecibels:0.0} dB, {Bytes / 1024.0:0.0} KiB");
}

/// <summary>
/// Brings a clip to its level, keeps its peaks under full scale, and writes it as Ogg Vorbis. sox runs
/// repeatably, so the same inputs give the same bytes and a forced run changes no file in git.
/// </summary>
internal static class ClipFinisher
{
    private const double PeakCeiling = -1;

    public static ClipReport Finish(Samples samples, ClipLevel level, string output, string workFolder, double offsetDecibels = 0)
    {
        if (samples.Rate != level.Rate)
        {
            throw new ContentException($"{Path.GetFileName(output)}: made at {samples.Rate} Hz, kept at {level.Rate} Hz.");
        }

        var measured = Loudness.Measure(samples);
        if (double.IsNegativeInfinity(measured))
        {
            throw new ContentException($"{Path.GetFileName(output)} came out silent.");
        }

        // A short, sharp sound reaches the ceiling before it reaches the level; it stays a little quieter.
        var gain = Math.Min(level.Lufs + offsetDecibels - measured, PeakCeiling - samples.PeakDecibels());
        samples.Amplify(gain);

        var wave = Path.Combine(workFolder, "finished.wav");
        var encoded = Path.Combine(workFolder, "finished.ogg");
        samples.WriteWave(wave);
        ProcessRunner.Run("sox", ["-R", wave, "-C", $"{level.Quality}", encoded]);
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.Move(encoded, output, overwrite: true);
        return new ClipReport(samples.Seconds, Loudness.Measure(samples), samples.PeakDecibels(), new FileInfo(output).Length);
    }
}
