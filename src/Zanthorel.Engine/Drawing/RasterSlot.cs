using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The image a drawer last used for one sprite, asked of the sprite again only when the sprite or its
/// raster scale bucket changes, so a still picture costs a look-up and a scale tween a new raster only
/// now and then. Kept as a field of its drawer, never copied.
/// </summary>
internal struct RasterSlot
{
    private Sprite? sprite;
    private SpriteImage image;
    private float scale;
    private SKSize shownBefore;
    private RasterAhead ahead;

    /// <summary>
    /// The image of <paramref name="of"/> for <paramref name="needed"/> device pixels a sprite pixel,
    /// on the bucket grid through the camera's raster scale; while the camera zooms, the raster in
    /// hand serves on, and as it comes to rest the new one is made ahead.
    /// </summary>
    public SpriteImage For(Sprite of, float needed, RenderContext context)
    {
        var holds = ReferenceEquals(of, sprite) && image.Image is not null;
        var wanted = RasterBuckets.ScaleFor(needed, context.CameraRasterScale, context.CameraRasterScaleBefore, holds ? scale : float.NaN);
        if (!holds || wanted != scale)
        {
            if (holds && of.RasterSizeAt(wanted) is (int width, int height) && !ahead.Due(of, width, height, context))
            {
                image.Entry?.Touch();
                return image;
            }

            image = of.ImageAt(wanted);
            sprite = of;
            scale = wanted;
        }
        else
        {
            image.Entry?.Touch();
        }

        return image;
    }

    /// <summary>
    /// The image of <paramref name="of"/> for drawing over <paramref name="target"/> of the canvas's
    /// units. A vector picture drawn upright at the same size as in its last draw (or in its first)
    /// gets a raster of exactly the device pixels it covers, however its rectangle is stretched, so
    /// the raster backend copies it instead of filtering each pixel; one whose size changes from frame
    /// to frame, or that is turned, goes by the bucket grid. Just after a zoom the exact raster is made
    /// ahead, and the one in hand drawn filtered until then.
    /// </summary>
    public SpriteImage For(Sprite of, float needed, RenderContext context, SKRect target)
    {
        var shown = UprightSize(context.Canvas.TotalMatrix, target);
        var still = shown.Width > 0 && shown.Height > 0 && (shownBefore.Width == 0 || SameSize(shown, shownBefore));
        shownBefore = shown;
        var width = (int)MathF.Round(shown.Width);
        var height = (int)MathF.Round(shown.Height);
        if (!still || width < 1 || height < 1 || width > VectorPicture.MaxRasterSide || height > VectorPicture.MaxRasterSide)
        {
            return For(of, needed, context);
        }

        if (ReferenceEquals(of, sprite) && image.Image is { } held && ((held.Width == width && held.Height == height) || !ahead.Due(of, width, height, context)))
        {
            image.Entry?.Touch();
            return image;
        }

        if (of.ImageSized(width, height) is not { } exact)
        {
            return For(of, needed, context);
        }

        image = exact;
        sprite = of;
        scale = MathF.Max(exact.ScaleX, exact.ScaleY);
        return image;
    }

    /// <summary>The image last handed out, if any: what this slot keeps alive.</summary>
    public readonly SpriteImage Held => image;

    /// <summary>
    /// Lets go of the image, as a drawer that has ended does: whatever still holds the ended drawer (a
    /// field of a manager that outlived its scene) then no longer keeps its pixels.
    /// </summary>
    public void Release() => this = default;

    // A picture that only moves may change size by a rounding error of its corners.
    private static bool SameSize(SKSize a, SKSize b) => MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

    /// <summary>The device size of an upright, unmirrored draw of <paramref name="target"/>; empty for any other.</summary>
    private static SKSize UprightSize(SKMatrix matrix, SKRect target)
    {
        if (!SpriteDrawing.IsUprightScaling(matrix))
        {
            return default;
        }

        var device = matrix.MapRect(target);
        return new SKSize(device.Width, device.Height);
    }
}
