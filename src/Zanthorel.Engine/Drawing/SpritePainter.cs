using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// Draws sprites into rectangles of a node's space for a renderer: whole and stretched, or
/// nine-sliced with borders of a given size. It keeps the renderer's paint, tint filter and the
/// raster last asked for, so drawing a still picture allocates nothing. World sprites and interface
/// images share it. One painter serves one renderer; a clone makes its own.
/// </summary>
internal sealed class SpritePainter : IDisposable
{
    // Rasters are made for the size they are shown at, so plain linear filtering is enough; mipmaps,
    // built anew on every draw by the raster backend, are kept for bitmaps shown far below their size.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions ShrunkSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private Sprite? imageSprite;
    private SpriteImage image;
    private float imageScale = float.NaN;
    private SKPaint? paint;
    private SKColorFilter? filter;
    private Color filterTint = Color.White;
    private bool filterGrey;
    private bool filterMade;
    private byte paintAlpha = 255;
    private bool paintAntialias = true;
    private SKPaint? solid;

    /// <summary>
    /// The larger of the two axis scales of a canvas matrix, so a picture squashed by a turn stays
    /// sharp along the other axis; zero when the node is edge-on or scaled to nothing.
    /// </summary>
    public static float DevicePixelsPerUnit(SKMatrix matrix)
    {
        var area = MathF.Abs((matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY));
        if (!(area > 1e-6f) || float.IsInfinity(area))
        {
            return 0;
        }

        var alongX = MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY));
        var alongY = MathF.Sqrt((matrix.SkewX * matrix.SkewX) + (matrix.ScaleY * matrix.ScaleY));
        return MathF.Max(alongX, alongY);
    }

    /// <summary>A y-up rectangle of the node's units, scaled, as the y-down rectangle the canvas draws into.</summary>
    public static SKRect Upright(Rect bounds, float scaleX = 1, float scaleY = 1) =>
        new(bounds.X * scaleX, -bounds.YMax * scaleY, bounds.XMax * scaleX, -bounds.Y * scaleY);

    /// <summary>Draws the whole sprite stretched over <paramref name="target"/>; false when nothing could be drawn.</summary>
    public bool DrawStretched(RenderContext context, Sprite sprite, Rect target, Color tint, bool greyscale)
    {
        var canvas = context.Canvas;
        var devicePerUnit = DevicePixelsPerUnit(canvas.TotalMatrix);
        if (devicePerUnit <= 0 || target.Width <= 0 || target.Height <= 0)
        {
            return false;
        }

        var pixels = sprite.PixelSize;
        var needed = devicePerUnit * MathF.Max(target.Width / pixels.X, target.Height / pixels.Y);
        var drawn = ImageFor(sprite, needed, CameraScale(context));
        var drawPaint = Paint(tint, greyscale, context.Alpha, antialias: !drawn.ClearEdges);
        var sampling = drawn.IsFixed && needed < drawn.ScaleX / 2 ? ShrunkSampling : Sampling;
        canvas.DrawImage(drawn.Image, Upright(target), sampling, drawPaint);
        return true;
    }

    /// <summary>
    /// Draws the sprite nine-sliced over <paramref name="target"/>, its borders
    /// <paramref name="unitsPerSpritePixel"/> local units for each sprite pixel. A sprite without a
    /// border is stretched whole.
    /// </summary>
    public bool DrawSliced(RenderContext context, Sprite sprite, Rect target, float unitsPerSpritePixel, Color tint, bool greyscale)
    {
        if (sprite.Border.IsEmpty)
        {
            return DrawStretched(context, sprite, target, tint, greyscale);
        }

        var canvas = context.Canvas;
        var devicePerUnit = DevicePixelsPerUnit(canvas.TotalMatrix);
        if (devicePerUnit <= 0 || unitsPerSpritePixel <= 0 || target.Width <= 0 || target.Height <= 0)
        {
            return false;
        }

        var drawn = ImageFor(sprite, devicePerUnit * unitsPerSpritePixel, CameraScale(context));
        var drawPaint = Paint(tint, greyscale, context.Alpha, antialias: !drawn.ClearEdges);

        // Drawn in image pixels, so the lattice keeps the border at its rasterised size: one image
        // pixel is about one device pixel, as the raster was made for this scale.
        var perUnitX = drawn.ScaleX / unitsPerSpritePixel;
        var perUnitY = drawn.ScaleY / unitsPerSpritePixel;
        canvas.Save();
        canvas.Scale(1 / perUnitX, 1 / perUnitY);
        canvas.DrawImageNinePatch(drawn.Image, Middle(sprite.Border, drawn), Upright(target, perUnitX, perUnitY), SKFilterMode.Linear, drawPaint);
        canvas.Restore();
        return true;
    }

    /// <summary>Fills <paramref name="target"/> with a plain colour, as a picture-less interface image does.</summary>
    public void DrawSolid(RenderContext context, Rect target, Color color)
    {
        solid ??= new SKPaint { IsAntialias = true };
        solid.Color = color.WithAlpha(color.A * context.Alpha).ToSkia();
        context.Canvas.DrawRect(Upright(target), solid);
    }

    public void Dispose()
    {
        paint?.Dispose();
        filter?.Dispose();
        solid?.Dispose();
        paint = null;
        filter = null;
        solid = null;
        filterMade = false;
        paintAlpha = 255;
        paintAntialias = true;
    }

    /// <summary>The camera's own raster scale, image pixels a sprite pixel, so rasters line up with the pixels of the view.</summary>
    private static float CameraScale(RenderContext context) => context.DevicePixelsPerUnit / Sprite.PixelsPerUnit;

    /// <summary>The image for this size on screen, asked of the sprite only when the sprite or the raster scale changes.</summary>
    private SpriteImage ImageFor(Sprite sprite, float needed, float cameraScale)
    {
        var scale = RasterBuckets.ScaleFor(needed, cameraScale);
        if (!ReferenceEquals(sprite, imageSprite) || scale != imageScale || image.Image is null)
        {
            image = sprite.ImageAt(scale);
            imageSprite = sprite;
            imageScale = scale;
        }
        else
        {
            image.Entry?.Touch();
        }

        return image;
    }

    /// <summary>
    /// The one paint. Alpha goes on the paint and the tint into a colour matrix, so a fade changes one
    /// byte and only a change of tint or greyscale makes a new filter. Antialiasing, which doubles the
    /// cost of a turned picture, is only for pictures whose rim shows.
    /// </summary>
    private SKPaint Paint(Color tint, bool greyscale, float fade, bool antialias)
    {
        paint ??= new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (antialias != paintAntialias)
        {
            paint.IsAntialias = antialias;
            paintAntialias = antialias;
        }

        var alpha = (byte)Math.Clamp(MathF.Round(tint.A * fade * 255f), 0, 255);
        if (alpha != paintAlpha)
        {
            paint.Color = new SKColor(255, 255, 255, alpha);
            paintAlpha = alpha;
        }

        if (!filterMade || greyscale != filterGrey || tint.R != filterTint.R || tint.G != filterTint.G || tint.B != filterTint.B)
        {
            var old = filter;
            filter = TintFilter(tint, greyscale);
            paint.ColorFilter = filter;
            old?.Dispose();
            filterTint = tint;
            filterGrey = greyscale;
            filterMade = true;
        }

        return paint;
    }

    private static SKColorFilter? TintFilter(Color tint, bool greyscale)
    {
        if (!greyscale && tint.R == 1 && tint.G == 1 && tint.B == 1)
        {
            return null;
        }

        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            var channel = row switch { 0 => tint.R, 1 => tint.G, _ => tint.B };
            if (greyscale)
            {
                // The usual luma weights: green looks brightest, blue darkest.
                matrix[row * 5] = 0.299f * channel;
                matrix[(row * 5) + 1] = 0.587f * channel;
                matrix[(row * 5) + 2] = 0.114f * channel;
            }
            else
            {
                matrix[row * 6] = channel;
            }
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>
    /// The stretching middle of the lattice in image pixels, at least one pixel and inside the image.
    /// A border rarely ends on a whole raster pixel; the pixel it ends in goes to the border, so the
    /// blend of edge and middle is not stretched into a visible stripe.
    /// </summary>
    private static SKRectI Middle(SpriteBorder border, SpriteImage drawn)
    {
        var width = drawn.Image.Width;
        var height = drawn.Image.Height;
        var left = Math.Clamp(Whole(border.Left * drawn.ScaleX), 0, width - 1);
        var right = Math.Clamp(width - Whole(border.Right * drawn.ScaleX), left + 1, width);
        var top = Math.Clamp(Whole(border.Top * drawn.ScaleY), 0, height - 1);
        var bottom = Math.Clamp(height - Whole(border.Bottom * drawn.ScaleY), top + 1, height);
        return new SKRectI(left, top, right, bottom);
    }

    // Slack so that a border of exactly whole pixels is not widened by a rounding error.
    private static int Whole(float pixels) => (int)MathF.Ceiling(pixels - 1e-3f);
}
