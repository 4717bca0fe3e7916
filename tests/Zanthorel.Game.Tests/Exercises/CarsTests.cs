/*
 * Checks the car exercise, where the right car carries the digits of the main number in another
 * order. The number tests draw many times through static methods of LevelManager, here called
 * Cars, and use SameDigits as the measure; the staged test on scene 3_31 taps cars by the screen
 * position of their number.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;
using Cars = Game_3_31.LevelManager;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class CarsTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void TheNumberAlwaysHasAnotherOrderAndItsShuffleKeepsItsDigits(int length)
    {
        using var run = new GameRun(seed: 5);
        for (var i = 0; i < 400; i++)
        {
            var number = Cars.DrawMainNumber(length);
            Assert.Equal(length, number.Length);
            Assert.NotEqual('0', number[0]);
            // Two different digits are the least that allow another order: 12 can become 21, but
            // 77 stays 77.
            Assert.True(number.Distinct().Count() >= 2, $"{number} has no other order");
            Assert.True(Cars.SameDigits(Cars.ShuffleDigits(number), number));
        }
    }

    [Theory]
    [InlineData("12")]
    [InlineData("105")]
    [InlineData("3334")]
    public void NoOtherCarCarriesTheNumbersDigits(string mainNumber)
    {
        using var run = new GameRun(seed: 9);
        var drawn = Enumerable.Range(0, 600).Select(_ => Cars.DrawDistractor(mainNumber)).ToList();
        Assert.All(drawn, number => Assert.Equal(mainNumber.Length, number.Length));
        // A reordering counts as a match too, so for 12 neither 12 nor 21 may be drawn.
        Assert.DoesNotContain(drawn, number => Cars.SameDigits(number, mainNumber));
    }

    [Fact]
    public void ACarPassingAfterTheRightTapCountsNothing()
    {
        using var stage = new ExerciseStage("3_31", seed: 4);
        stage.Until(() => World.Find<Cars>() is not null, "the street");
        stage.PressStart();
        var game = World.Find<Cars>()!;
        stage.Until(() => game.takesTaps, "the cars to drive in", seconds: 40);
        // Only the first optionsCount entries of cars take part in the round.
        var inPlay = game.cars.Take(game.optionsCount).ToList();
        stage.Until(() => inPlay.All(car => !car.animation.IsPlayingAny), "the cars to stop");
        var round = game.RoundNumber;
        stage.TapAt(Camera.Main!.WorldToScreen(game.AnswerCar!.text.Node.Position));

        var passing = game.otherCars[0];
        // The animation is stopped first so that it cannot move the car off the spot set next.
        passing.animation.Stop();
        passing.Node.Position = new Vector3(0, passing.Node.Position.Y, 0);
        stage.TapAt(Camera.Main!.WorldToScreen(passing.text.Node.Position));
        // The counts are read only after the round has changed, so a late count for the passing
        // car would show as well.
        stage.Until(() => game.RoundNumber != round, "the next round");
        var answers = game.gameAnalyseData.roundData![round];
        Assert.Equal((1, 0), (answers.rightAnswersCount, answers.wrongAnswersCount));
    }
}
