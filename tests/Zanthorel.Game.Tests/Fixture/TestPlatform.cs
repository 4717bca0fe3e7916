/*
 * Lets the engine run in tests with no window, device or real clock: one object serves as
 * platform, drawing surface and sound output. GameRun advances the clock and then runs a frame,
 * while events from Push wait until TakeInput collects them. Sound, clipboard and quit calls do
 * nothing, and opened addresses are just recorded.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Game.Tests.Fixture;

/// <summary>A headless platform with a clock moved by hand, queued input and its own temporary data and content folders.</summary>
internal sealed class TestPlatform : IPlatform, IDrawingSurface, ISoundOutput, IDisposable
{
    private readonly List<InputEvent> queued = [];
    private SKSurface? surface;

    public TestPlatform(string? dataFolder = null)
    {
        // A folder passed in belongs to the caller and is left in place by Dispose; one made here
        // is deleted.
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zanthorel-game-data-").FullName;
        OwnsDataFolder = dataFolder is null;
    }

    public double Now { get; private set; }

    /// <summary>
    /// A fixed start plus the hand-moved clock gives each run the same dates: after 90 seconds it
    /// reads 10:01:30.
    /// </summary>
    public DateTime LocalNow => new DateTime(2026, 3, 21, 10, 0, 0).AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; }

    public string ContentFolder { get; } = Directory.CreateTempSubdirectory("zanthorel-game-content-").FullName;

    public bool IsHeadless => true;

    public int PixelWidth => 1280;

    public int PixelHeight => 720;

    public int SampleRate => 48000;

    public bool HasDevice => false;

    private bool OwnsDataFolder { get; }

    public void Advance(double seconds) => Now += seconds;

    public void Push(InputEvent input) => queued.Add(input);

    /// <summary>Writes a file under the content folder, making its folders.</summary>
    public void AddContent(string path, string text)
    {
        var full = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public IReadOnlyList<InputEvent> TakeInput()
    {
        // Copied before clearing, so the caller keeps its events and each is handed over once.
        var taken = queued.ToArray();
        queued.Clear();
        return taken;
    }

    /// <summary>
    /// Made at the first drawn frame and reused, so runs stepped without drawing allocate no
    /// surface.
    /// </summary>
    public SKCanvas BeginFrame() => (surface ??= SKSurface.Create(new SKImageInfo(PixelWidth, PixelHeight))).Canvas;

    public void EndFrame() => surface?.Flush();

    public void Start(ISampleSource mixer)
    {
    }

    public void Stop()
    {
    }

    /// <summary>The addresses the game asked to open, in order.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void CopyToClipboard(string text)
    {
    }

    public void Quit()
    {
    }

    public void Dispose()
    {
        surface?.Dispose();
        // GameRun shuts the engine down before this, as deleting a folder can fail while its files
        // are still open.
        Directory.Delete(ContentFolder, recursive: true);
        if (OwnsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
