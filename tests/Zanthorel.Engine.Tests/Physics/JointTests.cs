/*
 * Checks hinges, fixed joints and ropes by stepping a PhysicsRun and comparing positions and
 * angles with plain geometry. Joints are added to the node of a body made by Ball. Tolerances
 * leave room for the solver, which holds a joint only approximately.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void AHingeKeepsItsDistanceWhileTheBodySwings()
    {
        using var run = new PhysicsRun();
        var lamp = run.Ball(new Vector2(2, 3), 0.2f, "Lamp");
        // The anchor is local to the lamp, so the pivot is the world point (2 - 2, 3) = (0, 3).
        // With an arm of 2, the swing must bottom out at height 1.
        var hinge = lamp.Node.Add<HingeJoint>(j => j.Anchor = new Vector2(-2, 0));

        var lowest = float.PositiveInfinity;
        for (var i = 0; i < 150; i++)
        {
            run.Steps();
            Assert.Equal(2f, Vector2.Distance(new Vector2(0, 3), new Vector2(lamp.Node.Position.X, lamp.Node.Position.Y)), 0.03f);
            lowest = MathF.Min(lowest, lamp.Node.Position.Y);
        }

        Assert.True(hinge.IsActive);
        Assert.Equal(1f, lowest, 0.05f);
    }

    [Fact]
    public void HingeLimitsHoldTheAngleAndTheMotorTurnsIt()
    {
        using var run = new PhysicsRun();
        var bar = run.Ball(new Vector2(1, 0), 0.2f, "Bar");
        var hinge = bar.Node.Add<HingeJoint>(j =>
        {
            j.Anchor = new Vector2(-1, 0);
            j.UseLimits = true;
            j.LowerAngle = -30;
            j.UpperAngle = 30;
        });

        // Gravity turns the bar downwards, to negative angles, until the lower limit stops it near
        // -30.
        run.Seconds(2);
        Assert.InRange(hinge.Angle, -33f, -28f);

        run.Physics.Gravity = Vector2.Zero;
        // With the limits left on, the motor would be stopped at 30. Without them, one second at
        // 90 degrees a second leads from about -30 to about 60.
        hinge.UseLimits = false;
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90;
        run.Seconds(1);
        Assert.Equal(90f, hinge.Speed, 1f);
        Assert.InRange(hinge.Angle, 50f, 62f);
    }

    [Fact]
    public void AFixedJointSwitchedOnAtRunTimeHoldsTheBodyToItsHolder()
    {
        using var run = new PhysicsRun();
        var holder = run.Ball(new Vector2(0, 2), 0.2f, "Holder");
        holder.Kind = BodyKind.Kinematic;
        var bulb = run.Ball(new Vector2(4, -2), 0.3f, "Bulb", b => b.Kind = BodyKind.Kinematic);
        var weld = bulb.Node.Add<FixedJoint>();
        weld.Enabled = false;
        run.Steps(10);
        Assert.False(weld.IsActive);

        bulb.Node.Position = new Vector3(0, 1, 0);
        // The weld keeps the offset the bodies have when it is switched on, so the bulb is moved
        // first. One unit below a holder that travels to (1, 2) gives (1, 1); the old offset of
        // (4, -4) would give (5, -2).
        weld.ConnectedBody = holder;
        weld.Enabled = true;
        bulb.Kind = BodyKind.Dynamic;
        holder.Velocity = new Vector2(1, 0);
        run.Seconds(1);

        Assert.True(weld.IsActive);
        Assert.Equal(new Vector3(1, 1, 0), bulb.Node.Position, new Within(0.03f));
    }

    [Fact]
    public void ARopeHangsBelowItsAnchorWithoutStretching()
    {
        using var run = new PhysicsRun();
        var ceiling = new Node("Ceiling");
        var weight = run.Ball(new Vector2(3, 4), 0.2f, "Weight", b =>
        {
            b.Mass = 0.2f;
            b.Drag = 1;
        });
        // Twelve links over 3 units make 13 points. Hanging straight, the end is near 4 - 3 = 1;
        // the weight's drag calms the swing within the six seconds.
        var rope = Rope.Hang(ceiling, new Vector2(0, 4), new Vector2(3, 4), linkCount: 12, end: weight);

        run.Seconds(6);

        var points = rope.Points;
        Assert.Equal(13, points.Count);
        Assert.Equal(new Vector2(0, 4), points[0], new Within(0.02f));
        var end = points[^1];
        Assert.InRange(end.X, -0.4f, 0.4f);
        Assert.InRange(end.Y, 4 - 3.1f, 4 - 2.8f);
        Assert.Equal(end, new Vector2(weight.Node.Position.X, weight.Node.Position.Y), new Within(0.05f));

        ceiling.Position = new Vector3(2, 0, 0);
        run.Steps();
        Assert.Equal(new Vector2(2, 4), rope.Points[0], new Within(0.02f));

        // Destroying the anchor's node must take the links with it at once, with no step in
        // between.
        World.DestroyNow(ceiling);
        Assert.All(rope.Links, link => Assert.False(link.IsAlive()));
    }
}
