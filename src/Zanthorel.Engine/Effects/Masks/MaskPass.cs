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

    /// <summary>Cuts kept at most: a frame rarely shows more masked layers than this.</summary>
    private const int MostCuts = 8;

    /// <summary>Frames an unused cut is kept for a layer that comes back, as one that shows every other frame does.</summary>
    private const int KeepUnusedFrames = 30;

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
    private readonly List<Cut> cuts = [];
    private readonly List<Shape> shapes = [];
    private int frame;

    /// <summary>How often a layer's cut was drawn anew rather than kept, for checks.</summary>
    public int CutsMade { get; private set; }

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
        var area = new SKRectI((int)MathF.Floor(layerBounds.Left), (int)MathF.Floor(layerBounds.Top), (int)MathF.Ceiling(layerBounds.Right), (int)MathF.Ceiling(layerBounds.Bottom));
        var cut = CutFor(area, context);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawSurface(cut.Surface, area.Left, area.Top, layerInteraction == MaskInteraction.VisibleInsideMask ? keepInside : keepOutside);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>
    /// Called after every camera has drawn: the cuts no layer used for a while go, and the others wait
    /// to be drawn over by a layer whose masks moved.
    /// </summary>
    public void EndFrame()
    {
        for (var i = cuts.Count - 1; i >= 0; i--)
        {
            if (cuts[i].UsedAt < frame - KeepUnusedFrames)
            {
                cuts[i].Dispose();
                cuts.RemoveAt(i);
            }
        }

        frame++;
    }

    /// <summary>Lets go of every kept cut.</summary>
    public void Forget()
    {
        foreach (var cut in cuts)
        {
            cut.Dispose();
        }

        cuts.Clear();
    }

    /// <summary>
    /// The shapes of the open layer's masks over <paramref name="area"/> of the device, added up: the
    /// cut kept when the masks lie on it as before, else drawn anew as the layer's cut would be, on
    /// the surface of a cut of about its size that no layer used in this frame when there is one.
    /// </summary>
    private Cut CutFor(SKRectI area, RenderContext context)
    {
        shapes.Clear();
        foreach (var mask in layerMasks)
        {
            var matrix = DrawingSystem.DeviceMatrix(mask.Node, context.WorldToDevice);
            var perUnit = SpriteRenderer.DevicePixelsPerUnit(matrix);
            if (perUnit <= 0)
            {
                continue;
            }

            var drawn = mask.ImageFor(perUnit / Sprite.PixelsPerUnit, context);
            var onArea = SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix);
            shapes.Add(new Shape(drawn.Image, Upright(ShapeBounds(mask)), onArea, (int)MathF.Round(mask.AlphaCutoff * 255)));
        }

        var width = Math.Max(1, area.Width);
        var height = Math.Max(1, area.Height);
        Cut? free = null;
        foreach (var kept in cuts)
        {
            if (kept.Width == width && kept.Height == height && kept.Fits(shapes))
            {
                kept.UsedAt = frame;
                return kept;
            }

            // The one least lately used, so a later layer of this frame still finds its own cut.
            if (kept.UsedAt != frame && kept.Holds(width, height) && (free is null || kept.UsedAt < free.UsedAt))
            {
                free = kept;
            }
        }

        if (free is null)
        {
            if (cuts.Count >= MostCuts)
            {
                var oldest = 0;
                for (var i = 1; i < cuts.Count; i++)
                {
                    oldest = cuts[i].UsedAt < cuts[oldest].UsedAt ? i : oldest;
                }

                cuts[oldest].Dispose();
                cuts.RemoveAt(oldest);
            }

            free = new Cut(width, height);
            cuts.Add(free);
        }

        var canvas = free.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        foreach (var each in shapes)
        {
            shape.ColorFilter = CutoffFilter(each.Cutoff);
            canvas.SetMatrix(each.Matrix);
            canvas.DrawImage(each.Image, each.Bounds, ShapeSampling, shape);
        }

        free.Shapes.Clear();
        free.Shapes.AddRange(shapes);
        free.Width = width;
        free.Height = height;
        free.UsedAt = frame;
        CutsMade++;
        return free;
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

    /// <summary>Makes a mask's pixels solid above its cutoff (in 255ths) and clear at or below it, with a thin ramp between.</summary>
    private SKColorFilter CutoffFilter(int key)
    {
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

    /// <summary>A mask's shape as a layer's cut draws it: its image over its bounds, through a matrix onto the cut, above a cutoff.</summary>
    private readonly record struct Shape(SKImage Image, SKRect Bounds, SKMatrix Matrix, int Cutoff)
    {
        public bool Same(in Shape other) =>
            ReferenceEquals(Image, other.Image) && Bounds == other.Bounds && Matrix.Equals(other.Matrix) && Cutoff == other.Cutoff;
    }

    /// <summary>
    /// The added-up shapes of a layer's masks, in the corner of a surface at least the layer's size,
    /// and how they were laid on it. The rest of the surface is clear and falls outside the layer, so
    /// a layer a pixel larger or smaller than the last can be cut on the same surface.
    /// </summary>
    private sealed class Cut : IDisposable
    {
        /// <summary>A surface's sides are a multiple of this, so a layer that grows by a pixel still fits.</summary>
        private const int Step = 32;

        private readonly int room;
        private readonly int roomDown;

        public Cut(int width, int height)
        {
            Width = width;
            Height = height;
            room = (width + Step - 1) / Step * Step;
            roomDown = (height + Step - 1) / Step * Step;
            var info = new SKImageInfo(room, roomDown, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            Surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {room}×{roomDown} raster surface could be made.");
            Canvas = Surface.Canvas;
        }

        /// <summary>The layer's size the shapes were cut for.</summary>
        public int Width { get; set; }

        public int Height { get; set; }

        public SKSurface Surface { get; }

        public SKCanvas Canvas { get; }

        public List<Shape> Shapes { get; } = [];

        /// <summary>The frame a layer last cut with it.</summary>
        public int UsedAt { get; set; }

        /// <summary>True when a layer of this size can be cut on the surface, which is not much larger.</summary>
        public bool Holds(int width, int height) =>
            width <= room && height <= roomDown && room - width < 2 * Step && roomDown - height < 2 * Step;

        public bool Fits(List<Shape> now)
        {
            if (now.Count != Shapes.Count)
            {
                return false;
            }

            for (var i = 0; i < now.Count; i++)
            {
                if (!Shapes[i].Same(now[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public void Dispose() => Surface.Dispose();
    }
}
