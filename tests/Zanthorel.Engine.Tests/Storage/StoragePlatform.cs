/*
 * Provides what the storage tests share: a headless platform, temporary folders, an engine run
 * stepped by hand and a log recorder. StorageRun builds an engine on a StoragePlatform and makes
 * it current; its Frames method moves the platform's clock and then runs a frame, so time passes
 * when a test asks for it. Several runs can follow one another on one platform and find each
 * other's files, until the platform is disposed and deletes the folders it created.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Storage;

/// <summary>A headless platform with a clock moved by hand and its own temporary data and content folders.</summary>
internal sealed class StoragePlatform : IPlatform, IDrawingSurface, ISoundOutput, IDisposable
{
    /// <summary>
    /// Holds the folders made by NewFolder. One passed to the constructor is not listed and stays
    /// the caller's to delete.
    /// </summary>
    private readonly List<string> ownedFolders = [];
    private SKSurface? surface;

    public StoragePlatform(string? dataFolder = null, string? contentFolder = null)
    {
        DataFolder = dataFolder ?? NewFolder("data");
        ContentFolder = contentFolder ?? NewFolder("content");
    }

    public double Now { get; set; }

    /// <summary>
    /// Follows Now, so time stamps in file names are repeatable and advance with the frames.
    /// </summary>
    public DateTime LocalNow => new DateTime(2026, 3, 21, 10, 0, 0).AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public bool IsHeadless => true;

    public int PixelWidth => 64;

    public int PixelHeight => 36;

    public int SampleRate => 48000;

    public bool HasDevice => false;

    public ISampleSource? Mixer { get; private set; }

    public List<string> Opened { get; } = [];

    public string? Clipboard { get; private set; }

    public bool QuitAsked { get; private set; }

    public IReadOnlyList<InputEvent> TakeInput() => [];

    /// <summary>
    /// The surface is created at the first call and reused afterwards. StorageRun steps with
    /// drawing off.
    /// </summary>
    public SKCanvas BeginFrame() => (surface ??= SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight))).Canvas;

    public void EndFrame() => surface?.Flush();

    public void Start(ISampleSource mixer) => Mixer = mixer;

    public void Stop() => Mixer = null;

    public void OpenAddress(Uri address) => Opened.Add(address.ToString());

    public void CopyToClipboard(string text) => Clipboard = text;

    /// <summary>
    /// Records the request and nothing more; the test still has to end the run.
    /// </summary>
    public void Quit() => QuitAsked = true;

    /// <summary>Writes a file under the content folder.</summary>
    public void AddContent(string path, string text)
    {
        // Path.Combine drops the first part when the second is rooted, so path must be relative to
        // land in the content folder.
        var full = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// The folders may already be gone when a run and a test both dispose the platform; Delete
    /// allows for that.
    /// </summary>
    public void Dispose()
    {
        surface?.Dispose();
        foreach (var folder in ownedFolders)
        {
            TestFolders.Delete(folder);
        }
    }

    private string NewFolder(string kind)
    {
        var folder = TestFolders.Create(kind);
        ownedFolders.Add(folder);
        return folder;
    }
}

/// <summary>Temporary folders for storage tests.</summary>
internal static class TestFolders
{
    public static string Create(string kind) => Directory.CreateTempSubdirectory($"zanthorel-{kind}-").FullName;

    public static void Delete(string folder)
    {
        // Directory.Delete throws for a folder that does not exist, so this check is what makes a
        // second call harmless.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>One engine over a <see cref="StoragePlatform"/>, stepped by hand at 60 frames a second.</summary>
internal sealed class StorageRun : IDisposable
{
    public StorageRun(StoragePlatform? platform = null, bool strict = false)
    {
        // A platform that is passed in is disposed by this run's Dispose as well, so a test that
        // needs the folders afterwards must not dispose the run.
        Platform = platform ?? new StoragePlatform();
        Engine = new Engine(Platform, new EngineOptions { Seed = 5, StrictErrors = strict });
        Engine.MakeCurrent();
    }

    public StoragePlatform Platform { get; }

    public Engine Engine { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame runs, so the frame already sees the new time.
            Platform.Now += 1.0 / 60;
            Engine.RunFrame(draw: false);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of wall time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Ends the run (its store is written); the folders stay for a next run.</summary>
    public void Shutdown() => Engine.Shutdown();

    /// <summary>
    /// Does not shut the engine down, so waiting changes are not written by it. Call Shutdown first
    /// when the last write matters.
    /// </summary>
    public void Dispose() => Platform.Dispose();
}

/// <summary>The log lines written on the test's own thread, so parallel tests do not mix.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Taken when the capture is built, so it must be created on the thread whose lines are wanted;
    /// Add drops those of other threads.
    /// </summary>
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly IDisposable listening;
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>
    /// Field initializers run before this body, so the list exists before the first line can
    /// arrive.
    /// </summary>
    public LogCapture() => listening = Log.Listen(Add);

    public IReadOnlyList<string> At(LogLevel level)
    {
        // Copies the matches into a new list under the lock, so a result already handed out does
        // not grow with later lines.
        lock (lines)
        {
            return [.. lines.Where(line => line.Level == level).Select(line => line.Message)];
        }
    }

    public IReadOnlyList<string> All()
    {
        lock (lines)
        {
            return [.. lines.Select(line => line.Message)];
        }
    }

    /// <summary>
    /// Ends the listening; the lines collected so far can still be read.
    /// </summary>
    public void Dispose() => listening.Dispose();

    private void Add(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            lock (lines)
            {
                lines.Add((level, message));
            }
        }
    }
}
