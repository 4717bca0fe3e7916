/*
 * Reworks a list of way points in two separate passes: one drops points that a straight walkable
 * line can skip, the other adds points along the stretches left. The sight test reads the scanned
 * cells and never scans itself, so before a scan it finds no line clear.
 */
using System.Numerics;

namespace Zanthorel.Engine.Physics.Navigation;

public sealed partial class GridGraph
{
    /// <summary>Keeps only the points a straight walkable line cannot skip; the first and last stay.</summary>
    private List<Vector2> PulledTight(List<Vector2> points)
    {
        if (points.Count < 3)
        {
            return points;
        }

        var tight = new List<Vector2> { points[0] };
        var anchor = 0;
        for (var i = 2; i < points.Count; i++)
        {
            // Neighbouring points are never tested, only taken as joined; when sight fails, the
            // point before becomes the new anchor.
            if (!InSight(points[anchor], points[i]))
            {
                anchor = i - 1;
                tight.Add(points[anchor]);
            }
        }

        tight.Add(points[^1]);
        return tight;
    }

    /// <summary>True when every point of the line lies on a walkable cell, probed a quarter cell apart.</summary>
    private bool InSight(Vector2 from, Vector2 to)
    {
        var size = MathF.Max(1e-3f, CellSize);
        // A 1 unit line over 0.5 cells gives 8 steps, so 9 probes; at least 1 step avoids dividing
        // by zero.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (size / 4)));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            var x = (int)MathF.Floor((point.X - Area.X) / size);
            var y = (int)MathF.Floor((point.Y - Area.Y) / size);
            // Bounds come first, since Index would turn x = -1 into another row's cell.
            if (!Contains(x, y) || !walkable[Index(x, y)])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Needs at least one point when spacing is on. A 2.5 unit stretch at spacing 1 becomes 3 equal
    /// pieces, so corners stay.
    /// </summary>
    private List<Vector2> Spaced(List<Vector2> points)
    {
        if (PointSpacing <= 0)
        {
            return points;
        }

        var spaced = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / PointSpacing));
            for (var k = 1; k <= pieces; k++)
            {
                spaced.Add(Vector2.Lerp(points[i - 1], points[i], k / (float)pieces));
            }
        }

        return spaced;
    }
}
