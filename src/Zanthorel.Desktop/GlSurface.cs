using SDL;
using SkiaSharp;
using Zanthorel.Engine;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>Draws through a GL context on the window with Skia's GPU back end.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    private const uint Rgba8Format = 0x8058;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private readonly int stencilBits;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? throwaway;

    private GlSurface(DesktopWindow window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu, int stencilBits)
        : base(window)
    {
        this.context = context;
        this.glInterface = glInterface;
        this.gpu = gpu;
        this.stencilBits = stencilBits;
    }

    public override string Kind => "gl";

    /// <summary>Asks SDL for the kind of GL frame buffer Skia draws well on; call before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Makes a GL context on the window and Skia's back end on it, or returns none with the reason.</summary>
    public static GlSurface? Create(DesktopWindow window, out string problem)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
        {
            problem = $"no GL context: {SdlError.Last}";
            return null;
        }

        if (!SDL_GL_MakeCurrent(window.Handle, context))
        {
            problem = $"the GL context cannot be made current: {SdlError.Last}";
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Adaptive sync first, then plain sync; the frame pacer keeps the rate when neither is there.
        if (!SDL_GL_SetSwapInterval(-1))
        {
            SDL_GL_SetSwapInterval(1);
        }

        var glInterface = GRGlInterface.Create(LoadGlFunction);
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || gpu is null)
        {
            problem = glInterface is null ? "Skia cannot use this GL" : "Skia cannot make a GL back end";
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        int stencil;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil))
        {
            stencil = 0;
        }

        problem = string.Empty;
        return new GlSurface(window, context, glInterface, gpu, stencil);
    }

    public override SKCanvas BeginFrame()
    {
        if (IsLost)
        {
            return Throwaway();
        }

        if (surface is null || target is null || target.Width != PixelWidth || target.Height != PixelHeight)
        {
            Rebuild();
        }

        if (surface is null)
        {
            Lose("the GL frame buffer cannot be drawn on");
            return Throwaway();
        }

        return surface.Canvas;
    }

    public override void EndFrame()
    {
        if (IsLost)
        {
            return;
        }

        gpu.Flush();
        if (!SDL_GL_SwapWindow(Window.Handle))
        {
            Lose($"the GL frame cannot be shown: {SdlError.Last}");
        }
        else if (gpu.IsAbandoned)
        {
            Lose("the GL context was lost");
        }
    }

    public override void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        throwaway?.Dispose();
        gpu.AbandonContext(releaseResources: !IsLost);
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_MakeCurrent(Window.Handle, null);
        SDL_GL_DestroyContext(context);
    }

    private static IntPtr LoadGlFunction(string name)
    {
        // Skia also probes EGL names; answering them on a GLX window hands it functions that crash.
        return name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
    }

    private void Rebuild()
    {
        surface?.Dispose();
        target?.Dispose();
        surface = null;
        target = new GRBackendRenderTarget(PixelWidth, PixelHeight, 0, stencilBits, new GRGlFramebufferInfo(0, Rgba8Format));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private void Lose(string reason)
    {
        if (!IsLost)
        {
            Log.Warning($"Drawing through GL stopped ({reason}); changing to drawing on the processor.");
            IsLost = true;
        }
    }

    /// <summary>A canvas that goes nowhere, so a frame begun after the loss can still finish.</summary>
    private SKCanvas Throwaway()
    {
        throwaway ??= SKSurface.Create(new SKImageInfo(1, 1));
        return throwaway.Canvas;
    }
}
