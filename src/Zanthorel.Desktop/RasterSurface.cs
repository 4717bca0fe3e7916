using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Zanthorel.Engine;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>
/// Draws on the processor into a pixel buffer of its own, then copies it onto the window's surface.
/// The fall-back when GL cannot be had.
/// </summary>
internal sealed unsafe class RasterSurface(DesktopWindow window) : WindowSurface(window)
{
    private void* pixels;
    private SDL_Surface* source;
    private SKSurface? surface;
    private int width;
    private int height;
    private bool warned;

    public override string Kind => "raster";

    public override SKCanvas BeginFrame()
    {
        if (surface is null || width != PixelWidth || height != PixelHeight)
        {
            Rebuild(PixelWidth, PixelHeight);
        }

        return surface!.Canvas;
    }

    public override void EndFrame()
    {
        surface!.Canvas.Flush();
        var target = SDL_GetWindowSurface(Window.Handle);
        if (target is null || !SDL_BlitSurface(source, null, target, null) || !SDL_UpdateWindowSurface(Window.Handle))
        {
            // The window surface comes back once the window settles (after a resize, say); say it once.
            if (!warned)
            {
                Log.Warning($"A frame could not be shown on the window: {SdlError.Last}");
                warned = true;
            }
        }
    }

    public override void Dispose() => Release();

    private void Rebuild(int newWidth, int newHeight)
    {
        Release();
        width = newWidth;
        height = newHeight;
        var rowBytes = width * 4;
        pixels = NativeMemory.AllocZeroed((nuint)(rowBytes * height));

        // Skia's BGRA in memory is what SDL calls XRGB8888 on a little-endian machine; no alpha, so the blit is a copy.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        surface = SKSurface.Create(info, (IntPtr)pixels, rowBytes);
        source = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, (IntPtr)pixels, rowBytes);
        if (surface is null || source is null)
        {
            throw new InvalidOperationException($"No {width}x{height} drawing buffer: {SdlError.Last}");
        }
    }

    private void Release()
    {
        surface?.Dispose();
        surface = null;
        if (source is not null)
        {
            SDL_DestroySurface(source);
            source = null;
        }

        if (pixels is not null)
        {
            NativeMemory.Free(pixels);
            pixels = null;
        }
    }
}
