/*
 * Checks how a label wraps, sizes and places its text within a box given by Width and Height, and
 * how it is anchored without one. Coordinates have the origin at the middle of the box, with Y
 * upwards. The tests read the results from the label's bounds, line count, fitted size and
 * character boxes. LinesBreakWords, at the end, supplies the shared check that wrapping has not
 * split a word.
 */
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

public sealed class TextBoxTests
{
    private const string Sentence = "امروز با فضاپیما به ماه می‌رویم و ستاره‌ها را می‌شماریم";

    [Fact]
    public void Text_wraps_to_its_width_between_words_and_stays_one_line_without_a_box()
    {
        using var run = new TextRun();
        var wrapped = run.Label(Sentence, l => l.Width = 5f);
        var single = run.Label(Sentence);

        Assert.True(wrapped.LineCount > 2);
        // A width of 5 around the origin allows X from -2.5 to 2.5; the extra 0.001 absorbs
        // rounding.
        Assert.All(wrapped.GetCharacterBoxes(), b => Assert.InRange(b.Local.X, -2.5f - 1e-3f, 2.5f + 1e-3f));
        Assert.All(wrapped.GetCharacterBoxes(), b => Assert.InRange(b.Local.XMax, -2.5f - 1e-3f, 2.5f + 1e-3f));
        AssertWordsWhole(wrapped);
        Assert.Equal(1, single.LineCount);
    }

    [Fact]
    public void A_closer_line_height_sets_the_same_lines_closer_and_lets_auto_size_choose_larger()
    {
        using var run = new TextRun();
        var natural = run.Label(Sentence, l => l.Width = 5f);
        var closer = run.Label(Sentence, l => (l.Width, l.LineHeight) = (5f, 0.8f));
        // The line counts must match first, or the ratio of the heights below would say nothing
        // about line height.
        Assert.Equal(natural.LineCount, closer.LineCount);
        Assert.Equal(natural.Bounds.Height * 0.8f, closer.Bounds.Height, 0.02f * natural.Bounds.Height);

        // No width is set, so height alone limits the size. Both fitted sizes must stay under the
        // font size of 2, or that cap would hide the ratio.
        void Box(TextLabel l) => (l.Height, l.FontSize, l.AutoSize) = (3f, 2f, true);
        var fitted = run.Label("سیب\nموز", Box);
        var fittedCloser = run.Label("سیب\nموز", l => { Box(l); l.LineHeight = 0.8f; });
        // Lines at 0.8 of their height leave room for a size 1 / 0.8 = 1.25 times larger, so 1.2
        // would become 1.5.
        Assert.Equal(fitted.FittedFontSize / 0.8f, fittedCloser.FittedFontSize, 0.02f * fitted.FittedFontSize);
    }

