using System.Numerics;

namespace Zanthorel.Engine.Drawing;

/// <summary>How a sprite fills its place.</summary>
public enum SpriteDrawMode
{
    /// <summary>At the sprite's own size.</summary>
    Simple,

    /// <summary>
    /// Nine-sliced to <see cref="SpriteRenderer.Size"/>: corners keep their size, edges and middle
    /// stretch. A sprite without a border is stretched whole.
    /// </summary>
    Sliced,
}

/// <summary>
/// Draws a sprite on its node: tinted (the colour multiplies, so channels above 1 brighten), faded by
/// the colour's alpha, mirrored, greyed, or nine-sliced to a size. A node turned edge-on, or scaled
/// to nothing, draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IBoundsSource
{
    /// <summary>World units for one sprite pixel: 100 pixels make a unit.</summary>
    private const float UnitsPerSpritePixel = 1 / Sprite.PixelsPerUnit;

    [NoClone]
    private readonly SpritePainter painter = new();
    private Vector2? size;

    /// <summary>The picture drawn; none draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture's colours; alpha fades it. White leaves it as drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the picture in shades of grey (before the tint), as for something not yet earned.</summary>
    public bool Greyscale { get; set; }

    /// <summary>Mirrors the picture about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units a sliced sprite is drawn at; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The rectangle drawn in the node's units, mirrored with the flips.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return default;
            }

            var bounds = sprite.BoundsAt(DrawnSize);
            var x = FlipX ? -bounds.XMax : bounds.X;
            var y = FlipY ? -bounds.YMax : bounds.Y;
            return new Rect(x, y, bounds.Width, bounds.Height);
        }
    }

    private Vector2 DrawnSize => DrawMode == SpriteDrawMode.Sliced ? Size : Sprite!.WorldSize;

    protected internal override void Render(RenderContext context)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            context.Canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        }

        var bounds = sprite.BoundsAt(DrawnSize);
        if (DrawMode == SpriteDrawMode.Sliced)
        {
            painter.DrawSliced(context, sprite, bounds, UnitsPerSpritePixel, Color, Greyscale);
        }
        else
        {
            painter.DrawStretched(context, sprite, bounds, Color, Greyscale);
        }
    }

    protected internal override void OnEnd() => painter.Dispose();
}
