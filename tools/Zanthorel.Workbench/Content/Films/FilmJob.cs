using Zanthorel.Workbench.Content.Audio;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// One film, from videos/ID/ (its script and pictures) to videos/ID.mp4. It is made again when its script or
/// a picture of its folder, a clip it speaks or plays, the character's rig or the renderer changes.
/// </summary>
internal sealed class FilmJob(string folder, string content) : RenderJob
{
    public const string Folder = "videos/";

    /// <summary>Raised whenever a change to the renderer changes its pictures or sound.</summary>
    private const string Format = "film 3";

    private string? inputHash;

    public override ContentKind Kind => ContentKind.Video;

    public string Id => Path.GetFileName(folder);

    public override string Output => $"{Folder}{Id}.mp4";

    public override string InputHash => inputHash ??= Hash();

    public override IReadOnlyList<string> Packages => [DebianPackages.Ffmpeg, DebianPackages.Sox, DebianPackages.SoxFormats];

    public override string Describe => $"film {Id} is rendered with the engine and ffmpeg";

    /// <summary>A job for every folder of videos/ that holds a film's script.</summary>
    public static IEnumerable<FilmJob> For(string content)
    {
        var videos = Path.Combine(content, "videos");
        IEnumerable<string> folders = Directory.Exists(videos) ? Directory.GetDirectories(videos).Order(StringComparer.Ordinal) : [];
        return folders.Where(folder => File.Exists(Path.Combine(folder, Film.ScriptName))).Select(folder => new FilmJob(folder, content));
    }

    public override ClipReport Render(string outputPath, string workFolder) =>
        FilmRenderer.Render(Film.Load(folder, content), outputPath, workFolder);

    private string Hash()
    {
        var script = FilmScript.Read(Path.Combine(folder, Film.ScriptName));
        IEnumerable<string> used =
        [
            .. Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal),
            Path.Combine(folder, Film.ScriptName),
            .. script.Cues.Where(cue => cue.Say is not null).Select(cue => Film.SpeechClip(content, cue.Say!)),
            .. script.Cues.Where(cue => cue.Sound is not null).Select(cue => Film.EffectClip(content, cue.Sound!)),
            .. script.Music is { } tune ? [Film.MusicClip(content, tune)] : Array.Empty<string>(),
            .. Directory.GetFiles(Path.Combine(content, "art", "character"), "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal),
        ];
        var parts = used.Distinct().Select(file => $"{Path.GetRelativePath(content, file)}={(File.Exists(file) ? RenderManifest.HashFile(file) : "missing")}");
        return RenderManifest.Hash([Format, .. parts]);
    }
}
