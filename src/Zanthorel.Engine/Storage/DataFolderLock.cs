using System.Diagnostics.CodeAnalysis;

namespace Zanthorel.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder: a lock file held open, exclusively, for the
/// whole run. The lock ends with the process, so a crashed copy leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "zanthorel.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>False when the folder could not be locked because it cannot be written: the run goes on without the guard.</summary>
    public bool IsHeld => stream is not null;

    /// <summary>
    /// Locks <paramref name="dataFolder"/>; false when another copy holds it. A folder where no lock
    /// file can be made is logged and still gives true, with a lock that holds nothing, so the game
    /// goes on.
    /// </summary>
    public static bool TryAcquire(string dataFolder, [NotNullWhen(true)] out DataFolderLock? held)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return TryAcquireReadOnly(path, exception, out held);
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>
    /// A lock file that exists can be locked through a read-only handle too, which also tells a
    /// folder that is merely read-only from one that another copy holds.
    /// </summary>
    private static bool TryAcquireReadOnly(string path, Exception writeFailure, out DataFolderLock? held)
    {
        held = null;
        try
        {
            if (File.Exists(path))
            {
                held = new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
                return true;
            }
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            // Not even readable: nothing can be locked, as when the file cannot be made.
        }

        Log.Warning($"Data folder: no lock file can be made in {Path.GetDirectoryName(path)} ({writeFailure.Message}); a second copy would not be stopped.");
        held = new DataFolderLock(null);
        return true;
    }
}
