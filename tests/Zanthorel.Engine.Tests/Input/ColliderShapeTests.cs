/*
 * Checks how box, circle, polygon and edge colliders answer point, circle and ray queries, and how
 * they size themselves when added to a node with a sprite. Each test opens a TestRun before it
 * creates any node and disposes it at the end. Most tests then get their collider from Make, which
 * builds one fixed form per shape name, so the numbers in the case tables only make sense against
 * those forms. The static Colliders searches are not handed the run or the collider, so a hit also
 * shows that the collider was registered.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Tests.Input;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// The unturned box reaches 1 along x and 0.5 along y; turned by 90 the two swap, so (0, 0.9)
    /// is inside and (0.9, 0) is not. A circle stays round and takes the larger scale regardless of
    /// sign: scale (2, 0.5) gives radius 2, which holds (0, 1.9). The edge radius grows too, from
    /// 0.1 to 0.2 at scale 2. A negative scale mirrors, and a scale of zero on either axis of the
    /// box leaves nothing to hit, not even the centre.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, bool> PointCases => new()
    {
        // shape, angle, scale x, scale y, point x, point y, inside
        { "box", 0, 1, 1, 0.9f, 0.4f, true },
        { "box", 0, 1, 1, 1.1f, 0, false },
        { "box", 90, 1, 1, 0, 0.9f, true },
        { "box", 90, 1, 1, 0.9f, 0, false },
        { "box", 0, 2, 1, 1.9f, 0, true },
        { "box", 0, 2, 1, 2.1f, 0, false },
        { "box", 0, -2, 1, 1.9f, 0, true },
        { "box", 0, 0, 0, 0, 0, false },
        { "box", 0, 0, 1, 0, 0, false },
        { "circle", 0, 1, 1, 0.9f, 0, true },
        { "circle", 0, 1, 1, 0.8f, 0.8f, false },
        { "circle", 0, 2, 0.5f, 0, 1.9f, true },
        { "circle", 0, -2, 1, 1.9f, 0, true },
        { "circle", 0, 0, 0, 0, 0, false },
        { "polygon", 0, 1, 1, 0.5f, 1.5f, true },
        { "polygon", 0, 1, 1, 1.5f, 1.5f, false },
        { "polygon", 0, 1, 1, 1.5f, 0.5f, true },
        { "polygon", 180, 1, 1, -0.5f, -1.5f, true },
        { "polygon", 0, 1, -1, 0.5f, -1.5f, true },
        { "polygon", 0, 0, 0, 0, 0, false },
        { "edge", 0, 1, 1, 0, 0.05f, true },
        { "edge", 0, 1, 1, 0, 0.2f, false },
        { "edge", 0, 1, 1, 1.05f, 0, true },
        { "edge", 0, 2, 2, 1.9f, 0.15f, true },
        { "edge", 0, 0, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void PointTestsFollowTurnAndScale(string shape, float angle, float scaleX, float scaleY, float x, float y, bool inside)
    {
        using var run = new TestRun();
        var collider = Make(shape, new Node(shape));
        // Turn and scale are set after the collider exists, so the queries below must use the
        // node's current transform and not the one at creation.
        collider.Node.LocalAngle = angle;
        collider.Node.LocalScale = new Vector3(scaleX, scaleY, 1);

        Assert.Equal(inside, collider.OverlapsPoint(new Vector2(x, y)));
        // For an outside point the search returns null, which differs from the collider, so one
        // comparison serves both outcomes.
        Assert.Equal(inside, Colliders.OverlapPoint(new Vector2(x, y)) == collider);
    }

    /// <summary>
    /// The limits lie just either side of contact. The box ends at x = 1: from 1.5 a radius of 0.6
    /// reaches 0.9 and touches, from 1.7 it reaches 1.1 and misses. A circle wholly inside the box
    /// counts as overlapping. The point (1.5, 1.5) lies in the polygon's notch, 0.5 from both inner
    /// sides. The edge's own radius of 0.1 leaves a gap of 0.4 below y = 0.5, between 0.35 and
    /// 0.45.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> CircleCases => new()
    {
        // shape, centre x, centre y, radius, overlaps
        { "box", 1.5f, 0, 0.6f, true },
        { "box", 1.7f, 0, 0.6f, false },
        { "box", 0, 0, 0.01f, true },
        { "circle", 2.5f, 0, 1.6f, true },
        { "circle", 2.5f, 0, 1.4f, false },
        { "polygon", 1.5f, 1.5f, 0.4f, false },
        { "polygon", 1.5f, 1.5f, 0.6f, true },
        { "edge", 0, 0.5f, 0.45f, true },
        { "edge", 0, 0.5f, 0.35f, false },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void CircleTests(string shape, float x, float y, float radius, bool overlaps)
    {
        using var run = new TestRun();
        var collider = Make(shape, new Node(shape));

        Assert.Equal(overlaps, Colliders.OverlapCircle(new Vector2(x, y), radius) == collider);
        Assert.Equal(overlaps ? 1 : 0, Colliders.OverlapCircleAll(new Vector2(x, y), radius).Count);
    }

    /// <summary>
    /// Distance is in world units whatever the length of the direction: (0, -2) from y = 5 meets
    /// the box top at 0.5 after 4.5. A ray that starts inside hits at its origin with distance 0
    /// and a normal against its direction, or a zero normal when the direction is zero. The polygon
    /// ray falls through the notch to y = 1, and the edge is met at its radius, 0.1 above the line
    /// or 0.1 beyond its end.
    /// </summary>
    public static TheoryData<string, float, Vector2, Vector2, float, Vector2?, Vector2, float> RayCases => new()
    {
        // shape, angle, origin, direction, reach, hit point (none for a miss), normal, distance
        { "box", 0, new(-5, 0), new(1, 0), float.PositiveInfinity, new Vector2(-1, 0), new(-1, 0), 4 },
        { "box", 0, new(-5, 0), new(1, 0), 3, null, default, 0 },
        { "box", 0, new(0, 5), new(0, -2), 10, new Vector2(0, 0.5f), new(0, 1), 4.5f },
        { "box", 90, new(-5, 0), new(1, 0), 10, new Vector2(-0.5f, 0), new(-1, 0), 4.5f },
        { "box", 0, new(0, 0), new(1, 0), 10, new Vector2(0, 0), new(-1, 0), 0 },
        { "box", 0, new(0.2f, 0), Vector2.Zero, 0, new Vector2(0.2f, 0), Vector2.Zero, 0 },
        { "box", 0, new(5, 5), Vector2.Zero, 0, null, default, 0 },
        { "box", 0, new(5, 0), new(1, 0), 10, null, default, 0 },
        { "circle", 0, new(-3, 0), new(1, 0), 10, new Vector2(-1, 0), new(-1, 0), 2 },
        { "circle", 0, new(-3, 2), new(1, 0), 10, null, default, 0 },
        { "polygon", 0, new(1.5f, 5), new(0, -1), 10, new Vector2(1.5f, 1), new(0, 1), 4 },
        { "edge", 0, new(0, 5), new(0, -1), 10, new Vector2(0, 0.1f), new(0, 1), 4.9f },
        { "edge", 0, new(-5, 0), new(1, 0), 10, new Vector2(-1.1f, 0), new(-1, 0), 3.9f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RayTests(string shape, float angle, Vector2 origin, Vector2 direction, float reach, Vector2? point, Vector2 normal, float distance)
    {
        using var run = new TestRun();
        var collider = Make(shape, new Node(shape));
        collider.Node.LocalAngle = angle;

        var hit = Colliders.Raycast(origin, direction, reach);

        // A null expected point stands for a miss; the details below are then skipped, which is
        // why those rows carry default values.
        Assert.Equal(point.HasValue, hit.HasValue);
        if (hit is { } found)
        {
            Assert.Same(collider, found.Collider);
            Assert.Equal(point!.Value, found.Point, Near.Vectors);
            Assert.Equal(normal, found.Normal, Near.Vectors);
            Assert.Equal(distance, found.Distance, 3);
        }
    }

    [Fact]
    public void ShapesFollowTheirNodeAtOnce()
    {
        using var run = new TestRun();
        var parent = new Node("Parent");
        var box = Make("box", new Node("Child", parent));
        var circle = Make("circle", new Node("Ball"));
        Assert.True(box.OverlapsPoint(Vector2.Zero));

        parent.Position = new Vector3(5, 0, 0);
        parent.LocalAngle = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        // The local offset (1, 0) is doubled by the parent's scale and turned to (0, 2), putting
        // the box centre at (5, 2). Its half size becomes 1 by 2 after the turn, so it covers x
        // from 4 to 6 and y from 0 to 4.
        box.Node.LocalPosition = new Vector3(1, 0, 0);
        Assert.False(box.OverlapsPoint(Vector2.Zero));
        Assert.True(box.OverlapsPoint(new Vector2(5.9f, 2.9f)));
        Assert.False(box.OverlapsPoint(new Vector2(7.1f, 2)));

        ((CircleCollider)circle).Radius = 3;
        Assert.True(circle.OverlapsPoint(new Vector2(2.9f, 0)));
        ((BoxCollider)box).Size = new Vector2(1, 4);
        // The new size scales to 2 by 8 and turns to 8 by 2, so the box covers x from 1 to 9 and
        // the point lies on its left edge, well outside the former box.
        Assert.True(box.OverlapsPoint(new Vector2(1, 2)));
    }

    [Fact]
    public void MasksSwitchesAndOrderDecideWhatIsFound()
    {
        using var run = new TestRun();
        var near = Make("box", new Node("Near") { Layer = 3 });
        near.Node.Position = new Vector3(2, 0, 0);
        var far = Make("circle", new Node("Far"));
        far.Node.Position = new Vector3(6, 0, 0);

        Assert.Equal(["Near", "Far"], Colliders.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider.Name));
        Assert.Same(near, Colliders.OverlapPoint(new Vector2(2, 0), 1u << 3));
        Assert.Null(Colliders.OverlapPoint(new Vector2(2, 0), 1u << 2));
        // The mask leaves out layer 3 alone, so the ray passes through the nearer box and meets
        // the circle at x = 5, within the reach of 10.
        Assert.Same(far, Colliders.Raycast(Vector2.Zero, Vector2.UnitX, 10, ~(1u << 3))!.Value.Collider);

        near.Enabled = false;
        Assert.Null(Colliders.OverlapPoint(new Vector2(2, 0)));
        // Switched on again before the other node goes inactive, so the last check can show that
        // only the far collider has gone.
        near.Enabled = true;
        far.Node.SetActive(false);
        Assert.Null(Colliders.OverlapPoint(new Vector2(6, 0)));
        Assert.Same(near, Colliders.OverlapPoint(new Vector2(2, 0)));
    }

    public static TheoryData<string, bool, Vector2, float> FitCases => new()
    {
        // shape, size set before creation, expected size (box) or radius (circle), expected offset x
        { "box", false, new(3, 1), 0.5f },
        { "box", true, new(1, 1), 0 },
        { "circle", false, new(1.5f, 0), 0.5f },
        { "circle", true, new(0.25f, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void AnAddedColliderFitsItsSprite(string shape, bool sized, Vector2 size, float offsetX)
    {
        using var run = new TestRun();
        var node = new Node("Sprite");
        // The sprite goes on before the collider, so its bounds are there to fit. They run from -1
        // to 2 along x, which gives a width of 3 and a centre of 0.5; the circle takes half the
        // longer side, 1.5. A size set in the Add callback wins, and the offset then stays 0.
        node.Add<TestSprite>(s => s.LocalBounds = new Rect(-1, -0.5f, 3, 1));
        Collider collider = (shape, sized) switch
        {
            ("box", true) => node.Add<BoxCollider>(b => b.Size = Vector2.One),
            ("box", false) => node.Add<BoxCollider>(),
            (_, true) => node.Add<CircleCollider>(c => c.Radius = 0.25f),
            _ => node.Add<CircleCollider>(),
        };

        // The radius travels in X with Y at 0, so both shapes share one expected vector.
        var measured = collider is BoxCollider box ? box.Size : new Vector2(((CircleCollider)collider).Radius, 0);
        Assert.Equal(size, measured);
        Assert.Equal(offsetX, collider.Offset.X);
    }


    /// <summary>A box 2 by 1, a circle of radius 1, an L of 2 by 2 with its upper-right quarter cut out, or a line from -1 to 1 of radius 0.1.</summary>
    private static Collider Make(string shape, Node node) => shape switch
    {
        "box" => node.Add<BoxCollider>(b => b.Size = new Vector2(2, 1)),
        "circle" => node.Add<CircleCollider>(c => c.Radius = 1),
        "polygon" => node.Add<PolygonCollider>(p => p.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]),
        _ => node.Add<EdgeCollider>(e =>
        {
            // The radius thickens the line on all sides and rounds its ends, so it reaches from
            // -1.1 to 1.1 along x. Any name other than the three above also ends up here.
            e.Points = [new(-1, 0), new(1, 0)];
            e.EdgeRadius = 0.1f;
        }),
    };
}
