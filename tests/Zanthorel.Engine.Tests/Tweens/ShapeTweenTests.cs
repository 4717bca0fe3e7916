/*
 * Tests the tweens whose path is more than a straight line from start to end: punches, shakes,
 * jumps and paths. Punch and shake return to the starting value, so they are sampled frame by
 * frame and judged by their extremes and their last sample. Jumps and paths do arrive somewhere,
 * and are checked at moments where the geometry gives an exact point. Those tests use linear
 * easing so that time and progress agree.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class ShapeTweenTests
{
    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    public void A_punch_goes_out_the_way_it_is_pushed_and_springs_back_to_where_it_was(string property)
    {
        using var run = new TestRun();
        var node = new Node { LocalPosition = new Vector3(1, 1, 0), LocalScale = new Vector3(2), LocalEuler = new Vector3(0, 0, 30) };
        Func<Vector3> read = property switch
        {
            "position" => () => node.LocalPosition,
            "scale" => () => node.LocalScale,
            _ => () => node.LocalEuler,
        };
        // Copied before the punch starts; all three starting values differ from the defaults, so
        // returning to a default instead would be noticed.
        var before = read();
        var punch = new Vector3(0.5f, -0.5f, 0);
        _ = property switch
        {
            "position" => node.PunchPosition(punch, 1, vibrato: 4),
            "scale" => node.PunchScale(punch, 1, vibrato: 4),
            _ => node.PunchRotation(punch, 1, vibrato: 4),
        };
        run.StartTweens();
        var furthest = 0f;
        // Forty frames of 0.025 s cover the whole second, finely enough to catch a sample close to
        // the peak.
        for (var i = 0; i < 40; i++)
        {
            run.Frame(0.025);
            // The dot product with the unit vector measures how far the value went along the push,
            // whatever the property.
            furthest = MathF.Max(furthest, Vector3.Dot(read() - before, Vector3.Normalize(punch)));
        }

        // The push is sqrt(0.5) long, about 0.707, so the largest swing must come near that length
        // without passing it.
        Assert.InRange(furthest, 0.6f, 0.71f);
        Assert.Equal(before, read());
    }

    [Fact]
    public void A_shake_repeats_with_the_seed_and_comes_to_rest_where_it_began()
    {
        var first = ShakeTrail(seed: 7);
        var again = ShakeTrail(seed: 7);
        var other = ShakeTrail(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // The trail's last sample falls at the full second, when the shake is over and the node is
        // back at x 3.
        Assert.Equal(new Vector3(3, 0, 0), first[^1]);
        Assert.All(first, p => Assert.InRange(Math.Abs(p.Y), 0f, 0.5001f));
        Assert.Contains(first, p => Math.Abs(p.Y) > 0.1f);
        // The strength is zero on z, so the randomness of direction must not leak into that axis.
        Assert.All(first, p => Assert.Equal(0f, p.Z));
    }

    [Fact]
    public void A_jump_hops_the_given_height_above_its_way_and_lands_on_the_spot()
    {
        using var run = new TestRun();
        var node = new Node();
        node.JumpTo(new Vector3(4, 2, 0), power: 3, count: 2, seconds: 1).Ease(Ease.Linear);
        run.StartTweens();

        run.Play(0.25);
        // Two hops in one second take half a second each, so 0.25 is the top of the first. The
        // straight way is at (1, 0.5) there, and the power of 3 comes on top in y.
        Assert.Equal(new Vector3(1, 0.5f + 3, 0), node.Position);
        run.Play(0.25);
        // Between the two hops the node touches the straight way, with no height added.
        Assert.Equal(new Vector3(2, 1, 0), node.Position);
        run.Play(0.5);
        Assert.Equal(new Vector3(4, 2, 0), node.Position);
    }

    [Theory]
    [InlineData(PathKind.Linear)]
    [InlineData(PathKind.Smooth)]
    public void A_path_goes_through_every_point_at_an_even_speed(PathKind kind)
    {
        using var run = new TestRun();
        var node = new Node();
        node.PathTo([new Vector3(1, 1, 0), new Vector3(2, 0, 0)], 1, kind).Ease(Ease.Linear);
        run.StartTweens();

        run.Play(0.5);
        // The start at the origin and the two points form two legs of equal length, so at an even
        // speed half the time ends at the middle point. The distance check leaves room for
        // rounding along the curve.
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), node.Position) < 1e-4f, $"halfway at {node.Position}");
        run.Play(0.5);
        Assert.Equal(new Vector3(2, 0, 0), node.Position);
    }

    [Fact]
    public void A_smooth_path_bends_where_a_linear_one_keeps_straight()
    {
        using var run = new TestRun();
        var straight = new Node("straight");
        var smooth = new Node("smooth");
        Vector3[] corner = [new Vector3(2, 0, 0), new Vector3(2, 2, 0)];
        straight.PathTo(corner, 1, PathKind.Linear).Ease(Ease.Linear);
        smooth.PathTo(corner, 1, PathKind.Smooth).Ease(Ease.Linear);
        run.StartTweens();
        run.Play(0.25);

        // The linear path is 4 long, so a quarter of the time puts the node at (1, 0), still on
        // the first leg.
        Assert.Equal(0f, straight.Position.Y, 4);
        Assert.True(smooth.Position.Y < -0.01f, $"the curve swings out before the corner: {smooth.Position}");
    }

    private static List<Vector3> ShakeTrail(int seed)
    {
        // The seed reaches the engine's options through TestRun, and a fresh run for each trail
        // keeps earlier random draws from affecting it.
        using var run = new TestRun(seed);
        var node = new Node { LocalPosition = new Vector3(3, 0, 0) };
        node.ShakePosition(new Vector3(0, 0.5f, 0), 1, vibrato: 10, randomness: 90).Ease(Ease.Linear);
        run.StartTweens();
        var trail = new List<Vector3>();
        for (var i = 0; i < 20; i++)
        {
            run.Frame(0.05);
            trail.Add(node.LocalPosition);
        }

        return trail;
    }
}
