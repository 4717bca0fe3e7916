using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Turns collider outlines into the physics library's shapes, in the space of the body they join.
/// Shapes squashed to nothing are left out rather than handed to the solver.
/// </summary>
internal static class BodyShapes
{
    /// <summary>Most corners one convex piece may have, as the library is built.</summary>
    private const int MaxCorners = 8;

    private const float MinArea = 1e-6f;

    private const float MinLength = 1e-4f;

    public static void AddCircle(Vector2 center, float radius, in Matrix3x2 toBody, List<Shape> into)
    {
        var bodyRadius = radius * AetherMath.RadiusScale(toBody);
        if (bodyRadius <= MinLength)
        {
            return;
        }

        into.Add(new CircleShape(bodyRadius, 1f) { Position = Vector2.Transform(center, toBody).ToAether() });
    }

    /// <summary>A closed outline, either way round and convex or not; concave ones are cut into convex pieces.</summary>
    public static void AddPolygon(IReadOnlyList<Vector2> points, Vector2 offset, in Matrix3x2 toBody, List<Shape> into)
    {
        if (points.Count < 3)
        {
            return;
        }

        var outline = new Vertices(points.Count);
        foreach (var point in points)
        {
            outline.Add(Vector2.Transform(point + offset, toBody).ToAether());
        }

        var area = outline.GetSignedArea();
        if (MathF.Abs(area) < MinArea)
        {
            return;
        }

        if (area < 0)
        {
            outline.Reverse();
        }

        if (outline.Count <= MaxCorners && outline.IsConvex())
        {
            AddConvex(outline, into);
            return;
        }

        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.Count <= MaxCorners)
            {
                AddConvex(piece, into);
                continue;
            }

            foreach (var triangle in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            {
                AddConvex(triangle, into);
            }
        }
    }

    /// <summary>An open line as one edge a segment, each knowing its neighbours so bodies slide over the joins.</summary>
    public static void AddEdges(IReadOnlyList<Vector2> points, Vector2 offset, in Matrix3x2 toBody, List<Shape> into)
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
    }

    private static void AddConvex(Vertices piece, List<Shape> into)
    {
        if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= MinArea)
        {
            into.Add(new PolygonShape(piece, 1f));
        }
    }
}
