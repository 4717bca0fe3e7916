/*
 * Checks the size rule and the slot draw of the doll exercise 4_19 by direct calls, then plays it
 * on a headless stage. The played tests go through Started, which returns only once canPlaying is
 * set. They rely on RoundDolls running from the smallest doll up, so index 0 is the first right
 * tap and each following index is the next one due.
 */
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using game_4_19;

public sealed class DollsTests
{
    /// <summary>
    /// Sizes rise by 1 / (count + 3) and end at 1: three dolls give 4/6, 5/6 and 6/6, nine give
    /// 4/12 up to 12/12.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4 / 6f, 5 / 6f, 1f })]
    [InlineData(9, new[] { 4 / 12f, 5 / 12f, 6 / 12f, 7 / 12f, 8 / 12f, 9 / 12f, 10 / 12f, 11 / 12f, 1f })]
    public void TheLargestDollIsOneAndEachSmallerOneAStepLess(int count, float[] sizes)
    {
        Assert.Equal(sizes, Enumerable.Range(0, count).Select(rank => LevelManager.SizeOf(rank, count)), new RoundedEquality());
    }

    [Fact]
    public void EverySlotGetsOneRankAndTheSmallestMayStandAnywhere()
    {
        using var run = new GameRun(seed: 2);
        var smallestAt = new HashSet<int>();
        for (var draw = 0; draw < 300; draw++)
        {
            var slots = LevelManager.DrawSlots(5);
            // Sorted, the five slots must be exactly 0 to 4, so no place is used twice or left
            // empty; over 300 draws rank 0 must have stood in each of them.
            Assert.Equal(Enumerable.Range(0, 5), slots.Order());
            smallestAt.Add(slots[0]);
        }

        Assert.Equal(5, smallestAt.Count);
    }

    [Fact]
    public void AWrongTapInTheTutorialTakesTheHandBackToTheSmallestDoll()
    {
        using var stage = Started(out var game);
        Assert.True(game.isTutorial);
        var dolls = game.RoundDolls.ToList();
        var hand = Tutorial.instance;
        stage.Until(() => hand.optionToFollow == dolls[0].Node, "the hand on the smallest doll");
        stage.Tap(dolls[0].Node);
        stage.Until(() => hand.optionToFollow == dolls[1].Node, "the hand on the next doll");

        // Doll 1 is due, so doll 2 is out of turn. The index falls back to -1, which means that
        // doll 0 has to be found again too.
        stage.Tap(dolls[2].Node);
        Assert.Equal(-1, game.lastSelectedIndex);
        // Waiting for any target and then comparing it catches a hand that stops at another doll
        // first; waiting for doll 0 directly would let that pass.
        stage.Until(() => hand.optionToFollow is not null, "the hand to show a doll again");
        Assert.Same(dolls[0].Node, hand.optionToFollow);

        // Found again in turn, the dolls end the round, and the wrong tap was the only one counted.
        foreach (var doll in dolls)
        {
            stage.Until(() => hand.optionToFollow == doll.Node, $"the hand on doll {doll.index + 1}");
            stage.Tap(doll.Node);
        }

        Assert.False(game.canPlaying);
        // The whole sequence counts as one right answer, not one per doll.
        Assert.Equal((1, 1), (game.gameAnalyseData.roundData![0].wrongAnswersCount, game.gameAnalyseData.roundData![0].rightAnswersCount));
    }

    [Fact]
    public void WrongTapsAloneNeverEndARoundAndAnUncoveredDollTakesNoTap()
    {
        using var stage = Started(out var game);
        var dolls = game.RoundDolls.ToList();
        stage.Until(() => Tutorial.instance.optionToFollow is not null, "the hand");
        stage.Tap(dolls[0].Node);
        stage.Run.StepSeconds(0.3);
        // Doll 0 is already uncovered, so a second tap must neither move the index nor count as
        // wrong.
        stage.Tap(dolls[0].Node);
        Assert.Equal(0, game.lastSelectedIndex);
        Assert.Equal(0, Wrongs(game));

        for (var attempt = 0; attempt < 3; attempt++)
        {
            stage.Run.StepSeconds(0.7);
            // The largest doll is out of turn at each attempt, whether doll 1 is due or the
            // sequence has gone back to doll 0.
            stage.Tap(dolls[^1].Node);
        }

        stage.Run.StepSeconds(0.7);
        Assert.Equal(3, Wrongs(game));
        Assert.True(game.canPlaying);
        Assert.All(dolls, doll => Assert.True(doll.collider.Enabled));
    }

    private static ExerciseStage Started(out LevelManager game)
    {
        var stage = new ExerciseStage("4_19", seed: 6);
        stage.Until(() => World.Find<LevelManager>() is not null, "the playroom");
        stage.PressStart();
        // A lambda cannot capture an out parameter, so the wait uses a local and game is assigned
        // afterwards.
        var found = World.Find<LevelManager>()!;
        stage.Until(() => found.canPlaying, "the dolls to be covered");
        game = found;
        return stage;
    }

    private static int Wrongs(LevelManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;

    private sealed class RoundedEquality : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
