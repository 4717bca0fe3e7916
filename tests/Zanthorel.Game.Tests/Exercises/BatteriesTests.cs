/*
 * Checks exercise 4_4, in which batteries carry sums and those equal to a target must be tapped
 * into slots. Two tests draw expressions straight from LevelManager with a fixed seed, one of them
 * working out the value of each text with BatteriesPlayer.ValueOf. The other two play on a stage:
 * they wait for the LevelManager instance, press start, wait for canPlaying and let one more
 * second pass before tapping.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._4_4;

public sealed class BatteriesTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(12, 4)]
    [InlineData(29, 4)]
    [InlineData(1, 5)]
    [InlineData(12, 7)]
    [InlineData(23, 9)]
    public void ExactlyTheRightBatteriesMakeTheTargetAndNoTwoRead(int target, int level)
    {
        using var run = new GameRun(seed: target * level);
        for (var draw = 0; draw < 100; draw++)
        {
            var drawn = LevelManager.DrawExpressions(target, level, count: 10, rightCount: 5);
            // Ten different texts must come out, five of them right. The value is compared with
            // the flag in both directions, so a wrong battery that happens to equal the target
            // fails as well.
            Assert.Equal(10, drawn.Select(d => d.Text).Distinct().Count());
            Assert.All(drawn, d => Assert.Equal(d.IsAnswer, BatteriesPlayer.ValueOf(d.Text) == target));
            Assert.Equal(5, drawn.Count(d => d.IsAnswer));
            if (level < LevelManager.ProductLevel)
            {
                // Below the product level only plus and minus occur, and just the first number may
                // be negative: "-3 + 15" passes, "3 - -2" does not.
                Assert.All(drawn, d => Assert.Matches(@"^-?\d+ [+-] \d+$", d.Text));
            }
        }
    }

    [Fact]
    public void RightSumsNeverSubtractANegativeAndRightProductsAndQuotientsKeepTheirLimits()
    {
        using var run = new GameRun(seed: 3);
        // Collects the different texts of many draws. The checks below also demand that certain
        // texts turn up, so the number of draws must stay large.
        var rightTexts = Enumerable.Range(0, 2000).Select(_ => LevelManager.Calculate(13, level: 6, isAnswer: true)).ToHashSet();
        Assert.DoesNotContain(rightTexts, t => t.Contains(" - -") || t.Contains(" + -"));
        Assert.Contains("1 x 13", rightTexts);
        // 13 is prime, so its only product of positive whole numbers is 1 by 13, and it must be
        // written with the 1 first.
        Assert.DoesNotContain(rightTexts, t => t.Contains(" x ") && t != "1 x 13");
        var divisors = rightTexts.Where(t => t.Contains(" / ")).Select(t => int.Parse(t.Split(" / ")[1])).ToHashSet();
        // Divisors run from -5 to 4 without 0, which cannot divide. Equality also requires each of
        // them to have been drawn.
        Assert.Equal([-5, -4, -3, -2, -1, 1, 2, 3, 4], divisors.Order());
        Assert.Contains("12 + 0", Enumerable.Range(0, 3000).Select(_ => LevelManager.Calculate(12, level: 1, isAnswer: true)));
    }

    [Fact]
    public void AWrongBatteryCountsOnceAndRightOnesFillTheSlotsInOrder()
    {
        using var stage = new ExerciseStage("4_4", seed: 11);
        stage.Until(() => LevelManager.instance is not null, "the workshop");
        stage.PressStart();
        var game = LevelManager.instance!;
        stage.Until(() => game.canPlaying, "the batteries");
        stage.Run.StepSeconds(1);

        var wrong = game.batteries.First(b => !b.isAnswer);
        stage.Tap(wrong.Node);
        // The second tap on the same wrong battery must not count again.
        stage.Tap(wrong.Node);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.True(game.canPlaying);

        var right = game.batteries.Where(b => b.isAnswer).ToList();
        Assert.Equal(game.rightAnsInOptions, right.Count);
        foreach (var (battery, slot) in right.Select((b, i) => (b, i)))
        {
            // A tapped right battery becomes a child of the next free holder, so the order of taps
            // decides the slot.
            stage.Tap(battery.Node);
            Assert.Same(game.batteryHolders[slot], battery.Node.Parent);
        }

        // The last right battery closes the round, so the wrong tap that follows leaves the count
        // at 1.
        Assert.False(game.canPlaying);
        stage.Tap(wrong.Node);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        stage.Until(() => game.RoundNumber == 1 && game.canPlaying, "the next round");
        // The holders used must be empty again before the next round is played, or its batteries
        // would meet old ones in the slots.
        Assert.All(game.batteryHolders.Take(game.rightAnsInOptions), h => Assert.Equal(0, h.ChildCount));
    }

    [Fact]
    public void ABatteryInItsSlotShowsItsExpressionLevelAndNoWiderThanTheSlots()
    {
        using var stage = new ExerciseStage("4_4", seed: 5);
        stage.Until(() => LevelManager.instance is not null, "the workshop");
        stage.PressStart();
        var game = LevelManager.instance!;
        stage.Until(() => game.canPlaying, "the batteries");
        stage.Run.StepSeconds(1);

        var right = game.batteries.First(b => b.isAnswer);
        stage.Tap(right.Node);
        // Gives the battery time to reach its slot and finish turning.
        stage.Run.StepSeconds(1.5);
        var expression = right.text.Node;
        var label = expression.Find("Label")!;
        var holders = game.batteryHolders;
        var slotStep = Vector3.Distance(holders[0].Position, holders[1].Position);
        // The two points lie 0.92 to either side of the label's middle in its own space.
        // Converting them to world space takes in the scale and turn of the parents.
        var left = label.LocalToWorld(new Vector3(-0.92f, 0, 0));
        var rightEdge = label.LocalToWorld(new Vector3(0.92f, 0, 0));

        Assert.Equal(90f, right.Node.Angle, 1f);
        // Brings the angle into the range from 0 to 360, so that a full turn reads as level: -360
        // and 720 both become 0.
        Assert.Equal(0f, ((expression.Angle % 360) + 360) % 360, 1f);
        // The label must span at least half the distance between two slots and at most 95 percent
        // of it, so that it stays clear of its neighbour.
        Assert.InRange(Vector3.Distance(left, rightEdge), 0.5f * slotStep, 0.95f * slotStep);
        Assert.Equal(left.Y, rightEdge.Y, 0.01f);
    }
}