    /// <summary>
    /// A zero width or height sets no limit on that side. The short word already fits, so it keeps
    /// its size of 2 and is not enlarged; the sentence in a 1 × 1 box stops at its minimum of 0.5.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Fits => new()
    {
        // text, width, height, minimum size, the size it must be drawn at (0: below the font size of 2)
        { Sentence, 6f, 2f, 0f, 0f },
        { "فضاپیما", 2f, 0f, 0f, 0f },
        { "ماه", 6f, 4f, 0f, 2f },
        { Sentence, 1f, 1f, 0.5f, 0.5f },
        { "سیب\nموز\nهلو", 0f, 3f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Auto_size_picks_the_largest_size_that_fits_the_box(string text, float width, float height, float min, float expected)
    {
        using var run = new TextRun();
        var label = run.Label(text, l =>
        {
            l.FontSize = 2f;
            l.Width = width;
            l.Height = height;
            l.MinFontSize = min;
            l.AutoSize = true;
        });

        if (expected > 0)
        {
            // A size held at the font size or at the minimum is exact, and at the minimum the text
            // may still overflow, so the fit checks below are skipped.
            Assert.Equal(expected, label.FittedFontSize);
            return;
        }

        // An upper limit of 1.99 proves that the text was really shrunk from 2.
        Assert.InRange(label.FittedFontSize, 0.05f, 1.99f);
        if (height > 0)
        {
            Assert.True(label.Bounds.Height <= height * 1.001f, $"{label.Bounds.Height} fits in {height}");
        }

        AssertWordsWhole(label);
        // The same text 5% larger, without auto size, shows that the chosen size was the largest:
        // it must be too tall or cut a word. With no height given, just the cut word can prove it.
        var larger = run.Label(text, l =>
        {
            l.FontSize = label.FittedFontSize * 1.05f;
            l.Width = width;
        });
        Assert.True((height > 0 && larger.Bounds.Height > height) || LinesBreakWords(larger), "a size a little larger does not fit");
    }

    /// <summary>
    /// The box spans -5 to 5 across and -2 to 2 upwards. Start means the right edge for Persian and
    /// the left edge for Latin text, so the first row has no expected left edge.
    /// </summary>
    public static TheoryData<string, TextAlignment, TextVerticalAlignment, float, float> Placements => new()
    {
        // text, alignment, vertical alignment in a 10 × 4 box, where the text's left and top edges are (NaN: any)
        { "سلام", TextAlignment.Start, TextVerticalAlignment.Top, float.NaN, 2f },
        { "hello", TextAlignment.Start, TextVerticalAlignment.Top, -5f, 2f },
        { "hello", TextAlignment.Left, TextVerticalAlignment.Bottom, -5f, float.NaN },
        { "سلام", TextAlignment.Left, TextVerticalAlignment.Middle, -5f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Lines_sit_where_the_alignment_puts_them_in_the_box(string text, TextAlignment alignment, TextVerticalAlignment vertical, float left, float top)
    {
        using var run = new TextRun();
        var label = run.Label(text, l =>
        {
            l.Width = 10f;
            l.Height = 4f;
            l.Alignment = alignment;
            l.VerticalAlignment = vertical;
        });
        var letters = label.GetCharacterBoxes().Where(b => !b.IsEmpty).ToList();
        var drawnLeft = letters.Min(b => b.Local.X);
        var drawnRight = letters.Max(b => b.Local.XMax);

        if (!float.IsNaN(left))
        {
            Assert.Equal(left, drawnLeft, 0.01f);
        }
        else
        {
            // Without an expected left edge, the text must end at the right edge of the box, 10 /
            // 2 = 5.
            Assert.Equal(5f, drawnRight, 0.01f);
        }

        // With text 1 unit high, Bottom puts its top at -2 + 1 = -1 and Middle puts it at 0.5.
        var expectedTop = !float.IsNaN(top) ? top : vertical == TextVerticalAlignment.Bottom ? -2f + label.Bounds.Height : label.Bounds.Height / 2f;
        Assert.Equal(expectedTop, label.Bounds.YMax, 0.01f);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, -0.5f)]
    [InlineData(TextAlignment.Right, -1f)]
    public void Without_a_box_the_alignment_anchors_the_line_on_the_origin(TextAlignment alignment, float leftInWidths)
    {
        using var run = new TextRun();
        var bounds = run.Label("سیب", l => l.Alignment = alignment).Bounds;

        Assert.Equal(leftInWidths * bounds.Width, bounds.X, 0.001f);
        Assert.Equal(0f, bounds.Center.Y, 0.001f);
    }

    private static void AssertWordsWhole(TextLabel label)
    {
        Assert.False(LinesBreakWords(label), $"a word of \"{label.Text}\" is cut across lines");
    }

    /// <summary>
    /// Looks for two neighbouring letters or digits at different heights, which works because boxes
    /// on one line share their Y. A joiner is neither letter nor digit, so a break beside one does
    /// not count as a cut word.
    /// </summary>
    private static bool LinesBreakWords(TextLabel label)
    {
        var boxes = label.GetCharacterBoxes();
        for (var i = 1; i < boxes.Count; i++)
        {
            var inWord = char.IsLetterOrDigit(boxes[i - 1].Character) && char.IsLetterOrDigit(boxes[i].Character);
            if (inWord && MathF.Abs(boxes[i - 1].Local.Y - boxes[i].Local.Y) > 1e-3f)
            {
                return true;
            }
        }

        return false;
    }
}
