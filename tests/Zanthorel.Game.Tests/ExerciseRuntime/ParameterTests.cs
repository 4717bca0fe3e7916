/*
 * Checks how a hardness parameter turns a level into a number or a random range, and when it
 * counts as being at its end. Levels start at 1, and isLastLevel combines the parameters of an
 * exercise.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class ParameterTests
{
    /// <summary>
    /// From 4 in steps of 3 the values run 4, 7, 10, 13 and then stop at 15 instead of 16, which
    /// makes level 5 the last. Odd logic steps at levels 3 and 5, even logic at 2 and 4. A
    /// lastLevel of 0 means that no tested level is the end.
    /// </summary>
    [Theory]
    [InlineData(ParameterLogic.EVERY_LEVEL, 4, 15, 3, new[] { 4, 7, 10, 13, 15, 15 }, 5)]
    [InlineData(ParameterLogic.EVERY_LEVEL, 5, 1, -1, new[] { 5, 4, 3, 2, 1, 1 }, 5)]
    [InlineData(ParameterLogic.ODD_LEVEL, 2, 100, 1, new[] { 2, 2, 3, 3, 4 }, 0)]
    [InlineData(ParameterLogic.EVEN_LEVEL, 4, 100, 1, new[] { 4, 5, 5, 6 }, 0)]
    public void ValuesFollowTheLevelUpToTheirEnd(ParameterLogic logic, int from, int to, int step, int[] values, int lastLevel)
    {
        using var run = new GameRun();
        var parameter = new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, from, to, step, logic);
        Assert.Equal(values, values.Select((_, i) => parameter.CalculateNumber(i + 1)));
        for (var level = 1; level <= values.Length; level++)
        {
            var atEnd = lastLevel > 0 && level >= lastLevel;
            Assert.Equal(!atEnd, parameter.isNotLastLevel(level));
        }
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(1, 2, false)]
    public void ARandomParameterIsAtItsEndAtEveryLevelOrAtNone(int step, int from, bool atEnd)
    {
        var parameter = new GameHardnessParameter(HardnessParameterType.ITEM_LENGTH, from, 5, step, ParameterLogic.NONE_RANDOM);
        Assert.All(Enumerable.Range(1, 6), level => Assert.Equal(atEnd, Utils.isLastLevel(level, [parameter])));
        // An exercise without parameters has nothing left to raise, so it is at its last level.
        Assert.True(Utils.isLastLevel(3, []));
    }

    /// <summary>
    /// At level 3 two steps of 1 have been added: 2 + 2 steps + length 2 gives the upper bound 6. A
    /// fixed start keeps the lower bound at 2, a moving one lifts it to 4. Falling parameters still
    /// report the smaller bound first.
    /// </summary>
    [Theory]
    [InlineData(ParameterLogic.EVERY_LEVEL, 2, 9, 2, 1, 3, Interval_Type.FIXED_START, 2, 6)]
    [InlineData(ParameterLogic.EVERY_LEVEL, 2, 9, 2, 1, 3, Interval_Type.NOT_FIXED_START, 4, 6)]
    [InlineData(ParameterLogic.EVERY_LEVEL, 5, 1, 1, -1, 2, Interval_Type.FIXED_START, 1, 5)]
    [InlineData(ParameterLogic.NONE_RANDOM, 1, 4, 0, 1, 1, Interval_Type.NONE, 1, 4)]
    public void WindowsAreDrawnBetweenOrderedBounds(ParameterLogic logic, int from, int to, int length, int step, int level, Interval_Type interval, int low, int high)
    {
        using var run = new GameRun();
        var parameter = new GameHardnessParameter(HardnessParameterType.GUIDE_LENGTH, from, to, length, step, logic, interval);
        // 400 draws for at most five values, so that both a missing value and one out of bounds
        // show up.
        var drawn = Enumerable.Range(0, 400).Select(_ => parameter.CalculateNumber(level)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1), drawn.Order());
        Assert.Equal((low, high), parameter.ValueRange(level));
    }

    /// <summary>
    /// With step 0 the draw gives 2 or 5 but not 3 or 4, while ValueRange still reports the whole
    /// span.
    /// </summary>
    [Fact]
    public void AFallingRandomParameterGivesOnlyItsEndValues()
    {
        using var run = new GameRun();
        var parameter = new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, 2, 5, 0, ParameterLogic.NONE_RANDOM);
        var drawn = Enumerable.Range(0, 200).Select(_ => parameter.CalculateNumber(1)).ToHashSet();
        Assert.Equal([2, 5], drawn.Order());
        Assert.Equal((2, 5), parameter.ValueRange(1));
    }
}
