namespace Zanthorel.Engine.Resources;

/// <summary>
/// A bundle on the device that the game has opened: its folder of files and the scenes it enables.
/// A local bundle is packed with the game. Once unloaded it gives no more files.
/// </summary>
public sealed class LoadedBundle
{
    internal LoadedBundle(BundleEntry entry, string folder)
    {
        Entry = entry;
        Folder = folder;
    }

    public string Name => Entry.Name;

    /// <summary>True for a bundle packed with the game rather than downloaded.</summary>
    public bool IsLocal => Entry.IsPacked;

    public BundleEntry Entry { get; }

    /// <summary>The bundle's folder on disk.</summary>
    public string Folder { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>The file at a '/'-separated path inside the bundle, or none when it is missing, outside the bundle, or the bundle was unloaded.</summary>
    public string? FilePath(string path)
    {
        if (!IsLoaded || ResourcePath.Normalize(path ?? "", out _) is not { Length: > 0 } relative)
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Folder, relative));
        return full.StartsWith(Path.GetFullPath(Folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    /// <summary>The text of a file in the bundle, or none.</summary>
    public string? ReadText(string path) => FilePath(path) is { } full ? File.ReadAllText(full) : null;

    internal void Unload() => IsLoaded = false;

    public override string ToString() => Name;
}
