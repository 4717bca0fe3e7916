/*
 * Checks the bubble exercise in scenes 1_34 and 1_35, which share one LevelManager. Two tests
 * cover the pure layout, the size and the starting row; the staged ones wait for playable and then
 * look at drawing order, at drift and at what a tap does. Drift is sampled over simulated time, so
 * these tests judge the moving bubbles at intervals and not at a single moment.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._1_35;

public sealed class BubblesTests
{
    /// <summary>
    /// In these cases each bubble beyond eight takes off a sixteenth: 9 gives 15/16 = 0.9375 and 12
    /// gives 12/16 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(8, 1f)]
    [InlineData(9, 0.9375f)]
    [InlineData(12, 0.75f)]
    public void UpToEightBubblesKeepTheirSizeAndMoreShrink(int options, float size) =>
        Assert.Equal(size, LevelManager.BubbleSize(options), 4);

    /// <summary>
    /// The step is 15 / count, starting at -7.5: three bubbles stand 5 apart and twelve 1.25 apart.
    /// The last one stands a full step short of 7.5. Heights may vary, so only their range is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -7.5f, -2.5f, 2.5f })]
    [InlineData(12, new[] { -7.5f, -6.25f, -5f, -3.75f, -2.5f, -1.25f, 0f, 1.25f, 2.5f, 3.75f, 5f, 6.25f })]
    public void BubblesBlowUpInARowAcrossFifteenUnits(int count, float[] xs)
    {
        using var stage = new ExerciseStage("1_34", seed: 1);
        var places = Enumerable.Range(0, count).Select(i => LevelManager.RowPlace(i, count)).ToList();
        Assert.Equal(xs, places.Select(p => MathF.Round(p.X, 3)));
        Assert.All(places, p => Assert.InRange(p.Y, -1.5f, 3f));
    }

    [Theory]
    [InlineData("1_34")]
    [InlineData("1_35")]
    public void NothingOfThePlaceIsDrawnOverABubbleOrItsLetter(string scene)
    {
        using var stage = new ExerciseStage(scene, seed: 2);
        stage.Until(() => World.Find<LevelManager>() is not null, "the bubbles' place");
        var game = World.Find<LevelManager>()!;
        stage.PressStart();
        stage.Until(() => game.playable, "the bubbles");
        // The bubbles' own nodes, letters included, are set aside here; otherwise they would count
        // as part of the place and be compared with themselves.
        var ofBubbles = game.bubbles.SelectMany(b => b.Node.SelfAndDescendants()).ToHashSet();
        // What the place itself draws: its backdrop layers and props; hands, sparks and panels lie above.
        var place = World.FindAll<SpriteRenderer>()
            .Where(r => !ofBubbles.Contains(r.Node) && r.SortingLayerIndex <= SortingLayers.IndexOf("Foreground"))
            .Select(r => (r.SortingLayerIndex, r.SortingOrder))
            .Max();
        // The pairs compare by sorting layer first and by order only within the same layer, so
        // beating the highest pair of the place means lying above all of it.
        Assert.All(game.bubbles, bubble =>
        {
            Assert.True((bubble.SpriteRenderer.SortingLayerIndex, bubble.SpriteRenderer.SortingOrder).CompareTo(place) > 0, $"something of {scene} covers a bubble");
            Assert.True((bubble.text.SortingLayerIndex, bubble.text.SortingOrder).CompareTo(place) > 0, $"something of {scene} covers a letter");
        });
    }

    [Theory]
    [InlineData("1_34")]
    [InlineData("1_35")]
    public void NoBubbleDriftsOverTheWordToFind(string scene)
    {
        using var stage = new ExerciseStage(scene, seed: 4);
        stage.Until(() => World.Find<LevelManager>() is not null, "the bubbles' place");
        var game = World.Find<LevelManager>()!;
        stage.PressStart();
        stage.Until(() => game.playable, "the bubbles");
        var board = game.mainText.Node.Parent!;
        var bounds = board.GetComponent<SpriteRenderer>()!.LocalBounds;
        // The sign's rectangle is its position plus the sprite's local bounds, with no scale or
        // rotation applied, so it relies on the sign having neither.
        var (left, bottom) = (board.Position.X + bounds.X, board.Position.Y + bounds.Y);
        var (right, top) = (left + bounds.Width, bottom + bounds.Height);
        // Eighty steps of a quarter second follow the drift for 20 simulated seconds.
        for (var step = 0; step < 80; step++)
        {
            stage.Run.StepSeconds(0.25f);
            // Bubbles with m_animation set are left out of the check at that step.
            Assert.All(game.bubbles.Where(b => !b.m_animation), bubble =>
            {
                var at = new Vector2(bubble.Node.Position.X, bubble.Node.Position.Y);
                // Clamping the centre to the rectangle gives the sign's nearest point. A centre
                // inside the sign is its own nearest point, so the distance is 0 and the check
                // fails; an overlap of less than 0.1 at the rim is let through.
                var nearest = Vector2.Clamp(at, new Vector2(left, bottom), new Vector2(right, top));
                var reach = bubble.collider.Radius * bubble.Node.LocalScale.X;
                Assert.True(Vector2.Distance(at, nearest) > reach - 0.1f, $"a bubble of {scene} lies over the sign at {at}");
            });
        }
    }

    [Fact]
    public void BubblesDriftInViewAndOnlyTheAnswerEndsTheRound()
    {
        using var stage = new ExerciseStage("1_35", seed: 3);
        stage.Until(() => World.Find<LevelManager>() is not null, "the bathroom");
        var game = World.Find<LevelManager>()!;
        Assert.False(game.mainText.Node.Parent!.ActiveSelf);
        stage.PressStart();
        stage.Until(() => game.playable, "the bubbles");
        // The collection is kept to show later that the next round reuses this very object instead
        // of building a new one.
        var first = game.bubbles;
        Assert.Single(first, b => b.character == game.mainText.Text);
        stage.Run.StepSeconds(3);
        Assert.All(game.bubbles, b =>
        {
            Assert.InRange(MathF.Abs(b.Node.Position.Y), 0f, 5f);
            Assert.InRange(MathF.Abs(b.Node.Position.X), 0f, 11.5f);
            // Only the speed is compared, to one decimal, since the direction may change; after
            // three seconds it must still be 2.
            Assert.Equal(2f, b.mrigidbody.Velocity.Length(), 1);
        });

        var wrong = game.bubbles.First(b => !b.isAnswer);
        stage.Tap(wrong.Node);
        Assert.False(wrong.collider.Enabled);
        // With its collider off the bubble can no longer be hit, so this tap must not raise the
        // wrong count, read as 1 below.
        stage.Tap(wrong.Node);
        Assert.True(game.playable);

        var answer = game.bubbles.Single(b => b.isAnswer);
        stage.Tap(answer.Node);
        Assert.False(game.playable);
        var round = game.gameAnalyseData.roundData![game.RoundNumber];
        Assert.Equal((1, 1), (round.rightAnswersCount, round.wrongAnswersCount));

        stage.Until(() => game.RoundNumber == 1 && game.playable, "the next round");
        Assert.Same(first, game.bubbles);
        // The wrong bubble lost its collider in the last round, so reuse works only if each bubble
        // is switched on again.
        Assert.All(game.bubbles, b => Assert.True(b.collider.Enabled && !b.m_animation, "a bubble of the last round did not come back"));
    }
}
