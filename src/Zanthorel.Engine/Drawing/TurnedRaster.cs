using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// A vector picture rasterised already turned (or mirrored), for a drawer that shows it turned the
/// same way frame after frame, as a beam set at an angle or a shape lying askew does. The raster
/// backend then copies its rows at whole pixels instead of sampling every pixel through the turn,
/// which costs several times a plain draw. A picture whose turn or size changes from one frame to
/// the next is drawn as before; the raster is made in the second frame the turn holds. The picture
/// moves by half a pixel at most, as an upright one does. A drawer whose pieces make one figure asks
/// for <paramref name="stillInPlace"/>: each piece is rounded to whole pixels on its own, so a piece
/// that moves is drawn as before, and the pieces of a gliding figure do not shift against each other.
/// Belongs to one drawer: a clone makes its own.
/// </summary>
internal sealed class TurnedRaster(bool stillInPlace = false) : IDisposable
{
    /// <summary>No turned raster is made larger than this many pixels.</summary>
    private const long MostPixels = 4L * 1024 * 1024;

    /// <summary>
    /// Frames a turn must hold before a raster is made for it: a ball settling in a physics world
    /// holds its turn for a frame or two between tiny turns, and a raster for each of those would
    /// cost more than it saves.
    /// </summary>
    internal const int FramesToHold = 8;

    // Drawn at whole pixels and its own size, so no pixel needs blending with its neighbours.
    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    private SKImage? image;
    private Sprite? sprite;
    private SKMatrix madeFor;
    private SKRect madeOver;
    private SKPointI corner;
    private SKMatrix turnBefore;
    private SKPoint placeBefore;
    private int framesHeld;

    /// <summary>
    /// Draws the sprite over <paramref name="target"/> from its turned raster when the canvas turns it
    /// as in the last draw; false, drawing nothing, when the caller must draw it as usual.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, Sprite of, SKRect target, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var turn = TurnOf(matrix);
        var place = new SKPoint(matrix.TransX, matrix.TransY);
        var still = Same(turn, turnBefore) && (!stillInPlace || place == placeBefore);
        turnBefore = turn;
        placeBefore = place;
        framesHeld = still ? framesHeld + 1 : 0;
        if (!still || of.Source is not VectorPicture picture || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            return false;
        }

        if (image is null || !ReferenceEquals(of, sprite) || !Same(turn, madeFor) || target != madeOver)
        {
            if (framesHeld < FramesToHold || !Remake(picture, of, turn, target))
            {
                return false;
            }
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(matrix.TransX) + corner.X, MathF.Round(matrix.TransY) + corner.Y, Copied, paint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        sprite = null;
        turnBefore = default;
        framesHeld = 0;
    }

    private bool Remake(VectorPicture picture, Sprite of, SKMatrix turn, SKRect target)
    {
        var bounds = turn.MapRect(target);
        var left = (int)MathF.Floor(bounds.Left);
        var top = (int)MathF.Floor(bounds.Top);
        var width = (int)MathF.Ceiling(bounds.Right) - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) - top;
        if (width < 1 || height < 1 || width > VectorPicture.MaxRasterSide || height > VectorPicture.MaxRasterSide || (long)width * height > MostPixels)
        {
            return false;
        }

        var made = picture.RasteriseThrough(SKMatrix.CreateTranslation(-left, -top).PreConcat(turn), target, new SKSizeI(width, height));
        image?.Dispose();
        image = made;
        sprite = of;
        madeFor = turn;
        madeOver = target;
        corner = new SKPointI(left, top);
        return true;
    }

    /// <summary>The canvas's matrix without its move: the turn, scale and mirroring of the draw.</summary>
    private static SKMatrix TurnOf(SKMatrix matrix) => matrix with { TransX = 0, TransY = 0 };

    private static bool Same(SKMatrix a, SKMatrix b) =>
        Near(a.ScaleX, b.ScaleX) && Near(a.SkewX, b.SkewX) && Near(a.SkewY, b.SkewY) && Near(a.ScaleY, b.ScaleY);

    // Slack for the rounding of a pose whose turn holds while it moves.
    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * (MathF.Abs(a) + MathF.Abs(b));
}
