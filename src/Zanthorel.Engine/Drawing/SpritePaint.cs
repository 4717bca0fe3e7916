using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// One drawer's paint for pictures. Alpha goes on the paint and the tint into a colour matrix, so a
/// fade changes one byte and only a change of tint or greyscale makes a new filter. Antialiasing,
/// which doubles the cost of a turned picture, is only for pictures whose rim shows. Belongs to one
/// drawer: a clone makes its own.
/// </summary>
internal sealed class SpritePaint : IDisposable
{
    private SKPaint? paint;
    private SKColorFilter? filter;
    private Color filterTint;
    private bool filterGrey;
    private bool filterMade;
    private byte paintAlpha = 255;
    private bool paintAntialias = true;
    private SKPaint? fadeOnly;
    private SKImage? baked;
    private SKImage? bakedFrom;
    private SKColorFilter? bakedWith;
    private SKImage? imageBefore;
    private SKColorFilter? filterBefore;

    /// <summary>The paint for a picture tinted by <paramref name="tint"/> (its alpha times <paramref name="fade"/>).</summary>
    public SKPaint For(Color tint, bool greyscale, float fade, bool antialias)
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

    /// <summary>The tint and greyscale filter of the paint <see cref="For"/> gave last; none for a picture drawn as it is.</summary>
    public SKColorFilter? Filter => filter;

    /// <summary>
    /// The image and paint to draw <paramref name="image"/> with, after <see cref="For"/>. A tint that
    /// holds on the same image from one draw to the next is baked into a copy of the image, drawn with
    /// a paint that only fades: the raster backend leaves its fast path for a picture drawn through a
    /// colour filter, at some twenty times the cost of a plain copy.
    /// </summary>
    public (SKImage Image, SKPaint Paint) Baked(SKImage image)
    {
        var still = filter is not null && ReferenceEquals(image, imageBefore) && ReferenceEquals(filter, filterBefore);
        imageBefore = image;
        filterBefore = filter;
        if (!still || paint is null)
        {
            return (image, paint!);
        }

        if (baked is null || !ReferenceEquals(bakedFrom, image) || !ReferenceEquals(bakedWith, filter))
        {
            baked?.Dispose();
            baked = Tinted(image, filter!);
            bakedFrom = image;
            bakedWith = filter;
        }

        fadeOnly ??= new SKPaint();
        fadeOnly.IsAntialias = paint.IsAntialias;
        fadeOnly.Color = paint.Color;
        return (baked, fadeOnly);
    }

    public void Dispose()
    {
        paint?.Dispose();
        filter?.Dispose();
        fadeOnly?.Dispose();
        baked?.Dispose();
        fadeOnly = null;
        baked = null;
        bakedFrom = null;
        bakedWith = null;
        imageBefore = null;
        filterBefore = null;
        paint = null;
        filter = null;
        filterMade = false;
        paintAlpha = 255;
        paintAntialias = true;
    }

    private static SKColorFilter? TintFilter(Color tint, bool greyscale)
    {
        if (!greyscale && tint.R == 1 && tint.G == 1 && tint.B == 1)
        {
            return null;
        }

        if (!greyscale)
        {
            // Multiplying premultiplied colour by an opaque tint is the same as tinting the plain colour,
            // and needs no unpremultiplying of each pixel as a colour matrix does.
            return SKColorFilter.CreateBlendMode(Tint(tint), SKBlendMode.Modulate);
        }

        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            // The usual luma weights: green looks brightest, blue darkest.
            var channel = row switch { 0 => tint.R, 1 => tint.G, _ => tint.B };
            matrix[row * 5] = 0.299f * channel;
            matrix[(row * 5) + 1] = 0.587f * channel;
            matrix[(row * 5) + 2] = 0.114f * channel;
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>
    /// The image drawn through the filter once. Fading commutes with both filters (neither reads or
    /// writes alpha), so the copy drawn faded looks as the image drawn faded through the filter.
    /// </summary>
    private static SKImage Tinted(SKImage image, SKColorFilter filter)
    {
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, alpha);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {image.Width}×{image.Height} raster surface could be made.");
        using var through = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), through);
        return surface.Snapshot();
    }

    private static SKColor Tint(Color tint) => new(Channel(tint.R), Channel(tint.G), Channel(tint.B), 255);

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}

/// <summary>Drawing a rasterised sprite into a rectangle of a node's units, whole or nine-sliced; shared by world sprites and interface images.</summary>
internal static class SpriteDrawing
{
    // Rasters are made for the size they are shown at, so plain linear filtering is enough; mipmaps,
    // built anew on every draw by the raster backend, are kept for bitmaps shown far below their size.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions ShrunkSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>A y-up rectangle of the node's units, scaled, as the y-down rectangle the canvas draws into.</summary>
    public static SKRect Upright(Rect bounds, float scaleX = 1, float scaleY = 1) =>
        new(bounds.X * scaleX, -bounds.YMax * scaleY, bounds.XMax * scaleX, -bounds.Y * scaleY);

