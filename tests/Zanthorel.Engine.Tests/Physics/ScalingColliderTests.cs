using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Xunit.Abstractions;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Tests.Physics;

/// <summary>Colliders on nodes that keep growing and shrinking, as characters breathing and bouncing do.</summary>
public sealed class ScalingColliderTests(ITestOutputHelper output)
{
    private const int Steps = 120;

    public static TheoryData<string> Kinds => new() { "box", "circle", "hook", "line" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ShapesFollowTheScaleInPlaceAndMatchOnesBuiltAtThatScale(string kind)
    {
        using var run = new PhysicsRun();
        var node = new Node("Breather");
        var collider = Make(kind, node);
        run.Steps();
        var made = collider.Fixtures.ToArray();
        Assert.NotEmpty(made);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var kept = true;
        for (var i = 1; i <= Steps; i++)
        {
            // Grows to half as big again, unevenly, breathing on the way.
            var grow = 1 + (0.5f * i / Steps);
            node.LocalScale = new Vector3(grow, grow * (1 + (0.04f * MathF.Sin(i * 0.3f))), 1);
            run.Steps();
            kept &= Same(made, collider.Fixtures);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(kept, "the shapes were made again");
        output.WriteLine($"{kind}: {bytes} B over {Steps} steps");
        Assert.True(bytes < 4096, $"{bytes} bytes over {Steps} steps");
        AssertLikeOneBuiltAfresh(run, kind, collider);

        // A mirror turns the pieces inside out and a squash to nothing leaves no shape: both are made
        // again, and the shapes follow the scale once more when it grows back.
        node.LocalScale = new Vector3(-1.2f, 0.8f, 1);
        run.Steps();
        Assert.NotEqual(made, collider.Fixtures);
        AssertLikeOneBuiltAfresh(run, kind, collider);

        node.LocalScale = new Vector3(0, 0, 1);
        run.Steps();
        Assert.Empty(collider.Fixtures);

        node.LocalScale = new Vector3(0.7f, 1.1f, 1);
        run.Steps();
        made = collider.Fixtures.ToArray();
        node.LocalScale = new Vector3(0.9f, 1.3f, 1);
        run.Steps();
        Assert.Equal(made, collider.Fixtures);
        AssertLikeOneBuiltAfresh(run, kind, collider);
    }

    [Fact]
    public void BodiesMeetTheShapeWhereItHasGrownTo()
    {
        using var run = new PhysicsRun();
        run.Ground(new Vector2(0, -0.5f), new Vector2(30, 1));

        // A ball resting on a breathing step is lifted as the step grows, without leaving it.
        var step = run.Ground(new Vector2(-6, 0.5f), new Vector2(2, 1), "Step");
        var rider = run.Ball(new Vector2(-6, 3), name: "Rider");
        run.Listen(rider.Node);

        // A wall grows sideways until it reaches a ball asleep on the ground far beyond its first box.
        var wall = run.Ground(new Vector2(0, 0.5f), new Vector2(1, 1), "Wall");
        var sleeper = run.Ball(new Vector2(3, 0.5f), name: "Sleeper");
        run.Listen(sleeper.Node);

        // A still zone grows over a still box and shrinks off it again.
        var zone = run.Ground(new Vector2(8, 3), new Vector2(1, 1), "Zone");
        zone.IsTrigger = true;
        run.Ground(new Vector2(10.2f, 3), new Vector2(1, 1), "Crate");
        run.Listen(zone.Node);

        // A ball of its own grows on the ground and stands taller, its body still whole.
        var balloon = run.Ball(new Vector2(14, 0.5f), name: "Balloon");
        run.Seconds(3);
        Assert.True(sleeper.IsSleeping);
        Assert.Equal(1.5f, rider.Node.Position.Y, 0.02f);

        for (var i = 1; i <= Steps; i++)
        {
            var grow = 1 + (1f * i / Steps);
            step.Node.LocalScale = new Vector3(1, grow * (1 + (0.02f * MathF.Sin(i * 0.3f))), 1);
            wall.Node.LocalScale = new Vector3(1 + (6f * i / Steps), 1, 1);
            zone.Node.LocalScale = new Vector3(grow * 2, 1, 1);
            balloon.Node.LocalScale = new Vector3(grow, grow, 1);
            run.Steps();
        }

        step.Node.LocalScale = new Vector3(1, 2, 1);
        run.Seconds(1);
        Assert.Equal(2f, rider.Node.Position.Y, 0.03f);
        Assert.Equal(1, run.Count("CollisionEnter Rider Step"));
        Assert.Equal(0, run.Count("CollisionExit Rider Step"));

        Assert.Equal(1, run.Count("CollisionEnter Sleeper Wall"));
        Assert.True(sleeper.Node.Position.X > 3 + 0.5f, $"the ball stands at {sleeper.Node.Position.X}");

        Assert.Equal(1f, balloon.Node.Position.Y, 0.03f);
        Assert.Equal(14f, balloon.Node.Position.X, 0.03f);

        Assert.Equal(1, run.Count("TriggerEnter Zone Crate"));
        zone.Node.LocalScale = Vector3.One;
        run.Steps(2);
        Assert.Equal(1, run.Count("TriggerExit Zone Crate"));
    }

    private static bool Same(Fixture[] made, IReadOnlyList<Fixture> now)
    {
        if (made.Length != now.Count)
        {
            return false;
        }

        for (var i = 0; i < made.Length; i++)
        {
            if (!ReferenceEquals(made[i], now[i]) || !ReferenceEquals(made[i].Shape, now[i].Shape))
            {
                return false;
            }
        }

        return true;
    }

    private static Collider Make(string kind, Node node) => kind switch
    {
        "box" => node.Add<BoxCollider>(b => (b.Size, b.Offset) = (new Vector2(2, 1), new Vector2(0.5f, 0))),
        "circle" => node.Add<CircleCollider>(c => (c.Radius, c.Offset) = (0.8f, new Vector2(0, 0.3f))),
        // Concave: the body takes it as several convex pieces.
        "hook" => node.Add<PolygonCollider>(p => p.Points = [new(-1, -1), new(1, -1), new(1, 1), new(0.4f, 1), new(0.4f, -0.4f), new(-1, -0.4f)]),
        _ => node.Add<EdgeCollider>(e => e.Points = [new(-1, 0), new(0, 0.5f), new(1, 0), new(2, 0.2f)]),
    };

    /// <summary>The collider's shapes cover what those of a collider built at its present scale cover, and weigh as much.</summary>
    private static void AssertLikeOneBuiltAfresh(PhysicsRun run, string kind, Collider collider)
    {
        var twinNode = new Node("Twin") { Position = new Vector3(40, 0, 0), LocalScale = collider.Node.LocalScale };
        var twin = Make(kind, twinNode);
        run.Steps();

        var (min, max, area) = Extent(collider);
        var (twinMin, twinMax, twinArea) = Extent(twin);
        var shift = new Vector2(40, 0);
        Assert.Equal(twinMin - shift, min, new Within(1e-4f));
        Assert.Equal(twinMax - shift, max, new Within(1e-4f));
        Assert.Equal(twinArea, area, 1e-4f);
        World.DestroyNow(twinNode);
        run.Steps();
    }

    private static (Vector2 Min, Vector2 Max, float Area) Extent(Collider collider)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var area = 0f;
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out var pose);
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            min = Vector2.Min(min, box.LowerBound.ToNumerics());
            max = Vector2.Max(max, box.UpperBound.ToNumerics());
            area += fixture.Shape.MassData.Area;
        }

        return (min, max, area);
    }
}
