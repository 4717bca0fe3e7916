using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

/// <summary>
/// Applies the sprite masks a camera sees while it draws. Masked renderers that follow one another in
/// drawing order and meet the same masks in the same way are drawn into one layer; the shapes of those
/// masks are then drawn over the layer, keeping the pixels inside them (or outside), and the layer is
/// put down. A layer that shows only inside is no larger than its masks. With no mask in view, or no
/// renderer that asks, nothing of this costs more than a look at a field.
/// </summary>
internal sealed class MaskPass
{
    /// <summary>Opacity above the cutoff over which a mask's edge goes from clear to solid, so edges stay smooth.</summary>
    private const float EdgeRamp = 0.04f;

    private static readonly SKSamplingOptions ShapeSampling = new(SKFilterMode.Linear);

    private readonly List<SpriteMask> inView = [];
    private readonly List<SpriteMask> reaching = [];
    private readonly List<SpriteMask> layerMasks = [];
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint shape = new() { IsAntialias = true };
    private readonly Dictionary<int, SKColorFilter> cutoffs = [];
    private MaskInteraction layerInteraction;
    private SKRect layerBounds;
    private bool layerWhole;
    private bool layerOpen;

    /// <summary>Starts a camera's drawing with no masks seen yet.</summary>
    public void Clear() => inView.Clear();

    public void Add(SpriteMask mask)
    {
        if (mask.Sprite is not null)
        {
            inView.Add(mask);
        }
    }

    /// <summary>
    /// Called before each renderer, in drawing order, with the canvas in device units: puts down a
    /// layer the renderer does not belong to, opens the one it needs, and says whether to draw it.
    /// </summary>
    public bool Before(SKCanvas canvas, Renderer renderer, RenderContext context)
    {
        var interaction = renderer.MaskInteraction;
        if (interaction == MaskInteraction.None || (inView.Count == 0 && interaction == MaskInteraction.VisibleOutsideMask))
        {
            Close(canvas, context);
            return true;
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
            Close(canvas, context);
            return interaction == MaskInteraction.VisibleOutsideMask;
        }

        var drawn = DrawnBounds(renderer, context.WorldToDevice);
        if (layerOpen && interaction == layerInteraction && SameMasks() && (layerWhole || (drawn is { } more && layerBounds.Contains(more))))
        {
            return true;
        }

        Close(canvas, context);
        var bounds = LayerBounds(canvas, interaction, context.WorldToDevice);
        layerWhole = drawn is null;
        if (drawn is { } area)
        {
            // A layer as large as what it holds: putting down one as large as the view costs a whole frame's blend.
            bounds.Intersect(area);
        }

        if (bounds.IsEmpty)
        {
            return false;
        }

        canvas.SaveLayer(bounds, null);
        layerOpen = true;
        layerInteraction = interaction;
        layerBounds = bounds;
        layerMasks.Clear();
        layerMasks.AddRange(reaching);
        return true;
    }

    /// <summary>Cuts the open layer with the shapes of its masks and puts it down; nothing when none is open.</summary>
    public void Close(SKCanvas canvas, RenderContext context)
    {
        if (!layerOpen)
        {
            return;
        }

        layerOpen = false;
        canvas.SaveLayer(layerBounds, layerInteraction == MaskInteraction.VisibleInsideMask ? keepInside : keepOutside);
        foreach (var mask in layerMasks)
        {
            DrawShape(canvas, mask, context);
        }

        canvas.Restore();
        canvas.Restore();
    }

    private bool SameMasks()
    {
        if (reaching.Count != layerMasks.Count)
        {
            return false;
        }

        for (var i = 0; i < reaching.Count; i++)
        {
            if (!ReferenceEquals(reaching[i], layerMasks[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The device rectangle a layer needs: what the camera shows, and for one that shows only inside, no more than its masks cover.</summary>
    private SKRect LayerBounds(SKCanvas canvas, MaskInteraction interaction, SKMatrix worldToDevice)
    {
        SKRect bounds = canvas.DeviceClipBounds;
        if (interaction == MaskInteraction.VisibleInsideMask)
        {
            SKRect? covered = null;
            foreach (var mask in reaching)
            {
                var device = Grown(DrawingSystem.DeviceMatrix(mask.Node, worldToDevice).MapRect(Upright(ShapeBounds(mask))));
                covered = covered is { } soFar ? SKRect.Union(soFar, device) : device;
            }

            bounds.Intersect(covered!.Value);
        }

        return bounds;
    }

    private void DrawShape(SKCanvas canvas, SpriteMask mask, RenderContext context)
    {
        var matrix = DrawingSystem.DeviceMatrix(mask.Node, context.WorldToDevice);
        var perUnit = SpriteRenderer.DevicePixelsPerUnit(matrix);
        if (perUnit <= 0)
        {
            return;
        }

        var drawn = mask.ImageFor(perUnit / Sprite.PixelsPerUnit, context);
        shape.ColorFilter = CutoffFilter(mask.AlphaCutoff);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(drawn.Image, Upright(ShapeBounds(mask)), ShapeSampling, shape);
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

    private static Rect ShapeBounds(SpriteMask mask) => mask.Sprite!.BoundsAt(mask.Sprite.WorldSize);

    // A pixel of slack so the layer does not shave a smoothed rim.
    private static SKRect Grown(SKRect device) => SKRect.Inflate(device, 1, 1);

    /// <summary>
    /// Where on the device a picture or interface graphic can draw, mirrored about its node so that a
    /// flip stays inside; none for a renderer that does not say what it covers.
    /// </summary>
    private static SKRect? DrawnBounds(Renderer renderer, SKMatrix worldToDevice)
    {
        if (renderer is not (SpriteRenderer or UI.UiGraphic) || renderer is not IBoundsSource source)
        {
            return null;
        }

        var local = source.LocalBounds;
        if (local.Width <= 0 || local.Height <= 0)
        {
            return null;
        }

        var halfWidth = MathF.Max(MathF.Abs(local.X), MathF.Abs(local.XMax));
        var halfHeight = MathF.Max(MathF.Abs(local.Y), MathF.Abs(local.YMax));
        var around = new SKRect(-halfWidth, -halfHeight, halfWidth, halfHeight);
        return SKRect.Inflate(DrawingSystem.DeviceMatrix(renderer.Node, worldToDevice).MapRect(around), 2, 2);
    }

    private static SKRect Upright(Rect bounds) => new(bounds.X, -bounds.YMax, bounds.XMax, -bounds.Y);
}
