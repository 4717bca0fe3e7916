using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A plain shape for cards and pills: a rectangle with rounded corners in <see cref="UiGraphic.Color"/>,
/// with a soft shadow under it unless that is switched off.
/// </summary>
public sealed class UiRoundedBox : UiGraphic
{
    [NoClone]
    private readonly SKPaint paint = new() { IsAntialias = true };
    [NoClone]
    private SKMaskFilter? blur;

    /// <summary>The corners' radius in canvas units; a negative radius rounds the short sides whole, as a pill.</summary>
    public float CornerRadius { get; set; } = 24;

    /// <summary>Draws a soft, darker shadow a little below the shape.</summary>
    public bool Shadow { get; set; } = true;

    protected internal override void Render(RenderContext context)
    {
        var color = DrawnColor;
        var area = Rect.PlacedRect;
        if (color.A <= 0 || !Shown || area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var radius = CornerRadius < 0 ? MathF.Min(area.Width, area.Height) / 2 : MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2);
        var box = new SKRect(area.X, -area.YMax, area.XMax, -area.Y);
        var canvas = context.Canvas;
        if (Shadow)
        {
            // A short, soft shadow: it stays inside the room a card has around it.
            var lift = Math.Clamp(area.Height * 0.04f, 1, 6);
            blur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, lift);
            paint.MaskFilter = blur;
            paint.Color = new Color(0.1f, 0.07f, 0.25f, 0.22f * color.A * context.Alpha).ToSkia();
            var shadow = box;
            shadow.Offset(0, lift);
            canvas.DrawRoundRect(shadow, radius, radius, paint);
            paint.MaskFilter = null;
        }

        paint.Color = color.WithAlpha(color.A * context.Alpha).ToSkia();
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    protected internal override void OnEnd()
    {
        paint.Dispose();
        blur?.Dispose();
    }
}
