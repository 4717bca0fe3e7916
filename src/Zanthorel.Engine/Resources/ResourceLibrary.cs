namespace Zanthorel.Engine.Resources;

/// <summary>
/// The packed content, by path: relative to the content folder, parts separated by '/', the file's
/// extension optional ("Datasets/Words/Words" finds "Datasets/Words/Words.txt"). A missing resource
/// gives none and is logged; under a strict run it is an error unless the caller marks it optional.
/// Other engine parts register a loader for their type (sounds, sprites) and are reached through
/// <see cref="Load{T}"/>, which keeps what it loaded.
/// </summary>
public sealed partial class ResourceLibrary
{
    private static readonly string[] TextExtensions = [".txt", ".json", ".xml", ".csv"];

    private readonly Engine engine;
    private readonly string root;

    internal ResourceLibrary(Engine engine)
    {
        this.engine = engine;
        root = Path.GetFullPath(engine.Platform.ContentFolder);
    }

    /// <summary>The text of a resource, or none when it is missing.</summary>
    public string? LoadText(string path, bool optional = false) =>
        Read(path, optional, TextExtensions, file => file.ReadAllText());

    /// <summary>The bytes of a resource, or none when it is missing.</summary>
    public byte[]? LoadBytes(string path, bool optional = false) =>
        Read(path, optional, [], file => file.ReadAllBytes());

    /// <summary>The file a path stands for, or none when it is missing.</summary>
    public ResourceFile? Find(string path, bool optional = false) =>
        Locate(path, [], anyExtension: true) is { } file ? file : Missing<ResourceFile>(path, optional);

    /// <summary>True when a file answers to the path; asks only, so logs nothing when it does not.</summary>
    public bool Exists(string path) => Locate(path, [], anyExtension: true) is not null;

    /// <summary>Names of the files in a folder ("" is the content folder), in ordinal order; empty when it is missing.</summary>
    public IReadOnlyList<string> List(string folder) => Names(folder, directories: false);

    /// <summary>Names of the folders in a folder, in ordinal order; empty when it is missing.</summary>
    public IReadOnlyList<string> ListFolders(string folder) => Names(folder, directories: true);

    private T? Read<T>(string path, bool optional, IReadOnlyList<string> extensions, Func<ResourceFile, T> read)
        where T : class
    {
        if (Locate(path, extensions, anyExtension: true) is not { } file)
        {
            return Missing<T>(path, optional);
        }

        try
        {
            return read(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: {file.Path} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The file for a path: the path itself, else the path with the first of <paramref name="extensions"/>
    /// that exists, else (with <paramref name="anyExtension"/>) the first file in ordinal order whose
    /// name without its extension is the path's last part.
    /// </summary>
    private ResourceFile? Locate(string path, IReadOnlyList<string> extensions, bool anyExtension)
    {
        if (FullPathOf(path) is not (var relative, var full) || relative.Length == 0)
        {
            return null;
        }

        if (File.Exists(full))
        {
            return new ResourceFile(relative, full);
        }

        foreach (var extension in extensions)
        {
            if (File.Exists(full + extension))
            {
                return new ResourceFile(relative + extension, full + extension);
            }
        }

        return anyExtension ? WithAnyExtension(relative, full) : null;
    }

    private static ResourceFile? WithAnyExtension(string relative, string full)
    {
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var stem = Path.GetFileName(full);
        var match = Directory.EnumerateFiles(folder, stem + ".*")
            .Select(Path.GetFileName)
            .Where(name => Path.GetFileNameWithoutExtension(name) == stem)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
        return match is null ? null : new ResourceFile(relative + match[stem.Length..], Path.Combine(folder, match));
    }

    private IReadOnlyList<string> Names(string folder, bool directories)
    {
        if (FullPathOf(folder) is not (_, var full) || !Directory.Exists(full))
        {
            return [];
        }

        var entries = directories ? Directory.EnumerateDirectories(full) : Directory.EnumerateFiles(full);
        return [.. entries.Select(entry => Path.GetFileName(entry)).Order(StringComparer.Ordinal)];
    }

    /// <summary>The plain relative path and its file on disk, or none for a refused path (logged as an error).</summary>
    private (string Relative, string Full)? FullPathOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var relative = ResourcePath.Normalize(path, out var refusal);
        var full = relative is null ? null : Path.GetFullPath(Path.Combine(root, relative));
        if (relative is null || full is null || !IsInsideRoot(full))
        {
            Log.Error($"Resources: the path \"{path}\" is refused: {refusal ?? "it leaves the content folder"}.");
            return null;
        }

        return (relative, full);
    }

    private bool IsInsideRoot(string full) =>
        full == root || full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Logs a resource that is not there; a refused path has already said why.</summary>
    private T? Missing<T>(string path, bool optional)
        where T : class
    {
        if (!optional && ResourcePath.Normalize(path, out _) is not null)
        {
            var message = $"Resources: \"{path}\" is missing.";
            if (engine.Options.StrictErrors)
            {
                Log.Error(message);
            }
            else
            {
                Log.Warning(message);
            }
        }

        return null;
    }
}
