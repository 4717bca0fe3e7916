/*
 * Checks SpriteMask, which limits renderers to the inside or outside of a mask's shape, by
 * sampling pixels of a large picture against the black background. AddMask supplies a 2 × 2 unit
 * square mask, and the tests vary its range, position, scale, sprite and cutoff. A renderer takes
 * part through its MaskInteraction, and a mask reaches it if it has no custom range or if the
 * renderer's sorting place lies in that range. One test also counts how often the mask's shape is
 * drawn, to show that an unchanged one is reused.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tests.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Effects;

public sealed class SpriteMaskTests
{
    private static readonly SKColor White = SKColors.White;

    /// <summary>
    /// The range leaves out its back and includes its front: with 0 to 5, order 0 is out of reach
    /// and 5 is within it. A renderer that no mask reaches is treated as lying outside all masks,
    /// so VisibleInsideMask shows it nowhere and VisibleOutsideMask shows it everywhere.
    /// </summary>
    public static TheoryData<string, MaskInteraction, int, bool, bool, bool> RangeCases => new()
    {
        // what, interaction, renderer's order, mask has a range (back 0, front 5) → shows inside the mask, outside it
        { "masks ignored", MaskInteraction.None, 3, false, true, true },
        { "inside", MaskInteraction.VisibleInsideMask, 3, false, true, false },
        { "outside", MaskInteraction.VisibleOutsideMask, 3, false, false, true },
        { "inside, in range", MaskInteraction.VisibleInsideMask, 3, true, true, false },
        { "inside, at the front of the range", MaskInteraction.VisibleInsideMask, 5, true, true, false },
        { "inside, at the back: out of reach, so nowhere", MaskInteraction.VisibleInsideMask, 0, true, false, false },
        { "inside, past the front: nowhere", MaskInteraction.VisibleInsideMask, 6, true, false, false },
        { "outside, out of reach: everywhere", MaskInteraction.VisibleOutsideMask, 7, true, true, true },
        { "outside, in range", MaskInteraction.VisibleOutsideMask, 1, true, false, true },
    };

    [Theory]
    [MemberData(nameof(RangeCases))]
    public void A_mask_clips_the_renderers_in_its_range_inside_or_outside(string what, MaskInteraction interaction, int order, bool ranged, bool showsInside, bool showsOutside)
    {
        using var stage = new DrawingStage(strict: true);
        // The picture is 8 units wide, so it covers both sample points; the mask spans x from -3
        // to -1 and covers just the left one.
        stage.AddSprite(TestPictures.Square("#FFFFFF", 800, "picture"), setUp: r =>
        {
            r.SortingOrder = order;
            r.MaskInteraction = interaction;
        });
        AddMask(new Vector3(-2, 0, 0), m =>
        {
            // The bounds below are set in all cases but count only when this is true, as "inside"
            // with an unranged mask shows.
            m.IsCustomRange = ranged;
            m.BackSortingOrder = 0;
            m.FrontSortingOrder = 5;
        });

        stage.Draw();

        AssertNear(showsInside ? White : Black, stage.At(-2, 0), $"{what}: inside the mask");
        AssertNear(showsOutside ? White : Black, stage.At(2, 0), $"{what}: outside the mask");
    }

    [Fact]
    public void Masks_add_up_follow_their_node_and_reach_across_sorting_layers_by_range()
    {
        using var stage = new DrawingStage(strict: true);
        stage.AddSprite(TestPictures.Square("#FFFFFF", 800, "picture"), setUp: r =>
        {
            r.SortingLayer = "Foreground";
            r.MaskInteraction = MaskInteraction.VisibleInsideMask;
        });
        // The layer is compared before the order. Foreground lies between Default and Effects, so
        // the renderer is in range even though its order lies between neither 100 and -100 in
        // rising sequence nor matters here.
        AddMask(new Vector3(-2, 0, 0), m =>
        {
            m.IsCustomRange = true;
            m.BackSortingLayer = "Default";
            m.BackSortingOrder = 100;
            m.FrontSortingLayer = "Effects";
            m.FrontSortingOrder = -100;
        });
        var second = AddMask(new Vector3(2, 0, 0));

        stage.Draw();
        AssertNear(White, stage.At(-2, 0), "inside the first mask");
        AssertNear(White, stage.At(2, 0), "inside the second mask");
        // The masks cover x from -3 to -1 and from 1 to 3, which leaves the middle uncovered.
        AssertNear(Black, stage.At(0, 0), "between them");

        // A width of zero leaves no area and a transform that cannot be inverted; the mask must
        // then reveal nothing, and raise no error on the strict stage.
        second.Node.LocalScale = new Vector3(0, 1, 1);
        stage.Draw();
        AssertNear(Black, stage.At(2, 0), "the second mask squashed to nothing");

        // Twice as wide around x = 1, the mask covers x from -1 to 3, while its height still ends
        // at y = 1.
        second.Node.LocalScale = new Vector3(2, 1, 1);
        second.Node.Position = new Vector3(1, 0, 0);
        stage.Draw();
        AssertNear(White, stage.At(0.2f, 0), "the second mask moved and stretched");
        AssertNear(Black, stage.At(1, 1.5f), "above the stretched mask");
    }

    [Fact]
    public void Only_mask_pixels_above_the_cutoff_count_and_a_switched_off_mask_counts_for_nothing()
    {
        using var stage = new DrawingStage(strict: true);
        stage.AddSprite(TestPictures.Square("#FFFFFF", 800, "picture"), setUp: r => r.MaskInteraction = MaskInteraction.VisibleInsideMask);
        // The left half has an opacity of 0.1 and the right half is solid, so one mask has pixels
        // on both sides of the cutoff.
        var faint = Sprite.FromSvgText(
            "faint and solid",
            "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='200'><rect width='200' height='200' fill='#fff' fill-opacity='0.1'/><rect x='200' width='200' height='200' fill='#fff'/></svg>");
        var mask = AddMask(Vector3.Zero, m => m.Sprite = faint);

        stage.Draw();
        AssertNear(Black, stage.At(-1, 0), "the faint half, below the cutoff of 0.2");
        AssertNear(White, stage.At(1, 0), "the solid half");

        // Now 0.1 lies above the cutoff. The faint half then lets the picture through at full
        // strength: the cutoff decides yes or no, and the mask's opacity does not blend.
        mask.AlphaCutoff = 0.02f;
        stage.Draw();
        AssertNear(White, stage.At(-1, 0), "the faint half, above a lower cutoff");

        // A disabled mask is the same as no mask, so the inside-only picture vanishes even under
        // the solid half.
        mask.Enabled = false;
        stage.Draw();
        AssertNear(Black, stage.At(1, 0), "no mask in reach");
    }

    [Fact]
    public void A_still_mask_cuts_with_the_shape_it_drew_before_and_a_moved_or_changed_one_draws_it_anew()
    {
        using var stage = new DrawingStage(strict: true);
        stage.AddSprite(TestPictures.Square("#FFFFFF", 800, "picture"), setUp: r => r.MaskInteraction = MaskInteraction.VisibleInsideMask);
        var mask = AddMask(new Vector3(-2, 0, 0));

        for (var i = 0; i < 5; i++)
        {
            stage.Draw();
        }

        // Five frames, one cut: the counter goes up when the shape is drawn, not when it is used.
        Assert.Equal(1, stage.Engine.Drawing.MaskCutsMade);
        AssertNear(White, stage.At(-2, 0), "inside the still mask");
        AssertNear(Black, stage.At(-2, 1.2f), "above it");
        AssertNear(Black, stage.At(2, 0), "outside it");

        // Moved by whole pixels, the mask lies on its layer as before; stretched, it does not.
        mask.Node.Position = new Vector3(2, 0, 0);
        stage.Draw();
        Assert.Equal(1, stage.Engine.Drawing.MaskCutsMade);
        AssertNear(Black, stage.At(-2, 0), "where the mask was");
        AssertNear(White, stage.At(2, 0), "where it went");

        // At 1.5 times the width the mask around x = 2 ends at 3.5, between the two samples at 3.3
        // and 3.7.
        mask.Node.LocalScale = new Vector3(1.5f, 1, 1);
        stage.Draw();
        Assert.Equal(2, stage.Engine.Drawing.MaskCutsMade);
        AssertNear(White, stage.At(3.3f, 0), "inside the stretched mask");
        AssertNear(Black, stage.At(3.7f, 0), "past it");
        mask.Node.LocalScale = Vector3.One;

        // Scale and sprite both change before the next draw, so together they cost one new cut.
        mask.Sprite = TestPictures.Square("#FFFFFF", 100, "smaller mask");
        stage.Draw();
        // The second draw finds nothing changed and must reuse the new shape, which keeps the
        // count at 3.
        stage.Draw();
        Assert.Equal(3, stage.Engine.Drawing.MaskCutsMade);
        AssertNear(White, stage.At(2, 0), "inside the smaller shape");
        AssertNear(Black, stage.At(2, 0.8f), "outside the smaller shape, inside the first");
    }

    [Fact]
    public void Masked_renderers_keep_their_drawing_order_around_unmasked_ones()
    {
        using var stage = new DrawingStage(strict: true);
        // Masked renderers have orders 1, 3 and 4, with an unmasked one at 2. Drawing all masked
        // ones in one go would put the green square below or above the whole group, and one of the
        // samples would show it.
        Inside(stage.AddSprite(TestPictures.Square("#FF0000", 800, "back"), setUp: r => r.SortingOrder = 1));
        stage.AddSprite(TestPictures.Square("#00FF00", 100, "between"), new Vector3(-1, 0, 0), r => r.SortingOrder = 2);
        Inside(stage.AddSprite(TestPictures.Square("#0000FF", 100, "front"), new Vector3(-2.5f, 0, 0), r => r.SortingOrder = 3));
        Inside(stage.AddSprite(TestPictures.Square("#FFFFFF", 100, "also in front"), new Vector3(-2, 0.6f, 0), r => r.SortingOrder = 4));
        AddMask(new Vector3(-2, 0, 0));

        stage.Draw();

        AssertNear(Blue, stage.At(-2.5f, 0), "the front sprite, inside");
        AssertNear(new SKColor(0, 255, 0), stage.At(-1.3f, 0), "the unmasked sprite over the back one");
        AssertNear(new SKColor(0, 255, 0), stage.At(-0.8f, 0), "the unmasked sprite outside the mask");
        AssertNear(Red, stage.At(-2, -0.7f), "the back sprite, inside");
        AssertNear(White, stage.At(-2, 0.8f), "the last sprite, inside");
        // The white square reaches up to y = 1.1 and the mask ends at 1, so this sample falls in
        // the strip that is cut away.
        AssertNear(Black, stage.At(-2, 1.05f), "the last sprite, cut at the mask's top");
        AssertNear(Black, stage.At(1, 0), "the back sprite, outside");

        static void Inside(SpriteRenderer renderer) => renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
    }

    /// <summary>
    /// The setup runs after the default sprite is assigned, so a test can replace it. Unless the
    /// setup gives a range, the mask reaches renderers of any sorting order.
    /// </summary>
    private static SpriteMask AddMask(Vector3 at, Action<SpriteMask>? setUp = null) =>
        new Node("mask") { Position = at }.Add<SpriteMask>(m =>
        {
            m.Sprite = TestPictures.Square("#FFFFFF", 200, "mask");
            setUp?.Invoke(m);
        });
}
