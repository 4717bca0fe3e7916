using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

public sealed partial class SpriteRenderer
{
    // The paint and its cache belong to this renderer alone: a clone makes its own.
    [NoClone]
    private readonly SpritePaint paint = new();

    [NoClone]
    private readonly TurnedRaster turned = new();

    [NoClone]
    private readonly SlicedRaster sliced = new();

    /// <summary>Multiplies the picture's colours; alpha fades it. White leaves it as drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the picture in shades of grey (before the tint), as for something not yet earned.</summary>
    public bool Greyscale { get; set; }

    /// <summary>The renderer's one paint, faded by the groups it sits in.</summary>
    private SKPaint PreparedPaint(bool antialias, float fade) => paint.For(Color, Greyscale, fade, antialias);

    private void DisposePaint()
    {
        paint.Dispose();
        turned.Dispose();
        sliced.Dispose();
    }
}
