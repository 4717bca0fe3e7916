/*
 * Lets the engine run in tests without a window or devices, drawing into memory on a surface whose
 * pixels can be read back. One object plays the platform, its drawing surface and its sound
 * output. Time starts at zero and moves when a test calls Advance, so frame times are repeatable.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Text;

/// <summary>A headless host for engine tests: a raster surface, a clock moved by hand, no sound, no input.</summary>
internal sealed class TestPlatform : IPlatform, IDrawingSurface, ISoundOutput, IDisposable
{
    private readonly SKSurface surface;

    public TestPlatform(int pixelWidth = 1280, int pixelHeight = 720)
    {
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        // This one surface serves every frame, so what was drawn stays until it is drawn over.
        surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    public double Now { get; private set; }

    /// <summary>
    /// Follows the hand-moved clock from a fixed morning: Now = 90 gives 09:01:30.
    /// </summary>
    public DateTime LocalNow => new DateTime(2025, 3, 21, 9, 0, 0, DateTimeKind.Local).AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "zanthorel-tests");

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsHeadless => true;

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public int SampleRate => 48000;

    public bool HasDevice => false;

    public void Advance(double seconds) => Now += seconds;

    /// <summary>The last drawn frame.</summary>
    public SKImage Snapshot() => surface.Snapshot();

    public IReadOnlyList<InputEvent> TakeInput() => [];

    public SKCanvas BeginFrame() => surface.Canvas;

    public void EndFrame() => surface.Flush();

    public void Start(ISampleSource mixer)
    {
    }

    public void Stop()
    {
    }

    /// <summary>
    /// Throws instead of reaching the desktop of the machine running the tests.
    /// </summary>
    public void OpenAddress(Uri address) => throw new NotSupportedException("Tests open no addresses.");

    public void CopyToClipboard(string text) => throw new NotSupportedException("Tests have no clipboard.");

    public void Quit()
    {
    }

    public void Dispose() => surface.Dispose();
}
