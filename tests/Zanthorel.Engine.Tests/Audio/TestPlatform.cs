using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Audio;

/// <summary>A small platform for engine tests: a clock moved by hand, a tiny raster surface, a recording sound output.</summary>
internal sealed class TestPlatform : IPlatform, IDisposable
{
    private static readonly DateTime FirstDay = new(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);
    private readonly Lazy<string> dataFolder = new(MakeDataFolder);

    public TestPlatform(RecordingSoundOutput? sound = null) => SoundOutput = sound ?? new RecordingSoundOutput(hasDevice: false);

    public double Now { get; private set; }

    public DateTime LocalNow => FirstDay.AddSeconds(Now);

    public IDrawingSurface Surface { get; } = new RasterSurface(64, 36);

    public RecordingSoundOutput SoundOutput { get; }

    public ISoundOutput Sound => SoundOutput;

    public string DataFolder => dataFolder.Value;

    public string ContentFolder => AppContext.BaseDirectory;

    public bool IsHeadless => true;

    public void Advance(double seconds) => Now += seconds;

    public IReadOnlyList<InputEvent> TakeInput() => [];

    public void OpenAddress(Uri address)
    {
    }

    public void CopyToClipboard(string text)
    {
    }

    public void Quit()
    {
    }

    public void Dispose()
    {
        if (dataFolder.IsValueCreated)
        {
            Directory.Delete(dataFolder.Value, recursive: true);
        }
    }

    private static string MakeDataFolder() =>
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zanthorel-test-" + Guid.NewGuid().ToString("N"))).FullName;

    private sealed class RasterSurface(int width, int height) : IDrawingSurface
    {
        private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));

        public int PixelWidth => width;

        public int PixelHeight => height;

        public SKCanvas BeginFrame() => surface.Canvas;

        public void EndFrame() => surface.Canvas.Flush();
    }
}

/// <summary>A sound output whose device is the test: it pulls buffers from the mixer by hand.</summary>
internal sealed class RecordingSoundOutput(bool hasDevice, int sampleRate = 48000, bool failToStart = false) : ISoundOutput
{
    public int SampleRate => sampleRate;

    public bool HasDevice => hasDevice;

    public ISampleSource? Mixer { get; private set; }

    public int Starts { get; private set; }

    public int Stops { get; private set; }

    public void Start(ISampleSource mixer)
    {
        if (failToStart)
        {
            throw new InvalidOperationException("the device is busy");
        }

        Starts++;
        Mixer = mixer;
    }

    public void Stop()
    {
        Stops++;
        Mixer = null;
    }

    /// <summary>Pulls a buffer as the device would; all zeros once stopped.</summary>
    public (float[] Left, float[] Right) Pull(int frames)
    {
        var stereo = new float[frames * 2];
        Mixer?.Fill(stereo);
        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = stereo[2 * i];
            right[i] = stereo[(2 * i) + 1];
        }

        return (left, right);
    }
}

/// <summary>An engine on a <see cref="TestPlatform"/>, moved on frame by frame.</summary>
internal sealed class TestRun : IDisposable
{
    /// <summary>A frame length that adds up exactly, so a sound ends on a known frame.</summary>
    public const double Frame = 1.0 / 16;

    public TestRun(RecordingSoundOutput? sound = null)
    {
        Platform = new TestPlatform(sound);
        Engine = new Engine(Platform, new EngineOptions { Seed = 1, StrictErrors = true });
        Engine.MakeCurrent();
        Engine.RunFrame(draw: false);
    }

    public TestPlatform Platform { get; }

    public Engine Engine { get; }

    public RecordingSoundOutput Sound => Platform.SoundOutput;

    /// <summary>Runs frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> have passed; 0 runs one frame without time.</summary>
    public void Step(double seconds = Frame)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / Frame));
        var each = seconds / frames;
        for (var i = 0; i < frames; i++)
        {
            Platform.Advance(each);
            Engine.RunFrame(draw: false);
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Platform.Dispose();
    }
}
