/*
 * Hosts drawing tests in memory by answering as platform, drawing surface and sound output in one
 * object. A frame is drawn between BeginFrame and EndFrame onto the one surface made in the
 * constructor, and Pixel or Snapshot then read it back. Time moves only through Advance, and
 * pushed input waits in a queue until TakeInput empties it. Dispose frees the surface, so drawing
 * and reading must be over by then.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Drawing;

/// <summary>A host for drawing tests: a raster surface, a clock moved by hand, input pushed by the test and no sound device.</summary>
internal sealed class RasterPlatform : IPlatform, IDrawingSurface, ISoundOutput, IDisposable
{
    /// <summary>
    /// A fixed start makes LocalNow the same on every run: after Advance(90) it reads 09:01:30.
    /// </summary>
    private static readonly DateTime Epoch = new(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);
    private readonly SKSurface surface;
    private readonly List<InputEvent> queue = [];

    public RasterPlatform(int width, int height, string? contentFolder = null)
    {
        PixelWidth = width;
        PixelHeight = height;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        // A new GUID for each instance keeps tests from sharing stored data. The path is only put
        // together here; no folder is created.
        DataFolder = Path.Combine(Path.GetTempPath(), "zanthorel-tests", Guid.NewGuid().ToString("N"));
    }

    public double Now { get; private set; }

    public DateTime LocalNow => Epoch.AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public bool IsHeadless => true;

    public bool QuitAsked { get; private set; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public int SampleRate => 48000;

    public bool HasDevice => false;

    public void Advance(double seconds) => Now += seconds;

    public void Push(InputEvent input) => queue.Add(input);

    public IReadOnlyList<InputEvent> TakeInput()
    {
        // Copied before the clear, so the caller's list does not empty under it. A second call
        // without a push between gives an empty list.
        var taken = queue.ToArray();
        queue.Clear();
        return taken;
    }

    public void OpenAddress(Uri address) => throw new InvalidOperationException($"A drawing test opened {address}.");

    public void CopyToClipboard(string text) => throw new InvalidOperationException("A drawing test used the clipboard.");

    public void Quit() => QuitAsked = true;

    /// <summary>
    /// The same canvas comes back each time and is not cleared here, so the last frame's pixels
    /// stay until something paints over them.
    /// </summary>
    public SKCanvas BeginFrame() => surface.Canvas;

    public void EndFrame() => surface.Flush();

    /// <summary>The mixer handed over; with no device it is never pulled, as on a machine without sound.</summary>
    public ISampleSource? Mixer { get; private set; }

    public void Start(ISampleSource mixer) => Mixer = mixer;

    public void Stop() => Mixer = null;

    public SKColor Pixel(int x, int y) => surface.PeekPixels().GetPixelColor(x, y);

    public SKImage Snapshot() => surface.Snapshot();

    public void Dispose() => surface.Dispose();
}
