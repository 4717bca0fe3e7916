/*
 * Checks exercise 1_17, in which a ball is dragged into one of two baskets, one labelled with a
 * word and the other with a misspelling of it. Two tests call Spellings directly with a fixed
 * seed; the other two play on a stage and wait until play is open and the ball rests near the
 * origin before dragging it. Their results are read from the answer counts of the rounds.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class BasketWordTests
{
    /// <summary>
    /// The rows hold repeated letters, and one holds a space. In "ممد" exchanging the first two
    /// letters would change nothing, so the last letter must be one of the pair.
    /// </summary>
    [Theory]
    [InlineData("بابا")]
    [InlineData("ممد")]
    [InlineData("سه تا")]
    [InlineData("می‌روم")]
    public void TheMisspellingSwapsTwoDifferentCharactersAndNeverASpace(string row)
    {
        using var run = new GameRun(seed: row.Length);
        // The pair is drawn at random, so many draws are needed to meet an unlucky choice.
        for (var draw = 0; draw < 100; draw++)
        {
            var (right, wrong) = BasketWordGameManager.Spellings(row);
            Assert.Equal(row, right);
            Assert.NotEqual(right, wrong);
            var changed = Enumerable.Range(0, row.Length).Where(i => row[i] != wrong[i]).ToList();
            // Exactly two places differ, and the old character of the first is found at the
            // second, which shows an exchange rather than a replacement.
            Assert.Equal(2, changed.Count);
            Assert.Equal(row[changed[0]], wrong[changed[1]]);
            Assert.DoesNotContain(changed, i => row[i] == ' ');
        }
    }

    /// <summary>
    /// None of these rows has two different characters to exchange once spaces are left out. The
    /// row then comes back as both spellings and an error is logged, where drawing until a pair
    /// differs would never end.
    /// </summary>
    [Theory]
    [InlineData("ببب")]
    [InlineData("ب ب")]
    [InlineData("ب")]
    public void ARowWithoutTwoDifferentLettersIsLoggedAndDoesNotHang(string row)
    {
        using var run = new GameRun(seed: 2);
        Assert.Equal((row, row), BasketWordGameManager.Spellings(row));
        Assert.Contains(run.Logged, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void ABallDroppedAgainIntoTheRightBasketAfterTheRoundEndedCountsNothing()
    {
        using var stage = new ExerciseStage("1_17", seed: 5);
        stage.Until(() => World.Find<BasketWordGameManager>() is not null, "the orchard");
        stage.PressStart();
        var game = World.Find<BasketWordGameManager>()!;
        stage.Until(() => game.canPlay && game.Ball.Position.Length() < 0.1f, "the first round");
        var right = BasketWordGameManager.LabelOf(game.RightBasketNow).Text;
        // The right word can be in either basket, so the wrong label is taken from whichever one
        // RightBasketNow is not.
        var wrong = BasketWordGameManager.LabelOf(game.RightBasketNow == game.rightBasket ? game.leftBasket : game.rightBasket).Text;
        Assert.NotEqual(right, wrong);

        // The opening lies 0.85 above the basket's node. The drag first goes 2 higher and then
        // down, so the ball enters from above.
        var mouth = game.RightBasketNow.Position + new Vector3(0, 0.85f, 0);
        stage.Drag(game.Ball.Position, Vector3.Zero + new Vector3(0, 1.5f, 0), mouth + new Vector3(0, 2f, 0), mouth);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.False(game.canPlay);

        // Taken again at once and put back into the same basket before the baskets leave.
        var again = game.Ball.Position;
        stage.Drag(again, again + new Vector3(0, 2f, 0), mouth);
        stage.Until(() => game.canPlay, "the next round", 6);
        var rounds = game.gameAnalyseData.roundData!;
        Assert.Equal(1, rounds[0].rightAnswersCount);
        // The repeated drop may not count as wrong in any round, and the last check makes sure it
        // is not booked as right in a later one.
        Assert.All(rounds, r => Assert.Equal(0, r.wrongAnswersCount));
        Assert.Equal(1, game.RoundNumber);
        Assert.Equal(0, rounds.Skip(1).Sum(r => r.rightAnswersCount));
    }

    [Fact]
    public void ABallThrownThroughATriggerThatIsNoBasketCountsNothing()
    {
        using var stage = new ExerciseStage("1_17", seed: 5);
        stage.Until(() => World.Find<BasketWordGameManager>() is not null, "the orchard");
        stage.PressStart();
        var game = World.Find<BasketWordGameManager>()!;
        stage.Until(() => game.canPlay && game.Ball.Position.Length() < 0.1f, "the first round");

        // Another scene's trigger area (the list's spaceship lies under a running exercise) where the ball flies.
        var stranger = new Node("Sticker Area") { Position = new Vector3(0, 2.5f, 0) };
        // The area covers heights from 2 to 3 and the drag ends at 2.5, inside it. The 30 frames
        // afterwards give the trigger time to act before the counts are read.
        stranger.Add(new Zanthorel.Engine.Physics.BoxCollider { Size = new Vector2(3, 1), IsTrigger = true });
        stage.Drag(game.Ball.Position, new Vector3(0, 1.5f, 0), new Vector3(0, 2.5f, 0));
        stage.Run.Step(30);

        var round = game.gameAnalyseData.roundData![0];
        Assert.Equal((0, 0), (round.rightAnswersCount, round.wrongAnswersCount));
        Assert.True(game.canPlay);
    }
}
