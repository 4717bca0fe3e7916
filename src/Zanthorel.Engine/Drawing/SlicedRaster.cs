using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A nine-sliced picture put together once at the device size it is shown at, for a drawer that
/// shows it upright at the same size frame after frame, as a panel or a card does. Drawn in slices,
/// its stretching edges and middle are filtered on every draw, which costs many times a plain copy
/// of its pixels; from its raster, the backend copies rows at whole pixels. A sliced picture whose
/// size changes from one frame to the next is drawn in slices as before, and the raster is made
/// once the size has held for a few draws. The tint is in the raster; a fade is not, so a fading
/// panel keeps its raster. The picture moves by half a pixel at most, as an upright one does.
/// Belongs to one drawer: a clone makes its own.
/// </summary>
internal sealed class SlicedRaster : IDisposable
{
    /// <summary>No sliced raster is made larger than this many pixels.</summary>
    private const long MostPixels = 4L * 1024 * 1024;

    /// <summary>Draws at one size before a raster is made for it: a pulse or a scale tween never holds that long.</summary>
    internal const int FramesToHold = 3;

    // Drawn at whole pixels and its own size, so no pixel needs blending with its neighbours.
    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    private SKImage? image;
    private SKImage? madeFrom;
    private SKColorFilter? madeWith;
    private SpriteBorder madeBorder;
    private SKSize madeSize;
    private bool madeAntialias;
    private SKSize sizeBefore;
    private int framesHeld;
    private SKPaint? bakePaint;
    private SKPaint? fadePaint;

    /// <summary>How often a raster was put together, for checks.</summary>
    internal int Made { get; private set; }

    /// <summary>
    /// Draws <paramref name="drawn"/> nine-sliced over <paramref name="bounds"/> (its border
    /// <paramref name="unitsPerSpritePixel"/> units a sprite pixel) from the raster of the last draws
    /// when the canvas shows it upright at their size; false, drawing nothing, when the caller must
    /// draw it in slices as usual. <paramref name="tint"/> is the colour filter of
    /// <paramref name="paint"/>, whose alpha fades the raster.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SpriteImage drawn, SpriteBorder border, Rect bounds, float unitsPerSpritePixel, SKPaint paint, SKColorFilter? tint)
    {
        var matrix = canvas.TotalMatrix;
        if (!SpriteDrawing.IsUprightScaling(matrix))
        {
            sizeBefore = default;
            framesHeld = 0;
            return false;
        }

        var device = matrix.MapRect(SpriteDrawing.Upright(bounds));
        var size = new SKSize(device.Width, device.Height);
        framesHeld = SameSize(size, sizeBefore) ? framesHeld + 1 : 0;
        sizeBefore = size;
        if (image is null || !ReferenceEquals(drawn.Image, madeFrom) || !ReferenceEquals(tint, madeWith)
            || border != madeBorder || !SameSize(size, madeSize) || madeAntialias != paint.IsAntialias)
        {
            if (framesHeld < FramesToHold || !Remake(matrix, device, drawn, border, bounds, unitsPerSpritePixel, paint.IsAntialias, tint))
            {
                return false;
            }
        }

        fadePaint ??= new SKPaint();
        fadePaint.Color = new SKColor(255, 255, 255, paint.Color.Alpha);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(device.Left), MathF.Round(device.Top), Copied, fadePaint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        bakePaint?.Dispose();
        fadePaint?.Dispose();
        image = null;
        bakePaint = null;
        fadePaint = null;
        madeFrom = null;
        madeWith = null;
        sizeBefore = default;
        framesHeld = 0;
    }

    private bool Remake(SKMatrix matrix, SKRect device, SpriteImage drawn, SpriteBorder border, Rect bounds, float unitsPerSpritePixel, bool antialias, SKColorFilter? tint)
    {
        var width = (int)MathF.Ceiling(device.Width - 1e-3f);
        var height = (int)MathF.Ceiling(device.Height - 1e-3f);
        if (width < 1 || height < 1 || width > VectorPicture.MaxRasterSide || height > VectorPicture.MaxRasterSide || (long)width * height > MostPixels)
        {
            return false;
        }

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return false;
        }

        // The slices as this draw would lay them, moved so that the picture's corner falls on the raster's.
        bakePaint ??= new SKPaint { Color = SKColors.White };
        bakePaint.IsAntialias = antialias;
        bakePaint.ColorFilter = tint;
        var target = surface.Canvas;
        target.Clear(SKColors.Transparent);
        target.SetMatrix(SKMatrix.CreateTranslation(-device.Left, -device.Top).PreConcat(matrix));
        SpriteDrawing.DrawSliced(target, drawn, border, bounds, unitsPerSpritePixel, bakePaint);
        bakePaint.ColorFilter = null;
        image?.Dispose();
        image = surface.Snapshot();
        madeFrom = drawn.Image;
        madeWith = tint;
        madeBorder = border;
        madeAntialias = antialias;
        madeSize = new SKSize(device.Width, device.Height);
        Made++;
        return true;
    }

    // A picture that only moves may change size by a rounding error of its corners.
    private static bool SameSize(SKSize a, SKSize b) => MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
