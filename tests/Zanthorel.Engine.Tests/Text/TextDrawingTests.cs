/*
 * Checks what reaches the canvas when frames run: reports of missing characters, reuse of layouts,
 * sharpness under scaling, odd input and mirrored drawing. The tests step a TextRun frame by
 * frame, then look at its log, the label's Layout or the pixels of a snapshot. Several compare two
 * frames, so the first one has to run before the label is changed.
 */
using System.Numerics;
using SkiaSharp;

namespace Zanthorel.Engine.Tests.Text;

public sealed class TextDrawingTests
{
    [Theory]
    [InlineData(true, LogLevel.Error)]
    [InlineData(false, LogLevel.Warning)]
    public void A_character_the_font_cannot_draw_is_reported_once_naming_the_text(bool strict, LogLevel level)
    {
        using var run = new TextRun(strict);
        var label = run.Label("آدم‌برفی ☃ می‌سازیم");
        run.Frame();
        // A new size gives the second frame a reason to lay the text out again, which must not
        // repeat the report.
        label.FontSize = 2f;
        run.Frame();

        var reports = run.Logged(level, "آدم‌برفی ☃ می‌سازیم");
        Assert.Single(reports);
        Assert.Contains("U+2603", reports[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Spaces_tabs_line_ends_and_joiners_are_neither_missing_nor_drawn_as_boxes()
    {
        using var run = new TextRun();
        const string text = "می‌خواهم\tبا «دوستم» بازی کنم!\r\nآره؟ 12 + 3 = 15";
        var label = run.Label(text, l => l.Width = 4f);
        run.Frame();

        Assert.Empty(run.Logged(LogLevel.Error, text));
        // Glyph 0 is the font's missing glyph. Tabs may shape to it, but no other character here
        // may.
        Assert.Equal(label.LaidOut().ShapedGlyphs().Count(g => g == 0), label.Text.Count(c => c == '\t'));
        // The zero glyphs of the tabs are left out when drawing; otherwise they would show as
        // boxes.
        Assert.Equal(label.LaidOut().ShapedGlyphs().Count(g => g != 0), label.LaidOut().DrawnGlyphCount);
    }

    [Fact]
    public void A_still_label_is_laid_out_once_and_drawn_without_allocating()
    {
        using var run = new TextRun();
        var label = run.Label("<color=#FFD23F>۳</color> ستاره گرفتی!", l => l.Width = 6f);
        run.Frame();
        var layout = label.Layout;
        var glyphs = layout.ShapedGlyphs();
        // A second frame before measuring keeps first-time work out of the counts.
        run.Frame();

        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        var canvas = surface.Canvas;
        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Layout.Paint(canvas, label.Color);
        var paintOnce = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            run.Frame();
        }

        var tenFrames = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(paintOnce == 0, $"painting allocated {paintOnce} bytes");
        // Painting must allocate nothing, while a whole frame of the engine may use about 100
        // bytes on average.
        Assert.True(tenFrames < 1024, $"ten frames allocated {tenFrames} bytes");
        // The same instance after all these frames proves that the text was not laid out again.
        Assert.Same(layout, label.Layout);
        Assert.Equal(glyphs, layout.ShapedGlyphs());
    }

    [Fact]
    public void A_label_drawn_larger_is_laid_out_at_its_new_pixel_size_with_the_same_boxes()
    {
        using var run = new TextRun();
        var label = run.Label("ماه و ستاره");
        run.Frame();
        var pixels = label.Layout.Scale;
        var boxes = label.GetCharacterBoxes().Select(b => b.Local).ToList();

        label.Node.LocalScale = new Vector3(3, 3, 1);
        run.Frame();

        // The camera shows 10 units over 720 pixels, so one unit is 72 pixels; at a node scale of
        // 3 it is 216.
        Assert.Equal(72f, pixels, 0.01f);
        Assert.Equal(3 * pixels, label.Layout.Scale, 0.01f);
        // Boxes are in the label's own units, so a sharper layout must leave them where they were.
        Assert.All(label.GetCharacterBoxes().Zip(boxes), pair => Assert.Equal(pair.Second.X, pair.First.Local.X, 0.01f));
    }

    [Theory]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(float.NaN, float.NaN, 1f)]
    [InlineData(0f, 3f, 1f)]
    [InlineData(1f, 0.001f, 1f)]
    [InlineData(1f, 3f, 0f)]
    [InlineData(1f, 3f, -2f)]
    public void Odd_sizes_and_scales_draw_nothing_or_something_but_never_fail(float fontSize, float width, float scale)
    {
        using var run = new TextRun();
        var label = run.Label("سلام <size=0%>دنیا</size> <size=-1>!</size>", l =>
        {
            l.FontSize = fontSize;
            l.Width = width;
            l.AutoSize = true;
            l.Height = width;
        });
        label.Node.LocalScale = new Vector3(scale, scale, 1);
        run.Frame();
        _ = label.GetCharacterBoxes();

        Assert.Empty(run.Engine.CaughtErrors);
        // NaN fails any comparison, so this also proves that a NaN size was replaced by a number.
        Assert.True(label.FontSize >= 0 && label.Width >= 0);
    }

    [Fact]
    public void A_label_turned_half_about_y_draws_mirrored()
    {
        using var run = new TextRun();
        var label = run.Label("<color=#FF9F1C>سیب</color>", l => l.FontSize = 2f);
        label.Node.Position = new Vector3(-3, 0, 0);
        run.Frame();
        var upright = Columns(run);
        label.Node.LocalEuler = new Vector3(0, 180, 0);
        label.Node.Position = new Vector3(3, 0, 0);
        run.Frame();
        var turned = Columns(run);

        Assert.NotEmpty(upright);
        // Moving from -3 to 3 and turning reflects the picture about the middle of the frame:
        // column 424 becomes 1279 - 424 = 855. Reflection reverses the order, hence the sorting.
        Assert.Equal(upright.Select(x => 1280 - 1 - x).Order(), turned.Order());
    }

    /// <summary>The pixel columns with the label's orange in them.</summary>
    private static List<int> Columns(TextRun run)
    {
        using var image = run.Platform.Snapshot();
        using var pixels = image.PeekPixels();
        var orange = Color.Hex("#FF9F1C").ToSkia();
        // Matches the colour exactly, so edge pixels blended with the background are not counted.
        return [.. Enumerable.Range(0, image.Width).Where(x => Enumerable.Range(0, image.Height).Any(y => pixels.GetPixelColor(x, y) == orange))];
    }
}
