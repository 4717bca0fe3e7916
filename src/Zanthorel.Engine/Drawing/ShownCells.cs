using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// Where a large raster with wide clear stretches, such as a foreground framing the view, has any
/// pixel that shows: rectangles of whole cells, each kept when a pixel within one pixel of it shows,
/// so that filtering at their rims still reads only clear pixels beyond them. A filtered draw costs as
/// much for a clear pixel as for one that shows; clipped to these rectangles, it leaves the same
/// pixels for a fraction.
/// </summary>
internal static class ShownCells
{
    /// <summary>The side of a cell in raster pixels.</summary>
    public const int Cell = 32;

    /// <summary>Smaller rasters are drawn whole: the saving would not pay for finding the cells and clipping by them.</summary>
    private const long FewestPixels = 256 * 256;

    /// <summary>The rectangles of <see cref="Of"/> as one outline, to clip a draw of the raster by.</summary>
    public static SKPath? Outline(SKImage image)
    {
        if (Of(image) is not { } rectangles)
        {
            return null;
        }

        // The rim of their union only: edges shared by two rectangles, each rounded on its own when the
        // draw is turned, would leave a pixel out here and there along the seam.
        using var region = new SKRegion();
        region.SetRects(rectangles);
        var outline = region.GetBoundaryPath();

        // Its bounds are found now, once, rather than lazily by whichever thread clips by it first.
        _ = outline.Bounds;
        return outline;
    }

    /// <summary>
    /// The rectangles, in raster pixels, that hold every pixel that shows; none for a raster too small,
    /// not premultiplied four-byte pixels, or so full that skipping its clear cells saves little.
    /// </summary>
    public static SKRectI[]? Of(SKImage image)
    {
        int width = image.Width, height = image.Height;
        if ((long)width * height < FewestPixels || image.AlphaType != SKAlphaType.Premul)
        {
            return null;
        }

        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
        {
            return null;
        }

        var columns = (width + Cell - 1) / Cell;
        var rows = (height + Cell - 1) / Cell;
        var near = new bool[columns * rows];
        var bytes = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        for (var y = 0; y < height; y++)
        {
            // Premultiplied, a pixel that does not show is all zero.
            var line = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes, width * 4));
            for (var x = 0; x < width;)
            {
                var skipped = line[x..].IndexOfAnyExcept(0u);
                if (skipped < 0)
                {
                    break;
                }

                // A pixel that shows keeps each cell within one pixel of it: that is as far as filtering reaches.
                x += skipped;
                for (var r = Math.Max(0, (y - 1) / Cell); r <= Math.Min(rows - 1, (y + 1) / Cell); r++)
                {
                    for (var c = Math.Max(0, (x - 1) / Cell); c <= Math.Min(columns - 1, (x + 1) / Cell); c++)
                    {
                        near[(r * columns) + c] = true;
                    }
                }

                // On to the last pixel of the cell after the last one kept, which keeps the next.
                x = ((((x + 1) / Cell) + 1) * Cell) - 1;
            }
        }

        var kept = near.Count(static keep => keep);
        if (kept * 4 > near.Length * 3)
        {
            return null;
        }

        return Rectangles(near, columns, rows, width, height);
    }

    /// <summary>Runs of cells along each band; a run at the raster's rim reaches a cell beyond it.</summary>
    private static SKRectI[] Rectangles(bool[] kept, int columns, int rows, int width, int height)
    {
        var found = new List<SKRectI>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns;)
            {
                if (!kept[(r * columns) + c])
                {
                    c++;
                    continue;
                }

                var first = c;
                while (c < columns && kept[(r * columns) + c])
                {
                    c++;
                }

                // Past the raster's own rim by a cell, so that the antialiased rim of a draw is never cut.
                var left = first == 0 ? -Cell : first * Cell;
                var top = r == 0 ? -Cell : r * Cell;
                var right = c == columns ? width + Cell : c * Cell;
                var bottom = r == rows - 1 ? height + Cell : (r + 1) * Cell;
                found.Add(new SKRectI(left, top, right, bottom));
            }
        }

        return [.. found];
    }
}
