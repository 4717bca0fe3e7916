using Zanthorel.Workbench.Content.Audio;
using Zanthorel.Workbench.Content.Music;

namespace Zanthorel.Workbench.Content;

/// <summary>
/// A sound rendered from one source file under content/sources: the file's name names the output,
/// and its text, with the renderer's format version and the level, is what the output is made from.
/// </summary>
internal abstract class SourceFileJob(string source, string outputFolder, string format, ClipLevel level) : RenderJob
{
    protected string Source => source;

    protected string SourceName => Path.GetFileName(source);

    protected ClipLevel Level => level;

    public override string Output => $"{outputFolder}/{Path.GetFileNameWithoutExtension(source)}.ogg";

    public override string InputHash => RenderManifest.Hash(format, level.ToString(), File.ReadAllText(source));

    public override IReadOnlyList<string> Packages => FluidSynth.Packages;

    /// <summary>The source files of one kind in a folder, in a fixed order.</summary>
    protected static IEnumerable<string> Sources(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal) : [];
}
