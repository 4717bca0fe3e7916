using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

/// <summary>What the mask pass decided for one renderer.</summary>
internal enum MaskedDraw
{
    /// <summary>Drawn as usual: it ignores masks, or asks to show outside and none reaches it.</summary>
    Plain,

    /// <summary>Not drawn: it shows only inside masks and none reaches it.</summary>
    Hidden,

    /// <summary>Drawn into a layer that the masks then cut.</summary>
    Layered,
}

/// <summary>
/// Applies the sprite masks a camera sees while it draws. A masked renderer is drawn into a layer as
/// large as its bounds; the shapes of the masks that reach it are drawn over that layer, keeping the
/// pixels inside them (or outside). With no mask in view nothing of this runs.
/// </summary>
internal sealed class MaskPass
{
    /// <summary>Opacity above the cutoff over which a mask's edge goes from clear to solid, so edges stay smooth.</summary>
    private const float EdgeRamp = 0.04f;

    private readonly List<SpriteMask> inView = [];
    private readonly List<SpriteMask> reaching = [];
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint shape = new() { IsAntialias = true };
    private readonly Dictionary<int, SKColorFilter> cutoffs = [];

    public void Clear() => inView.Clear();

    public void Add(SpriteMask mask)
    {
        if (mask.Sprite is not null)
        {
            inView.Add(mask);
        }
    }

    /// <summary>Decides how the renderer is drawn, and for a masked one opens its layer over the canvas's current units.</summary>
    public MaskedDraw Begin(SKCanvas canvas, Renderer renderer)
    {
        if (renderer.MaskInteraction == MaskInteraction.None || (inView.Count == 0 && renderer.MaskInteraction == MaskInteraction.VisibleOutsideMask))
        {
            return MaskedDraw.Plain;
        }

        reaching.Clear();
        foreach (var mask in inView)
        {
            if (mask.Reaches(renderer.SortingLayerIndex, renderer.SortingOrder))
            {
                reaching.Add(mask);
            }
        }

        if (reaching.Count == 0)
        {
            return renderer.MaskInteraction == MaskInteraction.VisibleInsideMask ? MaskedDraw.Hidden : MaskedDraw.Plain;
        }

        if (renderer is IBoundsSource bounded && bounded.LocalBounds is { Width: > 0, Height: > 0 } local
            && SpriteRenderer.DevicePixelsPerUnit(canvas.TotalMatrix) is > 0 and var perUnit)
        {
            // A pixel of slack so the layer does not shave the picture's smoothed rim.
            var upright = new SKRect(local.X, -local.YMax, local.XMax, -local.Y);
            upright.Inflate(1 / perUnit, 1 / perUnit);
            canvas.SaveLayer(upright, null);
        }
        else
        {
            canvas.SaveLayer();
        }

        return MaskedDraw.Layered;
    }

    /// <summary>Cuts the renderer's layer with the shapes of the masks that reach it, and puts the layer down.</summary>
    public void End(SKCanvas canvas, Renderer renderer, RenderContext context)
    {
        canvas.SaveLayer(renderer.MaskInteraction == MaskInteraction.VisibleInsideMask ? keepInside : keepOutside);
        foreach (var mask in reaching)
        {
            DrawShape(canvas, mask, context);
        }

        canvas.Restore();
        canvas.Restore();
    }

    private void DrawShape(SKCanvas canvas, SpriteMask mask, RenderContext context)
    {
        var matrix = DrawingSystem.DeviceMatrix(mask.Node, context.WorldToDevice);
        var perUnit = SpriteRenderer.DevicePixelsPerUnit(matrix);
        if (perUnit <= 0)
        {
            return;
        }

        var sprite = mask.Sprite!;
        var drawn = mask.ImageFor(perUnit / Sprite.PixelsPerUnit, context.DevicePixelsPerUnit / Sprite.PixelsPerUnit);
        var bounds = sprite.BoundsAt(sprite.WorldSize);
        shape.ColorFilter = CutoffFilter(mask.AlphaCutoff);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(drawn.Image, new SKRect(bounds.X, -bounds.YMax, bounds.XMax, -bounds.Y), new SKSamplingOptions(SKFilterMode.Linear), shape);
    }

    /// <summary>Makes a mask's pixels solid above its cutoff and clear at or below it, with a thin ramp between.</summary>
    private SKColorFilter CutoffFilter(float cutoff)
    {
        var key = (int)MathF.Round(cutoff * 255);
        if (cutoffs.TryGetValue(key, out var filter))
        {
            return filter;
        }

        var alpha = new byte[256];
        var identity = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            var opacity = Math.Clamp(((i / 255f) - (key / 255f)) / EdgeRamp, 0, 1);
            alpha[i] = (byte)MathF.Round(opacity * 255);
            identity[i] = (byte)i;
        }

        filter = SKColorFilter.CreateTable(alpha, identity, identity, identity);
        cutoffs[key] = filter;
        return filter;
    }
}
