/*
 * Checks the flower exercise 2_15: how the kinds for a round are drawn, by direct calls, and how a
 * late tap is treated, on a headless stage.
 */
using Minigame._2_15;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class FindFlowerTests
{
    /// <summary>
    /// The total is the smaller of options and places: 7 stays 7 and 12 is cut to 9. The three
    /// right flowers survive the cut, and with three options nothing else is drawn.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 9, 7)]
    [InlineData(3, 12, 9, 9)]
    [InlineData(3, 3, 9, 3)]
    public void TheRightFlowersAreKeptAndOnlyTheOtherKindsAreCutToThePlaces(int right, int options, int places, int total)
    {
        using var run = new GameRun(seed: 8);
        var kinds = Enumerable.Range(0, 4).Select(i => new FlowerData(Blank($"w{i}"), Blank($"c{i}"), Blank($"p{i}"))).ToList();
        var drawn = FindFlowerGameManager.DrawKinds(kinds, kinds[1], right, options, places);
        Assert.Equal(total, drawn.Count);
        Assert.Equal(right, drawn.Count(k => k == kinds[1]));
    }

    [Fact]
    public void AFlowerTappedAfterTheLastRightOneTakesNoFlightAndCountsNothing()
    {
        using var stage = new ExerciseStage("2_15", seed: 3);
        stage.Until(() => World.Find<FindFlowerGameManager>() is not null, "the meadow");
        stage.PressStart();
        var game = World.Find<FindFlowerGameManager>()!;
        stage.Until(() => game.canPlay, "the thought cloud", seconds: 20);
        stage.Run.StepSeconds(0.5);
        var round = game.RoundNumber;
        // The list is fixed before the taps, because a flower stops being active once it is taken.
        var shown = game.flowerOptions.Where(o => o.Active).ToList();
        foreach (var flower in shown.Where(o => o.isAnswer))
        {
            stage.Tap(flower.Node);
        }

        var late = shown.First(o => !o.isAnswer);
        stage.Tap(late.Node);
        // Still active means that the flower did not fly off, although it was tapped after the
        // last right one.
        Assert.True(late.Active, $"right {game.rightAnsInOptions} taps {game.rightTaps} shown {shown.Count} answers {shown.Count(o => o.isAnswer)} canPlay {game.canPlay}");
        stage.Until(() => game.RoundNumber != round, "the next round", seconds: 20);
        // The saved round number is used, because the game has already moved on to the next
        // record.
        Assert.Equal((3, 0), (game.gameAnalyseData.roundData![round].rightAnswersCount, game.gameAnalyseData.roundData![round].wrongAnswersCount));
    }

    /// <summary>
    /// An empty drawing is enough, since the draw is checked by comparing kinds and not by their
    /// looks.
    /// </summary>
    private static Sprite Blank(string name) => Sprite.FromSvgText(name, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>");
}
