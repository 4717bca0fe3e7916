using System.Globalization;
using System.Text;
using Zanthorel.Engine;

namespace Zanthorel.Desktop;

/// <summary>
/// Writes the engine's log to <c>logs/zanthorel.log</c> in the data folder, keeping the file under a
/// size limit by moving it aside; warnings and errors also go to the standard error stream, one line
/// each. A folder that cannot be written leaves only the standard error stream.
/// </summary>
public sealed class FileLog : IDisposable
{
    /// <summary>Past this size the log is moved to <c>zanthorel.old.log</c> and begun anew.</summary>
    public const long SizeLimit = 1 << 20;

    private readonly object gate = new();
    private readonly string path;
    private readonly string oldPath;
    private readonly IDisposable subscription;
    private StreamWriter? writer;

    private FileLog(string folder)
    {
        path = Path.Combine(folder, "zanthorel.log");
        oldPath = Path.Combine(folder, "zanthorel.old.log");
        writer = OpenWriter(folder);
        subscription = Log.Listen(Write);
    }

    /// <summary>Starts logging into <paramref name="dataFolder"/>/logs.</summary>
    public static FileLog Start(string dataFolder) => new(Path.Combine(dataFolder, "logs"));

    public void Dispose()
    {
        subscription.Dispose();
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            var firstLine = message.AsSpan();
            var end = firstLine.IndexOfAny('\r', '\n');
            Console.Error.WriteLine($"zanthorel: {(level == LogLevel.Error ? "error" : "warning")}: {(end < 0 ? firstLine : firstLine[..end])}");
        }

        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                writer.WriteLine($"{stamp} {level.ToString().ToUpperInvariant()} {message}");
                if (writer.BaseStream.Length > SizeLimit)
                {
                    Rotate();
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game; the standard error stream still gets the serious lines.
                writer.Dispose();
                writer = null;
            }
        }
    }

    private void Rotate()
    {
        writer?.Dispose();
        File.Move(path, oldPath, overwrite: true);
        writer = OpenWriter(Path.GetDirectoryName(path)!);
    }

    private StreamWriter? OpenWriter(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > SizeLimit)
            {
                File.Move(path, oldPath, overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zanthorel: warning: no log file in {folder}: {exception.Message}");
            return null;
        }
    }
}
