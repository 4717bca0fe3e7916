using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>
/// One looping tune from sources/music/NAME.tune to audio/music/NAME.ogg. The tune is played twice and
/// the second time is kept, so its start carries the echo of its own end and the loop has no seam.
/// </summary>
internal sealed class MusicJob(string source) : RenderJob
{
    private const string Format = "music 2";

    private readonly string name = Path.GetFileNameWithoutExtension(source);

    public override ContentKind Kind => ContentKind.Music;

    public override string Output => $"audio/music/{name}.ogg";

    public override string InputHash => RenderManifest.Hash(Format, ClipLevel.Music.ToString(), File.ReadAllText(source));

    public override IReadOnlyList<string> Packages => FluidSynth.Packages;

    public static IEnumerable<MusicJob> For(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tune").Order(StringComparer.Ordinal).Select(file => new MusicJob(file)) : [];

    public override ClipReport Render(string outputPath, string workFolder)
    {
        var score = ScoreReader.Read(File.ReadAllText(source), Path.GetFileName(source));
        var midi = Path.Combine(workFolder, "tune.mid");
        var wave = Path.Combine(workFolder, "tune.wav");
        var tailBeats = 6 / score.SecondsPerBeat;
        MidiFile.Write(midi, score, passes: 2, tailBeats);
        FluidSynth.Render(midi, wave, ClipLevel.Music.Rate, score.RoomSize);

        var played = Samples.Read(wave, ClipLevel.Music.Rate);
        var loop = (int)Math.Round(score.Seconds * ClipLevel.Music.Rate);
        if (played.Data.Length < 2 * loop)
        {
            throw new ContentException($"{Path.GetFileName(source)} rendered shorter than two passes.");
        }

        var second = new Samples(played.Data[loop..(2 * loop)], played.Rate);
        return ClipFinisher.Finish(second, ClipLevel.Music, outputPath, workFolder);
    }
}
