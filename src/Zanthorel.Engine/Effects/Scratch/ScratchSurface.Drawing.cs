/*
 * Cuts a sprite's picture by the scratch mask and reports beforehand whether all, none or part of
 * it shows. DrawMasked does the cut in one shader pass, while DrawMask blends the mask over a
 * picture already drawn. Both get the mask from MaskImage, which rebuilds its image once painting
 * or filling has raised the version counter. Image, shaders and paint are kept between draws until
 * DisposeImage, which OnEnd calls.
 */
using SkiaSharp;

namespace Zanthorel.Engine.Effects;

/// <summary>How much of a scratch surface's picture shows.</summary>
internal enum ScratchCoverage
{
    /// <summary>All of it, drawn as usual.</summary>
    Whole,

    /// <summary>None of it.</summary>
    Nothing,

    /// <summary>Some: drawn cut by the mask.</summary>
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
    [NoClone]
    private SKShader? pictureShader;
    [NoClone]
    private SKShader? maskShader;
    [NoClone]
    private SKShader? combined;
    [NoClone]
    private SKImage? shadedPicture;
    [NoClone]
    private SKRect shadedPlace;
    [NoClone]
    private SKSamplingOptions shadedSampling;
    [NoClone]
    private int shadedVersion = -1;
    [NoClone]
    private ScratchLook shadedLook;

    internal ScratchCoverage Coverage
    {
        get
        {
            // Must come first: before a grid exists the counts and the length are all 0, so
            // IsUntouched is true and ErasingShowsPicture would answer Nothing.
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

    /// <summary>
    /// Draws the picture cut by the mask in one pass: the picture and the mask, both stretched over
    /// the picture's rectangle, are combined in a shader, so no layer is needed.
    /// </summary>
    internal void DrawMasked(SKCanvas canvas, SKImage picture, SKRect place, SKSamplingOptions sampling, SKPaint paint)
    {
        if (!ReferenceEquals(picture, shadedPicture) || place != shadedPlace || !sampling.Equals(shadedSampling))
        {
            pictureShader?.Dispose();
            pictureShader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, Fit(picture.Width, picture.Height, place));
            (shadedPicture, shadedPlace, shadedSampling) = (picture, place, sampling);
            // The mask shader is fitted to the place and the combined one holds the picture
            // shader, so -1, which no version equals, forces both to be rebuilt below.
            shadedVersion = -1;
        }

        // Look is compared too, because changing it alters KeepMode without raising the version.
        if (shadedVersion != version || shadedLook != Look || combined is null)
        {
            maskShader?.Dispose();
            combined?.Dispose();
            maskShader = MaskImage().ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, MaskSampling, Fit(columns, rows, place));
            combined = SKShader.CreateCompose(pictureShader!, maskShader, KeepMode);
            (shadedVersion, shadedLook) = (version, Look);
        }

        paint.Shader = combined;
        canvas.DrawRect(place, paint);
        // The paint is the caller's, so it must not keep a shader that a later call disposes.
        paint.Shader = null;
    }

    /// <summary>Cuts the picture just drawn into the current layer by the mask, stretched over the picture's rectangle.</summary>
    internal void DrawMask(SKCanvas canvas, SKRect picture)
    {
        maskPaint ??= new SKPaint();
        maskPaint.BlendMode = KeepMode;
        canvas.DrawImage(MaskImage(), picture, MaskSampling, maskPaint);
    }

    /// <summary>
    /// The picture is the destination and the mask the source. A cell of 64 keeps 64/255, about a
    /// quarter, of the picture with DstIn, and about three quarters with DstOut.
    /// </summary>
    private SKBlendMode KeepMode => Look == ScratchLook.ErasingHidesPicture ? SKBlendMode.DstIn : SKBlendMode.DstOut;

    private SKImage MaskImage()
    {
        if (imageVersion != version || maskImage is null)
        {
            maskImage?.Dispose();
            // Copies the bytes, so later strokes show only after a rebuild.
            maskImage = SKImage.FromPixelCopy(new SKImageInfo(columns, rows, SKColorType.Alpha8, SKAlphaType.Premul), mask);
            imageVersion = version;
        }

        return maskImage;
    }

    /// <summary>
    /// Maps image pixels onto the place: 50 cells over a width of 200 from Left 10 scale by 4,
    /// putting cell 25 at 110.
    /// </summary>
    private static SKMatrix Fit(int width, int height, SKRect place) =>
        SKMatrix.CreateScaleTranslation(place.Width / width, place.Height / height, place.Left, place.Top);

    /// <summary>
    /// Clearing the references makes a later draw rebuild everything, even at an unchanged version.
    /// </summary>
    private void DisposeImage()
    {
        combined?.Dispose();
        maskShader?.Dispose();
        pictureShader?.Dispose();
        (combined, maskShader, pictureShader, shadedPicture) = (null, null, null, null);
        maskImage?.Dispose();
        maskImage = null;
        maskPaint?.Dispose();
        maskPaint = null;
    }
}
