using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content;

/// <summary>
/// One file to render: where it goes (relative to the content folder), a hash of everything it is made
/// from, the Debian packages that make it, and a stand-in to use when those cannot be had.
/// </summary>
internal abstract class RenderJob
{
    public abstract ContentKind Kind { get; }

    public abstract string Output { get; }

    public abstract string InputHash { get; }

    public abstract IReadOnlyList<string> Packages { get; }

    /// <summary>Says in a few words how this job makes its output, for the log.</summary>
    public virtual string Describe => $"{Output} is rendered with {string.Join(' ', Packages)}";

    /// <summary>The same output made another way, with tools that are more likely to be there.</summary>
    public virtual RenderJob? Fallback => null;

    /// <summary>Renders into the output file, using the work folder for anything in between.</summary>
    public abstract ClipReport Render(string outputPath, string workFolder);
}
