/*
 * Checks where fishes are placed in a row and when a tap on one is judged. PlaceInRow is compared
 * with worked positions, and room 3_7 is then played with one wrong fish, tapped once before
 * canPlay and twice after.
 */
using Zanthorel.Engine;
using Fishes = Minigame._3_7.LevelManager;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class NewFishTests
{
    /// <summary>
    /// The row is 14 wide and shared equally: 8 fishes stand 1.75 apart, the first at 7 - 0.875 =
    /// 6.125 and the last at -6.125. Fishes with an odd index are raised by the offset.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 0f)]
    [InlineData(0, 2, 3.5f, 0f)]
    [InlineData(1, 2, -3.5f, 1f)]
    [InlineData(0, 8, 6.125f, 0f)]
    [InlineData(1, 8, 4.375f, 1f)]
    [InlineData(7, 8, -6.125f, 1f)]
    public void FishesSpreadEvenlyRoundTheMiddleTheFirstAtTheRight(int index, int count, float x, float y)
    {
        var place = Fishes.PlaceInRow(index, count, yOffset: 1);
        Assert.Equal(x, place.X, 0.0001f);
        Assert.Equal(y, place.Y);
    }

    [Fact]
    public void NoTapCountsWhileTheFishesAreRememberedAndAFishIsJudgedOnce()
    {
        using var stage = new ExerciseStage("3_7", seed: 7);
        stage.Until(() => World.Find<Fishes>() is not null, "the reef");
        stage.PressStart();
        var game = World.Find<Fishes>()!;
        stage.Until(() => game.fishes.Any(fish => !fish.isAnswer && MathF.Abs(fish.Node.Position.X) < 8), "the fishes to swim in", seconds: 20);
        stage.Run.StepSeconds(1.2);
        // Kept now, so the counts are later read from this round whatever the game has moved on
        // to.
        var round = game.RoundNumber;
        var old = game.fishes.First(fish => !fish.isAnswer);
        stage.Tap(old.Node);
        Assert.False(old.selected);

        stage.Until(() => game.canPlay, "the fishes to come back", seconds: 40);
        Assert.Equal(game.fishes.Length, game.fishes.Select(fish => fish.spriteRenderer.Sprite).Distinct().Count());
        stage.Run.StepSeconds(1.2);
        stage.Tap(old.Node);
        // The second tap on a judged fish must add nothing, hence one wrong answer and not two.
        stage.Tap(old.Node);
        var answers = game.gameAnalyseData.roundData![round];
        Assert.Equal((0, 1), (answers.rightAnswersCount, answers.wrongAnswersCount));
        Assert.True(old.selected);
    }
}
