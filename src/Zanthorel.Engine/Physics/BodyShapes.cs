using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Turns collider outlines into the physics library's shapes, in the space of the body they join.
/// Shapes squashed to nothing are left out rather than handed to the solver. Each Add tells whether
/// the shapes hold the whole outline; only such shapes may later follow a new placement in place.
/// </summary>
internal static class BodyShapes
{
    /// <summary>Most corners one convex piece may have, as the library is built.</summary>
    private const int MaxCorners = 8;

    private const float MinArea = 1e-6f;

    private const float MinLength = 1e-4f;

    public static bool AddCircle(Vector2 center, float radius, in Matrix3x2 toBody, List<Shape> into)
    {
        var bodyRadius = radius * AetherMath.RadiusScale(toBody);
        if (bodyRadius <= MinLength)
        {
            return false;
        }

        into.Add(new CircleShape(bodyRadius, 1f) { Position = Vector2.Transform(center, toBody).ToAether() });
        return true;
    }

    /// <summary>A closed outline, either way round and convex or not; concave ones are cut into convex pieces.</summary>
    public static bool AddPolygon(IReadOnlyList<Vector2> points, Vector2 offset, in Matrix3x2 toBody, List<Shape> into)
    {
        if (points.Count < 3)
        {
            return false;
        }

        var outline = new Vertices(points.Count);
        foreach (var point in points)
        {
            outline.Add(Vector2.Transform(point + offset, toBody).ToAether());
        }

        var area = outline.GetSignedArea();
        if (MathF.Abs(area) < MinArea)
        {
            return false;
        }

        if (area < 0)
        {
            outline.Reverse();
        }

        if (outline.Count <= MaxCorners && outline.IsConvex())
        {
            return AddConvex(outline, into) > 0;
        }

        // The pieces hold the whole outline unless some were too small or too thin to keep.
        var kept = 0f;
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.Count <= MaxCorners)
            {
                kept += AddConvex(piece, into);
                continue;
            }

            foreach (var triangle in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            {
                kept += AddConvex(triangle, into);
            }
        }

        return MathF.Abs(kept - MathF.Abs(area)) <= MathF.Abs(area) * 1e-4f;
    }

    /// <summary>An open line as one edge a segment, each knowing its neighbours so bodies slide over the joins.</summary>
    public static bool AddEdges(IReadOnlyList<Vector2> points, Vector2 offset, in Matrix3x2 toBody, List<Shape> into)
    {
        var line = new List<AVector2>(points.Count);
        foreach (var point in points)
        {
            var placed = Vector2.Transform(point + offset, toBody).ToAether();
            if (line.Count == 0 || (placed - line[^1]).Length() > MinLength)
            {
                line.Add(placed);
            }
        }

        for (var i = 0; i + 1 < line.Count; i++)
        {
            var edge = new EdgeShape(line[i], line[i + 1]);
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = line[i - 1];
            }

            if (i + 2 < line.Count)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = line[i + 2];
            }

            into.Add(edge);
        }

        // Points that fell together were merged; at another size they would be segments of their own.
        return line.Count >= 2 && line.Count == points.Count;
    }

    /// <summary>What a shape was built with: its corners (a circle's centre) and radius, and its area.</summary>
    public static BuiltShape Built(Shape shape) => shape switch
    {
        CircleShape circle => new BuiltShape([circle.Position], circle.Radius, 0),
        PolygonShape polygon => new BuiltShape([.. polygon.Vertices], 0, MathF.Abs(polygon.Vertices.GetSignedArea())),
        EdgeShape edge => new BuiltShape([edge.Vertex0, edge.Vertex1, edge.Vertex2, edge.Vertex3], 0, 0),
        _ => new BuiltShape([], 0, 0),
    };

    /// <summary>
    /// True when the shape, carried from where it was built by <paramref name="change"/>, is still one
    /// the build would keep whole: a circle not shrunk to a point, a piece not squashed flat, an edge not
    /// shortened to nothing. <paramref name="radiusScale"/> is how much a circle's radius grows.
    /// </summary>
    public static bool CanFollow(Shape shape, in BuiltShape built, in Matrix3x2 change, float radiusScale) => shape switch
    {
        CircleShape => built.Radius * radiusScale > MinLength,
        PolygonShape polygon => polygon.Vertices.Count == built.Points.Length && built.Area * change.GetDeterminant() >= MinArea,
        EdgeShape => (Place(built.Points[2], change) - Place(built.Points[1], change)).Length() > MinLength,
        _ => false,
    };

    /// <summary>
    /// Moves the shape's corners, in place, to where <paramref name="change"/> carries them from where
    /// they were built, and the overlap outline made with it along with them. Nothing new is made, so a
    /// collider that keeps changing size costs no garbage. The change must keep the way round, or the
    /// pieces would turn inside out.
    /// </summary>
    public static void Follow(Shape shape, in BuiltShape built, in Matrix3x2 change, float radiusScale, ref DistanceProxy outline)
    {
        var corners = OutlineCorners(ref outline);
        switch (shape)
        {
            case CircleShape circle:
                circle.Position = Place(built.Points[0], change);
                circle.Radius = built.Radius * radiusScale;
                corners[0] = circle.Position;
                OutlineRadius(ref outline) = circle.Radius;
                break;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                var normals = polygon.Normals;
                for (var i = 0; i < vertices.Count; i++)
                {
                    vertices[i] = Place(built.Points[i], change);
                }

                for (var i = 0; i < vertices.Count; i++)
                {
                    // The outward normal of each side, as the library works them out when it is given corners.
                    var side = vertices[i + 1 < vertices.Count ? i + 1 : 0] - vertices[i];
                    var normal = new AVector2(side.Y, -side.X);
                    normal.Normalize();
                    normals[i] = normal;
                    corners[i] = vertices[i];
                }

                // Setting the density works out the area, centre and inertia of the moved corners.
                polygon.Density = polygon.Density;
                break;
            case EdgeShape edge:
                edge.Vertex1 = Place(built.Points[1], change);
                edge.Vertex2 = Place(built.Points[2], change);
                if (edge.HasVertex0)
                {
                    edge.Vertex0 = Place(built.Points[0], change);
                }

                if (edge.HasVertex3)
                {
                    edge.Vertex3 = Place(built.Points[3], change);
                }

                corners[0] = edge.Vertex1;
                corners[1] = edge.Vertex2;
                break;
        }
    }

    private static AVector2 Place(AVector2 point, in Matrix3x2 change) => Vector2.Transform(point.ToNumerics(), change).ToAether();

    /// <summary>The piece's area when it was kept, 0 when it was too small.</summary>
    private static float AddConvex(Vertices piece, List<Shape> into)
    {
        var area = piece.Count >= 3 ? MathF.Abs(piece.GetSignedArea()) : 0;
        if (area < MinArea)
        {
            return 0;
        }

        into.Add(new PolygonShape(piece, 1f));
        return area;
    }

    // The overlap outline keeps its own copy of the corners and radius, which the library does not let
    // callers change; these reach them, so a moved shape's outline is updated rather than made again.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AVector2[] OutlineCorners(ref DistanceProxy outline);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float OutlineRadius(ref DistanceProxy outline);
}

/// <summary>A shape's corners (a circle's centre) and radius as they were built, in its body's space, and its area then.</summary>
internal readonly record struct BuiltShape(AVector2[] Points, float Radius, float Area);
