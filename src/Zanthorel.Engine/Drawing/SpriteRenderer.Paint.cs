using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

public sealed partial class SpriteRenderer
{
    private Color color = Color.White;
    private bool greyscale;

    // The paint and its cache belong to this renderer alone: a clone makes its own.
    [NoClone]
    private SKPaint? paint;
    [NoClone]
    private SKColorFilter? filter;
    [NoClone]
    private bool filterStale = true;
    [NoClone]
    private byte paintAlpha = 255;
    [NoClone]
    private bool paintAntialias = true;

    /// <summary>Multiplies the picture's colours; alpha fades it. White leaves it as drawn.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (value.R != color.R || value.G != color.G || value.B != color.B)
            {
                filterStale = true;
            }

            color = value;
        }
    }

    /// <summary>Draws the picture in shades of grey (before the tint), as for something not yet earned.</summary>
    public bool Greyscale
    {
        get => greyscale;
        set
        {
            filterStale |= greyscale != value;
            greyscale = value;
        }
    }

    /// <summary>
    /// The renderer's one paint. Alpha goes on the paint and the tint into a colour matrix, so a fade
    /// changes one byte and only a change of tint or greyscale makes a new filter. Antialiasing, which
    /// doubles the cost of a turned picture, is only for pictures whose rim shows.
    /// </summary>
    private SKPaint PreparedPaint(bool antialias)
    {
        paint ??= new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (antialias != paintAntialias)
        {
            paint.IsAntialias = antialias;
            paintAntialias = antialias;
        }

        var alpha = (byte)Math.Clamp(MathF.Round(color.A * 255f), 0, 255);
        if (alpha != paintAlpha)
        {
            paint.Color = new SKColor(255, 255, 255, alpha);
            paintAlpha = alpha;
        }

        if (filterStale)
        {
            var old = filter;
            filter = TintFilter();
            paint.ColorFilter = filter;
            old?.Dispose();
            filterStale = false;
        }

        return paint;
    }

    private SKColorFilter? TintFilter()
    {
        if (!greyscale && color.R == 1 && color.G == 1 && color.B == 1)
        {
            return null;
        }

        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            var tint = row switch { 0 => color.R, 1 => color.G, _ => color.B };
            if (greyscale)
            {
                // The usual luma weights: green looks brightest, blue darkest.
                matrix[row * 5] = 0.299f * tint;
                matrix[(row * 5) + 1] = 0.587f * tint;
                matrix[(row * 5) + 2] = 0.114f * tint;
            }
            else
            {
                matrix[row * 6] = tint;
            }
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private void DisposePaint()
    {
        paint?.Dispose();
        filter?.Dispose();
        paint = null;
        filter = null;
        filterStale = true;
        paintAlpha = 255;
        paintAntialias = true;
    }
}
