/*
 * Checks the multiplication exercise: the answer options, the text of the question and the
 * counting of pictures by clicks. The options are drawn many times from a seeded run because one
 * of them can vary, and the texts are compared directly. Room 4_24 is then played over the end of
 * a round, to show that a late click does not leak into the next count.
 */
using Game_4_24;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class MultiplicationTests
{
    /// <summary>
    /// For 6 the options are 5, 6 and 7. For 1 the lower neighbour would be 0, so it is left out
    /// and a third value, 3 or 4, fills the place.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(6, new[] { 5, 6, 7 })]
    [InlineData(16, new[] { 15, 16, 17 })]
    public void OptionsAreTheProductAndItsNeighboursAndOneComesWithTwoAndThreeOrFour(int answer, int[] always)
    {
        using var run = new GameRun(seed: answer);
        var thirds = new HashSet<int>();
        for (var draw = 0; draw < 100; draw++)
        {
            var values = MultiplyCalculationGameManager.OptionValues(answer);
            Assert.Equal(3, values.Distinct().Count());
            Assert.Contains(answer, values);
            // Assert.Subset takes the superset first, so this demands that the fixed options are
            // among the drawn values.
            Assert.Subset(values.ToHashSet(), always.ToHashSet());
            thirds.UnionWith(values.Except(always));
        }

        // For 1 both 3 and 4 must have turned up over the 100 draws; for the other answers nothing
        // beyond the neighbours may appear.
        Assert.Equal(answer == 1 ? new[] { 3, 4 } : [], thirds.Order());
    }

    [Theory]
    [InlineData(false, "3 × 4 = ?", "3 × 4 = ?")]
    [InlineData(true, "? 3 × 4 =", "3 × 4 = ?")]
    public void TheQuestionFollowsTheLanguageAndTheBoardAlwaysReadsLeftToRight(bool rightToLeft, string question, string board)
    {
        Assert.Equal(question, MultiplyCalculationGameManager.Question(3, 4, rightToLeft));
        // The board moves a leading question mark to the end and leaves a text that already ends
        // with it unchanged.
        Assert.Equal(board, MultiplyCalculationGameManager.OnBoard(question));
    }

    [Fact]
    public void APictureClickedWhileTheGridShrinksAwayCountsNothingAndTheNextRoundCountsFromOne()
    {
        using var stage = new ExerciseStage("4_24", seed: 5);
        stage.Until(() => World.Find<MultiplyCalculationGameManager>() is not null, "the market");
        stage.PressStart();
        var game = World.Find<MultiplyCalculationGameManager>()!;
        stage.Until(() => game.canPlay, "the round to open");

        // The button's click arrives a little after the touch, and may come twice.
        var shown = game.Cells.Where(c => c.Node.ActiveInHierarchy).ToList();
        Assert.Equal(game.currentRoundAnswer, shown.Count);
        shown[0].button.InvokeOnClick(doItSilently: false);
        shown[0].button.InvokeOnClick(doItSilently: false);
        stage.Run.StepSeconds(0.1);
        Assert.Equal("1", shown[0].number.Text);
        // The counter holds the next number to give, so it reads 2 after one picture, and the
        // repeated click did not raise it.
        Assert.Equal(2, game.counter);

        stage.Run.StepSeconds(1.5);
        stage.Tap(game.options.First(o => Label(o) == game.currentRoundAnswer.ToString()).Node);
        stage.Until(() => !game.canCount, "the round's end");
        // The last picture has no number yet, so only the closed count can make this click have no
        // effect.
        shown[^1].button.InvokeOnClick(doItSilently: false);
        stage.Run.StepSeconds(0.1);
        Assert.Equal(1, game.counter);

        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the next round");
        var next = game.Cells.Where(c => c.Node.ActiveInHierarchy).ToList();
        Assert.All(next, c => Assert.True(c.button.Interactable && c.Count == 0 && c.number.Text.Length == 0));
        // The last picture gets 1, which shows that numbers follow the order of clicks and not the
        // place in the grid.
        next[^1].button.InvokeOnClick(doItSilently: false);
        stage.Run.StepSeconds(0.1);
        Assert.Equal("1", next[^1].number.Text);
    }

    private static string Label(ZanthorelButton button) => button.Node.Find("Label")!.GetComponent<TextLabel>()!.Text;
}
