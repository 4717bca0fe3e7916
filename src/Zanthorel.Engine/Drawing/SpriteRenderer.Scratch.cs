using SkiaSharp;
using Zanthorel.Engine.Effects;

namespace Zanthorel.Engine.Drawing;

public sealed partial class SpriteRenderer
{
    /// <summary>The scratch surface on this node, whose mask cuts the picture.</summary>
    internal ScratchSurface? Scratch { get; set; }

    private void DrawScratched(SKCanvas canvas, ScratchSurface scratch, SpriteImage drawn, Rect bounds, SKPaint paint, float needed)
    {
        if (scratch.Coverage == ScratchCoverage.Nothing)
        {
            return;
        }

        var place = Upright(bounds, 1, 1);
        if (!IsSliced)
        {
            scratch.DrawMasked(canvas, drawn.Image, place, SamplingFor(drawn, needed), paint);
            return;
        }

        // A sliced picture is drawn in pieces, so it goes into a layer of its own that the mask then cuts.
        canvas.SaveLayer(place, null);
        canvas.Save();
        DrawSliced(canvas, drawn, bounds, paint);
        canvas.Restore();
        scratch.DrawMask(canvas, place);
        canvas.Restore();
    }
}
