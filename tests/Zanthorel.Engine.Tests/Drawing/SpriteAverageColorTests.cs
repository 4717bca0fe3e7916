/*
 * Checks that a sprite's average colour leaves out clear pixels and falls back to white when
 * nothing is visible.
 */
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Tests.Drawing;

public sealed class SpriteAverageColorTests
{
    [Fact]
    public void The_average_counts_only_what_the_picture_shows()
    {
        // Half red, half blue, on a clear rim that must not darken the mean.
        var sprite = Sprite.FromSvgText("two-tone", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect x='20' y='20' width='30' height='60' fill='#FF0000'/><rect x='50' y='20' width='30' height='60' fill='#0000FF'/></svg>");
        // Each half covers 30 × 60 of the 100 × 100 pixels. Counting the clear rim would give red
        // about 0.18 instead of 0.5.
        var mean = sprite.AverageColor();
        Assert.InRange(mean.R, 0.45f, 0.55f);
        Assert.InRange(mean.B, 0.45f, 0.55f);
        Assert.True(mean.G < 0.05f && mean.A == 1);

        // At opacity 0 no pixel counts, so there is nothing to average; the green fill must not
        // leak into the answer.
        var empty = Sprite.FromSvgText("empty", "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40' fill='#00FF00' opacity='0'/></svg>");
        Assert.Equal(Color.White, empty.AverageColor());
    }
}
