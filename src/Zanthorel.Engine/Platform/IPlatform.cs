using SkiaSharp;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// What a host gives the engine: a clock, input, a surface to draw on, a sound output and a few
/// desktop services. The desktop program and the headless host are the two implementations.
/// </summary>
public interface IPlatform
{
    /// <summary>Monotonic seconds since the host started. The headless host moves it by hand.</summary>
    double Now { get; }

    /// <summary>The local date and time of day. Headless hosts derive it from <see cref="Now"/>.</summary>
    DateTime LocalNow { get; }

    /// <summary>Everything the user did since the last call, in order.</summary>
    IReadOnlyList<InputEvent> TakeInput();

    /// <summary>The surface the next frame is drawn on.</summary>
    IDrawingSurface Surface { get; }

    /// <summary>Where mixed sound goes. A host without a device still returns one that discards.</summary>
    ISoundOutput Sound { get; }

    /// <summary>The player's data folder: store, settings, results, logs.</summary>
    string DataFolder { get; }

    /// <summary>The packed, read-only content folder.</summary>
    string ContentFolder { get; }

    /// <summary>True when the host has no screen and runs for tests or the workbench.</summary>
    bool IsHeadless { get; }

    /// <summary>Opens an http or https address in the user's browser.</summary>
    void OpenAddress(Uri address);

    /// <summary>Puts text on the clipboard.</summary>
    void CopyToClipboard(string text);

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();
}

/// <summary>A drawing surface in device pixels, with its top-left corner at (0, 0).</summary>
public interface IDrawingSurface
{
    int PixelWidth { get; }
    int PixelHeight { get; }

    /// <summary>A canvas for one frame, in device pixels.</summary>
    SKCanvas BeginFrame();

    /// <summary>Shows what was drawn since <see cref="BeginFrame"/>.</summary>
    void EndFrame();
}

/// <summary>A sound device. The engine hands it a mixer that is pulled from the device's own thread.</summary>
public interface ISoundOutput
{
    /// <summary>Samples a second of each channel.</summary>
    int SampleRate { get; }

    /// <summary>False when no device could be opened: sound is then mixed nowhere, with the same timing.</summary>
    bool HasDevice { get; }

    /// <summary>Starts pulling interleaved stereo floats from <paramref name="mixer"/>.</summary>
    void Start(ISampleSource mixer);

    void Stop();
}

/// <summary>Fills interleaved stereo float buffers. Called on the sound device's thread.</summary>
public interface ISampleSource
{
    void Fill(Span<float> interleavedStereo);
}
