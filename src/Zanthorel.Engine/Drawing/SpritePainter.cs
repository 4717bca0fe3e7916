using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// Draws sprites into rectangles of a node's units for one renderer: whole and stretched, or
/// nine-sliced with borders of a given size, or a plain colour. It keeps the renderer's raster and
/// paint, so drawing a still picture allocates nothing. Interface images draw through it, with the
/// raster slot, paint and slicing of world sprites. Belongs to one renderer: a clone makes its own.
/// </summary>
internal sealed class SpritePainter : IDisposable
{
    private readonly SpritePaint paint = new();
    private readonly SlicedRaster sliced = new();
    private RasterSlot raster;
    private SKPaint? solid;

    /// <summary>Draws the whole sprite stretched over <paramref name="target"/>.</summary>
    public void DrawStretched(RenderContext context, Sprite sprite, Rect target, Color tint, bool greyscale)
    {
        var devicePerUnit = SpriteRenderer.DevicePixelsPerUnit(context.Canvas.TotalMatrix);
        if (devicePerUnit <= 0 || target.Width <= 0 || target.Height <= 0)
        {
            return;
        }

        var pixels = sprite.PixelSize;
        var needed = devicePerUnit * MathF.Max(target.Width / pixels.X, target.Height / pixels.Y);
        var place = SpriteDrawing.Upright(target);
        var drawn = raster.For(sprite, needed, context, place);
        _ = paint.For(tint, greyscale, context.Alpha, antialias: !drawn.ClearEdges);
        var (image, drawPaint) = paint.Baked(drawn.Image);
        SpriteDrawing.DrawWhole(context.Canvas, image, place, SpriteDrawing.SamplingFor(drawn, needed), drawPaint, drawn.Entry);
    }

    /// <summary>
    /// Draws the sprite nine-sliced over <paramref name="target"/>, its borders
    /// <paramref name="unitsPerSpritePixel"/> local units for each sprite pixel. A sprite without a
    /// border is stretched whole.
    /// </summary>
    public void DrawSliced(RenderContext context, Sprite sprite, Rect target, float unitsPerSpritePixel, Color tint, bool greyscale)
    {
        if (sprite.Border.IsEmpty)
        {
            DrawStretched(context, sprite, target, tint, greyscale);
            return;
        }

        var canvas = context.Canvas;
        var devicePerUnit = SpriteRenderer.DevicePixelsPerUnit(canvas.TotalMatrix);
        if (devicePerUnit <= 0 || unitsPerSpritePixel <= 0 || target.Width <= 0 || target.Height <= 0)
        {
            return;
        }

        var drawn = raster.For(sprite, devicePerUnit * unitsPerSpritePixel, context);
        var drawPaint = paint.For(tint, greyscale, context.Alpha, antialias: !drawn.ClearEdges);
        if (sliced.TryDraw(canvas, drawn, sprite.Border, target, unitsPerSpritePixel, drawPaint, paint.Filter))
        {
            return;
        }

        canvas.Save();
        SpriteDrawing.DrawSliced(canvas, drawn, sprite.Border, target, unitsPerSpritePixel, drawPaint);
        canvas.Restore();
    }

    /// <summary>How often the sliced picture was put together whole, for checks.</summary>
    internal int SlicedRastersMade => sliced.Made;

    /// <summary>Fills <paramref name="target"/> with a plain colour, as a picture-less interface image does.</summary>
    public void DrawSolid(RenderContext context, Rect target, Color color)
    {
        solid ??= new SKPaint { IsAntialias = true };
        solid.Color = color.WithAlpha(color.A * context.Alpha).ToSkia();
        context.Canvas.DrawRect(SpriteDrawing.Upright(target), solid);
    }

    public void Dispose()
    {
        raster.Release();
        paint.Dispose();
        sliced.Dispose();
        solid?.Dispose();
        solid = null;
    }
}
