using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// A circle around the node (plus the offset). Its world radius is the radius times the node's larger
/// plane scale, so it stays round. Without a radius it fits the node's sprite.
/// </summary>
public sealed class CircleCollider : Collider
{
    private float? radius;
    private Vector2 center;
    private float worldRadius;

    /// <summary>In the node's units; 0.5 until set or fitted. It may change at any time.</summary>
    public float Radius
    {
        get => radius ?? 0.5f;
        set
        {
            radius = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    private protected override bool HasOwnSize => radius.HasValue;

    private protected override void FitTo(Rect bounds)
    {
        Radius = MathF.Max(bounds.Width, bounds.Height) / 2;
        Offset = bounds.Center;
    }

    private protected override Rect BuildWorld(in Matrix4x4 world)
    {
        center = Geometry.ToWorld(Offset, world);
        worldRadius = Radius * Geometry.RadiusScale(world);
        return Rect.FromCenter(center, new Vector2(worldRadius * 2));
    }

    private protected override bool ContainsWorld(Vector2 point) =>
        worldRadius > 0 && Vector2.DistanceSquared(point, center) <= worldRadius * worldRadius;

    private protected override bool OverlapsCircleWorld(Vector2 center, float radius)
    {
        var reach = worldRadius + radius;
        return worldRadius > 0 && Vector2.DistanceSquared(center, this.center) <= reach * reach;
    }

    private protected override bool RayWorld(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        Geometry.RayCircle(origin, direction, maxDistance, center, worldRadius, out distance, out normal);

    private protected override bool AddBodyShapes(in Matrix3x2 intoBody, List<Shape> into) =>
        BodyShapes.AddCircle(Offset, Radius, intoBody, into);
}
