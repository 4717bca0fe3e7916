using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>
/// One looping tune from sources/music/NAME.tune to audio/music/NAME.ogg. The tune is played twice and
/// the second time is kept, so its start carries the echo of its own end and the loop has no seam.
/// </summary>
internal sealed class MusicJob(string source) : SourceFileJob(source, "audio/music", "music 2", ClipLevel.Music)
{
    public override ContentKind Kind => ContentKind.Music;

    public static IEnumerable<MusicJob> For(string folder) => Sources(folder, "*.tune").Select(file => new MusicJob(file));

    public override ClipReport Render(string outputPath, string workFolder)
    {
        var score = ScoreReader.Read(File.ReadAllText(Source), SourceName);
        var midi = Path.Combine(workFolder, "tune.mid");
        var wave = Path.Combine(workFolder, "tune.wav");
        var tailBeats = 6 / score.SecondsPerBeat;
        MidiFile.Write(midi, score, passes: 2, tailBeats);
        FluidSynth.Render(midi, wave, Level.Rate, score.RoomSize);

        var played = Samples.Read(wave, Level.Rate);
        var loop = (int)Math.Round(score.Seconds * Level.Rate);
        if (played.Data.Length < 2 * loop)
        {
            throw new ContentException($"{SourceName} rendered shorter than two passes.");
        }

        var second = new Samples(played.Data[loop..(2 * loop)], played.Rate);
        return ClipFinisher.Finish(second, Level, outputPath, workFolder);
    }
}
