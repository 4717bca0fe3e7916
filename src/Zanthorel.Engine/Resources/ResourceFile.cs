namespace Zanthorel.Engine.Resources;

/// <summary>A content file found for a resource path, as handed to a loader.</summary>
public sealed class ResourceFile
{
    internal ResourceFile(string path, string fullPath)
    {
        Path = path;
        FullPath = fullPath;
    }

    /// <summary>The path inside the content folder, with the file's extension.</summary>
    public string Path { get; }

    /// <summary>The file on disk, for readers that need a file name (a decoder in a child process).</summary>
    public string FullPath { get; }

    /// <summary>The extension in lower case, with its point (".svg"), or empty.</summary>
    public string Extension => System.IO.Path.GetExtension(Path).ToLowerInvariant();

    public Stream OpenRead() => File.OpenRead(FullPath);

    public byte[] ReadAllBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The file as UTF-8 text (a byte-order mark is skipped).</summary>
    public string ReadAllText() => File.ReadAllText(FullPath);

    public override string ToString() => Path;
}
