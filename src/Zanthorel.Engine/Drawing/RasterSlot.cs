namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The image a drawer last used for one sprite, asked of the sprite again only when the sprite or its
/// raster scale bucket changes, so a still picture costs a look-up and a scale tween a new raster only
/// now and then. While the camera's own scale moves (a zoom), every frame would fall on a grid of its
/// own, so the image is kept as long as it is neither enlarged nor shrunk by more than two buckets, is
/// made for this slot alone, and the exact raster is asked for once the camera holds still. Kept as a field of its drawer, never copied.
/// </summary>
internal struct RasterSlot
{
    private Sprite? sprite;
    private SpriteImage image;
    private float scale;
    private float lastAnchor;

    /// <summary>
    /// The image of <paramref name="of"/> for <paramref name="needed"/> device pixels a sprite pixel,
    /// on the bucket grid through <paramref name="anchor"/> (the camera's pixels a sprite pixel).
    /// </summary>
    public SpriteImage For(Sprite of, float needed, float anchor)
    {
        var wanted = RasterBuckets.ScaleFor(needed, anchor);
        var zooming = anchor != lastAnchor;
        lastAnchor = anchor;
        var held = ReferenceEquals(of, sprite) && image.Image is not null;
        if (held && (wanted == scale || (zooming && RasterBuckets.Serves(scale, needed))))
        {
            image.Entry?.Touch();
            return image;
        }

        // Mid-zoom a bucket of room either way, so the next raster is a quarter of zoom away; no one else
        // will ask for that size, so it is not kept once this slot moves on.
        var midZoom = held && zooming;
        var asked = midZoom ? needed * RasterBuckets.Step : wanted;
        image = of.ImageAt(asked, passing: midZoom);
        sprite = of;
        scale = asked;
        return image;
    }

    /// <summary>The image last handed out, if any: what this slot keeps alive.</summary>
    public readonly SpriteImage Held => image;

    /// <summary>
    /// Lets go of the image, as a drawer that has ended does: whatever still holds the ended drawer (a
    /// field of a manager that outlived its scene) then no longer keeps its pixels.
    /// </summary>
    public void Release() => this = default;
}
