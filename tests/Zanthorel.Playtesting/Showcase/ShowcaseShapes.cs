using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>A flat shape with a darker lower shade, drawn on its node: a disc, a rounded box or a polygon.</summary>
public sealed class ShapeSketch : Renderer
{
    private readonly SKPaint face = new() { IsAntialias = true };
    private readonly SKPaint shade = new() { IsAntialias = true };

    /// <summary>Draws a disc of this radius when above 0.</summary>
    public float Radius { get; set; }

    /// <summary>Draws a box of this size when there is no radius and no outline.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float CornerRadius { get; set; }

    /// <summary>Draws this polygon, in the node's units, when set.</summary>
    public IReadOnlyList<Vector2>? Outline { get; set; }

    public Vector2 Offset { get; set; }

    public Color Face { get; set; } = Color.White;

    public Color Shade { get; set; } = Color.Hex("#CDBFE8");

    protected internal override void Render(RenderContext context)
    {
        face.Color = Face.ToSkia();
        shade.Color = Shade.ToSkia();
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(Offset.X, -Offset.Y);
        using var path = Path();
        canvas.DrawPath(path, shade);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var bounds = path.Bounds;
        canvas.DrawOval(new SKRect(bounds.Left - (bounds.Width * 0.15f), bounds.Top - (bounds.Height * 0.25f), bounds.Right - (bounds.Width * 0.1f), bounds.Bottom - (bounds.Height * 0.2f)), face);
        canvas.Restore();
        canvas.Restore();
    }

    protected internal override void OnEnd()
    {
        face.Dispose();
        shade.Dispose();
    }

    private SKPath Path()
    {
        using var builder = new SKPathBuilder();
        if (Radius > 0)
        {
            builder.AddCircle(0, 0, Radius, SKPathDirection.Clockwise);
        }
        else if (Outline is { Count: >= 3 } outline)
        {
            builder.AddPoly([.. outline.Select(p => new SKPoint(p.X, -p.Y))], close: true);
        }
        else
        {
            builder.AddRoundRect(new SKRect(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2), CornerRadius, CornerRadius, SKPathDirection.Clockwise);
        }

        return builder.Detach();
    }
}

/// <summary>A soft round shadow on the ground under whatever its node follows.</summary>
public sealed class SoftShadow : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true, Color = new SKColor(0x14, 0x0C, 0x3A, 0x70) };

    public Vector2 Size { get; set; } = new(1, 0.25f);

    protected internal override void OnCreate() => paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Size.Y * 0.35f);

    protected internal override void Render(RenderContext context) =>
        context.Canvas.DrawOval(0, 0, Size.X / 2, Size.Y / 2, paint);

    protected internal override void OnEnd() => paint.Dispose();
}

/// <summary>Warm light falling off from a point of its node: a lamp's glow.</summary>
public sealed class SoftGlow : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public float Radius { get; set; } = 1f;

    public Vector2 Offset { get; set; }

    public Color Tint { get; set; } = Color.Hex("#FFD23F");

    protected internal override void Render(RenderContext context)
    {
        var center = new SKPoint(Offset.X, -Offset.Y);
        using var shader = SKShader.CreateRadialGradient(center, Radius, [Tint.WithAlpha(0.55f).ToSkia(), Tint.WithAlpha(0.18f).ToSkia(), Tint.WithAlpha(0).ToSkia()], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        context.Canvas.DrawCircle(center, Radius, paint);
        paint.Shader = null;
    }

    protected internal override void OnEnd() => paint.Dispose();
}

/// <summary>A line through world points given each frame: a rope, a lamp's wire. Its node stays at the origin unturned.</summary>
public sealed class WorldLine : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public Func<IReadOnlyList<Vector2>> Points { get; set; } = static () => [];

    public float Width { get; set; } = 0.05f;

    public Color Tint { get; set; } = Color.Hex("#FFF8EC");

    protected internal override void Render(RenderContext context)
    {
        var points = Points();
        if (points.Count < 2)
        {
            return;
        }

        paint.Color = Tint.ToSkia();
        paint.StrokeWidth = Width;
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(p => new SKPoint(p.X, -p.Y))], close: false);
        using var path = builder.Detach();
        context.Canvas.DrawPath(path, paint);
    }

    protected internal override void OnEnd() => paint.Dispose();
}

/// <summary>The night sky of the showcase: a deep gradient and a few stars placed by the run's dice.</summary>
public sealed class NightSky : Renderer
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private Vector3[] stars = [];

    public Vector2 Size { get; set; } = new(18, 10);

    protected internal override void OnCreate()
    {
        var half = Size / 2;
        stars = [.. Enumerable.Range(0, 60).Select(_ => new Vector3(Dice.Range(-half.X, half.X), Dice.Range(-half.Y * 0.6f, half.Y), Dice.Range(0.015f, 0.05f)))];
    }

    protected internal override void Render(RenderContext context)
    {
        var canvas = context.Canvas;
        var half = Size / 2;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, -half.Y), new SKPoint(0, half.Y), [SKColor.Parse("#1B1650"), SKColor.Parse("#4B32A8")], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawRect(-half.X, -half.Y, Size.X, Size.Y, paint);
            paint.Shader = null;
        }

        paint.Color = SKColor.Parse("#FFF8EC").WithAlpha(200);
        foreach (var star in stars)
        {
            canvas.DrawCircle(star.X, -star.Y, star.Z, paint);
        }
    }

    protected internal override void OnEnd() => paint.Dispose();
}
