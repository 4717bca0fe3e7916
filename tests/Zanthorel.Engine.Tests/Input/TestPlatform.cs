/*
 * Stands in for a real host so that engine tests run without window, sound device or real time.
 * The clock moves only through Advance, and pushed events wait until TakeInput collects them.
 * Drawing goes to an in-memory Skia surface that Dispose releases. Requests to open an address,
 * use the clipboard or quit throw, so a test that triggers one does not pass it over silently.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Input;

/// <summary>A host for engine tests: a raster surface, a clock moved by hand and an input queue filled by the test.</summary>
internal sealed class TestPlatform(int pixelWidth = 1280, int pixelHeight = 720) : IPlatform, IDisposable
{
    private static readonly DateTime Start = new(2024, 3, 20, 9, 0, 0, DateTimeKind.Local);
    private readonly List<InputEvent> queue = [];
    private readonly RasterSurface surface = new(pixelWidth, pixelHeight);

    public double Now { get; private set; }

    /// <summary>
    /// Derived from the same clock as Now: after 90 seconds it reads 9:01:30, whatever the
    /// machine's time.
    /// </summary>
    public DateTime LocalNow => Start.AddSeconds(Now);

    public IDrawingSurface Surface => surface;

    public ISoundOutput Sound { get; } = new SilentOutput();

    public string DataFolder => Path.Combine(Path.GetTempPath(), "zanthorel-engine-tests");

    public string ContentFolder => AppContext.BaseDirectory;

    public bool IsHeadless => true;

    public void Advance(double seconds) => Now += seconds;

    public void Push(InputEvent input) => queue.Add(input);

    public IReadOnlyList<InputEvent> TakeInput()
    {
        // Copied before clearing, because handing out the queue itself would give the caller an
        // emptied list. Each event is delivered once, and an empty queue gives an empty array.
        var taken = queue.ToArray();
        queue.Clear();
        return taken;
    }

    public void OpenAddress(Uri address)
    {
        throw new InvalidOperationException($"Tests open no address ({address}).");
    }

    public void CopyToClipboard(string text)
    {
        throw new InvalidOperationException("Tests have no clipboard.");
    }

    public void Quit()
    {
        throw new InvalidOperationException("Tests end the run themselves.");
    }

    public void Dispose() => surface.Dispose();

    private sealed class RasterSurface(int width, int height) : IDrawingSurface, IDisposable
    {
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));

        public int PixelWidth => width;

        public int PixelHeight => height;

        /// <summary>
        /// Returns the same canvas each time without clearing it, so earlier drawing stays until
        /// something paints over it.
        /// </summary>
        public SKCanvas BeginFrame() => surface.Canvas;

        public void EndFrame() => surface.Flush();

        public void Dispose() => surface.Dispose();
    }

    /// <summary>No device: nothing ever pulls the mixer.</summary>
    private sealed class SilentOutput : ISoundOutput
    {
        public int SampleRate => 48000;

        public bool HasDevice => false;

        public void Start(ISampleSource mixer)
        {
        }

        public void Stop()
        {
        }
    }
}