    /// <summary>
    /// Draws the image over <paramref name="target"/>. An image shown upright at its own size lands on
    /// whole device pixels, so the raster backend copies its rows instead of filtering every pixel; the
    /// picture moves by half a pixel at most. Anything turned, mirrored or resized is filtered as usual.
    /// </summary>
    public static void DrawWhole(SKCanvas canvas, SKImage image, SKRect target, SKSamplingOptions sampling, SKPaint paint, RasterEntry? entry = null)
    {
        var matrix = canvas.TotalMatrix;
        if (IsUprightScaling(matrix))
        {
            var device = matrix.MapRect(target);
            if (MathF.Abs(device.Width - image.Width) < 0.5f && MathF.Abs(device.Height - image.Height) < 0.5f)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawImage(image, MathF.Round(device.Left), MathF.Round(device.Top), sampling, paint);
                canvas.Restore();
                return;
            }
        }

        DrawShown(canvas, image, entry, target, sampling, paint);
    }

    /// <summary>
    /// Draws the image over <paramref name="target"/>, sampling only the part of it that shows, as the
    /// raster's <paramref name="entry"/> knows it: the clear margin of a picture drawn filtered or turned
    /// costs as much a pixel as what shows. A large raster with wide clear stretches, drawn filtered,
    /// is drawn only over its cells that show.
    /// </summary>
    public static void DrawShown(SKCanvas canvas, SKImage image, RasterEntry? entry, SKRect target, SKSamplingOptions sampling, SKPaint paint)
    {
        if (entry is not null && ReferenceEquals(image, entry.Image) && CellByCell(canvas, paint, sampling) && entry.ShownCells is { } cells)
        {
            DrawCells(canvas, entry, cells, target, paint);
            return;
        }

        if (entry?.Shown is not { IsEmpty: false } part || (part.Width >= image.Width && part.Height >= image.Height))
        {
            canvas.DrawImage(image, target, sampling, paint);
            return;
        }

        var across = target.Width / image.Width;
        var down = target.Height / image.Height;
        var place = new SKRect(target.Left + (part.Left * across), target.Top + (part.Top * down), target.Left + (part.Right * across), target.Top + (part.Bottom * down));
        canvas.DrawImage(image, SKRect.Create(part.Left, part.Top, part.Width, part.Height), place, sampling, paint);
    }

    /// <summary>
    /// True when skipping clear pixels leaves the same picture and saves time: drawn over what is
    /// below, they change nothing, as the engine's tints and fades keep them clear. Only a canvas of
    /// the processor's own pixels pays a filtered pixel by pixel; on a graphics card a clear pixel
    /// costs next to nothing and a clip by many cells costs more than it saves.
    /// </summary>
    private static bool CellByCell(SKCanvas canvas, SKPaint paint, SKSamplingOptions sampling) =>
        paint.BlendMode == SKBlendMode.SrcOver && paint.ImageFilter is null && paint.MaskFilter is null && sampling.Equals(Sampling)
        && canvas.Context is null;

    /// <summary>
    /// Draws the raster over <paramref name="target"/> as a whole draw would, clipped, without
    /// antialiasing, to its cells that show: a pixel left out would only have sampled clear pixels.
    /// </summary>
    private static void DrawCells(SKCanvas canvas, RasterEntry entry, SKPath cells, SKRect target, SKPaint paint)
    {
        var image = entry.Image;
        var matrix = canvas.TotalMatrix;
        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / image.Width, target.Height / image.Height);
        canvas.ClipPath(cells, SKClipOperation.Intersect, antialias: false);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(image, target, Sampling, paint);
        canvas.Restore();
    }

    internal static bool IsUprightScaling(in SKMatrix matrix) =>
        matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0 && matrix.ScaleX > 0 && matrix.ScaleY > 0;

    /// <summary>Filtering for an image drawn at <paramref name="needed"/> device pixels a sprite pixel.</summary>
    public static SKSamplingOptions SamplingFor(SpriteImage drawn, float needed) =>
        drawn.IsFixed && needed < drawn.ScaleX / 2 ? ShrunkSampling : Sampling;

    /// <summary>
    /// Draws nine-sliced over <paramref name="bounds"/>, the border <paramref name="unitsPerSpritePixel"/>
    /// units for each sprite pixel. It draws in image pixels, so the lattice keeps the border at its
    /// rasterised size: one image pixel is about one device pixel, as the raster was made for this scale.
    /// </summary>
    public static void DrawSliced(SKCanvas canvas, SpriteImage drawn, SpriteBorder border, Rect bounds, float unitsPerSpritePixel, SKPaint paint)
    {
        var perUnitX = drawn.ScaleX / unitsPerSpritePixel;
        var perUnitY = drawn.ScaleY / unitsPerSpritePixel;
        canvas.Scale(1 / perUnitX, 1 / perUnitY);
        canvas.DrawImageNinePatch(drawn.Image, Middle(border, drawn), Upright(bounds, perUnitX, perUnitY), SKFilterMode.Linear, paint);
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
