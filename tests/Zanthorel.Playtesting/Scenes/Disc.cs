/*
 * Draws a circle with two paints that OnCreate colours once, each Render reuses and OnEnd
 * disposes, so a Tint set after OnCreate does not show.
 */
using SkiaSharp;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Scenes;

/// <summary>A filled circle with a lighter rim, centred on its node.</summary>
public sealed class Disc : Renderer
{
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint rim = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public float Radius { get; set; } = 0.5f;

    public Color Tint { get; set; } = Color.White;

    protected internal override void OnCreate()
    {
        fill.Color = Tint.ToSkia();
        rim.Color = Color.Lerp(Tint, Color.White, 0.5f).ToSkia();
        rim.StrokeWidth = Radius * 0.15f;
    }

    protected internal override void Render(RenderContext context)
    {
        context.Canvas.DrawCircle(0, 0, Radius, fill);
        // A stroke straddles its path, so drawing it half its width inwards keeps the outer edge
        // at Radius: 0.5 gives a 0.075 wide rim from 0.425 to 0.5.
        context.Canvas.DrawCircle(0, 0, Radius - (rim.StrokeWidth / 2), rim);
    }

    protected internal override void OnEnd()
    {
        fill.Dispose();
        rim.Dispose();
    }
}
