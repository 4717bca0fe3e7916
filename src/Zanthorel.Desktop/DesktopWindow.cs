using SDL;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>
/// The program's native window. It asks for the screen's full pixel density, so drawing happens at
/// the real pixel size and stays sharp on dense screens; sizes given to it are in the system's
/// window units, sizes read back are in pixels.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    public const string Title = "Zanthorel";

    private DesktopWindow(SDL_Window* handle, bool usesGl)
    {
        Handle = handle;
        UsesGl = usesGl;
        SDL_StartTextInput(handle);
        RefreshSize();
    }

    internal SDL_Window* Handle { get; private set; }

    /// <summary>True when the window was made for a GL context.</summary>
    public bool UsesGl { get; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window unit; pointer positions arrive in window units.</summary>
    public float PixelDensity { get; private set; } = 1f;

    public bool IsFullscreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Opens a window of the given size in window units, or returns none with SDL's reason. With
    /// <paramref name="fitToDisplay"/> the size is first scaled by the display's content scale, where
    /// window units are plain pixels, and kept within the display.
    /// </summary>
    public static DesktopWindow? Open(int width, int height, bool fullscreen, bool forGl, bool fitToDisplay, out string problem)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (forGl)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        if (fullscreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        }

        var handle = SDL_CreateWindow(Title, width, height, flags);
        if (handle is null)
        {
            problem = SdlError.Last;
            return null;
        }

        problem = string.Empty;
        var window = new DesktopWindow(handle, forGl);
        if (fitToDisplay && !fullscreen)
        {
            window.FitToDisplay(width, height);
        }

        SDL_ShowWindow(handle);
        window.RefreshSize();
        return window;
    }

    /// <summary>The window's size in window units, to make a like one.</summary>
    public (int Width, int Height) UnitSize()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        return (width, height);
    }

    /// <summary>
    /// Gives the window the physical size it would have on a plain screen: where window units are
    /// pixels (X11, Windows) a dense screen's content scale enlarges it. Never larger than 90 % of
    /// the usable display, keeping the shape.
    /// </summary>
    private void FitToDisplay(int width, int height)
    {
        var scale = MathF.Max(1f, SDL_GetWindowDisplayScale(Handle) / PixelDensity);
        var fitted = (Width: width * scale, Height: height * scale);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable) && usable.w > 0 && usable.h > 0)
        {
            var shrink = MathF.Min(1f, MathF.Min(usable.w * 0.9f / fitted.Width, usable.h * 0.9f / fitted.Height));
            fitted = (fitted.Width * shrink, fitted.Height * shrink);
        }

        var (newWidth, newHeight) = ((int)MathF.Round(fitted.Width), (int)MathF.Round(fitted.Height));
        if (newWidth != width || newHeight != height)
        {
            SDL_SetWindowSize(Handle, newWidth, newHeight);
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
    }

    public void ToggleFullscreen() => SDL_SetWindowFullscreen(Handle, !IsFullscreen);

    /// <summary>Reads the pixel size again; true when it changed.</summary>
    public bool RefreshSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var density = SDL_GetWindowPixelDensity(Handle);
        PixelDensity = density > 0 ? density : 1f;
        var changed = width != PixelWidth || height != PixelHeight;
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
        return changed;
    }

    public void Dispose()
    {
        if (Handle is not null)
        {
            SDL_StopTextInput(Handle);
            SDL_DestroyWindow(Handle);
            Handle = null;
        }
    }
}
