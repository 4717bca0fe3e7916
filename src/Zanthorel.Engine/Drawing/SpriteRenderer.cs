using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Effects;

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
public sealed partial class SpriteRenderer : Renderer, IColorTarget, IBoundsSource
{
    private Sprite? sprite;
    private Vector2? size;
    [NoClone]
    private RasterSlot raster;

    /// <summary>The picture drawn; none draws nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (ReferenceEquals(sprite, value))
            {
                return;
            }

            sprite = value;
        }
    }

    /// <summary>Mirrors the picture about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units a sliced sprite is drawn at; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => size ?? sprite?.WorldSize ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The rectangle drawn in the node's units, mirrored with the flips.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (sprite is null)
            {
                return default;
            }

            var bounds = sprite.BoundsAt(DrawnSize);
            var x = FlipX ? -bounds.XMax : bounds.X;
            var y = FlipY ? -bounds.YMax : bounds.Y;
            return new Rect(x, y, bounds.Width, bounds.Height);
        }
    }

    private Vector2 DrawnSize => DrawMode == SpriteDrawMode.Sliced ? Size : sprite!.WorldSize;

    protected internal override void Render(RenderContext context)
    {
        if (sprite is null || Color.A <= 0)
        {
            return;
        }

        var canvas = context.Canvas;
        var devicePerUnit = DevicePixelsPerUnit(canvas.TotalMatrix);
        if (devicePerUnit <= 0)
        {
            return;
        }

        var needed = devicePerUnit / Sprite.PixelsPerUnit;
        if (FlipX || FlipY)
        {
            canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        }

        var bounds = sprite.BoundsAt(DrawnSize);
        var drawn = IsSliced ? raster.For(sprite, needed, context) : raster.For(sprite, needed, context, Upright(bounds, 1, 1));
        var paint = PreparedPaint(antialias: !drawn.ClearEdges, context.Alpha);
        if (Scratch is { Coverage: not ScratchCoverage.Whole } scratch)
        {
            DrawScratched(canvas, scratch, drawn, bounds, paint, needed);
            return;
        }

        DrawPicture(canvas, drawn, bounds, paint, needed);
    }

    private void DrawPicture(SKCanvas canvas, SpriteImage drawn, Rect bounds, SKPaint paint, float needed)
    {
        if (IsSliced)
        {
            if (!sliced.TryDraw(canvas, drawn, sprite!.Border, bounds, 1 / Sprite.PixelsPerUnit, paint, this.paint.Filter))
            {
                DrawSliced(canvas, drawn, bounds, paint);
            }
        }
        else if (SpriteDrawing.IsUprightScaling(canvas.TotalMatrix) || !turned.TryDraw(canvas, sprite!, Upright(bounds, 1, 1), paint))
        {
            var (image, shownPaint) = this.paint.Baked(drawn.Image);
            SpriteDrawing.DrawWhole(canvas, image, Upright(bounds, 1, 1), SamplingFor(drawn, needed), shownPaint, drawn.Entry);
        }
    }

    private bool IsSliced => DrawMode == SpriteDrawMode.Sliced && !sprite!.Border.IsEmpty;

    private static SKSamplingOptions SamplingFor(SpriteImage drawn, float needed) => SpriteDrawing.SamplingFor(drawn, needed);

    /// <summary>The image its last drawing used, for checks.</summary>
    internal SpriteImage DrawnImage => raster.Held;

    protected internal override void OnEnd()
    {
        DisposePaint();
        raster.Release();
    }

    /// <summary>
    /// The larger of the two axis scales, so a picture squashed by a turn stays sharp along the other
    /// axis; zero when the node is edge-on or scaled to nothing.
    /// </summary>
    internal static float DevicePixelsPerUnit(SKMatrix matrix)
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

    private void DrawSliced(SKCanvas canvas, SpriteImage drawn, Rect bounds, SKPaint paint) =>
        SpriteDrawing.DrawSliced(canvas, drawn, sprite!.Border, bounds, 1 / Sprite.PixelsPerUnit, paint);

    private static SKRect Upright(Rect bounds, float scaleX, float scaleY) => SpriteDrawing.Upright(bounds, scaleX, scaleY);
}
