/*
 * Answers point and ray tests against polygons, open lines and circles, keeping no state between
 * calls. Containment counts edge crossings and then measures the distance to the outline, so
 * border points count as inside. Outline ray tests go through the edges and keep the nearest hit,
 * treating an edge with a radius as two end circles and two shifted sides. Ray directions must
 * have unit length, or the distances come out wrong.
 */
using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Plane geometry for the collider tests, in world units. Degenerate shapes (squashed to a line or a
/// point by a zero scale) give plain answers, never NaN.
/// </summary>
internal static class Geometry
{
    /// <summary>Shapes thinner than this have no inside.</summary>
    private const float MinArea = 1e-10f;

    /// <summary>True when the point lies inside or on the border of a closed polygon, convex or not.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        // Without this check a polygon squashed flat would still accept points along its line
        // through the border test at the end.
        if (polygon.Length < 3 || MathF.Abs(SignedArea(polygon)) < MinArea)
        {
            return false;
        }

        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // A corner level with the point counts as below it, so a corner shared by two edges is
            // not counted twice, and b.Y - a.Y is never zero when the division runs.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        // Crossing counts are unreliable on an edge itself, so points within about 0.00001 of the
        // outline are accepted here; the constant serves as a squared distance.
        return inside || DistanceSquaredToOutline(polygon, point, closed: true) <= MinArea;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise corners with Y up and negative for clockwise
    /// ones. The corners (0, 0), (1, 0), (1, 1) add up to 1, halved to 0.5.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            twice += (polygon[j].X * polygon[i].Y) - (polygon[i].X * polygon[j].Y);
        }

        return twice / 2f;
    }

    /// <summary>Squared distance from a point to the outline of a polygon (closed) or a line of segments.</summary>
    public static float DistanceSquaredToOutline(ReadOnlySpan<Vector2> points, Vector2 point, bool closed)
    {
        // An open line of one point has no segments, so the loop would leave infinity, which is
        // the answer for an empty list.
        if (points.Length == 1)
        {
            return Vector2.DistanceSquared(points[0], point);
        }

        var best = float.PositiveInfinity;
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            best = MathF.Min(best, DistanceSquaredToSegment(points[i], points[(i + 1) % points.Length], point));
        }

        return best;
    }

    /// <summary>
    /// Projects the point onto the segment and clamps the result to its ends. From (0, 0) to (4,
    /// 0), the point (6, 3) gives t = 24 / 16, clamped to 1, and so 4 + 9 = 13.
    /// </summary>
    public static float DistanceSquaredToSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(a + (ab * t), point);
    }

    /// <summary>Where a ray (unit <paramref name="direction"/>) first crosses a segment within <paramref name="maxDistance"/>.</summary>
    public static bool RaySegment(Vector2 origin, Vector2 direction, float maxDistance, Vector2 a, Vector2 b, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var edge = b - a;
        var denominator = Cross(direction, edge);
        // A parallel ray misses, even one running along the segment; zero-length segments also
        // stop here, before the division and the normalising.
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return false;
        }

        var toStart = a - origin;
        // Solves origin + direction * t = a + edge * u. From (0, 0) along (1, 0), the segment (3,
        // -1) to (3, 1) gives t = 6 / 2 = 3 and u = 1 / 2, a hit at its middle.
        var t = Cross(toStart, edge) / denominator;
        var u = Cross(toStart, direction) / denominator;
        if (t < 0 || t > maxDistance || u < 0 || u > 1)
        {
            return false;
        }

        distance = t;
        normal = FacingAgainst(Vector2.Normalize(new Vector2(-edge.Y, edge.X)), direction);
        return true;
    }

    /// <summary>Where a ray (unit <paramref name="direction"/>) enters a circle; an origin inside hits at once.</summary>
    public static bool RayCircle(Vector2 origin, Vector2 direction, float maxDistance, Vector2 center, float radius, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        if (radius <= 0)
        {
            return false;
        }

        var toOrigin = origin - center;
        var c = toOrigin.LengthSquared() - (radius * radius);
        if (c <= 0)
        {
            normal = -direction;
            return true;
        }

        var b = Vector2.Dot(toOrigin, direction);
        var discriminant = (b * b) - c;
        // With the origin outside, b above 0 means the circle lies behind the ray, and a negative
        // discriminant means the ray's line passes it by.
        if (b > 0 || discriminant < 0)
        {
            return false;
        }

        // The smaller root is the entry. From (-5, 0) along (1, 0) towards a circle of radius 2 at
        // (0, 0), b = -5 and c = 21 give 5 - 2 = 3.
        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Vector2.Normalize(origin + (direction * t) - center);
        return true;
    }

    /// <summary>The nearest crossing of a ray with a polygon's outline or a line of segments, thickened by <paramref name="radius"/>.</summary>
    public static bool RayOutline(ReadOnlySpan<Vector2> points, bool closed, float radius, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // Infinity doubles as the mark of no hit, so a miss hands the caller infinity here, not 0.
        distance = float.PositiveInfinity;
        normal = default;
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            if (radius > 0)
            {
                ConsiderCapsule(a, b, radius, origin, direction, maxDistance, ref distance, ref normal);
            }
            else if (RaySegment(origin, direction, maxDistance, a, b, out var t, out var n) && t < distance)
            {
                distance = t;
                normal = n;
            }
        }

        if (radius > 0 && points.Length == 1)
        {
            Consider(RayCircle(origin, direction, maxDistance, points[0], radius, out var t, out var n), t, n, ref distance, ref normal);
        }

        return !float.IsPositiveInfinity(distance);
    }

    /// <summary>The world scale a radius takes: the longer of the two plane axes of the matrix.</summary>
    public static float RadiusScale(in Matrix4x4 world) =>
        MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());

    public static Vector2 ToWorld(Vector2 local, in Matrix4x4 world)
    {
        var point = Vector3.Transform(new Vector3(local, 0), world);
        return new Vector2(point.X, point.Y);
    }

    private static void ConsiderCapsule(Vector2 a, Vector2 b, float radius, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        Consider(RayCircle(origin, direction, maxDistance, a, radius, out var t, out var n), t, n, ref distance, ref normal);
        Consider(RayCircle(origin, direction, maxDistance, b, radius, out t, out n), t, n, ref distance, ref normal);
        var edge = b - a;
        // The two circles already cover an edge without length, and normalising its zero side
        // would give NaN.
        if (edge.LengthSquared() <= 0)
        {
            return;
        }

        var side = Vector2.Normalize(new Vector2(-edge.Y, edge.X)) * radius;
        Consider(RaySegment(origin, direction, maxDistance, a + side, b + side, out t, out n), t, n, ref distance, ref normal);
        Consider(RaySegment(origin, direction, maxDistance, a - side, b - side, out t, out n), t, n, ref distance, ref normal);
    }

    /// <summary>
    /// A miss carries a distance of 0, so it must be ruled out before t is compared. On a tie the
    /// earlier candidate keeps its normal.
    /// </summary>
    private static void Consider(bool hit, float t, Vector2 n, ref float distance, ref Vector2 normal)
    {
        if (hit && t < distance)
        {
            distance = t;
            normal = n;
        }
    }

    private static Vector2 FacingAgainst(Vector2 normal, Vector2 direction) => Vector2.Dot(normal, direction) > 0 ? -normal : normal;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
