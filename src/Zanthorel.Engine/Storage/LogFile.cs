using System.Globalization;
using System.Text;

namespace Zanthorel.Engine.Storage;

/// <summary>
/// A size-limited log in the data folder's <c>logs/</c>: <c>zanthorel.log</c>, moved to
/// <c>zanthorel.1.log</c> (and so on) when it would grow past its limit, keeping a few files in all.
/// Every value handed to <see cref="HideValues"/> is written as "***", so the values of secret
/// settings never reach the disk. A log that cannot be written drops its lines and tries again a
/// little later; it never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string BaseName = "zanthorel";
    private const string Hidden = "***";
    private const long RetryMilliseconds = 30_000;

    private readonly object gate = new();
    private readonly string folder;
    private readonly long maxBytes;
    private readonly int keepFiles;
    private readonly Func<DateTime> now;
    private string[] hiddenValues = [];
    private IDisposable? listening;
    private FileStream? stream;
    private long retryAt;

    /// <summary>A log of at most <paramref name="keepFiles"/> files of <paramref name="maxBytes"/> each.</summary>
    public LogFile(string dataFolder, long maxBytes = 1024 * 1024, int keepFiles = 3, Func<DateTime>? now = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keepFiles, 1);
        folder = Path.Combine(dataFolder, FolderName);
        this.maxBytes = maxBytes;
        this.keepFiles = keepFiles;
        this.now = now ?? (() => DateTime.Now);
    }

    public string CurrentPath => PathOf(0);

    /// <summary>Makes a log file that receives every <see cref="Log"/> line until it is disposed.</summary>
    public static LogFile Start(string dataFolder)
    {
        var file = new LogFile(dataFolder);
        file.listening = Log.Listen(file.Write);
        return file;
    }

    /// <summary>Values never to write, such as <see cref="AppSettings.SecretValues"/>.</summary>
    public void HideValues(IEnumerable<string> values)
    {
        lock (gate)
        {
            hiddenValues = [.. hiddenValues.Concat(values).Where(value => value.Length > 0).Distinct().OrderByDescending(value => value.Length)];
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            var line = $"{now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {LevelMark(level)} {Redact(message)}\n";
            var bytes = Encoding.UTF8.GetBytes(line);
            try
            {
                WriteLine(bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                CloseStream();
                retryAt = Environment.TickCount64 + RetryMilliseconds;
            }
        }
    }

    public void Dispose()
    {
        listening?.Dispose();
        lock (gate)
        {
            CloseStream();
        }
    }

    private void WriteLine(byte[] bytes)
    {
        if (stream is null && Environment.TickCount64 < retryAt)
        {
            return;
        }

        stream ??= Open();
        if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
        {
            Rotate();
            stream = Open();
        }

        stream.Write(bytes);
        stream.Flush();
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void Rotate()
    {
        CloseStream();
        File.Delete(PathOf(keepFiles - 1));
        for (var n = keepFiles - 2; n >= 0; n--)
        {
            if (File.Exists(PathOf(n)))
            {
                File.Move(PathOf(n), PathOf(n + 1));
            }
        }
    }

    private string Redact(string message)
    {
        foreach (var value in hiddenValues)
        {
            message = message.Replace(value, Hidden, StringComparison.Ordinal);
        }

        return message;
    }

    private void CloseStream()
    {
        stream?.Dispose();
        stream = null;
    }

    private string PathOf(int number) =>
        Path.Combine(folder, number == 0 ? $"{BaseName}.log" : $"{BaseName}.{number}.log");

    private static string LevelMark(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN ",
        _ => "INFO ",
    };
}
