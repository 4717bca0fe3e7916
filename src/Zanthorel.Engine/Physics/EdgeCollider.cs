using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// An open line through points in the node's units. It has no inside: points and circles meet it
/// within <see cref="EdgeRadius"/> of the line, rays where they cross it. Without points it runs
/// across the middle of the node's sprite.
/// </summary>
public sealed class EdgeCollider : Collider
{
    // Each collider keeps its own world outline; a clone must not share it.
    [NoClone]
    private readonly OutlineShape shape = new(closed: false);
    private Vector2[]? points;
    private float edgeRadius;

    /// <summary>The line's points in order; from (-0.5, 0) to (0.5, 0) until set or fitted.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points ?? DefaultLine;
        set
        {
            points = [.. value];
            ShapeChanged();
        }
    }

    /// <summary>How thick the line counts for the tests, on each side, in the node's units.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            edgeRadius = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    private static readonly IReadOnlyList<Vector2> DefaultLine = Array.AsReadOnly<Vector2>([new(-0.5f, 0), new(0.5f, 0)]);

    private protected override bool HasOwnSize => points is not null;

    private protected override void FitTo(Rect bounds) =>
        Points = [new(bounds.X, bounds.Center.Y), new(bounds.XMax, bounds.Center.Y)];

    private protected override Rect BuildWorld(in Matrix4x4 world) => shape.Build(Points, Offset, edgeRadius, world);

    private protected override bool ContainsWorld(Vector2 point) => shape.Contains(point);

    private protected override bool OverlapsCircleWorld(Vector2 center, float radius) => shape.OverlapsCircle(center, radius);

    private protected override bool RayWorld(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        shape.Ray(origin, direction, maxDistance, out distance, out normal);

    private protected override bool AddBodyShapes(in Matrix3x2 intoBody, List<Shape> into) =>
        BodyShapes.AddEdges(Points, Offset, intoBody, into);
}
