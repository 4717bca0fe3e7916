using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Desktop;

/// <summary>A way of getting drawn frames into the window: through GL, or on the processor.</summary>
internal abstract class WindowSurface(DesktopWindow window) : IDrawingSurface, IDisposable
{
    protected DesktopWindow Window { get; } = window;

    public int PixelWidth => Window.PixelWidth;

    public int PixelHeight => Window.PixelHeight;

    /// <summary>"gl" or "raster", for the log and the figures.</summary>
    public abstract string Kind { get; }

    /// <summary>True once this surface can no longer show frames and the program should change to another.</summary>
    public bool IsLost { get; protected set; }

    public abstract SKCanvas BeginFrame();

    public abstract void EndFrame();

    public abstract void Dispose();
}
