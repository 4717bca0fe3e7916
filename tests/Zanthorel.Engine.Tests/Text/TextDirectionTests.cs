/*
 * Checks the order and shapes in which mixed Persian and Latin text is drawn: joining, base
 * direction, numbers and the choice of digits. Order is read from the X of character boxes, which
 * are listed in reading order, while shapes are compared through the glyph ids of the laid-out
 * text. Throughout, the label's Text must read back as it was set, whatever is drawn.
 */
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

public sealed class TextDirectionTests
{
    [Fact]
    public void Persian_letters_join_and_lam_alef_becomes_one_glyph()
    {
        using var run = new TextRun();
        var alone = run.Label("ب").LaidOut().ShapedGlyphs();
        var joined = run.Label("ببب").LaidOut().ShapedGlyphs();
        var word = run.Label("سلام").LaidOut().ShapedGlyphs();

        Assert.Equal(3, joined.Count);
        // First, middle and last forms of the same letter are three different glyphs, and none is
        // the standalone form.
        Assert.Equal(3, joined.Distinct().Count());
        Assert.DoesNotContain(alone[0], joined);
        // Four letters give three glyphs, since lam and alef merge.
        Assert.Equal(3, word.Count);
    }

    /// <summary>
    /// Digits and punctuation are passed over in search of the first letter, so "12 سیب" runs right
    /// to left. Text without letters runs left to right, and forcing overrides what the letters
    /// say.
    /// </summary>
    public static TheoryData<string, bool, bool> Directions => new()
    {
        // text, forced left to right, runs right to left
        { "سلام", false, true },
        { "12 سیب", false, true },
        { "«سلام» hello", false, true },
        { "hello سلام", false, false },
        { "15 - 3", false, false },
        { "سیب", true, false },
        { "", false, false },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_first_letter_sets_the_direction(string text, bool forced, bool rightToLeft)
    {
        using var run = new TextRun();
        Assert.Equal(rightToLeft, run.Label(text, l => l.ForceLeftToRight = forced).RightToLeft);
    }

    [Fact]
    public void A_number_inside_Persian_reads_left_to_right_among_right_to_left_words()
    {
        using var run = new TextRun();
        // Indices 0 to 2 are the first word, 4 and 5 the digits 1 and 2, and 7 starts the last
        // word.
        var boxes = run.Label("سیب 12 تا").GetCharacterBoxes();

        Assert.True(boxes[0].Local.X > boxes[5].Local.X, "the first word stands right of the number");
        Assert.True(boxes[4].Local.X < boxes[5].Local.X, "1 stands left of 2");
        Assert.True(boxes[4].Local.X > boxes[7].Local.X, "the number stands right of the last word");
    }

    public static TheoryData<bool, string> Sums => new()
    {
        // forced left to right, the sum's characters from left to right
        { true, "15-3" },
        { false, "3-15" },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void A_sum_fixed_left_to_right_keeps_its_order_among_Persian(bool forced, string seen)
    {
        using var run = new TextRun();
        // Changes the drawn digits; the boxes still report the characters of the text, so the
        // expected sums are written with Latin digits.
        run.Engine.Text.PersianDigits = true;
        var label = run.Label("15 - 3 = ؟ سیب", l => l.ForceLeftToRight = forced);

        // The first six characters are "15 - 3"; the spaces drop out as empty boxes, and sorting
        // by X gives the order seen on screen.
        var sum = label.GetCharacterBoxes().Take(6).Where(b => !b.IsEmpty).OrderBy(b => b.Local.X);
        Assert.Equal(seen, string.Concat(sum.Select(b => b.Character)));
        Assert.Equal("15 - 3 = ؟ سیب", label.Text);
    }

    /// <summary>
    /// The label's setting wins over the run's, and the run's over the choice made from the text.
    /// With both null, the Persian text gets Persian digits and the Latin text does not.
    /// </summary>
    public static TheoryData<string, bool?, bool?, bool> Digits => new()
    {
        // text, the label's setting, the run's setting, drawn as Persian digits
        { "سیب 12", null, null, true },
        { "apple 12", null, null, false },
        { "سیب 12", false, null, false },
        { "apple 12", null, true, true },
        { "سیب 12", null, false, false },
        { "apple 12", true, false, true },
        { "12 + 3", null, true, true },
    };

    [Theory]
    [MemberData(nameof(Digits))]
    public void Digits_draw_as_Persian_digits_but_the_text_reads_back_as_set(string text, bool? label, bool? runDefault, bool persian)
    {
        using var run = new TextRun();
        run.Engine.Text.PersianDigits = runDefault;
        var drawn = run.Label(text, l => l.PersianDigits = label);
        // Holds the text with Persian digits typed in: "12 + 3" becomes "۱۲ + ۳".
        var latin = text.Replace("12", "\u06F1\u06F2", StringComparison.Ordinal).Replace("3", "\u06F3", StringComparison.Ordinal);
        // Substitution is off here, so this label draws its digits exactly as typed and serves as
        // the reference.
        var expected = run.Label(persian ? latin : text, l => l.PersianDigits = false);

        Assert.Equal(expected.LaidOut().ShapedGlyphs(), drawn.LaidOut().ShapedGlyphs());
        Assert.Equal(text, drawn.Text);
        Assert.Equal(text, drawn.PlainText);
    }

    [Fact]
    public void Changing_the_run_default_redraws_the_digits()
    {
        using var run = new TextRun();
        var label = run.Label("apple 12");
        var before = label.LaidOut().ShapedGlyphs();

        // The label itself is not touched, so its existing layout must notice the change of the
        // run's setting.
        run.Engine.Text.PersianDigits = true;

        Assert.NotEqual(before, label.LaidOut().ShapedGlyphs());
    }
}
