/*
 * Walks the noise along a slanted line in 4000 small steps, checking its range, its smoothness and
 * that equal inputs give equal values.
 */
namespace Zanthorel.Engine.Tests.Core;

public sealed class NoiseTests
{
    [Fact]
    public void TheNoiseStaysWithinZeroAndOneIsAHalfOnTheLatticeAndMovesSmoothlyBetween()
    {
        Assert.Equal(0.5f, Noise.Perlin(3, -7), 5);
        var values = new List<float>();
        for (var step = 0; step < 4000; step++)
        {
            var t = step * 0.01f;
            var value = Noise.Perlin(t * 1.3f, t * 0.7f);
            Assert.InRange(value, 0f, 1f);
            if (values.Count > 0)
            {
                Assert.True(MathF.Abs(value - values[^1]) < 0.05f, $"the noise jumps from {values[^1]} to {value} at {t}");
            }

            values.Add(value);
        }

        // A constant 0.5 would pass the range and smoothness checks, so the walk must also cover a
        // real spread.
        Assert.True(values.Max() - values.Min() > 0.4f, "the noise hardly moves");
        Assert.Equal(Noise.Perlin(12.34f, 5.67f), Noise.Perlin(12.34f, 5.67f));
    }
}
