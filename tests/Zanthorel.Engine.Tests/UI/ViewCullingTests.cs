/*
 * Draws one counting graphic in a single frame and asks whether its Render was called; a second
 * test reads pixels to show that a sprite skipped in one frame is drawn in the next once it has
 * moved into view.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

/// <summary>What cannot show is not drawn: outside the camera's view or outside the clip of a mask above it.</summary>
public sealed class ViewCullingTests
{
    /// <summary>
    /// The canvas reaches 640 to each side and the box 50: at 680 it spans 630 to 730 and still
    /// shows, at 1000 it starts at 950 and does not. The mask reaches 100, so a box at 400 is in
    /// view but clipped away.
    /// </summary>
    [Theory]
    [InlineData("in the middle", 0f, 0f, false, true)]
    [InlineData("across the right edge", 680f, 0f, false, true)]
    [InlineData("past the right edge", 1000f, 0f, false, false)]
    [InlineData("above the top", 0f, 700f, false, false)]
    [InlineData("inside a mask", 40f, 0f, true, true)]
    [InlineData("in view but outside a mask", 400f, 0f, true, false)]
    public void A_graphic_is_drawn_only_where_it_can_show(string where, float x, float y, bool masked, bool drawn)
    {
        using var stage = new UiStage();
        var parent = stage.Root;
        if (masked)
        {
            var mask = stage.Box("Mask", Vector2.Zero, new Vector2(200, 200));
            mask.Node.Add<UiMask>();
            parent = mask.Node;
        }

        var box = stage.Box("Counted", new Vector2(x, y), new Vector2(100, 100), parent);
        var counted = box.Node.Add<CountingGraphic>();
        stage.Draw();

        Assert.True(drawn == counted.Drawn > 0, where);
    }

    [Fact]
    public void A_sprite_moved_into_view_is_drawn_again()
    {
        using var stage = new Tests.Drawing.DrawingStage();
        var sprite = stage.AddSprite(Tests.Drawing.TestPictures.Square("#FF0000"), new Vector3(40, 0, 0));
        stage.Draw();
        Tests.Drawing.Pixels.AssertNear(Tests.Drawing.Pixels.Black, stage.At(0, 0), "nothing at the middle yet");

        sprite.Node.Position = Vector3.Zero;
        stage.Draw();

        Tests.Drawing.Pixels.AssertNear(Tests.Drawing.Pixels.Red, stage.At(0, 0), "the sprite in the middle");
    }

    /// <summary>
    /// Paints nothing, so Drawn counts the engine's calls alone.
    /// </summary>
    private sealed class CountingGraphic : UiGraphic
    {
        public int Drawn { get; private set; }

        protected internal override void Render(RenderContext context) => Drawn++;
    }
}
