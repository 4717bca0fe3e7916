/*
 * Supplies the engine with a platform that has no window, device or user behind it. TestRun
 * creates one, moves its time with Advance before each frame and disposes it after the engine has
 * shut down. Drawing goes to an in-memory Skia surface and sound is accepted but not played, while
 * requests such as opening an address are recorded for a test to read.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Tweens;

/// <summary>A host for engine tests: a small raster surface, a clock moved by hand and a data folder of its own.</summary>
internal sealed class TestPlatform : IPlatform, IDisposable
{
    private readonly RasterSurface surface = new(64, 36);

    public double Now { get; private set; }

    /// <summary>
    /// Follows the hand-moved clock from a fixed morning: with Now at 90 it reads 09:01:30,
    /// whatever the machine's own time.
    /// </summary>
    public DateTime LocalNow => new DateTime(2024, 3, 20, 9, 0, 0, DateTimeKind.Local).AddSeconds(Now);

    public IDrawingSurface Surface => surface;

    public ISoundOutput Sound { get; } = new SilentOutput();

    /// <summary>
    /// Created along with the instance under a unique name, so runs side by side do not share
    /// files. Dispose deletes it with its contents.
    /// </summary>
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("zanthorel-tests-").FullName;

    public string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsHeadless => true;

    public List<Uri> OpenedAddresses { get; } = [];

    public string? Clipboard { get; private set; }

    public bool QuitAsked { get; private set; }

    public void Advance(double seconds) => Now += seconds;

    /// <summary>
    /// No input ever arrives, so frames depend on time alone.
    /// </summary>
    public IReadOnlyList<InputEvent> TakeInput() => [];

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Quit() => QuitAsked = true;

    public void Dispose()
    {
        surface.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private sealed class RasterSurface(int width, int height) : IDrawingSurface, IDisposable
    {
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));

        public int PixelWidth => width;

        public int PixelHeight => height;

        public SKCanvas BeginFrame() => surface.Canvas;

        public void EndFrame() => surface.Canvas.Flush();

        public void Dispose() => surface.Dispose();
    }

    private sealed class SilentOutput : ISoundOutput
    {
        public ISampleSource? Mixer { get; private set; }

        public int SampleRate => 48000;

        public bool HasDevice => false;

        /// <summary>
        /// Keeps the mixer without pulling samples from it; Stop lets it go again.
        /// </summary>
        public void Start(ISampleSource mixer) => Mixer = mixer;

        public void Stop() => Mixer = null;
    }
}
