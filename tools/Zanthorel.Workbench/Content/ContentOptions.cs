namespace Zanthorel.Workbench.Content;

/// <summary>The kinds of files the content pipeline renders.</summary>
public enum ContentKind
{
    Speech,
    Music,
    Effects,
    Video,
}

/// <summary>How one run of the content pipeline goes.</summary>
public sealed record ContentOptions
{
    /// <summary>Render again what is already current. A file replaced by hand is kept even so.</summary>
    public bool Force { get; init; }

    /// <summary>The kinds to look at; all of them when empty.</summary>
    public IReadOnlySet<ContentKind> Only { get; init; } = new HashSet<ContentKind>();

    /// <summary>Whether missing Debian packages may be installed with apt-get.</summary>
    public bool MayInstall { get; init; } = true;

    /// <summary>When set, a contact sheet of every SVG picture under the content folder is saved there.</summary>
    public string? ArtSheet { get; init; }

    /// <summary>Where progress and problems are written.</summary>
    public TextWriter Log { get; init; } = Console.Out;

    internal bool Includes(ContentKind kind) => Only.Count == 0 || Only.Contains(kind);
}
