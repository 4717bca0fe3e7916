/*
 * Checks the colour and size tags of label text, first in the parser alone and then on drawn
 * labels. TextMarkup.Parse splits a text into plain characters and spans that carry their style,
 * and Describe writes a span compactly so that a table row can state the expected result. The
 * drawn tests confirm that tags leave no glyphs behind and that their styles reach the boxes and
 * pixels.
 */
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

public sealed class TextMarkupTests
{
    private static readonly Color Red = Color.Hex("#FF0000");
    private static readonly Color Orange = Color.Hex("#FF9F1C");

    /// <summary>
    /// Percentages multiply with the size around them: 150% of 1, then 50%, gives 0.75. A closed
    /// inner colour gives way to the outer one, and an unclosed tag lasts to the end. Unknown tags,
    /// bad values and unmatched closing tags stay in the text as characters, so
    /// "&lt;b&gt;x&lt;/b&gt;" is one span of 8.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // text, plain text, spans as "start+length:colour:size" where size is relative to a base of 1
        { "<color=#FF9F1C>ab</color>c", "abc", "0+2:#FF9F1CFF:1 2+1:-:1" },
        { "<color=red>a</color>", "a", "0+1:#FF0000FF:1" },
        { "<COLOR=\"red\">a</color>", "a", "0+1:#FF0000FF:1" },
        { "<size=2>a</size>b", "ab", "0+1:-:2 1+1:-:1" },
        { "<size=150%>a<size=50%>b</size></size>", "ab", "0+1:-:1.5 1+1:-:0.75" },
        { "<size=3><size=50%>a</size></size>", "a", "0+1:-:1.5" },
        { "<color=red>a<color=#FF9F1C>b</color>c</color>", "abc", "0+1:#FF0000FF:1 1+1:#FF9F1CFF:1 2+1:#FF0000FF:1" },
        { "<color=red>open to the end", "open to the end", "0+15:#FF0000FF:1" },
        { "<b>x</b>", "<b>x</b>", "0+8:-:1" },
        { "</color>x</size>", "</color>x</size>", "0+16:-:1" },
        { "<color=nonsense>x", "<color=nonsense>x", "0+17:-:1" },
        { "<color=#12345>x", "<color=#12345>x", "0+15:-:1" },
        { "<size=-3>x<size=abc>", "<size=-3>x<size=abc>", "0+20:-:1" },
        { "2 < 3 > 1", "2 < 3 > 1", "0+9:-:1" },
        { "<color=red></color>", "", "" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_come_out_of_the_plain_text_and_into_its_spans(string text, string plain, string spans)
    {
        var parsed = TextMarkup.Parse(text);

        Assert.Equal(plain, parsed.Plain);
        Assert.Equal(spans, string.Join(' ', parsed.Spans.Select(Describe)));
    }

    [Fact]
    public void Tags_are_not_drawn_and_the_text_reads_back_as_set()
    {
        using var run = new TextRun();
        const string text = "<color=red>سیب</color> و <size=200%>موز</size> <b>";
        var label = run.Label(text);
        var untagged = run.Label("سیب و موز <b>");

        Assert.Equal(text, label.Text);
        Assert.Equal("سیب و موز <b>", label.PlainText);
        // Sorted, because the tagged text may list its glyphs in another order; the unknown <b> is
        // drawn in both labels.
        Assert.Equal(untagged.LaidOut().ShapedGlyphs().Order(), label.LaidOut().ShapedGlyphs().Order());
    }

    [Fact]
    public void A_size_tag_scales_its_letters_and_a_colour_tag_paints_its_own()
    {
        using var run = new TextRun();
        var label = run.Label("<color=#FF9F1C>د</color>د<size=200%>د</size>", l => l.FontSize = 2f);
        run.Frame();

        var boxes = label.GetCharacterBoxes();
        // This letter does not join to the one after it, so the three share one shape and their
        // widths differ by size alone.
        Assert.Equal(2f, boxes[2].Local.Width / boxes[1].Local.Width, 0.05f);
        using var image = run.Platform.Snapshot();
        using var pixels = image.PeekPixels();
        // Walks the picture row by row, turning i into column i % width and row i / width.
        var colours = Enumerable.Range(0, image.Width * image.Height).Select(i => pixels.GetPixelColor(i % image.Width, i / image.Width)).ToHashSet();
        Assert.Contains(Orange.ToSkia(), colours);
        Assert.Contains(Color.White.ToSkia(), colours);
        Assert.DoesNotContain(Red.ToSkia(), colours);
    }

    /// <summary>
    /// Invariant formatting keeps 1.5 from becoming "1,5" under another culture; a colour of null
    /// is written as "-".
    /// </summary>
    private static string Describe(MarkupSpan span) =>
        FormattableString.Invariant($"{span.Start}+{span.Length}:{span.Color?.ToHex() ?? "-"}:{span.SizeFor(1f)}");
}
