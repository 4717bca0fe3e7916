/*
 * Checks the shore exercise, where the player takes the things out of a named shape drawn on the
 * sand. Some tests work on plain geometry: the spots given by ShapeSpread and the polygons in
 * ShoreOutlines. The others play exercise 4_18, waiting for canPlaying before they read
 * AnswerShape or tap. Tapping a right thing removes it from the shape's list, and an empty list
 * ends the round, which is how the tests step through rounds.
 */
using System.Numerics;
using Minigame.Shore;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class ShoreTests
{
    [Fact]
    public void EveryRoundDealsFreshThingsInsideTheShapesInPlay()
    {
        using var stage = new ExerciseStage("4_18", seed: 7);
        stage.Until(() => World.Find<ShoreGameManager>() is not null, "the shore");
        stage.PressStart();
        var game = World.Find<ShoreGameManager>()!;
        for (var round = 0; round < 3; round++)
        {
            // Both conditions are needed: canPlaying alone could still be seen in the round just
            // emptied, and the number alone does not show that a shape has been named.
            stage.Until(() => game.canPlaying && game.RoundNumber == round, $"round {round + 1} to be named", 15);
            var inPlay = game.shapes.Where(s => s.Node.ActiveSelf).ToList();
            Assert.Equal(game.optionsCount, inPlay.Count);
            // As many distinct indexes as shapes means that no outline index is dealt twice in a
            // round.
            Assert.Equal(inPlay.Count, inPlay.Select(s => s.index).Distinct().Count());
            Assert.All(inPlay, shape =>
            {
                Assert.InRange(shape.thinges.Count, ShoreGameManager.FewestThings, ShoreGameManager.MostThings);
                Assert.All(shape.thinges, thing => Assert.True(thing.IsAlive() && thing.Parent == shape.Node));
                Assert.False(shape.collider.Enabled);
            });
            Assert.Contains(game.AnswerShape!, inPlay);
            // The position and the X scale are enough, since the check treats a shape as a circle
            // around its middle.
            ShapesLieApartOnTheSand([.. inPlay.Select(s => (new Vector2(s.Node.Position.X, s.Node.Position.Y), s.Node.LocalScale.X))]);
            // A first level has few shapes: they lie large in one row across the sand.
            Assert.All(inPlay, s => Assert.Equal(new ShapeSpread().oneRowY, s.Node.Position.Y, 0.01f));
            // Emptying the shape is what moves the game to the next round, which the wait at the
            // top of the loop then expects.
            EmptyTheNamedShape(stage, game);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void AnyNumberOfShapesIsSpreadApartOverTheSand(int count)
    {
        var spread = new ShapeSpread();
        var spots = Enumerable.Range(0, count).Select(k => spread.Spot(k, count)).ToList();

        ShapesLieApartOnTheSand(spots);
        Assert.Equal(count, spots.Select(s => s.At).Distinct().Count());
        // The scale depends on the count alone: up to oneRowUpTo shapes share the large one-row
        // scale, and more of them get the two-row scale.
        Assert.All(spots, s => Assert.Equal(count <= spread.oneRowUpTo ? spread.oneRowScale : spread.twoRowsScale, s.Scale));
    }

    /// <summary>
    /// No two shapes can touch however they are turned, none runs off the view or into the sea, and
    /// none reaches the foot of the beach, where the towel, the rock pool and the bucket lie.
    /// </summary>
    private static void ShapesLieApartOnTheSand(List<(Vector2 At, float Scale)> spots)
    {
        // The farthest point of any outline from its origin serves as the radius for all shapes. A
        // circle that large covers a shape at any turn, so rotation need not be known.
        var reach = ShoreOutlines.All.Max(o => o.Points.Max(p => p.Length()));
        foreach (var ((a, scale), i) in spots.Select((s, i) => (s, i)))
        {
            var r = reach * scale;
            Assert.InRange(MathF.Abs(a.X) + r, 0, 10.9f);
            // Together with the next line this keeps the circle between -3.8 and 3.6. The bounds
            // -5 and 5 never decide, because the top of a circle cannot lie below its bottom.
            Assert.InRange(a.Y + r, -5f, 3.6f);
            Assert.InRange(a.Y - r, -3.8f, 5f);
            // Skipping the first i + 1 spots compares each pair once. Circles may meet but not
            // overlap: with a reach of 2 and scales of 0.5 the radii are 1 each, so the middles
            // must be at least 2 apart.
            Assert.All(spots.Skip(i + 1), b => Assert.True(Vector2.Distance(a, b.At) >= r + (reach * b.Scale), $"shapes at {a} and {b.At} can touch"));
        }
    }

    [Fact]
    public void AWrongThingGreysOnceTheSandDoesNothingAndTheLastRightThingEndsTheRound()
    {
        using var stage = new ExerciseStage("4_18", seed: 11);
        stage.Until(() => World.Find<ShoreGameManager>() is not null, "the shore");
        stage.PressStart();
        var game = World.Find<ShoreGameManager>()!;
        stage.Until(() => game.canPlaying, "the named shape", 15);
        var named = game.AnswerShape!;
        // The thing must be the front one at its own middle, or the tap would hit whatever lies
        // over it and the count would say nothing about this thing.
        var wrong = game.shapes.Where(s => s != named && s.Node.ActiveSelf).SelectMany(s => s.thinges).First(FrontAtItsMiddle);

        stage.Tap(wrong);
        stage.Tap(wrong);
        stage.TapAt(Camera.Main!.WorldToScreen(new Vector3(0, 4.0f, 0)));
        // Two taps on the same thing and one on bare sand add up to a single wrong answer.
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.True(wrong.GetComponent<SpriteRenderer>()!.Color.R < 0.6f);
        Assert.True(game.canPlaying);

        // The count is stored first because the list shrinks with each right tap. That also
        // explains why index 0 is tapped again and again: it is a different thing each time.
        var count = named.thinges.Count;
        for (var i = 0; i < count - 1; i++)
        {
            stage.Tap(named.thinges[0]);
            Assert.True(game.canPlaying);
        }

        stage.Tap(named.thinges[0]);
        Assert.False(game.canPlaying);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
    }

    [Fact]
    public void AThingIsTakenEvenWhereSomethingOfTheListUnderTheExerciseStands()
    {
        using var stage = new ExerciseStage("4_18", seed: 11);
        stage.Until(() => World.Find<ShoreGameManager>() is not null, "the shore");
        stage.PressStart();
        var game = World.Find<ShoreGameManager>()!;
        stage.Until(() => game.canPlaying, "the named shape", 15);
        stage.Run.StepSeconds(1);
        // Choosing a thing that is in front within the exercise leaves the object placed over it
        // next as the only new obstacle to the tap.
        var thing = game.AnswerShape!.thinges.First(FrontAtItsMiddle);
        stage.ListThingOver(thing.Position);

        stage.Tap(thing);

        // Leaving the shape's list is the sign that the tap reached the thing.
        Assert.DoesNotContain(thing, game.AnswerShape!.thinges);
    }

    [Fact]
    public void EveryOutlineHoldsTheWholeScatterOfItsThingsAndNoneReachesItsNeighbours()
    {
        foreach (var outline in ShoreOutlines.All)
        {
            var farthest = outline.Points.Max(p => p.Length());
            Assert.InRange(farthest, 1.6f, 2.3f);
            // Thirty-six points, ten degrees apart on a circle of radius 0.9, stand for the area
            // where things are scattered. All must fall inside the polygon, so a notch reaching
            // further in than that shows up as a smaller count.
            var inside = Enumerable.Range(0, 36).Select(k => new Vector2(MathF.Cos(k * MathF.Tau / 36), MathF.Sin(k * MathF.Tau / 36)) * 0.9f)
                .Count(p => Contains(outline.Points, p));
            Assert.Equal(36, inside);
        }
    }

    [Fact]
    public void TheThingsOfAShapeLieApartSoNoneHidesAnother()
    {
        using var stage = new ExerciseStage("4_18", seed: 3);
        stage.Until(() => World.Find<ShoreGameManager>() is not null, "the shore");
        stage.PressStart();
        var game = World.Find<ShoreGameManager>()!;
        stage.Until(() => game.canPlaying, "the first round", 15);
        // The longer side of the largest picture, at the scale used on the sand, is the size that
        // distances are measured against.
        var reach = game.thingsSprite.Max(p => MathF.Max(p.WorldSize.X, p.WorldSize.Y)) * Shape.ThingScale;
        var closest = float.MaxValue;
        foreach (var shape in game.shapes.Where(s => s.Node.ActiveSelf))
        {
            for (var deal = 0; deal < 40; deal++)
            {
                // The old things are destroyed before the list is cleared, since the list is the
                // way to reach them, and clearing waits until the loop is over because a list
                // cannot change while it is enumerated.
                foreach (var thing in shape.thinges)
                {
                    World.Destroy(thing);
                }

                shape.thinges.Clear();
                shape.CreateThinges(ShoreGameManager.MostThings, game.thingsSprite);
                // Local positions are enough, as things are compared only within one shape. The
                // smallest distance over all shapes and all 40 deals is what gets judged at the
                // end.
                var spots = shape.thinges.Select(t => new Vector2(t.LocalPosition.X, t.LocalPosition.Y)).ToList();
                for (var i = 0; i < spots.Count; i++)
                {
                    for (var j = i + 1; j < spots.Count; j++)
                    {
                        closest = MathF.Min(closest, Vector2.Distance(spots[i], spots[j]));
                    }
                }
            }
        }

        // Two things may touch, but no picture lies more than half over another.
        Assert.True(closest >= reach / 2, $"two things lie {closest} apart; a picture is {reach} across");
    }

    private static void EmptyTheNamedShape(ExerciseStage stage, ShoreGameManager game)
    {
        var named = game.AnswerShape!;
        // The limit of 12 taps keeps a thing that cannot be taken from looping forever; the
        // assertion below then reports what is left.
        for (var taps = 0; named.thinges.Count > 0 && taps < 12; taps++)
        {
            stage.Tap(named.thinges[0]);
        }

        Assert.Empty(named.thinges);
    }

    /// <summary>
    /// False as well when no collider lies at that point, because the lookup then gives null.
    /// </summary>
    private static bool FrontAtItsMiddle(Node thing) =>
        Colliders.OverlapPoint(new Vector2(thing.Position.X, thing.Position.Y))?.Node == thing;

    /// <summary>
    /// Even-odd test: a ray runs from the point towards larger X, and each edge it crosses flips
    /// the result. For a square with corners at 1 and -1 and the point 0, 0, the right edge flips
    /// it once and the left edge does not count, so the point is inside.
    /// </summary>
    private static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        // j trails i by one and starts at the last point, so the edge closing the polygon is
        // tested too.
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            // The first condition holds only when the edge's ends lie on different sides of the
            // point's height. Level edges stop there, so the division never meets a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
