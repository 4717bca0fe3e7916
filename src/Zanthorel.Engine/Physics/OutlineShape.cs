using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// The world form of a shape made of corner points: a closed polygon, or an open line of segments
/// thickened by a radius. Rebuilt in place when its collider's node moves, so a test allocates nothing.
/// </summary>
internal sealed class OutlineShape(bool closed)
{
    private Vector2[] points = [];
    private int count;

    public float Radius { get; private set; }

    private ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    /// <summary>Places the local points in the world and returns the rectangle around them.</summary>
    public Rect Build(IReadOnlyList<Vector2> local, Vector2 offset, float localRadius, in Matrix4x4 world)
    {
        if (points.Length < local.Count)
        {
            points = new Vector2[local.Count];
        }

        count = local.Count;
        Radius = localRadius * Geometry.RadiusScale(world);
        if (count == 0)
        {
            return default;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < count; i++)
        {
            var point = Geometry.ToWorld(local[i] + offset, world);
            points[i] = point;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.FromMinMax(min - new Vector2(Radius), max + new Vector2(Radius));
    }

    public bool Contains(Vector2 point)
    {
        if (count == 0)
        {
            return false;
        }

        if (closed && Geometry.PolygonContains(Points, point))
        {
            return true;
        }

        return Radius > 0 && Geometry.DistanceSquaredToOutline(Points, point, closed) <= Radius * Radius;
    }

    public bool OverlapsCircle(Vector2 center, float radius)
    {
        if (count == 0)
        {
            return false;
        }

        if (closed && Geometry.PolygonContains(Points, center))
        {
            return true;
        }

        var reach = radius + Radius;
        return Geometry.DistanceSquaredToOutline(Points, center, closed) <= reach * reach;
    }

    public bool Ray(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        return count > 0 && Geometry.RayOutline(Points, closed, Radius, origin, direction, maxDistance, out distance, out normal);
    }
}
