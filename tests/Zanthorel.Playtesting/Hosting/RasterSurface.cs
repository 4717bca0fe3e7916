using System.Security.Cryptography;
using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>A drawing surface in memory, on the processor, that can be saved or compared pixel by pixel.</summary>
public sealed class RasterSurface : IDrawingSurface, IDisposable
{
    private readonly SKSurface surface;

    public RasterSurface(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), $"A surface of {pixelWidth}×{pixelHeight} pixels cannot be drawn on.");
        }

        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No raster surface of {pixelWidth}×{pixelHeight} pixels could be made.");
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Frames drawn on this surface so far.</summary>
    public int FramesDrawn { get; private set; }

    public SKCanvas BeginFrame() => surface.Canvas;

    public void EndFrame()
    {
        surface.Canvas.Flush();
        FramesDrawn++;
    }

    /// <summary>What the surface shows now.</summary>
    public SKImage Snapshot() => surface.Snapshot();

    /// <summary>A hash of every pixel, to tell two frames apart.</summary>
    public string PixelHash()
    {
        using var pixmap = surface.PeekPixels();
        return Convert.ToHexString(SHA256.HashData(pixmap.GetPixelSpan()));
    }

    public void Dispose() => surface.Dispose();
}
