namespace Zanthorel.Engine.Drawing;

/// <summary>Paths of the packed content folder of the current run.</summary>
internal static class ContentFiles
{
    /// <summary>The current run's content folder, or the one beside the program when no run is current.</summary>
    public static string Folder =>
        Path.GetFullPath(Engine.CurrentOrNone?.Platform.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>A full path as it is; any other path inside the content folder.</summary>
    public static string Resolve(string path) => Path.IsPathRooted(path) ? Path.GetFullPath(path) : Path.GetFullPath(Path.Combine(Folder, path));

    /// <summary>A name from data, inside the content folder, or none when it would lead out of it.</summary>
    public static string? Inside(string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative))
        {
            return null;
        }

        var folder = Folder;
        var full = Path.GetFullPath(Path.Combine(folder, relative));
        return full.StartsWith(folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The picture name of a file: its path in the content folder without the extension, with forward slashes.</summary>
    public static string NameOf(string full)
    {
        var folder = Folder;
        var relative = Path.GetRelativePath(folder, full);
        var name = relative.StartsWith("..", StringComparison.Ordinal) ? Path.GetFileName(full) : relative;
        return Path.ChangeExtension(name, null).Replace(Path.DirectorySeparatorChar, '/');
    }
}
