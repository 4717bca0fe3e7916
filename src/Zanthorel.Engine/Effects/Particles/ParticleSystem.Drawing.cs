/*
 * Draws every live particle with one atlas call, reading the particles and count that the
 * simulation keeps. Render sets the canvas space, gets the sprite rasterised at a fitting
 * resolution, has Fill write one slot per particle into three parallel arrays, then draws the
 * arrays whole. Because the call takes no count, slots beyond the live particles must be blank.
 */
using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

public sealed partial class ParticleSystem
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

    // Drawing buffers grow to the next power of two above the most particles drawn, and never
    // shrink, so a playing system allocates nothing. Slots past the particles are drawn as nothing.
    [NoClone]
    private SKRect[] atlasRects = [];
    [NoClone]
    private SKRotationScaleMatrix[] atlasPlaces = [];
    [NoClone]
    private SKColor[] atlasColors = [];
    /// <summary>
    /// Slots written by the last draw. If 10 were drawn then and 6 now, Fill blanks slots 6 to 9.
    /// </summary>
    [NoClone]
    private int slotsInUse;
    [NoClone]
    private SKPaint? paint;
    [NoClone]
    private Sprite? fallbackSprite;
    [NoClone]
    private RasterSlot raster;

    protected internal override void Render(RenderContext context)
    {
        // Leaves slotsInUse untouched, so the next Fill still blanks what the last draw left.
        if (count == 0)
        {
            return;
        }

        var canvas = context.Canvas;
        if (SimulationSpace == SimulationSpace.World)
        {
            // Particles are kept y up like the node's units; the canvas is handed over y down.
            canvas.SetMatrix(context.WorldToDevice.PreConcat(FlipY));
        }

        var devicePerUnit = SpriteRenderer.DevicePixelsPerUnit(canvas.TotalMatrix);
        if (devicePerUnit <= 0)
        {
            return;
        }

        var sprite = Sprite ?? (fallbackSprite ??= ParticleSprites.Dot);
        var drawn = ImageFor(sprite, devicePerUnit, context);
        Fill(drawn);
        paint ??= new SKPaint { IsAntialias = true };
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * 255f), 0, 255));
        canvas.DrawAtlas(drawn.Image, atlasRects, atlasPlaces, atlasColors, SKBlendMode.Modulate, Sampling, paint);
        slotsInUse = count;
    }

    /// <summary>The sprite rasterised for the largest particle it can be drawn at.</summary>
    private SpriteImage ImageFor(Sprite sprite, float devicePerUnit, RenderContext context)
    {
        var longest = MathF.Max(1, MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y));
        // In world space the canvas matrix lacks the node's scale, which EmitOne multiplied into
        // each size, so birthScale brings it in here; in local space the matrix already carries
        // it.
        var largest = StartSize.Highest * (SizeOverLifetime?.Highest ?? 1) * (SimulationSpace == SimulationSpace.World ? birthScale : 1);
        // Device pixels per sprite pixel: 100 a unit, a largest size of 0.5 and a 64-pixel sprite
        // give 50 / 64, about 0.78. The 0.01 floor keeps the request above zero when sizes are
        // zero.
        var needed = devicePerUnit * MathF.Max(0.01f, largest) / longest;
        return raster.For(sprite, needed, context);
    }

    /// <summary>Writes each particle's place and colour into the drawing buffers.</summary>
    private void Fill(SpriteImage drawn)
    {
        EnsureSlots(count);
        var width = drawn.Image.Width;
        var height = drawn.Image.Height;
        var source = new SKRect(0, 0, width, height);
        // Makes the longer side one unit: a 64 by 32 image at size 2 is drawn 2 by 1.
        var perPixel = 1f / MathF.Max(width, height);
        var centreX = width / 2f;
        var centreY = height / 2f;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var scale = CurrentSize(in p) * perPixel;
            // Negated because y points down here, where a positive angle would turn clockwise.
            var turn = -p.Rotation * (MathF.PI / 180f);
            var cos = scale * MathF.Cos(turn);
            var sin = scale * MathF.Sin(turn);
            var x = p.Position.X;
            var y = -p.Position.Y;
            atlasRects[i] = source;
            // The matrix places the image's top left corner, so the turned and scaled centre is
            // subtracted to land the centre on the particle.
            atlasPlaces[i] = new SKRotationScaleMatrix(cos, sin, x - ((cos * centreX) - (sin * centreY)), y - ((sin * centreX) + (cos * centreY)));
            atlasColors[i] = CurrentColor(in p).ToSkia();
        }

        for (var i = count; i < slotsInUse; i++)
        {
            atlasPlaces[i] = default;
            atlasColors[i] = SKColors.Transparent;
        }
    }

    private void EnsureSlots(int needed)
    {
        if (atlasRects.Length >= needed)
        {
            return;
        }

        // All three arrays grow together, since Fill indexes them alike; 9 particles give 16
        // slots.
        var size = (int)Math.Max(8, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));
        Array.Resize(ref atlasRects, size);
        Array.Resize(ref atlasPlaces, size);
        Array.Resize(ref atlasColors, size);
    }

    private void DisposeDrawing()
    {
        paint?.Dispose();
        paint = null;
    }
}
