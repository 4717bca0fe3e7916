/*
 * Tests the lamp exercise "3_6", in which some lamps stay dark during a reveal and must then be
 * turned off through their switches. The draws of numbers, wiring and remembered places are
 * checked directly over many rounds. The played tests begin with `Started`, which returns as soon
 * as the round's lamps are chosen, so the reveal can still be watched; tests that tap switches
 * first wait for `canPlay`. `trueLampsId` holds lamp numbers rather than places, and the helpers
 * translate between the two.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.TurnOffLamp;

public sealed class LampsTests
{
    [Theory]
    [InlineData(4, 2)]
    [InlineData(9, 5)]
    public void EveryLampHasItsOwnNumberAndItsOwnSwitch(int lamps, int remembered)
    {
        using var run = new GameRun(seed: 11);
        for (var round = 0; round < 30; round++)
        {
            var numbers = LevelManager.DrawNumbers(lamps);
            Assert.Equal(lamps, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 1, 9));
            // Sorted, the wiring must be 0 to lamps - 1 with no gap or repeat. That makes it a
            // permutation, so no two switches share a lamp.
            Assert.Equal(Enumerable.Range(0, lamps), LevelManager.DrawWiring(lamps).Order());
            var chosen = LevelManager.DrawRemembered(remembered, lamps);
            Assert.Equal(remembered, chosen.Distinct().Count());
            Assert.All(chosen, place => Assert.InRange(place, 0, lamps - 1));
        }
    }

    [Fact]
    public void TheLampsThatStayDarkAreTheOnesToTurnOffAgain()
    {
        using var stage = Started(out var game);
        var remembered = Remembered(game);
        // This moment lies inside the reveal, when the lamps to remember are dark and the others
        // lit. Once play opens, all of them are lit again.
        stage.Run.StepSeconds(1.5);
        Assert.All(Enumerable.Range(0, game.optionsCount), place => Assert.Equal(!remembered.Contains(place), ShowsLit(game, place)));

        stage.Until(() => game.canPlay, "the reveal", seconds: 15);
        Assert.All(Enumerable.Range(0, game.optionsCount), place => Assert.True(ShowsLit(game, place)));
        var first = remembered[0];
        // The switch is looked up through its wiring, since the switch at the same place may
        // belong to another lamp.
        stage.Tap(SwitchOf(game, game.lamps[first].lampOnSpriteRenderer));
        Assert.False(ShowsLit(game, first));
    }

    [Fact]
    public void OnlyTheRoundsSwitchesAreJudgedAndEachOnlyOnce()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.canPlay, "the reveal", seconds: 15);
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        // The picture's parent is the lamp itself. Tapping it must leave both counts at 0 and its
        // collider enabled, because only switches are judged.
        var lamp = game.lamps[0].lampOnSpriteRenderer.Node.Parent!;
        stage.Tap(lamp);
        Assert.Equal((0, 0), (record().rightAnswersCount, record().wrongAnswersCount));
        Assert.True(lamp.GetComponent<Collider>()!.Enabled);

        var wrong = Enumerable.Range(0, game.optionsCount).First(i => !game.trueLampsId.Contains(game.switchs[i].id));
        stage.Tap(game.switchs[wrong].gameObject);
        // The pause lets the answer to the first tap pass, so the second tap tests the lock on the
        // switch and not merely a short delay.
        stage.Run.StepSeconds(0.7);
        stage.Tap(game.switchs[wrong].gameObject);
        Assert.Equal((0, 1), (record().rightAnswersCount, record().wrongAnswersCount));
        Assert.True(game.canPlay);
    }

    [Fact]
    public void ARoundWonDuringTheCountDownEndsItAndStillCountsItsLamps()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.canPlay, "the reveal", seconds: 15);
        stage.Run.StepSeconds(0.3);
        Assert.True(game.guideTimerActive);
        // Kept before the last tap, because `RoundNumber` moves on after a win while the finished
        // record is still to be read.
        var round = game.RoundNumber;
        // The list is copied so that the loop can go on even if a tap changes `trueLampsId`.
        foreach (var number in game.trueLampsId.ToList())
        {
            stage.Tap(game.switchs[Enumerable.Range(0, game.optionsCount).Single(i => game.switchs[i].id == number)].gameObject);
        }

        // Winning must stop the countdown at once. The next round then has to start it anew, which
        // the end of the test checks.
        Assert.False(game.guideTimerActive);
        Assert.Equal(game.optionsCount, game.gameAnalyseData.roundData![round].optionsCount);
        stage.Until(() => game.RoundNumber != round, "the next round", seconds: 10);
        stage.Until(() => game.canPlay, "the next reveal", seconds: 15);
        Assert.True(game.guideTimerActive);
    }

    private static ExerciseStage Started(out LevelManager game)
    {
        var stage = new ExerciseStage("3_6", seed: 4);
        stage.Until(() => World.Find<LevelManager>() is not null, "the room");
        stage.PressStart();
        game = World.Find<LevelManager>()!;
        // A lambda cannot capture an `out` parameter, so the wait below uses a local copy.
        var found = game;
        stage.Until(() => found.trueLampsId.Count > 0, "the round's lamps", seconds: 10);
        return stage;
    }

    /// <summary>The places of the lamps to remember.</summary>
    private static List<int> Remembered(LevelManager game) =>
        [.. game.trueLampsId.Select(number => Enumerable.Range(0, game.optionsCount).Single(i => game.lamps[i].id == number))];

    /// <summary>Whether the lamp at the place shows the scene's lit picture, whichever way the game holds it.</summary>
    private static bool ShowsLit(LevelManager game, int place) =>
        game.lamps[place].lampOnSpriteRenderer.Node.Parent!.SelfAndDescendants().First(n => n.Name == "Lit").GetComponent<SpriteRenderer>()!.Enabled;

    /// <summary>The switch wired to the lamp of the picture.</summary>
    private static Node SwitchOf(LevelManager game, SpriteRenderer lampPicture) =>
        Enumerable.Range(0, game.optionsCount).Select(i => game.switchs[i]).Single(s => s.conectedLamp.lampOnSpriteRenderer == lampPicture).gameObject;
}
