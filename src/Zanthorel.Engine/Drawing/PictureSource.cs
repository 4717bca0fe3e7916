using System.Numerics;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>Where a sprite's pixels come from: a vector picture or a decoded image. Immutable, shared between runs.</summary>
internal abstract class PictureSource
{
    /// <summary>The picture's own size in pixels.</summary>
    public abstract Vector2 NaturalSize { get; }

    /// <summary>An image for a sprite of <paramref name="pixelSize"/> drawn at <paramref name="rasterScale"/> image pixels a sprite pixel.</summary>
    public abstract SpriteImage ImageAt(Vector2 pixelSize, float rasterScale);

    /// <summary>True when no pixel on the image's rim shows: its edges need no antialiasing, however turned.</summary>
    protected static bool HasClearEdges(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
        {
            return false;
        }

        var right = pixels.Width - 1;
        var bottom = pixels.Height - 1;
        for (var x = 0; x <= right; x++)
        {
            if (pixels.GetPixelColor(x, 0).Alpha != 0 || pixels.GetPixelColor(x, bottom).Alpha != 0)
            {
                return false;
            }
        }

        for (var y = 0; y <= bottom; y++)
        {
            if (pixels.GetPixelColor(0, y).Alpha != 0 || pixels.GetPixelColor(right, y).Alpha != 0)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>
/// An image to draw, how many of its pixels make one sprite pixel along each axis, and whether its
/// rim is transparent.
/// </summary>
internal readonly record struct SpriteImage(SKImage Image, float ScaleX, float ScaleY, bool ClearEdges, RasterEntry? Entry)
{
    /// <summary>The part of the image that shows; none known for a bitmap.</summary>
    public SKRectI? Shown => Entry?.Shown;

    /// <summary>True for a picture that is never rasterised again: the same image serves every size.</summary>
    public bool IsFixed => Entry is null;
}

/// <summary>A decoded bitmap, drawn as it is at any size.</summary>
internal sealed class RasterPicture(SKImage image) : PictureSource
{
    private readonly bool clearEdges = HasClearEdges(image);

    public override Vector2 NaturalSize => new(image.Width, image.Height);

    public override SpriteImage ImageAt(Vector2 pixelSize, float rasterScale) =>
        new(image, image.Width / pixelSize.X, image.Height / pixelSize.Y, clearEdges, null);

    public static RasterPicture Decode(byte[] encoded, string what)
    {
        using var lazy = SKImage.FromEncodedData(encoded) ?? throw new InvalidDataException($"{what} is not an image.");

        // Decode now, on the loading thread, rather than at the first frame that shows it.
        var decoded = lazy.ToRasterImage(true) ?? throw new InvalidDataException($"{what} could not be decoded.");
        return new RasterPicture(decoded);
    }
}

/// <summary>A parsed SVG, rasterised on demand at the size it is shown at, through the shared cache.</summary>
internal sealed class VectorPicture : PictureSource
{
    /// <summary>No raster of a picture is longer than this on either side.</summary>
    public const int MaxRasterSide = 4096;

    private readonly SKPicture picture;
    private readonly SKRect cull;
    private int rasterisations;

    private VectorPicture(SKPicture picture, SKRect cull)
    {
        this.picture = picture;
        this.cull = cull;
    }

    public override Vector2 NaturalSize => new(cull.Width, cull.Height);

    /// <summary>How often this picture was rasterised; the cache keeps this to one a size.</summary>
    public int Rasterisations => Volatile.Read(ref rasterisations);

    public override SpriteImage ImageAt(Vector2 pixelSize, float rasterScale)
    {
        var (width, height) = SizeAt(pixelSize, rasterScale);
        return ImageSized(pixelSize, width, height);
    }

    /// <summary>The pixels of the raster <see cref="ImageAt"/> gives for a sprite of <paramref name="pixelSize"/>.</summary>
    public static (int Width, int Height) SizeAt(Vector2 pixelSize, float rasterScale)
    {
        var longest = MathF.Max(1f, MathF.Max(pixelSize.X, pixelSize.Y));
        var scale = MathF.Min(rasterScale, MaxRasterSide / longest);

        // Rounded to the nearest pixel, not up, so a sprite shown at exactly its raster size is copied pixel for pixel.
        var width = Math.Clamp((int)MathF.Round(pixelSize.X * scale), 1, MaxRasterSide);
        var height = Math.Clamp((int)MathF.Round(pixelSize.Y * scale), 1, MaxRasterSide);
        return (width, height);
    }

    /// <summary>The image of a sprite of <paramref name="pixelSize"/> rasterised to exactly this many pixels.</summary>
    public SpriteImage ImageSized(Vector2 pixelSize, int width, int height)
    {
        var entry = PictureCache.Shared.Raster(this, width, height, Engine.CurrentOrNone?.Drawing.Asking);
        return new SpriteImage(entry.Image, width / pixelSize.X, height / pixelSize.Y, entry.ClearEdges, entry);
    }

    /// <summary>Draws the picture into a new bitmap of exactly this size.</summary>
    public RasterEntry Rasterise(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {width}×{height} raster surface could be made.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        Interlocked.Increment(ref rasterisations);
        var image = surface.Snapshot();
        var clearEdges = HasClearEdges(image);
        var shown = ShownPart(image);
        return new RasterEntry(MarkedOpaqueWhereSo(image), info.BytesSize64, clearEdges, shown);
    }

    /// <summary>
    /// Draws the picture stretched over <paramref name="target"/> and then through
    /// <paramref name="deviceFromTarget"/> into a new bitmap of <paramref name="size"/>: the picture
    /// as a turned or mirrored drawer shows it.
    /// </summary>
    public SKImage RasteriseThrough(SKMatrix deviceFromTarget, SKRect target, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {size.Width}×{size.Height} raster surface could be made.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(deviceFromTarget);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / cull.Width, target.Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        Interlocked.Increment(ref rasterisations);
        return surface.Snapshot();
    }

    /// <summary>
    /// The smallest rectangle holding every pixel that shows, grown by one clear pixel each way so that
    /// filtering at its rim still blends into clear pixels; the whole image when that cannot be read.
    /// </summary>
    private static SKRectI ShownPart(SKImage image)
    {
        // The size is read once: each read of an image's width or height is a call into the native library.
        int width = image.Width, height = image.Height;
        var whole = new SKRectI(0, 0, width, height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
        {
            return whole;
        }

        var bytes = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * rowBytes, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
            {
                continue;
            }

            var last = width - 1;
            while (row[(last * 4) + 3] == 0)
            {
                last--;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }

        return right < 0
            ? SKRectI.Empty
            : new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2), Math.Min(height, bottom + 2));
    }

    /// <summary>
    /// The same pixels marked opaque when no pixel lets anything through, as a backdrop's are: the
    /// raster backend then copies them instead of blending each over what is below.
    /// </summary>
    private static SKImage MarkedOpaqueWhereSo(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
        {
            return image;
        }

        var bytes = pixels.GetPixelSpan();
        for (var i = 3; i < bytes.Length; i += 4)
        {
            if (bytes[i] != 255)
            {
                return image;
            }
        }

        var opaque = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        if (opaque is null)
        {
            return image;
        }

        image.Dispose();
        return opaque;
    }

    /// <summary>Parses SVG text into a picture that no longer needs the parser's document.</summary>
    public static VectorPicture Parse(string svgText, string what)
    {
        using var svg = Svg.Skia.SKSvg.CreateFromSvg(svgText);
        var parsed = svg.Picture ?? throw new InvalidDataException($"{what} is not an SVG picture.");
        var bounds = parsed.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException($"{what} has no size.");
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bounds).DrawPicture(parsed);
        return new VectorPicture(recorder.EndRecording(), bounds);
    }
}

/// <summary>
/// Vector pictures are rasterised at scales a power of 1.25 away from the camera's own scale, so a
/// sprite at its natural size is rasterised for exactly the pixels it covers, a scale tween makes a
/// new bitmap only every quarter of growth, and no picture is shrunk by more than that when drawn.
/// </summary>
internal static class RasterBuckets
{
    public const float Step = 1.25f;
    private const int Lowest = -40;
    private const int Highest = 40;
    private static readonly float LogStep = MathF.Log(Step);

