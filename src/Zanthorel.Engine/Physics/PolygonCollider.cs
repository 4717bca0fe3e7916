using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zanthorel.Engine.Physics;

/// <summary>A closed polygon, convex or not, through corner points in the node's units. Without points it takes the rectangle of the node's sprite.</summary>
public sealed class PolygonCollider : Collider
{
    // Each collider keeps its own world outline; a clone must not share it.
    [NoClone]
    private readonly OutlineShape shape = new(closed: true);
    private Vector2[]? points;

    /// <summary>The corners in order, either way round; a unit square until set or fitted.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points ?? UnitSquare;
        set
        {
            points = [.. value];
            ShapeChanged();
        }
    }

    private static readonly IReadOnlyList<Vector2> UnitSquare = Array.AsReadOnly<Vector2>([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]);

    private protected override bool HasOwnSize => points is not null;

    private protected override void FitTo(Rect bounds) =>
        Points = [bounds.Min, new(bounds.XMax, bounds.Y), bounds.Max, new(bounds.X, bounds.YMax)];

    private protected override Rect BuildWorld(in Matrix4x4 world) => shape.Build(Points, Offset, 0, world);

    private protected override bool ContainsWorld(Vector2 point) => shape.Contains(point);

    private protected override bool OverlapsCircleWorld(Vector2 center, float radius) => shape.OverlapsCircle(center, radius);

    private protected override bool RayWorld(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        shape.Ray(origin, direction, maxDistance, out distance, out normal);

    private protected override bool AddBodyShapes(in Matrix3x2 intoBody, List<Shape> into) =>
        BodyShapes.AddPolygon(Points, Offset, intoBody, into);
}
