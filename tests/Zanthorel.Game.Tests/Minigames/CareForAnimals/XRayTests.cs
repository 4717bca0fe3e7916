/*
 * Tests the x-ray arm as plain geometry and as a dragged object in the bear's scene. The first
 * tests call Scanner.Elbow with two end points and two link lengths and need no engine. The others
 * boot the scene and wait for WaitForSelection, because the demonstration moves the arm before
 * that; the last one then drags the head with pointer events and watches the scanner's state and
 * distances.
 */
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The x-ray arm: where its elbow goes, how far its head reaches, and how it comes back when let go.</summary>
public sealed class XRayTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 3f, 4f)]
    [InlineData(6.3f, 4.3f, -1.2f, -2.05f, 5.4f, 5f)]
    [InlineData(0f, 0f, 0.5f, 0f, 3f, 3f)]
    public void The_elbow_lies_a_link_away_from_each_end_on_the_side_the_flip_chooses(float ax, float ay, float bx, float by, float rA, float rB)
    {
        // In the first row the ends are 5 apart with links 3 and 4, a right triangle, so the elbow
        // lies at (1.8, 2.4) or, flipped, at (1.8, -2.4).
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var up = Scanner.Elbow(a, rA, b, rB, flip: false)!.Value;
        var down = Scanner.Elbow(a, rA, b, rB, flip: true)!.Value;

        foreach (var elbow in new[] { up, down })
        {
            Assert.Equal(rA, Vector2.Distance(a, elbow), 3);
            Assert.Equal(rB, Vector2.Distance(b, elbow), 3);
        }

        // The sign of the cross product tells on which side of the line from a to b a point lies.
        // For the elbow at (1.8, 2.4) it is 5 * 2.4 = 12, so 1.
        var side = (Vector2 p) => MathF.Sign(((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X)));
        Assert.Equal(1, side(up));
        Assert.Equal(-1, side(down));
    }

    /// <summary>
    /// Links of 3 and 4.5 span distances from 1.5 to 7.5. At 10 the ends are too far apart and at
    /// 0.5 too close, so there is no triangle either way.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(0.5f)]
    public void An_arm_that_cannot_reach_has_no_elbow(float distance) =>
        Assert.Null(Scanner.Elbow(Vector2.Zero, 3, new Vector2(distance, 0), 4.5f, flip: false));

    [Fact]
    public void The_bears_spot_is_in_reach_far_from_the_rest_and_the_hint_waits_longer_than_three_seconds()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.RunUntil(() => Scanner.instance is { state: Scanner.ScannerState.WaitForSelection }, 10, "the demonstration to end");
        var scanner = Scanner.instance!;
        var target = scanner.targetPosition!.Position;

        Assert.True(scanner.CanReach(target + scanner.dragOffset));
        // More than two circle radii separate the spot from the rest position, so a head near its
        // rest cannot count as being on the spot.
        Assert.True(Vector3.Distance(target, scanner.defaultPosition!.Position) > 2 * scanner.maxTargetPositionDistance);
        Assert.True(scanner.sensitivity > 3);
    }

    [Fact]
    public void A_head_pulled_past_its_reach_stops_at_the_edge_and_let_go_far_away_glides_back_onto_its_circle()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.RunUntil(() => Scanner.instance is { state: Scanner.ScannerState.WaitForSelection }, 10, "the demonstration to end");
        var scanner = Scanner.instance!;
        var head = scanner.dynamicPoint!;
        var camera = Camera.Main!;
        var reach = scanner.staticPointRadius + scanner.dynamicPointRadius;

        var start = head.Position;
        Finger.Push(run, PointerPhase.Began, camera.WorldToScreen(start));
        run.Step();
        // The finger travels in sixty small moves, one a frame, to a point beyond the arm's reach.
        for (var i = 1; i <= 60; i++)
        {
            Finger.Push(run, PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(start, new Vector3(-8, 4.8f, 0), i / 60f)));
            run.Step();
        }

        var fromMount = Vector2.Distance(Flat(scanner.staticPoint!.Position), Flat(head.Position));
        // The head may stop up to half a unit short of full stretch but must not pass the sum of
        // both links.
        Assert.InRange(fromMount, reach - 0.5f, reach);
        Assert.Equal(Scanner.ScannerState.Scanning, scanner.state);

        Finger.Push(run, PointerPhase.Ended, camera.WorldToScreen(head.Position));
        run.StepSeconds(2.1);
        // The glide ends at the circle's edge plus the head's offset, which the test of the release adds a second time.
        var fromRest = Vector2.Distance(Flat(head.Position - scanner.dragOffset), Flat(scanner.defaultPosition!.Position));
        Assert.Equal(scanner.maxTargetPositionDistance, fromRest, 1);
        Assert.Equal(Scanner.ScannerState.WaitForSelection, scanner.state);
    }

    /// <summary>
    /// Drops the depth, so that nodes drawn at different depths are compared only in the plane of
    /// the arm.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
