using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zanthorel.Engine.Physics;

/// <summary>A rectangle centred on the node (plus the offset), in the node's units. Without a size it fits the node's sprite.</summary>
public sealed class BoxCollider : Collider
{
    // Each collider keeps its own world outline; a clone must not share it.
    [NoClone]
    private readonly OutlineShape shape = new(closed: true);
    private readonly Vector2[] corners = new Vector2[4];
    private Vector2? size;

    /// <summary>Width and height in the node's units; 1 by 1 until set or fitted.</summary>
    public Vector2 Size
    {
        get => size ?? Vector2.One;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    private protected override bool HasOwnSize => size.HasValue;

    private protected override void FitTo(Rect bounds)
    {
        Size = bounds.Size;
        Offset = bounds.Center;
    }

    private protected override Rect BuildWorld(in Matrix4x4 world)
    {
        var half = Size / 2;
        corners[0] = new Vector2(-half.X, -half.Y);
        corners[1] = new Vector2(half.X, -half.Y);
        corners[2] = new Vector2(half.X, half.Y);
        corners[3] = new Vector2(-half.X, half.Y);
        return shape.Build(corners, Offset, 0, world);
    }

    private protected override bool ContainsWorld(Vector2 point) => shape.Contains(point);

    private protected override bool OverlapsCircleWorld(Vector2 center, float radius) => shape.OverlapsCircle(center, radius);

    private protected override bool RayWorld(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        shape.Ray(origin, direction, maxDistance, out distance, out normal);

    private protected override bool AddBodyShapes(in Matrix3x2 intoBody, List<Shape> into)
    {
        var half = Size / 2;
        return BodyShapes.AddPolygon([new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)], Offset, intoBody, into);
    }
}
