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

    /// <summary>
    /// The image of <paramref name="of"/> for <paramref name="needed"/> device pixels a sprite pixel,
    /// on the bucket grid through the camera's raster scale; while the camera zooms, the raster in
    /// hand serves on.
    /// </summary>
    public SpriteImage For(Sprite of, float needed, RenderContext context)
    {
        var held = ReferenceEquals(of, sprite) && image.Image is not null ? scale : float.NaN;
        var wanted = RasterBuckets.ScaleFor(needed, context.CameraRasterScale, context.CameraRasterScaleBefore, held);
        if (!ReferenceEquals(of, sprite) || wanted != scale || image.Image is null)
        {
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
}
