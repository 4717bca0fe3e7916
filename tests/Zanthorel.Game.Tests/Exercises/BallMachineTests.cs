/*
 * Checks the ball machine of exercise 1_3. Most tests call static helpers directly, for ball size,
 * drawn texts, spawn places and speed; the last plays a tutorial round with one wrong and one
 * right ball. Where chance is involved the stage is opened with a fixed seed.
 */
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.ShuttleFule;

public sealed class BallMachineTests
{
    /// <summary>
    /// Middle of the glass in world units; the balls must stay within 3.5 of it.
    /// </summary>
    private static readonly Vector2 GlobeCentre = new(0, 1f);

    /// <summary>
    /// The size does not fall evenly: from 3 to 8 options it loses 0.025, from 8 to 12 it loses
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(3, 0.975f)]
    [InlineData(8, 0.95f)]
    [InlineData(12, 0.75f)]
    public void BallsShrinkAsMoreShareTheMachine(int options, float size) =>
        Assert.Equal(size, LevelManager.BubbleSize(options), 3);

    [Fact]
    public void DrawsAreDistinctAndEndEvenWhenTooFewTextsExist()
    {
        using var stage = new ExerciseStage("1_3", seed: 2);
        var letters = LevelManager.DrawDistinct([.. LevelManager.DrawableLetters.Select(c => c.ToString())], 13);
        Assert.Equal(13, letters.Distinct().Count());
        Assert.DoesNotContain(letters, l => "ابپتث".Contains(l));

        // Two different texts are asked to fill four places. Both must come first, in either
        // order, and the rest is filled up so that the draw still ends with four.
        var few = LevelManager.DrawDistinct(["سیب", "سیب", "آب"], 4);
        Assert.Equal(4, few.Count);
        Assert.Equal(["آب", "سیب"], few.Take(2).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EachBallTakesAPlaceOfItsOwnAndAFullMachineStillFills()
    {
        using var stage = new ExerciseStage("1_3", seed: 6);
        var used = new List<int>();
        for (var i = 0; i < 15; i++)
        {
            // Each call must return an index that is not yet in the list, so 15 calls use up all
            // 15 places.
            used.Add(LevelManager.FreeSpawnPoint(15, used));
        }

        Assert.Equal(15, used.Distinct().Count());
        // With no place free the call still returns a valid index, where a search for a free one
        // would never end.
        Assert.InRange(LevelManager.FreeSpawnPoint(15, used), 0, 14);
    }

    [Fact]
    public void AStillBallGetsAPushAndEveryBallKeepsTheSteadySpeed()
    {
        // A still ball takes its direction from the push: (0.3, 0.4) has length 0.5 and is scaled
        // to 2. A moving ball keeps its own direction, so (0, -7) becomes (0, -2) and the push has
        // no effect.
        Assert.Equal(2f, Bubble.SteadyVelocity(Vector2.Zero, 2f, () => new Vector2(0.3f, 0.4f)).Length(), 3);
        Assert.Equal(new Vector2(0, -2f), Bubble.SteadyVelocity(new Vector2(0, -7f), 2f, () => Vector2.One));
    }

    [Fact]
    public void TheBallsStayInTheGlassThroughATutorialRoundAndOnlyTheAnswerEndsIt()
    {
        using var stage = new ExerciseStage("1_3", seed: 4);
        stage.Until(() => World.Find<LevelManager>() is not null, "the fair");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        stage.Until(() => game.playable, "the balls");
        Assert.True(game.isTutorial);
        stage.Run.StepSeconds(1.5);
        Assert.All(game.bubbles, b => Assert.True(Vector2.Distance(new Vector2(b.Node.Position.X, b.Node.Position.Y), GlobeCentre) < 3.5f, "a ball left the glass"));
        Assert.Single(game.bubbles, b => b.character == game.mainText.Text);
        Assert.All(game.bubbles, b => Assert.True(b.doMoveByPhysics && MathF.Abs(b.mrigidbody.Velocity.Length() - 2f) < 0.3f, "a ball does not whirl at the steady speed"));

        var wrong = game.bubbles.First(b => !b.isDecorative && !b.isAnswer);
        stage.Tap(wrong.Node);
        // A wrong ball loses its collider and so cannot be tapped again, while the round stays
        // open.
        Assert.False(wrong.collider.Enabled);
        Assert.True(game.playable);

        var answer = game.bubbles.Single(b => b.isAnswer);
        stage.Tap(answer.Node);
        Assert.False(game.playable);
        // The round is already closed, so this second tap must leave the right count at 1.
        stage.Tap(answer.Node);
        var round = game.gameAnalyseData.roundData![game.RoundNumber];
        Assert.Equal(1, round.rightAnswersCount);
        Assert.Equal(1, round.wrongAnswersCount);
    }
}
