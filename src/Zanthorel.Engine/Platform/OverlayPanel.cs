/*
 * Draws a rounded box in a single colour, skipping an empty one, with a paint kept from frame to
 * frame until OnEnd.
 */
using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Platform;

/// <summary>A rounded, filled rectangle behind the engine's notices.</summary>
internal sealed class OverlayPanel : Renderer
{
    /// <summary>The rectangle in local units, y up.</summary>
    public Rect Box { get; set; }

    public Color Fill { get; set; } = Color.Hex("#26224A").WithAlpha(0.9f);

    public float CornerRadius { get; set; } = 0.15f;

    private readonly SKPaint paint = new() { IsAntialias = true };

    protected internal override void Render(RenderContext context)
    {
        if (Box.Width <= 0 || Box.Height <= 0)
        {
            return;
        }

        paint.Color = Fill.ToSkia();
        // Skia's y runs down, so both edges are negated and swapped: a box from -3.68 up to 0 gets
        // top 0 and bottom 3.68.
        var rect = new SKRect(Box.X, -Box.YMax, Box.XMax, -Box.Y);
        context.Canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, paint);
    }

    protected internal override void OnEnd() => paint.Dispose();
}
