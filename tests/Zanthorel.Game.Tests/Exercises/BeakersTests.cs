/*
 * Checks the beaker exercise on two levels: LevelManager.DrawRound alone, over many random draws,
 * and scene 2_13 played by taps. The staged test records where each beaker stands before play and
 * compares against those places in two successive rounds. The rounds depend on each other, since
 * the second one comes up only after the right beakers of the first have been tapped.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._2_13;
using Minigame.DigitSearch;

public sealed class BeakersTests
{
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(9, 4, 2)]
    [InlineData(7, 3, 5)]
    public void ARoundDealsItsRightNumbersWithTheDigitAndTheOthersWithout(int count, int right, int length)
    {
        // The seed differs by case but stays fixed (7, 11 and 12), so a failing draw can be
        // repeated.
        using var run = new GameRun(seed: count + length);
        for (var draw = 0; draw < 200; draw++)
        {
            var (digit, beakers) = LevelManager.DrawRound(count, right, length);
            Assert.InRange(digit, 1, 9);
            Assert.Equal(count, beakers.Count);
            Assert.Equal(right, beakers.Count(b => b.Holds));
            Assert.Equal(count, beakers.Select(b => b.Number).Distinct().Count());
            Assert.All(beakers, b =>
            {
                Assert.Equal(length, b.Number.Length);
                Assert.Equal(b.Holds, DigitNumbers.Holds(b.Number, digit));
            });
        }
    }

    [Fact]
    public void APouredBeakerComesBackToItsOwnPlaceInTheHolderInEveryRound()
    {
        using var stage = new ExerciseStage("2_13", seed: 5);
        stage.Until(() => World.Find<LevelManager>() is not null, "the laboratory");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        var places = game.beshers.ToDictionary(b => b, b => b.Node.LocalPosition);
        for (var round = 0; round < 2; round++)
        {
            stage.Until(() => game.canPlay && game.RoundNumber == round, $"round {round + 1}", 15);
            stage.Run.StepSeconds(0.3);
            var wrong = game.beshers.First(b => !b.isAnswer);
            stage.Tap(wrong.Node);
            // The second tap hits a beaker already judged wrong; the count of 1 below shows that
            // it is not counted again.
            stage.Tap(wrong.Node);
            stage.Run.StepSeconds(2.7);
            Assert.Equal(1, game.gameAnalyseData.roundData![round].wrongAnswersCount);
            Assert.True(game.canPlay);
            Assert.False(wrong.interactable);
            Assert.All(game.beshers, b => Assert.True(Vector3.Distance(places[b], b.Node.LocalPosition) < 0.01f, $"a beaker stands at {b.Node.LocalPosition}, not at {places[b]}"));
            Assert.InRange(wrong.Node.Position.X, -11f, 11f);

            // The list is taken before the first tap, so what the taps change cannot disturb the
            // enumeration.
            foreach (var right in game.beshers.Where(b => b.isAnswer).ToList())
            {
                stage.Tap(right.Node);
            }

            Assert.False(game.canPlay);
            // A wrong beaker that was not tapped before, tapped after the round has closed, must
            // leave the wrong count at 1.
            stage.Tap(game.beshers.First(b => !b.selected).Node);
            Assert.Equal(1, game.gameAnalyseData.roundData![round].wrongAnswersCount);
        }
    }
}
