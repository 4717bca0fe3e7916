using SkiaSharp;

namespace Zanthorel.Engine.Effects;

/// <summary>How much of a scratch surface's picture shows.</summary>
internal enum ScratchCoverage
{
    /// <summary>All of it, drawn as usual.</summary>
    Whole,

    /// <summary>None of it.</summary>
    Nothing,

    /// <summary>Some: drawn into a layer that the mask cuts.</summary>
    Partial,
}

public sealed partial class ScratchSurface
{
    private static readonly SKSamplingOptions MaskSampling = new(SKFilterMode.Linear);

    [NoClone]
    private SKImage? maskImage;
    [NoClone]
    private int imageVersion = -1;
    [NoClone]
    private SKPaint? maskPaint;

    internal ScratchCoverage Coverage
    {
        get
        {
            if (mask.Length == 0)
            {
                return ScratchCoverage.Whole;
            }

            var hidesWhereErased = Look == ScratchLook.ErasingHidesPicture;
            if (IsUntouched)
            {
                return hidesWhereErased ? ScratchCoverage.Whole : ScratchCoverage.Nothing;
            }

            if (IsAllErased)
            {
                return hidesWhereErased ? ScratchCoverage.Nothing : ScratchCoverage.Whole;
            }

            return ScratchCoverage.Partial;
        }
    }

    /// <summary>Cuts the picture just drawn into the current layer by the mask, stretched over the picture's rectangle.</summary>
    internal void DrawMask(SKCanvas canvas, SKRect picture)
    {
        if (imageVersion != version || maskImage is null)
        {
            maskImage?.Dispose();
            maskImage = SKImage.FromPixelCopy(new SKImageInfo(columns, rows, SKColorType.Alpha8, SKAlphaType.Premul), mask);
            imageVersion = version;
        }

        maskPaint ??= new SKPaint();
        maskPaint.BlendMode = Look == ScratchLook.ErasingHidesPicture ? SKBlendMode.DstIn : SKBlendMode.DstOut;
        canvas.DrawImage(maskImage, picture, MaskSampling, maskPaint);
    }

    private void DisposeImage()
    {
        maskImage?.Dispose();
        maskImage = null;
        maskPaint?.Dispose();
        maskPaint = null;
    }
}