    /// <summary>The smallest bucket whose scale is at least <paramref name="scale"/> (device pixels per sprite pixel).</summary>
    public static int BucketOf(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale))
        {
            return scale > 0 ? Highest : Lowest;
        }

        // A little slack so that an exact power does not round up to the next bucket.
        var bucket = (int)MathF.Ceiling((MathF.Log(scale) / LogStep) - 1e-3f);
        return Math.Clamp(bucket, Lowest, Highest);
    }

    public static float ScaleOf(int bucket) => MathF.Pow(Step, bucket);

    /// <summary>
    /// The raster scale (image pixels a sprite pixel) for a picture that needs <paramref name="needed"/>
    /// device pixels a sprite pixel, on the grid through <paramref name="anchor"/>.
    /// </summary>
    public static float ScaleFor(float needed, float anchor)
    {
        var origin = anchor > 0 && float.IsFinite(anchor) ? anchor : 1f;
        return origin * ScaleOf(BucketOf(needed / origin));
    }

    /// <summary>
    /// The raster scale for a drawer that holds a raster at <paramref name="held"/> (NaN for none) and
    /// last drew with the camera at <paramref name="anchorBefore"/> (0 for never). While the camera
    /// zooms its grid slides every frame, and a raster on it would be made anew each frame: the held
    /// one serves while it is within a step of what is needed, and a new one is made with a step of
    /// room the way the zoom goes. The frame after the camera stops, the grid's own scale takes over
    /// again, so the picture at rest is as sharp as ever.
    /// </summary>
    public static float ScaleFor(float needed, float anchor, float anchorBefore, float held)
    {
        if (!(anchorBefore > 0) || anchor == anchorBefore)
        {
            return ScaleFor(needed, anchor);
        }

        if (held * Step >= needed && held <= needed * Step)
        {
            return held;
        }

        return anchor > anchorBefore ? needed * Step : needed;
    }
}
