/*
 * Checks the exercise in which the right gifts are those whose number lacks a given digit. Two
 * tests call DrawRound and CandleOrder directly. The other two play a staged round: they wait
 * until a shown gift has its number, tap gifts, and read the result from the nodes, the candles
 * and the round record.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.BirthdayCake;
using Minigame.DigitSearch;

public sealed class GiftsTests
{
    /// <summary>
    /// The second value counts the wrong gifts, so nine shown with five wrong leaves four right.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1)]
    [InlineData(9, 5, 2)]
    [InlineData(6, 4, 5)]
    public void WrongGiftsHoldTheDigitAndRightGiftsNever(int shown, int wrong, int length)
    {
        using var run = new GameRun(seed: shown * length);
        for (var draw = 0; draw < 200; draw++)
        {
            var (digit, gifts) = LevelManager.DrawRound(shown, wrong, length);
            Assert.Equal(shown - wrong, gifts.Count(g => g.Right));
            Assert.All(gifts, g =>
            {
                Assert.Equal(length, g.Number.Length);
                Assert.NotEqual('0', g.Number[0]);
                // Holding the digit makes a gift wrong. For digit 7, the number 47 is wrong and 45
                // is right.
                Assert.Equal(!g.Right, DigitNumbers.Holds(g.Number, digit));
            });
        }
    }

    /// <summary>
    /// The sequence is compared and not just the set, so the order of lighting matters. One right
    /// gift lights candle 3, two light 3 and then 4, but three begin at candle 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3 })]
    [InlineData(2, new[] { 3, 4 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    public void RightGiftsLightTheirCandlesInTurn(int right, int[] lit) =>
        Assert.Equal(lit, LevelManager.CandleOrder(right).Take(right));

    [Fact]
    public void AChosenGiftTheTableAndTheEndedRoundTakeNoAnswer()
    {
        using var stage = new ExerciseStage("4_20", seed: 3);
        stage.Until(() => World.Find<LevelManager>() is not null, "the party");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        stage.Until(() => game.gifts.Any(g => g.Shown && g.text.Text.Length > 0), "the numbered gifts", 15);
        stage.Run.StepSeconds(0.5);
        // The list is taken before any tap, because right gifts are switched off as they are
        // chosen.
        var shown = game.gifts.Where(g => g.Shown).ToList();
        var wrong = shown.First(g => !g.isTrue);

        stage.Tap(wrong.sprite.Node);
        // Neither the second tap on the same gift nor the tap at (0, 3.5) may add to the single
        // wrong answer.
        stage.Tap(wrong.sprite.Node);
        stage.TapAt(Camera.Main!.WorldToScreen(new Vector3(0, 3.5f, 0)));
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.True(wrong.sprite.Node.ActiveSelf);

        foreach (var right in shown.Where(g => g.isTrue))
        {
            stage.Tap(right.sprite.Node);
            Assert.False(right.sprite.Node.ActiveSelf);
        }

        // One candle must burn for each right gift.
        Assert.Equal(game.rightAnsInOptions, game.candles.Count(c => c.Node.ActiveSelf));
        Assert.Equal(game.rightAnsInOptions, game.gameAnalyseData.roundData![0].rightAnswersCount);
        // The last right gift has ended the round, so a wrong gift that is still enabled must no
        // longer count. There may be none left, hence the null check.
        var untouched = shown.FirstOrDefault(g => !g.isTrue && g.enable);
        if (untouched is not null)
        {
            stage.Tap(untouched.sprite.Node);
            Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        }
    }

    [Fact]
    public void AGiftIsChosenEvenWhereSomethingOfTheListUnderTheExerciseStands()
    {
        using var stage = new ExerciseStage("4_20", seed: 3);
        stage.Until(() => World.Find<LevelManager>() is not null, "the party");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        stage.Until(() => game.gifts.Any(g => g.Shown && g.text.Text.Length > 0), "the numbered gifts", 15);
        stage.Run.StepSeconds(0.5);
        var right = game.gifts.First(g => g.Shown && g.isTrue);
        // The list item has to be in place before the tap, so that it and the gift both lie under
        // the pointer and the gift must win.
        stage.ListThingOver(right.sprite.Node.Position);

        stage.Tap(right.sprite.Node);

        Assert.False(right.sprite.Node.ActiveSelf);
    }
}
