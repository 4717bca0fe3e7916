using Zanthorel.Game.Tests.Fixture;
using Pictures = Game_1_84.LevelManager;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class PicturesTests
{
    [Theory]
    [InlineData(new[] { 4, 1 })]
    [InlineData(new[] { 3, 0, 7, 5, 2, 6, 1 })]
    public void TheRightStripHoldsTheSequenceButNeverInItsOwnOrder(int[] sequence)
    {
        using var run = new GameRun(seed: 2);
        for (var i = 0; i < 200; i++)
        {
            var answer = Pictures.DrawAnswer(sequence);
            Assert.Equal(sequence.Order(), answer.Order());
            Assert.False(answer.SequenceEqual(sequence));
        }
    }

    [Theory]
    [InlineData(8, 7, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(12, 3, new[] { 9, 2 })]
    public void EveryOtherStripHoldsDifferentPicturesAndMissesOneShown(int pool, int length, int[] shown)
    {
        using var run = new GameRun(seed: 6);
        for (var i = 0; i < 200; i++)
        {
            var strip = Pictures.DrawDistractor(pool, length, shown);
            Assert.Equal(length, strip.Distinct().Count());
            Assert.All(strip, index => Assert.InRange(index, 0, pool - 1));
            Assert.Contains(shown, index => !strip.Contains(index));
        }
    }
}
