/*
 * Tests the jumping exercise "4_16" on two levels. The static draws of `LevelManager` are called
 * directly and repeated, so their rules for heights and places are checked without a stage. The
 * other tests play the exercise on an `ExerciseStage`: they wait for the `LevelManager`, press
 * start, and then wait for the game state they need before tapping. Results are read from the
 * round's record, from `canPlay` and from the colliders, which together show whether a tap was
 * judged.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using game_4_16;

public sealed class JumpersTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void TheHighestJumperIsNeverTiedAndTheOthersJumpTwoOrThree(int count)
    {
        using var run = new GameRun(seed: count);
        var others = new HashSet<float>();
        for (var draw = 0; draw < 400; draw++)
        {
            var (heights, answer) = LevelManager.DrawHeights(count);
            Assert.InRange(heights[answer], 3.5f, 4.5f);
            Assert.All(heights.Where((_, i) => i != answer), height => Assert.True(height < heights[answer]));
            others.UnionWith(heights.Where((_, i) => i != answer));
        }

        // The union over 400 draws must be exactly 2 and 3, so a third height fails the test, and
        // so does one of the two never turning up.
        Assert.Equal([2f, 3f], others.Order());
    }

    [Theory]
    [InlineData(3, new[] { -5f, 0f, 5f })]
    [InlineData(4, new[] { -6f, -2f, 2f, 6f })]
    public void TheJumpersDivideTheRowIntoEqualGapsRightOfItsStart(int count, float[] xs)
    {
        // The row is 20 long and is cut into count + 1 gaps. Three jumpers give gaps of 5, so the
        // first stands at -10 + 5 = -5; four give gaps of 4 and start at -6.
        var points = LevelManager.SpawnPoints(new Vector3(-10, -3, 0), new Vector3(10, -3, 0), count);
        Assert.Equal(xs, points.Select(p => p.X));
        Assert.All(points, p => Assert.Equal(-3, p.Y));
    }

    [Fact]
    public void ATapBehindTheClosedCurtainsIsNothingAndTheRoundKeepsItsOptions()
    {
        using var stage = new ExerciseStage("4_16", seed: 7);
        stage.Until(() => World.Find<LevelManager>() is not null, "the theatre");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        stage.Until(() => Jumper.answer is not null, "the jumpers");
        // Read while the curtains are still closed, because the open positions below are expected
        // as 45 times this value, mirrored for the right curtain.
        var closedAt = game.leftCurtain.LocalPosition.X;
        var answer = Jumper.answer!;
        stage.Run.StepSeconds(0.1);

        // The highest jumper is already chosen here but play is not yet open, so even the right
        // tap must neither count nor lock its collider.
        stage.Tap(answer.Node);
        Assert.False(game.canPlay);
        Assert.True(answer.collider.Enabled);
        Assert.Equal(0, game.gameAnalyseData.roundData![0].rightAnswersCount);

        stage.Until(() => game.canPlay, "the curtains to open");
        Assert.Equal(closedAt * 45, game.leftCurtain.LocalPosition.X, 3);
        Assert.Equal(-closedAt * 45, game.rightCurtain.LocalPosition.X, 3);
        Assert.Equal(game.optionsCount, game.gameAnalyseData.roundData![0].optionsCount);

        // A wrong jumper, tapped twice once the hand shows the way, counts once and turns grey.
        stage.Until(() => Minigame.Tutorial.instance.optionToFollow is not null, "the hand on the highest jumper");
        var wrong = game.jumpers.First(j => j != answer);
        stage.Tap(wrong.Node);
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(1.1);
        Assert.True(game.canPlay);
        Assert.True(wrong.spriteRenderer.Color.R < 0.6f);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.False(wrong.collider.Enabled);
    }

    [Fact]
    public void ATapJustBesideAJumperInMidJumpCatchesItAndNoTouchAreaReachesTheNext()
    {
        using var stage = new ExerciseStage("4_16", seed: 11);
        stage.Until(() => World.Find<LevelManager>() is not null, "the theatre");
        stage.PressStart();
        var game = World.Find<LevelManager>()!;
        stage.Until(() => game.canPlay && Minigame.Tutorial.instance.optionToFollow is not null, "the hand on the highest jumper");

        // Beside the picture, clear of its drawn edge, while it is high in its jump.
        var answer = Jumper.answer!;
        stage.Until(() => answer.Node.Position.Y > game.startSpawnPoint.Position.Y + 2, "the highest jumper in the air");
        var picture = answer.spriteRenderer.LocalBounds;
        var scale = MathF.Abs(answer.Node.WorldScale.Y);
        // The picture's bounds are local, so they are multiplied by the node's scale to get a
        // world offset. The point lies 0.1 local units past the right edge, at the picture's
        // middle height.
        var beside = answer.Node.Position + new Vector3((picture.XMax + 0.1f) * scale, picture.Center.Y * scale, 0);
        stage.TapAt(Camera.Main!.WorldToScreen(beside));
        // Play stops only if the tap was taken as the right answer; a wrong one would leave
        // `canPlay` true.
        Assert.False(game.canPlay);
        Assert.False(answer.collider.Enabled);

        // However many stand in the row, each touch area is wider than the jumper and leaves a gap to the next.
        var area = ((BoxCollider)answer.collider).Size.X;
        var row = MathF.Abs(game.endSpawnPoint.Position.X - game.startSpawnPoint.Position.X);
        foreach (var entry in game.optionScale)
        {
            // Here `entry.X` is used as the number of jumpers and `entry.Y` as their scale. A row
            // of 20 with four jumpers has gaps of 4, so the scaled touch area may be at most 3.8
            // wide.
            var spacing = row / (entry.X + 1);
            Assert.InRange(area * entry.Y, picture.Width * entry.Y, spacing - 0.2f);
        }
    }
}
