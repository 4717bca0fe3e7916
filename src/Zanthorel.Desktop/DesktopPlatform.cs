using SDL;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>How the desktop program opens its window.</summary>
public sealed record DesktopOptions
{
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = DataFolders.Content;

    /// <summary>Draw on the processor even when GL is there.</summary>
    public bool RasterOnly { get; init; }

    /// <summary>The window's first size, in the system's window units.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;
}

/// <summary>Raised when the program cannot open a window: no display, or none it can use.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);

/// <summary>
/// The engine's host on a desktop: an SDL window drawn through GL (or on the processor when GL fails),
/// the mouse, touches and keys, the sound device, and the system's clipboard and browser.
/// </summary>
public sealed unsafe class DesktopPlatform : IPlatform, IScreenKeeper, IDisposable
{
    private readonly DesktopOptions options;
    private readonly InputTranslator translator = new();
    private readonly double startedAt = FramePacer.Seconds();
    private readonly ISoundOutput sound;
    private readonly WindowIcon icon;
    private DesktopWindow window;
    private WindowSurface surface;
    private List<InputEvent> pending = [];
    private List<InputEvent> handedOut = [];

    private DesktopPlatform(DesktopOptions options, WindowIcon icon, DesktopWindow window, WindowSurface surface, ISoundOutput sound)
    {
        this.options = options;
        this.icon = icon;
        this.window = window;
        this.surface = surface;
        this.sound = sound;
    }

    public double Now => FramePacer.Seconds() - startedAt;

    public DateTime LocalNow => DateTime.Now;

    public IDrawingSurface Surface => surface;

    public ISoundOutput Sound => sound;

    public string DataFolder => options.DataFolder;

    public string ContentFolder => options.ContentFolder;

    public bool IsHeadless => false;

    private volatile bool closeRequested;

    /// <summary>True once the window was closed, the game asked to end or the system asked the program to stop.</summary>
    public bool CloseRequested => closeRequested;

    /// <summary>"gl" or "raster": how frames reach the window now.</summary>
    public string DrawingPath => surface.Kind;

    /// <summary>True while the window is minimised and drawing would be wasted.</summary>
    public bool IsMinimized => window.IsMinimized;

    /// <summary>Opens the window and the sound device.</summary>
    /// <exception cref="DisplayUnavailableException">There is no display to open a window on.</exception>
    public static DesktopPlatform Open(DesktopOptions options)
    {
        // On Linux with neither an X nor a Wayland display named, probing the video drivers only
        // prints the drivers' own complaints: say the one thing that matters instead.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new DisplayUnavailableException("neither DISPLAY nor WAYLAND_DISPLAY is set");
        }

        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetAppMetadata(DesktopWindow.Title, ProgramInfo.Version, null);
        var icon = WindowIcon.DrawAhead(options.ContentFolder);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new DisplayUnavailableException(SdlError.Last);
        }

        try
        {
            var (window, surface) = OpenDrawing(options);
            var sound = OpenSound();
            SDL_EnableScreenSaver();
            Log.Info($"Window of {window.PixelWidth}x{window.PixelHeight} pixels (density {window.PixelDensity:0.##}) drawn by {surface.Kind} on {SDL_GetCurrentVideoDriver()}.");
            return new DesktopPlatform(options, icon, window, surface, sound);
        }
        catch
        {
            SDL_Quit();
            throw;
        }
    }

    /// <summary>Reads what the system has for the window; call once a frame, before the engine's frame.</summary>
    public void PumpEvents()
    {
        if (surface.IsLost)
        {
            ChangeToRaster();
        }

        icon.ShowOn(window);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            HandleWindowEvent(e);
            translator.Translate(e, Geometry(), pending);
        }
    }

    public IReadOnlyList<InputEvent> TakeInput()
    {
        (handedOut, pending) = (pending, handedOut);
        pending.Clear();
        return handedOut;
    }

    public void OpenAddress(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Only web addresses are opened, not \"{(address.IsAbsoluteUri ? address.Scheme : "relative")}\" ones.");
            return;
        }

        BrowserLauncher.Open(address);
    }

    public void CopyToClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
        {
            Log.Warning($"The clipboard could not be set: {SdlError.Last}");
        }
    }

    /// <summary>SDL holds off the screen saver by default; the game lets it run unless it asks to keep the screen on.</summary>
    public void KeepScreenOn(bool on)
    {
        var done = on ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        if (!done)
        {
            Log.Warning($"The screen saver could not be {(on ? "held off" : "let run")}: {SdlError.Last}");
        }
    }

    /// <summary>Ends the program after this frame; safe to call from any thread.</summary>
    public void Quit() => closeRequested = true;

    public void Dispose()
    {
        sound.Stop();
        (sound as IDisposable)?.Dispose();
        surface.Dispose();
        window.Dispose();
        icon.Dispose();
        SDL_Quit();
    }

    private static (DesktopWindow Window, WindowSurface Surface) OpenDrawing(DesktopOptions options)
    {
        string problem;
        if (!options.RasterOnly)
        {
            GlSurface.RequestAttributes();
            var glWindow = DesktopWindow.Open(options.Width, options.Height, fullscreen: false, forGl: true, fitToDisplay: true, out problem);
            var gl = glWindow is null ? null : GlSurface.Create(glWindow, out problem);
            if (gl is not null)
            {
                return (glWindow!, gl);
            }

            Log.Warning($"Drawing on the processor: {problem}");
            glWindow?.Dispose();
        }

        var window = DesktopWindow.Open(options.Width, options.Height, fullscreen: false, forGl: false, fitToDisplay: true, out problem)
            ?? throw new DisplayUnavailableException(problem);
        return (window, new RasterSurface(window));
    }

    private static ISoundOutput OpenSound()
    {
        string problem;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            if (SdlSoundOutput.Open(out problem) is { } device)
            {
                Log.Info($"Sound through {SDL_GetCurrentAudioDriver()}.");
                return device;
            }
        }
        else
        {
            problem = SdlError.Last;
        }

        Log.Warning($"No sound device, playing silently: {problem}");
        return new SilentSoundOutput();
    }

    private SurfaceGeometry Geometry() => new(window.PixelDensity, window.PixelWidth, window.PixelHeight);

    private void HandleWindowEvent(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                if (window.RefreshSize())
                {
                    pending.Add(new ResizeEvent(window.PixelWidth, window.PixelHeight));
                }

                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                window.ToggleFullscreen();
                break;
        }
    }

    /// <summary>Leaves GL for good: a new window without it, drawn on the processor, same size and mode.</summary>
    private void ChangeToRaster()
    {
        var (width, height) = window.UnitSize();
        var fullscreen = window.IsFullscreen;
        surface.Dispose();
        window.Dispose();
        window = DesktopWindow.Open(width, height, fullscreen, forGl: false, fitToDisplay: false, out var problem)
            ?? throw new DisplayUnavailableException(problem);
        surface = new RasterSurface(window);
        pending.Add(new ResizeEvent(window.PixelWidth, window.PixelHeight));
        Log.Info($"Now drawing on the processor at {window.PixelWidth}x{window.PixelHeight} pixels.");
    }
}
