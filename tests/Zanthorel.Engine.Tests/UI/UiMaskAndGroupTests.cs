/*
 * Checks that masks and groups act on everything placed below them, both in what is drawn and in
 * what the pointer can reach. A test builds its own UiStage, hangs a larger or smaller image below
 * a node with a UiMask or UiGroup, and then draws or clicks. Drawing must come before a pixel is
 * read, since PixelAtCanvas looks at the last frame drawn. The mask tests for plain and oval
 * shapes ask the hit test about the same points as the pixels, so the two cannot drift apart
 * unnoticed.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiMaskAndGroupTests
{
    /// <summary>
    /// A screen point. NodeAt takes screen points, so offsets are added to this, while
    /// PixelAtCanvas takes the bare offset from the canvas's middle.
    /// </summary>
    private static readonly Vector2 Middle = UiStage.Middle;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mask_clips_what_is_below_it_and_the_pointer_follows_the_clip(bool inverse)
    {
        using var stage = new UiStage();
        var mask = stage.Box("Mask", Vector2.Zero, new Vector2(200, 200));
        mask.Node.Add<UiMask>(m => m.Inverse = inverse);
        // The content reaches 200 units from the middle and the mask 100. So 50 lies in both and
        // 150 in the content alone, which makes the mask the one thing that decides between them.
        stage.Image("Content", Vector2.Zero, new Vector2(400, 400), new Color(0, 1, 0), mask.Node);
        stage.Draw();

        var inside = inverse ? Pixels.Black : UiStage.Green;
        var outside = inverse ? UiStage.Green : Pixels.Black;
        Pixels.AssertNear(inside, stage.PixelAtCanvas(50, 0), "inside the mask");
        Pixels.AssertNear(outside, stage.PixelAtCanvas(150, 0), "outside the mask");
        // A missing hit becomes a null name through the ?. operator. The mask's own box must not
        // answer either, or the inverse case would report "Mask" here.
        Assert.Equal(inverse ? null : "Content", stage.Engine.Ui.NodeAt(Middle + new Vector2(50, 0))?.Name);
        Assert.Equal(inverse ? "Content" : null, stage.Engine.Ui.NodeAt(Middle + new Vector2(150, 0))?.Name);
    }

    [Fact]
    public void An_oval_hole_shows_the_corners_of_its_rectangle_and_lets_the_pointer_reach_them()
    {
        using var stage = new UiStage();
        var mask = stage.Box("Mask", Vector2.Zero, new Vector2(200, 200));
        mask.Node.Add<UiMask>(m =>
        {
            m.Inverse = true;
            m.Oval = true;
        });
        stage.Image("Content", Vector2.Zero, new Vector2(400, 400), new Color(0, 1, 0), mask.Node);
        stage.Draw();

        // The corner at (85, 85) is inside the square but 120 units from the middle, outside the circle.
        Pixels.AssertNear(Pixels.Black, stage.PixelAtCanvas(60, 0), "inside the hole");
        Pixels.AssertNear(UiStage.Green, stage.PixelAtCanvas(85, 85), "in a corner of the square");
        Assert.Null(stage.Engine.Ui.NodeAt(Middle + new Vector2(60, 0))?.Name);
        Assert.Equal("Content", stage.Engine.Ui.NodeAt(Middle + new Vector2(85, 85))?.Name);
    }

    [Fact]
    public void A_turned_mask_clips_along_its_own_edges_and_may_hide_its_own_image()
    {
        using var stage = new UiStage();
        var mask = stage.Image("Mask", Vector2.Zero, new Vector2(200, 200), new Color(1, 0, 0));
        var clip = mask.Node.Add<UiMask>(m => m.ShowGraphic = false);
        mask.Node.LocalAngle = 45;
        var content = stage.Image("Content", Vector2.Zero, new Vector2(400, 400), new Color(0, 1, 0), mask.Node);
        stage.Draw();

        // The turned square reaches 141 units along the axes and 71 along the diagonals.
        Pixels.AssertNear(UiStage.Green, stage.PixelAtCanvas(130, 0), "along an axis");
        // An unturned square ends at 100 on both axes: (130, 0) would then be black and (90, 90)
        // green, so the two points together prove the turn.
        Pixels.AssertNear(Pixels.Black, stage.PixelAtCanvas(90, 90), "past a diagonal edge");

        // With the content gone, the mask's own image is all that could colour this point.
        content.Enabled = false;
        stage.Draw();
        Pixels.AssertNear(Pixels.Black, stage.PixelAtCanvas(50, 0), "the hidden mask image");
        clip.ShowGraphic = true;
        stage.Draw();
        Pixels.AssertNear(Pixels.Red, stage.PixelAtCanvas(50, 0), "the shown mask image");
    }

    /// <summary>A group's fade, and the grey a white image on black shows through it.</summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0f, 0)]
    public void A_group_fades_everything_below_it(float alpha, byte grey)
    {
        using var stage = new UiStage();
        var panel = stage.Box("Panel", Vector2.Zero, new Vector2(300, 300));
        panel.Node.Add<UiGroup>(g => g.Alpha = alpha);
        stage.Image("Child", Vector2.Zero, new Vector2(200, 200), Color.White, panel.Node);
        stage.Draw();

        // White over black at half alpha gives 0.5 × 255 = 127.5, hence the 128 in the data.
        Pixels.AssertNear(new SKColor(grey, grey, grey), stage.PixelAtCanvas(0, 0), $"alpha {alpha}");
    }

    [Fact]
    public void A_group_that_is_not_interactable_stills_its_buttons_and_greys_them()
    {
        using var stage = new UiStage();
        var panel = stage.Box("Panel", Vector2.Zero, new Vector2(300, 300));
        var group = panel.Node.Add<UiGroup>(g => g.Interactable = false);
        var image = stage.Image("Button", Vector2.Zero, new Vector2(200, 100), Color.White, panel.Node);
        var button = image.Node.Add<UiButton>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        stage.Click(Middle);
        Assert.Equal(0, clicks);
        Assert.Equal(UiControlState.Disabled, button.State);

        // The count of 1 below covers both clicks, so the one made while disabled was dropped and
        // not kept for later.
        group.Interactable = true;
        stage.Click(Middle);
        Assert.Equal(1, clicks);
        Assert.NotEqual(UiControlState.Disabled, button.State);
    }
}
