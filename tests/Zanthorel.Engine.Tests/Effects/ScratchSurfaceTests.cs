/*
 * Checks ScratchSurface, which keeps a mask over a sprite that strokes can erase or restore.
 * Strokes are made directly with PaintLine or through pointer events that the following frames
 * deliver. The results are read as MeanMaskValue and ErasedFraction, as Changed reports and as
 * drawn pixels. The two values count the picture's own pixels and not its clear margin, and in
 * these tests they add up to 1.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Effects;

public sealed class ScratchSurfaceTests
{
    /// <summary>A 4 × 2 unit picture whose red middle (2 × 1 units) is its only pixels; the margins around it are clear.</summary>
    private static Sprite Framed() => Sprite.FromSvgText(
        "framed",
        "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='200'><rect x='100' y='50' width='200' height='100' fill='#FF0000'/></svg>");

    [Fact]
    public void Erasing_everything_gives_one_and_half_the_own_pixels_gives_a_half()
    {
        using var stage = new DrawingStage(strict: true);
        var surface = AddSurface(Framed());
        Assert.Equal(1, surface.MeanMaskValue);
        Assert.Equal(0, surface.ErasedFraction);

        // The clear margin left of the middle: the picture's own pixels are untouched.
        surface.PaintLine(new Vector2(-1.8f, -1), new Vector2(-1.8f, 1));
        // At x = -1.8 a brush of radius 0.4 reaches x = -1.4, while the red part begins at -1.
        Assert.Equal(0, surface.ErasedFraction);

        // Thin upright strokes up to the middle of the red part, margin and all.
        surface.BrushRadius = 0.05f;
        // Steps as wide as the radius make the strokes overlap. The last one, near x = -0.1,
        // reaches about -0.05, so some 0.95 of the red part's 2 units are erased, a fraction of
        // about 0.475.
        for (var x = -2f; x <= -0.1f; x += 0.05f)
        {
            surface.PaintLine(new Vector2(x, -1.2f), new Vector2(x, 1.2f));
        }

        Assert.InRange(surface.ErasedFraction, 0.45f, 0.55f);
        Assert.InRange(surface.MeanMaskValue, 0.45f, 0.55f);

        // With this radius one line through the middle covers the whole 4 × 2 picture.
        surface.BrushRadius = 3;
        surface.PaintLine(new Vector2(-2, 0), new Vector2(2, 0));
        Assert.Equal(1, surface.ErasedFraction, 3);
        Assert.Equal(0, surface.MeanMaskValue, 3);
    }

    [Fact]
    public void Restoring_raises_the_value_again_and_whole_card_changes_raise_no_report()
    {
        using var stage = new DrawingStage(strict: true);
        var surface = AddSurface(Framed());
        var reports = 0;
        surface.Changed += _ => reports++;

        surface.EraseAll();
        Assert.Equal(0, surface.MeanMaskValue);
        surface.Mode = ScratchMode.Restore;
        // Two settings in a row: the stroke must use the last one. At x = 0.5 a radius of 0.5
        // covers x from 0 to 1, the right half of the red part.
        surface.BrushRadius = 0.6f;
        surface.BrushRadius = 0.5f;
        // PaintLine returns whether any of the mask changed, which is also what decides about the
        // report.
        Assert.True(surface.PaintLine(new Vector2(0.5f, -1), new Vector2(0.5f, 1)));
        Assert.InRange(surface.MeanMaskValue, 0.45f, 0.55f);
        Assert.Equal(1, reports);

        Assert.False(surface.PaintLine(new Vector2(0.5f, -1), new Vector2(0.5f, 1)), "painting restored cells again changes nothing");
        Assert.Equal(1, reports);

        // Reset and EraseAll both change the whole mask, yet the report count stays where the
        // stroke left it.
        surface.Reset();
        Assert.Equal(1, surface.MeanMaskValue);
        surface.EraseAll();
        Assert.Equal(1, surface.ErasedFraction);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void The_pointer_reports_only_when_its_stroke_changed_the_mask()
    {
        using var stage = new DrawingStage(strict: true);
        var surface = AddSurface(Framed());
        var reported = new List<float>();
        surface.Changed += s => reported.Add(s.ErasedFraction);

        // A move with no press before it is not a stroke.
        stage.Pointer(PointerPhase.Moved, new Vector2(0, 0));
        stage.Run(0.05);
        Assert.Empty(reported);

        // The press alone erases a dab: the brush covers x from -1.2 to -0.4, which overlaps the
        // red part.
        stage.Pointer(PointerPhase.Began, new Vector2(-0.8f, 0));
        stage.Run(0.05);
        Assert.Single(reported);

        stage.Pointer(PointerPhase.Moved, new Vector2(0.8f, 0));
        stage.Run(0.05);
        Assert.Equal(2, reported.Count);
        Assert.True(reported[1] > reported[0], "the stroke erased more");

        // Going back over the same line finds everything erased already, so no report is due.
        stage.Pointer(PointerPhase.Moved, new Vector2(-0.8f, 0));
        stage.Run(0.05);
        Assert.Equal(2, reported.Count);

        stage.Pointer(PointerPhase.Ended, new Vector2(-0.8f, 0));
        // The new stroke stays at x = 5, far beyond the picture's edge at 2 plus the brush's 0.4.
        stage.Pointer(PointerPhase.Began, new Vector2(5, 0));
        stage.Pointer(PointerPhase.Moved, new Vector2(5, 3));
        stage.Run(0.05);
        Assert.Equal(2, reported.Count);

        stage.Pointer(PointerPhase.Ended, new Vector2(5, 3));
        // The stroke that follows would change the mask if it were accepted: the earlier one
        // cleared y from -0.4 to 0.4, and the red part goes on to 0.5 either way.
        surface.InputEnabled = false;
        stage.Pointer(PointerPhase.Began, new Vector2(0, 0.45f));
        stage.Pointer(PointerPhase.Moved, new Vector2(0, -0.45f));
        stage.Run(0.05);
        Assert.Equal(2, reported.Count);
        Assert.Equal(reported[1], surface.ErasedFraction);
    }

    [Fact]
    public void Erased_parts_let_the_background_through_and_a_hidden_picture_shows_where_erased()
    {
        using var stage = new DrawingStage(strict: true);
        var cover = AddSurface(TestPictures.Square("#FF0000", 200, "cover"), new Vector3(-3, 0, 0));
        var flipped = AddSurface(TestPictures.Square("#FF0000", 200, "cover"), new Vector3(0, 0, 0));
        // Flipping mirrors the picture but not the pointer, so a stroke has to be mirrored on its
        // way into the mask to erase where it was made.
        flipped.GetComponent<SpriteRenderer>()!.FlipX = true;
        var traced = AddSurface(TestPictures.Square("#FF0000", 200, "cover"), new Vector3(3, 0, 0));
        traced.Look = ScratchLook.ErasingShowsPicture;
        stage.Draw();
        AssertNear(Black, stage.At(3, 0), "a hidden picture before any stroke");

        foreach (var surface in new[] { cover, flipped, traced })
        {
            // PaintLine takes world points, hence the node's x is added. With a radius of 0.4 the
            // stroke covers 0.9 to 0.1 left of the centre, and the samples lie 0.5 to either side.
            var left = surface.Node.Position.X - 0.5f;
            surface.PaintLine(new Vector2(left, -1), new Vector2(left, 1));
        }

        stage.Draw();
        AssertNear(Black, stage.At(-3.5f, 0), "erased");
        AssertNear(Red, stage.At(-2.5f, 0), "not erased");
        AssertNear(Black, stage.At(-0.5f, 0), "erased on a flipped picture, where the pointer was");
        AssertNear(Red, stage.At(0.5f, 0), "not erased on the flipped picture");
        AssertNear(Red, stage.At(2.5f, 0), "shown where erased");
        AssertNear(Black, stage.At(3.5f, 0), "still hidden");

        // With this look an erased mask means a fully visible picture, the reverse of the default.
        traced.EraseAll();
        stage.Draw();
        AssertNear(Red, stage.At(3.5f, 0), "all shown");
    }

    /// <summary>
    /// The renderer goes on first with its sprite set, so the node has its picture by the time the
    /// surface is added. The radius of 0.4 is the one that tests rely on when they set none.
    /// </summary>
    private static ScratchSurface AddSurface(Sprite sprite, Vector3 at = default)
    {
        var node = new Node(sprite.Name) { Position = at };
        node.Add<SpriteRenderer>(r => r.Sprite = sprite);
        return node.Add<ScratchSurface>(s => s.BrushRadius = 0.4f);
    }
}
