/*
 * Draws the live skeleton's slots through Skia and measures the rectangle they cover. Both Render
 * and LocalBounds take a slot's attachment, look up its sprite, and use PlacementOf and RectOf, so
 * the bounds match what is drawn. Render then flips the placement for the canvas, picks a raster
 * for the size on screen and paints it with the slot's tint. PrepareDrawing must have run with the
 * skeleton's slot count before Render, because pictures is indexed by slot; ReleaseDrawing gives
 * the native objects back.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Animation;

public sealed partial class Puppet
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>
    /// Failed lookups are kept as null too, so a missing sprite is not searched for again until
    /// ReleaseDrawing clears the cache.
    /// </summary>
    private readonly Dictionary<Attachment, Sprite?> sprites = [];
    private SlotPicture[] pictures = [];
    /// <summary>
    /// Shared by all slots and overwritten for each, so it holds good only until the next PaintFor
    /// call.
    /// </summary>
    private SKPaint? paint;

    /// <summary>The rectangle the figure covers now, in its node's units: what a collider added to it fits.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (skeleton is null)
            {
                return default;
            }

            // The limits start inside out, so the first corner replaces both. If no slot has a
            // sprite they stay that way, and the check at the end returns an empty rectangle.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var slot in skeleton.Slots)
            {
                // Colour is not looked at here: a slot faded to nothing still counts towards the
                // bounds.
                if (slot.Attachment is not { } attachment || SpriteOf(attachment) is not { } sprite)
                {
                    continue;
                }

                var m = PlacementOf(slot.Bone, attachment);
                var rect = RectOf(attachment, sprite);
                // A turned rectangle can reach its extremes at any corner, so all four are placed.
                foreach (var corner in (ReadOnlySpan<Vector2>)[new(rect.X, rect.Y), new(rect.XMax, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax)])
                {
                    var p = m.Apply(corner);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }

            return min.X > max.X ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    protected internal override void Render(RenderContext context)
    {
        if (skeleton is null || skeleton.Color.A <= 0)
        {
            return;
        }

        var canvas = context.Canvas;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var tint = skeleton.Color * slot.Color;
            if (slot.Attachment is not { } attachment || tint.A <= 0 || SpriteOf(attachment) is not { } sprite)
            {
                continue;
            }

            // Flipping y both before and after the placement negates B, C and Y and leaves A, D
            // and X as they are.
            var m = PlacementOf(slot.Bone, attachment);
            canvas.Save();

            // The canvas points y down; the skeleton's space points y up.
            canvas.Concat(new SKMatrix(m.A, -m.B, m.X, -m.C, m.D, -m.Y, 0, 0, 1));
            var perUnit = SpriteRenderer.DevicePixelsPerUnit(canvas.TotalMatrix);
            // Without a positive size there is no raster to ask for, but the Restore below must
            // still run to match the Save.
            if (perUnit > 0)
            {
                // Device pixels for each sprite pixel: 200 a unit on screen against 100 in the
                // sprite would ask for 2. The image is fetched even when Turned does the drawing,
                // because the paint depends on its ClearEdges.
                var drawn = pictures[i].ImageFor(sprite, perUnit / Sprite.PixelsPerUnit, context);
                var rect = RectOf(attachment, sprite);
                // The top edge is the negated YMax: a rectangle from y -1 to 3 runs from -3 to 1
                // on the canvas.
                var place = new SKRect(rect.X, -rect.YMax, rect.XMax, -rect.Y);
                var slotPaint = PaintFor(i, tint, antialias: !drawn.ClearEdges);
                if (!pictures[i].Turned.TryDraw(canvas, sprite, place, slotPaint))
                {
                    SpriteDrawing.DrawShown(canvas, drawn.Image, drawn.Entry, place, Sampling, slotPaint);
                }
            }

            canvas.Restore();
        }
    }

    private static Rect RectOf(Attachment attachment, Sprite sprite)
    {
        // The pivot is a fraction of the size and lands on the origin. A 2 by 4 picture with pivot
        // (0.5, 0.25) spans x -1 to 1 and y -1 to 3.
        var size = attachment.Size ?? sprite.WorldSize;
        return new Rect(-attachment.Pivot.X * size.X, -attachment.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where an attachment lies in the skeleton's space: its bone's world pose times its own offset, turn and scale.</summary>
    private static Affine PlacementOf(Bone bone, Attachment attachment)
    {
        var radians = attachment.Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        // Scale comes before the turn, as in Bone.UpdateWorld: with 90 degrees and a ScaleX of 2,
        // the point (1, 0) goes to (0, 2) before the bone's matrix applies.
        var la = cos * attachment.ScaleX;
        var lb = -sin * attachment.ScaleY;
        var lc = sin * attachment.ScaleX;
        var ld = cos * attachment.ScaleY;
        return new Affine(
            (bone.A * la) + (bone.B * lc),
            (bone.A * lb) + (bone.B * ld),
            (bone.C * la) + (bone.D * lc),
            (bone.C * lb) + (bone.D * ld),
            (bone.A * attachment.X) + (bone.B * attachment.Y) + bone.WorldX,
            (bone.C * attachment.X) + (bone.D * attachment.Y) + bone.WorldY);
    }

    private Sprite? SpriteOf(Attachment attachment)
    {
        if (!sprites.TryGetValue(attachment, out var sprite))
        {
            sprite = Engine.Drawing.Sprites.Get(attachment.Sprite);
            sprites[attachment] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// Opacity travels in the paint's alpha and the other channels in the colour filter. An alpha
    /// of 0.5 becomes 128, and the clamp keeps tints beyond 1 within a byte.
    /// </summary>
    private SKPaint PaintFor(int slot, Color tint, bool antialias)
    {
        paint ??= new SKPaint();
        paint.IsAntialias = antialias;
        paint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(MathF.Round(tint.A * 255f), 0, 255));
        paint.ColorFilter = pictures[slot].FilterFor(tint);
        return paint;
    }

    /// <summary>
    /// Replaces the array without disposing the pictures in it, so ReleaseDrawing comes first when
    /// there are any.
    /// </summary>
    private void PrepareDrawing(int slots)
    {
        pictures = new SlotPicture[slots];
        for (var i = 0; i < slots; i++)
        {
            pictures[i] = new SlotPicture();
        }
    }

    private void ReleaseDrawing()
    {
        foreach (var picture in pictures)
        {
            picture.Dispose();
        }

        pictures = [];
        sprites.Clear();
        paint?.Dispose();
        paint = null;
    }

    private readonly record struct Affine(float A, float B, float C, float D, float X, float Y)
    {
        public Vector2 Apply(Vector2 p) => new((A * p.X) + (B * p.Y) + X, (C * p.X) + (D * p.Y) + Y);
    }

    /// <summary>What one slot keeps between frames: its raster for the size shown and its tint filter.</summary>
    private sealed class SlotPicture : IDisposable
    {
        private SKColorFilter? filter;
        private Color filterTint = Color.White;
        private RasterSlot raster;

        /// <summary>The slot's picture rasterised as it lies, for a slot that holds still.</summary>
        public TurnedRaster Turned { get; } = new(stillInPlace: true);

        /// <summary>The slot's raster for the size it is shown at, as any sprite drawer keeps it.</summary>
        public SpriteImage ImageFor(Sprite shown, float needed, RenderContext context) => raster.For(shown, needed, context);

        /// <summary>A colour matrix for a tint other than white, made again only when the tint changes.</summary>
        public SKColorFilter? FilterFor(Color tint)
        {
            if (tint.R == 1 && tint.G == 1 && tint.B == 1)
            {
                return null;
            }

            // Alpha is left out of the comparison, so a slot that only fades keeps its filter.
            if (filter is null || tint.R != filterTint.R || tint.G != filterTint.G || tint.B != filterTint.B)
            {
                filter?.Dispose();
                // Four rows of five, one each for red, green, blue and alpha out; the last row
                // passes alpha through unchanged.
                Span<float> matrix = [tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0];
                filter = SKColorFilter.CreateColorMatrix(matrix);
                filterTint = tint;
            }

            return filter;
        }

        public void Dispose()
        {
            filter?.Dispose();
            filter = null;
            raster.Release();
            Turned.Dispose();
        }
    }
}
