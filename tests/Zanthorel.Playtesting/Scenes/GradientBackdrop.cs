using SkiaSharp;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Scenes;

/// <summary>A rectangle of sky filled with a vertical gradient, centred on its node.</summary>
public sealed class GradientBackdrop : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = false };

    public float Width { get; set; } = 18f;

    public float Height { get; set; } = 10f;

    public Color Top { get; set; } = Color.Hex("#1B1464");

    public Color Bottom { get; set; } = Color.Hex("#5B2C83");

    protected internal override void OnCreate()
    {
        SortingLayer = "Background";

        // The canvas points y down, so the top of the picture is at -Height / 2.
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, -Height / 2),
            new SKPoint(0, Height / 2),
            [Top.ToSkia(), Bottom.ToSkia()],
            SKShaderTileMode.Clamp);
    }

    protected internal override void Render(RenderContext context) =>
        context.Canvas.DrawRect(new SKRect(-Width / 2, -Height / 2, Width / 2, Height / 2), paint);

    protected internal override void OnEnd() => paint.Dispose();
}
