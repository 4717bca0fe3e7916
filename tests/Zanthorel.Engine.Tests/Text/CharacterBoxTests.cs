/*
 * Checks the boxes that a laid-out label reports for its characters, one per character of its
 * plain text in reading order. The tests build a label through a TextRun, read its boxes and
 * compare their edges with neighbouring boxes, the label's bounds or the node's transform. Local
 * coordinates grow rightwards and upwards, so in a Persian word a later letter has a smaller X.
 */
using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

public sealed class CharacterBoxTests
{
    [Theory]
    [InlineData("سلام")]
    [InlineData("لا")]
    [InlineData("<color=red>کلا</color>س")]
    [InlineData("آب\u200Cها")]
    public void Persian_letters_have_boxes_from_right_to_left_in_logical_order_that_tile_the_word(string text)
    {
        using var run = new TextRun();
        var label = run.Label(text);
        var boxes = label.GetCharacterBoxes();
        var letters = boxes.Where(b => !b.IsEmpty).ToList();

        Assert.Equal(label.PlainText.Length, boxes.Count);
        Assert.Equal(label.PlainText, string.Concat(boxes.Select(b => b.Character)));
        for (var i = 1; i < letters.Count; i++)
        {
            // The previous letter's left edge must be this letter's right edge, so a gap or an
            // overlap fails.
            Assert.Equal(letters[i - 1].Local.X, letters[i].Local.XMax, 0.001f);
        }

        Assert.Equal(label.Bounds.XMax, letters[0].Local.XMax, 0.001f);
        Assert.Equal(label.Bounds.X, letters[^1].Local.X, 0.001f);
    }

    [Fact]
    public void Lam_alef_shares_its_glyph_and_a_joiner_gets_an_empty_box_at_its_caret()
    {
        using var run = new TextRun();
        var ligature = run.Label("لا").GetCharacterBoxes();
        var joiner = run.Label("آب\u200Cها").GetCharacterBoxes();

        // Lam and alef are drawn as one glyph, whose width is split evenly between their two
        // boxes.
        Assert.Equal(ligature[0].Local.Width, ligature[1].Local.Width, 0.001f);
        Assert.True(ligature[0].Local.X > ligature[1].Local.X, "lam, read first, takes the right half");
        Assert.True(joiner[2].IsEmpty);
        // Index 2 is the joiner; its caret is the left edge of the letter before it.
        Assert.Equal(joiner[1].Local.X, joiner[2].Local.X, 0.001f);
    }

    [Fact]
    public void World_corners_follow_the_node_and_hit_tests_find_each_letter()
    {
        using var run = new TextRun();
        var label = run.Label("ماه و ستاره");
        label.Node.Position = new Vector3(3, 1, 0);
        label.Node.LocalScale = new Vector3(2, 2, 1);
        label.Node.LocalEuler = new Vector3(0, 0, 90);

        foreach (var box in label.GetCharacterBoxes())
        {
            // Scale by 2, a quarter turn taking (x, y) to (-y, x), then the move by (3, 1): local
            // (1, 0.5) lands on (2, 3).
            var expected = new Vector3(3 - (2 * box.Local.Y), 1 + (2 * box.Local.X), 0);
            Assert.True(Vector3.Distance(expected, box.WorldBottomLeft) < 1e-3f, $"corner of {box.Index}");
            if (!box.IsEmpty)
            {
                Assert.Equal(box.Index, label.CharacterIndexAt((box.WorldBottomLeft + box.WorldTopRight) / 2));
            }
        }

        Assert.Equal(-1, label.CharacterIndexAt(new Vector3(-50, 0, 0)));
    }

    [Fact]
    public void Line_ends_and_wrapped_words_have_boxes_on_their_own_line()
    {
        using var run = new TextRun();
        var boxes = run.Label("یک\nدو").GetCharacterBoxes();

        // Index 2 is the line end, which keeps its place in the list so that later indices still
        // match the text.
        Assert.True(boxes[2].IsEmpty);
        Assert.Equal(boxes[0].Local.Y, boxes[1].Local.Y);
        Assert.True(boxes[3].Local.YMax <= boxes[0].Local.Y + 1e-3f, "the second line lies under the first");
    }
}
