/*
 * Turns the shaped runs of the layout into text blobs and draws them on a canvas. BuildPaintedRuns
 * runs as the last step of each new layout, because it reads the block, Scale and text which that
 * layout has just set. It leaves its result in paintedRuns, and Paint only replays that list, so a
 * change of tint needs no rebuild. The list owns its blobs, which are disposed before a rebuild
 * and when the layout is disposed.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Zanthorel.Engine.Text;

internal sealed partial class TextLayout
{
    private readonly List<PaintedRun> paintedRuns = [];
    private readonly List<int> missing = [];
    private SKTextBlobBuilder? blobBuilder;
    private SKPaint? paint;

    /// <summary>How many glyphs painting draws.</summary>
    internal int DrawnGlyphCount => paintedRuns.Sum(static r => r.GlyphCount);

    /// <summary>
    /// Paints the layout onto a canvas in local units with y down. <paramref name="tint"/> colours the
    /// text without a colour tag, and its alpha fades every run.
    /// </summary>
    public void Paint(SKCanvas canvas, Color tint)
    {
        // Scale is 0 until the first layout, and the division below needs it positive.
        if (paintedRuns.Count == 0 || Scale <= 0)
        {
            return;
        }

        paint ??= new SKPaint { IsAntialias = true };
        canvas.Save();
        canvas.Translate(Bounds.X, -Bounds.YMax);
        // Blob positions are in block pixels, so they shrink to local units: at a Scale of 100, x
        // = 250 lands 2.5 units right of Bounds.X.
        canvas.Scale(1f / Scale);
        for (var i = 0; i < paintedRuns.Count; i++)
        {
            var run = paintedRuns[i];
            // A tag's own alpha is multiplied by the tint's: 0.5 under a tint of 0.5 draws at
            // 0.25.
            paint.Color = (run.Color is { } own ? own.WithAlpha(own.A * tint.A) : tint).ToSkia();
            canvas.DrawText(run.Blob, 0, 0, paint);
        }

        canvas.Restore();
    }

    /// <summary>Turns each shaped run into a text blob once, so painting a still text allocates nothing.</summary>
    private void BuildPaintedRuns()
    {
        ReleasePaintedRuns();
        missing.Clear();
        blobBuilder ??= new SKTextBlobBuilder();
        foreach (var run in block.FontRuns)
        {
            if (run.RunKind != FontRunKind.Normal || run.Glyphs.Length == 0)
            {
                continue;
            }

            NoteMissingGlyphs(run);
            var (glyphs, positions) = DrawnGlyphs(run);
            if (glyphs.Length == 0)
            {
                continue;
            }

            // The style's size already includes Scale, which Paint divides out again.
            using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
            var buffer = blobBuilder.AllocatePositionedRun(font, glyphs.Length);
            buffer.SetGlyphs(glyphs);
            buffer.SetPositions(positions);
            // Build also empties the builder, so one builder serves run after run.
            if (blobBuilder.Build() is { } blob)
            {
                // The cast holds because Build gives each span it adds to the block a SpanStyle;
                // text added with another style would throw here.
                paintedRuns.Add(new PaintedRun(blob, ((SpanStyle)run.Style).Color, glyphs.Length));
            }
        }

        if (missing.Count > 0)
        {
            engine.Text.ReportMissingGlyphs(Settings.Text, missing);
        }
    }

    /// <summary>The run's glyphs less the empty boxes the font gives controls such as tabs, which show nothing.</summary>
    private (ushort[] Glyphs, SKPoint[] Positions) DrawnGlyphs(FontRun run)
    {
        var codePoints = block.CodePoints;
        var glyphs = new List<ushort>(run.Glyphs.Length);
        var positions = new List<SKPoint>(run.Glyphs.Length);
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            var cluster = run.Clusters[i];
            // Only glyph 0 of a character that shows nothing is dropped. The others keep their
            // shaped positions, so a tab's gap stays.
            if (run.Glyphs[i] != 0 || cluster >= codePoints.Length || !Script.ShowsNothing(codePoints[cluster]))
            {
                glyphs.Add(run.Glyphs[i]);
                positions.Add(run.GlyphPositions[i]);
            }
        }

        return ([.. glyphs], [.. positions]);
    }

    /// <summary>
    /// Collects each code point once, however often it occurs, for the single report made after all
    /// runs.
    /// </summary>
    private void NoteMissingGlyphs(FontRun run)
    {
        var codePoints = block.CodePoints;
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            var cluster = run.Clusters[i];
            if (run.Glyphs[i] == 0 && cluster < codePoints.Length && !Script.ShowsNothing(codePoints[cluster]) && !missing.Contains(codePoints[cluster]))
            {
                missing.Add(codePoints[cluster]);
            }
        }
    }

    private void ReleasePaintedRuns()
    {
        foreach (var run in paintedRuns)
        {
            run.Blob.Dispose();
        }

        paintedRuns.Clear();
    }

    private readonly record struct PaintedRun(SKTextBlob Blob, Color? Color, int GlyphCount);
}
