using System.Numerics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>
/// The platform without a screen: a clock moved by hand, a raster surface, input that a test or an
/// automatic player queues, no sound device, and a data folder of its own. Nothing here is shared
/// between instances, so runs can go side by side on several threads.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IDisposable
{
    /// <summary>One frame at sixty frames a second.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The local date a run starts at unless it is given another: a fixed Saturday morning.</summary>
    public static readonly DateTime DefaultStartDate = new(2026, 3, 21, 10, 0, 0, DateTimeKind.Local);

    private readonly List<InputEvent> queued = [];
    private readonly List<Uri> openedAddresses = [];
    private readonly List<string> clipboard = [];
    private readonly DateTime startDate;
    private readonly bool ownsDataFolder;
    private RasterSurface surface;

    /// <param name="dataFolder">The player's data folder; none makes a new temporary one, removed on dispose.</param>
    public HeadlessPlatform(int pixelWidth = DefaultWidth, int pixelHeight = DefaultHeight, string? dataFolder = null, DateTime? startDate = null)
    {
        surface = new RasterSurface(pixelWidth, pixelHeight);
        this.startDate = startDate ?? DefaultStartDate;
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zanthorel-run-").FullName;
        Directory.CreateDirectory(DataFolder);
    }

    public double Now { get; private set; }

    public DateTime LocalNow => startDate.AddSeconds(Now);

    public IDrawingSurface Surface => surface;

    /// <summary>The surface as itself, for pictures and pixel hashes.</summary>
    public RasterSurface Raster => surface;

    public SilentSoundOutput SilentSound { get; } = new();

    public ISoundOutput Sound => SilentSound;

    public string DataFolder { get; }

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsHeadless => true;

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every address the game asked to open, in order.</summary>
    public IReadOnlyList<Uri> OpenedAddresses => openedAddresses;

    /// <summary>Every text the game put on the clipboard, in order.</summary>
    public IReadOnlyList<string> ClipboardTexts => clipboard;

    /// <summary>What the engine took at its last call for input.</summary>
    public IReadOnlyList<InputEvent> LastTaken { get; private set; } = [];

    /// <summary>Moves the clock on; a frame is <see cref="FrameSeconds"/>.</summary>
    public void Advance(double seconds = FrameSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }

    /// <summary>Queues a pointer event at a surface position in device pixels from the top left.</summary>
    public void PushPointer(int pointerId, PointerPhase phase, Vector2 surfacePosition) =>
        queued.Add(new PointerEvent(pointerId, phase, surfacePosition));

    public void PushKey(Key key, bool isDown) => queued.Add(new KeyEvent(key, isDown));

    public void PushText(string text) => queued.Add(new TextEvent(text));

    public void PushWheel(Vector2 delta, Vector2 surfacePosition) => queued.Add(new WheelEvent(delta, surfacePosition));

    /// <summary>Gives the surface a new size, as a window does when it is resized, and tells the engine.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        var next = new RasterSurface(pixelWidth, pixelHeight);
        surface.Dispose();
        surface = next;
        queued.Add(new ResizeEvent(pixelWidth, pixelHeight));
    }

    public IReadOnlyList<InputEvent> TakeInput()
    {
        LastTaken = queued.Count == 0 ? [] : [.. queued];
        queued.Clear();
        return LastTaken;
    }

    public void OpenAddress(Uri address) => openedAddresses.Add(address);

    public void CopyToClipboard(string text) => clipboard.Add(text);

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        surface.Dispose();
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
