/*
 * Checks the arithmetic behind the scales exercise and how its answer boxes react to taps. The
 * draw methods are sampled 500 times for two item lengths, and the written form of a change is
 * compared with fixed texts. The last test plays exercise 4_2 and taps the boxes repeatedly, so
 * that one choice is shown to count once.
 */
using Minigame._4_2;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class ScalesAndBoxesTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void CountsNeverGoBelowZeroAndWrongBoxesNeverShowTheRightCounts(int itemLength)
    {
        using var run = new GameRun(seed: itemLength);
        for (var draw = 0; draw < 500; draw++)
        {
            var question = ScalesManager.DrawQuestion(itemLength);
            Assert.InRange(question.First, 0, itemLength);
            Assert.InRange(question.Second, 0, itemLength);
            Assert.InRange(question.Change, -itemLength, itemLength + 2);
            Assert.True(question.After.First >= 0 && question.After.Second >= 0, $"{question} leaves a count below zero");
            // Changed tells which count the change applies to: 0 means the first, so the second
            // must come through untouched, and any other value means the reverse.
            Assert.Equal(question.Changed == 0 ? question.Second : question.First, question.Changed == 0 ? question.After.Second : question.After.First);
            var wrong = ScalesManager.DrawWrongCounts(question.After, itemLength);
            // The pairs are compared as a whole, so a wrong box may share one count with the right
            // one but not both.
            Assert.NotEqual(question.After, wrong);
            // Wrong counts may exceed the item length by two: for 5 items they run from 0 to 7.
            Assert.InRange(wrong.First, 0, itemLength + 2);
            Assert.InRange(wrong.Second, 0, itemLength + 2);
        }
    }

    /// <summary>
    /// Zero is written with a plus, and a space precedes the sign in each case.
    /// </summary>
    [Theory]
    [InlineData(0, " +0")]
    [InlineData(3, " +3")]
    [InlineData(-2, " -2")]
    public void TheChangeIsWrittenWithItsSign(int change, string text) =>
        Assert.Equal(text, new ScalesManager.Question(4, 4, 0, change).ChangeText);

    [Fact]
    public void TheRightBoxClosesTheRoundAtOnceSoASecondTapDuringTheFlightCountsNothing()
    {
        using var stage = new ExerciseStage("4_2", seed: 6);
        stage.Until(() => ScalesManager.instance is not null, "the kitchen");
        stage.PressStart();
        var game = ScalesManager.instance!;
        stage.Until(() => game.canPlaying, "the boxes");
        stage.Run.StepSeconds(1);

        var wrong = game.boxes.First(b => b.Node.ActiveInHierarchy && !b.isAnswer);
        stage.Tap(wrong.Node);
        // The second tap has to land on a box that is already greyed out, hence the wait before
        // it.
        stage.Until(() => !wrong.button.Interactable, "the wrong box to grey out", 1);
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.5);

        // The button's own late second click of the same press.
        wrong.button.InvokeOnClick(doItSilently: true);
        stage.Run.StepSeconds(0.1);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);

        // The second tap comes once canPlaying has dropped and the third 0.2 seconds later, both
        // before the next round is awaited.
        var right = game.boxes.First(b => b.isAnswer);
        stage.Tap(right.Node);
        stage.Until(() => !game.canPlaying, "the right box to be taken", 1);
        stage.Tap(right.Node);
        stage.Run.StepSeconds(0.2);
        stage.Tap(right.Node);
        stage.Until(() => game.RoundNumber == 1, "the next round");
        // Index 0 is fixed here because RoundNumber has moved on to 1, and the counts to check
        // belong to the finished round.
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
    }
}
