/*
 * Runs rigid bodies through whole engine frames to check landing, rebound, gravity, changes of
 * kind, moves made through nodes, cloning and repeatability. Each test first builds a PhysicsRun,
 * whose constructor makes its engine the current one, and only then creates nodes. Steps and
 * Seconds advance the platform and run the frames; the checks then read node positions, body state
 * or the lines gathered in Heard. Where a ball lands on ground one unit thick centred on height 0,
 * the top is at 0.5, so a ball of radius 0.5 rests at height 1.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tests.Input;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void AFallingBodyLandsOnAStaticBoxAndRestsWithStayEveryStep()
    {
        using var run = new PhysicsRun();
        run.Ground(new Vector2(0, 0), new Vector2(10, 1));
        var ball = run.Ball(new Vector2(0.3f, 3));
        run.Listen(ball.Node);

        run.Seconds(4);

        Assert.Equal(1f, ball.Node.Position.Y, 0.02f);
        Assert.Equal(0.3f, ball.Node.Position.X, 0.01f);
        // Sleep is checked before the 25 extra steps below, which shows that Stay is still raised
        // on every step for a sleeping body.
        Assert.True(ball.IsSleeping);
        Assert.Equal(1, run.Count("CollisionEnter Ball Ground"));
        Assert.Equal(0, run.Count("CollisionExit Ball Ground"));
        var stays = run.Count("CollisionStay Ball Ground");
        run.Steps(25);
        Assert.Equal(stays + 25, run.Count("CollisionStay Ball Ground"));
        // This second log writes into the same list, so from here each contact adds two lines; the
        // Stay counts are finished before it is added. It needs one more step to receive a
        // contact.
        var contact = run.Listen(ball.Node);
        run.Steps();
        Assert.Equal(new Vector2(0, 1), contact.LastContact.Normal, Near.Vectors);
        Assert.Equal(0.5f, contact.LastContact.Point.Y, 0.02f);
    }

    public static TheoryData<float, float, float> BounceCases => new()
    {
        // bounce, least and most height of the first rebound above the ground's top
        { 0f, 0f, 0.05f },
        { 0.8f, 1.2f, 3f },
    };

    /// <summary>
    /// The underside of the ball drops 2.5 units, from 3 to 0.5. A bounce of 0.8 ideally returns
    /// 0.8 * 0.8 * 2.5 = 1.6 units, inside the range 1.2 to 3, while a bounce of 0 may lift it by
    /// 0.05 at most.
    /// </summary>
    [Theory]
    [MemberData(nameof(BounceCases))]
    public void BounceGivesBackHeight(float bounce, float least, float most)
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(10, 1));
        var ball = run.Ball(new Vector2(0, 3.5f), setUp: b => b.Material = new PhysicsMaterial(Bounce: bounce));
        run.Listen(ball.Node);
        // Waiting for the first touch keeps the height of the initial fall out of the maximum
        // measured below.
        while (run.Count("CollisionEnter Ball Ground") == 0)
        {
            run.Steps();
        }

        var highest = float.NegativeInfinity;
        for (var i = 0; i < 60; i++)
        {
            run.Steps();
            highest = MathF.Max(highest, ball.Node.Position.Y - 1f);
        }

        Assert.InRange(highest, least, most);
    }

    public static TheoryData<float> GravityScales => new() { 1f, 0f, -0.5f, 2f };

    [Theory]
    [MemberData(nameof(GravityScales))]
    public void GravityScaleSetsHowFastABodyFallsOrRises(float scale)
    {
        using var run = new PhysicsRun();
        var ball = run.Ball(Vector2.Zero, setUp: b =>
        {
            b.GravityScale = scale;
            b.AngularDrag = 0;
        });

        run.Seconds(1);

        // From rest, one second of fall covers half of g: scale 1 gives -4.905 and scale -0.5
        // gives about 2.45 upwards. The 5% tolerance allows for integration in steps, and the
        // extra 0.01 leaves some tolerance when the scale is 0.
        var expected = 0.5f * -9.81f * scale;
        Assert.Equal(expected, ball.Node.Position.Y, MathF.Abs(expected * 0.05f) + 0.01f);
        Assert.Equal(-9.81f * scale, ball.Velocity.Y, MathF.Abs(scale * 0.2f) + 0.01f);
    }

    [Fact]
    public void KindSwitchesAtRunTime()
    {
        using var run = new PhysicsRun();
        var ball = run.Ball(new Vector2(0, 10));
        run.Seconds(0.5f);
        Assert.True(ball.Velocity.Y < -4);

        ball.Kind = BodyKind.Kinematic;
        // Overwrites the fall speed of about -4.9, so that one second moves the ball one unit
        // sideways and any gravity still acting would show in Y.
        ball.Velocity = new Vector2(1, 0);
        var at = ball.Node.Position;
        run.Seconds(1);
        Assert.Equal(at + new Vector3(1, 0, 0), ball.Node.Position, Near.Vectors);

        ball.Kind = BodyKind.Static;
        at = ball.Node.Position;
        run.Seconds(0.5f);
        Assert.Equal(at, ball.Node.Position, Near.Vectors);

        ball.Kind = BodyKind.Dynamic;
        run.Seconds(0.5f);
        Assert.True(ball.Node.Position.Y < at.Y - 0.5f);
    }

    [Fact]
    public void TheBodyFollowsItsNodeWhenTheNodeIsMovedAndTheNodeFollowsTheBody()
    {
        using var run = new PhysicsRun();
        var holder = new Node("Holder");
        holder.LocalScale = new Vector3(2, 2, 1);
        var ball = run.Ball(Vector2.Zero);
        ball.Node.SetParent(holder, keepWorldPose: false);
        // Under a holder scaled by 2, the local point (1, 1) is the world point (2, 2).
        ball.Node.LocalPosition = new Vector3(1, 1, 0);
        run.Steps();
        Assert.Equal(2f, ball.Node.Position.X, 0.01f);

        // Only the holder moves, and the ball must follow to -5 + 2 * 1 = -3 while its local X
        // stays 1. Y is not compared, since gravity still acts. The collider scales too: 0.5 * 2 =
        // 1.
        holder.Position = new Vector3(-5, 0, 0);
        ball.Velocity = Vector2.Zero;
        run.Steps();

        Assert.Equal(-3f, ball.Node.Position.X, 0.01f);
        Assert.Equal(1f, ball.Node.LocalPosition.X, 0.01f);
        Assert.Equal(1f, ball.Node.GetComponent<CircleCollider>()!.Bounds.Width / 2, 0.01f);
    }

    [Fact]
    public void ABodyMovedWhileSwitchedOffTakesItsShapeAlong()
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(20, 1));
        var ball = run.Ball(new Vector2(-4, 1));
        run.Steps(5);

        ball.Enabled = false;
        // The node moves while the body is off, so the body must pick up the new pose when it is
        // switched on again. The ground reaches from -10 to 10 and lies under both places.
        ball.Node.Position = new Vector3(4, 3, 0);
        run.Steps(2);
        ball.Enabled = true;
        run.Seconds(2);

        Assert.Equal(new Vector3(4, 1, 0), ball.Node.Position, new Within(0.02f));
    }

    [Fact]
    public void AKinematicBodyTravelsToItsMoveTargetAndPushes()
    {
        using var run = new PhysicsRun();
        var paddle = new Node("Paddle");
        paddle.Add<BoxCollider>(b => b.Size = new Vector2(0.5f, 2));
        var body = paddle.Add<Rigidbody>(b => b.Kind = BodyKind.Kinematic);
        var ball = run.Ball(new Vector2(1, 0), setUp: b => b.GravityScale = 0);

        for (var i = 1; i <= 25; i++)
        {
            // The target advances 0.04 a step and must be set again before each one. The paddle's
            // right side starts at 0.25 and the ball's left side at 0.5, so they meet at the
            // seventh target, where 0.28 + 0.25 = 0.53.
            body.MovePosition(new Vector2(i * 0.04f, 0));
            run.Steps();
        }

        Assert.Equal(1f, paddle.Position.X, 0.01f);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.True(ball.Velocity.X > 0.5f);
    }

    [Fact]
    public void ACloneHasABodyAndShapesOfItsOwn()
    {
        using var run = new PhysicsRun();
        run.Ground(Vector2.Zero, new Vector2(20, 1));
        var ball = run.Ball(new Vector2(-3, 3), setUp: b => b.Drag = 2);
        // The box reaches from 0.3 to 0.7 above the ball's centre. At rest the point at height 1.6
        // is 0.6 above the centre, outside the circle but inside the box, so the overlap queries
        // below can find only the box.
        ball.Node.Add<BoxCollider>(b => (b.Size, b.Offset) = (new Vector2(0.4f, 0.4f), new Vector2(0, 0.5f)));
        run.Steps(5);

        var twin = Node.Clone(ball.Node);
        twin.Position = new Vector3(3, 3, 0);
        run.Seconds(3);

        Assert.Equal(new Vector3(-3, 1, 0), ball.Node.Position, new Within(0.02f));
        Assert.Equal(new Vector3(3, 1, 0), twin.Position, new Within(0.02f));
        Assert.Equal(2f, twin.GetComponent<Rigidbody>()!.Drag);
        Assert.Same(twin.GetComponent<BoxCollider>(), Colliders.OverlapPoint(new Vector2(3, 1.6f)));
        Assert.Same(ball.Node.GetComponent<BoxCollider>(), Colliders.OverlapPoint(new Vector2(-3, 1.6f)));
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSamePositions()
    {
        // The lists are compared without a tolerance, so one differing coordinate among the 30
        // balls fails the test.
        Assert.Equal(Scatter(11), Scatter(11));
        Assert.NotEqual(Scatter(11), Scatter(12));
    }

    private static List<Vector3> Scatter(int seed)
    {
        using var run = new PhysicsRun(seed);
        run.Ground(new Vector2(0, -4), new Vector2(16, 1));
        var ramp = run.Ground(new Vector2(-2, -1), new Vector2(6, 0.3f), "Ramp");
        ramp.Node.LocalAngle = -20;
        var balls = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            // The draws come in a fixed order: x, y, radius, then bounce inside the callback.
            // Changing that order changes the whole scene for a given seed.
            var ball = run.Ball(new Vector2(run.Engine.Chance.Range(-6f, 6f), run.Engine.Chance.Range(0f, 8f)), run.Engine.Chance.Range(0.2f, 0.5f), setUp: b =>
                b.Material = new PhysicsMaterial(Bounce: run.Engine.Chance.Range(0f, 0.6f)));
            var box = new Node("Corner", ball.Node);
            box.LocalPosition = new Vector3(0.3f, 0, 0);
            box.Add<BoxCollider>(b => b.Size = new Vector2(0.3f, 0.3f));
            balls.Add(ball);
        }

        run.Seconds(3);
        return [.. balls.Select(b => b.Node.Position)];
    }
}
