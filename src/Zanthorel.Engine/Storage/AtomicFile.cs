namespace Zanthorel.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader, or a program killed half way, only ever sees the old or the
/// new contents: the new bytes go to a temporary file beside it, reach the disk, then take its name.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file the new contents of <paramref name="path"/> are written to first.</summary>
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>, creating its folder. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk is full or
    /// the folder cannot be written; the old file is then left as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = TemporaryPathOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write already failed and says why; a leftover temporary file is replaced next time.
        }
    }
}
