/*
 * Finds the cheapest way between two points with an A* search over the grid's walkable cells.
 * FindPath moves both ends to walkable cells, Search spreads out from the start while noting the
 * cost and predecessor of the cells it reaches, and Trace follows the predecessors back from the
 * goal to build the points. The queue and arrays are fields reused by later searches, so Trace
 * must run before another search begins, and two searches must not overlap on one graph.
 */
using System.Numerics;

namespace Zanthorel.Engine.Physics.Navigation;

public sealed partial class GridGraph
{
    private const float Straight = 1f;
    private const float Diagonal = 1.41421356f;

    private static readonly (int X, int Y, float Cost)[] Steps =
    [
        (1, 0, Straight), (-1, 0, Straight), (0, 1, Straight), (0, -1, Straight),
        (1, 1, Diagonal), (-1, 1, Diagonal), (1, -1, Diagonal), (-1, -1, Diagonal),
    ];

    [NoClone]
    private readonly PriorityQueue<int, float> open = new();
    [NoClone]
    private float[] cost = [];
    [NoClone]
    private int[] cameFrom = [];
    /// <summary>
    /// Holds the number of the search that last wrote a cell. Cost and cameFrom count only where it
    /// equals the current number, so the arrays need no clearing between searches.
    /// </summary>
    [NoClone]
    private int[] visitedInSearch = [];
    [NoClone]
    private int search;

    /// <summary>
    /// The shortest way between two world points over walkable cells. A point on a blocked cell or
    /// off the grid starts or ends at the nearest walkable cell; the way's first point is the start
    /// itself and its last the end itself when the end's cell is walkable.
    /// </summary>
    public GridPath FindPath(Vector2 from, Vector2 to)
    {
        EnsureScanned();
        if (NearestWalkable(CellAt(from)) is not { } start || NearestWalkable(CellAt(to)) is not { } goal)
        {
            return new GridPath([], "The grid has no walkable cell.");
        }

        if (!Search(start, goal))
        {
            return new GridPath([], "No way leads to the destination.");
        }

        var points = Trace(from, to, start, goal);
        return new GridPath(Smooth ? Spaced(PulledTight(points)) : points, null);
    }

    private bool Search(int start, int goal)
    {
        PrepareSearch();
        var (goalX, goalY) = (goal % width, goal / width);
        open.Clear();
        Visit(start, 0, -1);
        open.Enqueue(start, Estimate(start, goalX, goalY));
        while (open.TryDequeue(out var cell, out var priority))
        {
            if (cell == goal)
            {
                return true;
            }

            var spent = cost[cell];
            // A cheaper way to a cell queues it again and leaves the old entry behind. One queued
            // at 5 + 3 = 8 and later reached for 4 comes up stale, since 8 exceeds 7; the small
            // margin allows for rounding.
            if (priority > spent + Estimate(cell, goalX, goalY) + 1e-4f)
            {
                continue;
            }

            var (x, y) = (cell % width, cell / width);
            foreach (var (dx, dy, stepCost) in Steps)
            {
                if (!CanStep(x, y, dx, dy))
                {
                    continue;
                }

                var next = Index(x + dx, y + dy);
                var reached = spent + stepCost;
                if (visitedInSearch[next] != search || reached < cost[next])
                {
                    Visit(next, reached, cell);
                    open.Enqueue(next, reached + Estimate(next, goalX, goalY));
                }
            }
        }

        return false;
    }

    private bool CanStep(int x, int y, int dx, int dy)
    {
        if (!Contains(x + dx, y + dy) || !walkable[Index(x + dx, y + dy)])
        {
            return false;
        }

        if (dx == 0 || dy == 0)
        {
            return true;
        }

        // A diagonal needs both cells beside it open, so a way does not cut a blocked corner: from
        // (2, 2) to (3, 3), both (3, 2) and (2, 3) must be walkable.
        return Diagonals && walkable[Index(x + dx, y)] && walkable[Index(x, y + dy)];
    }

    /// <summary>The distance on a grid with diagonal steps: never more than the true cost, so the first way found is the shortest.</summary>
    private float Estimate(int cell, int goalX, int goalY)
    {
        var dx = Math.Abs((cell % width) - goalX);
        var dy = Math.Abs((cell / width) - goalY);
        // For 5 across and 2 up, 3 straight and 2 diagonal steps give about 5.83; without
        // diagonals it is 7.
        return Diagonals ? (Straight * Math.Abs(dx - dy)) + (Diagonal * Math.Min(dx, dy)) : dx + dy;
    }

    private void Visit(int cell, float reached, int from)
    {
        visitedInSearch[cell] = search;
        cost[cell] = reached;
        cameFrom[cell] = from;
    }

    private void PrepareSearch()
    {
        if (cost.Length != walkable.Length)
        {
            cost = new float[walkable.Length];
            cameFrom = new int[walkable.Length];
            visitedInSearch = new int[walkable.Length];
            search = 0;
        }

        // Counting up before use makes the first search number 1, so the zeros in new arrays do
        // not pass for visited cells.
        search++;
    }

    private List<Vector2> Trace(Vector2 from, Vector2 to, int start, int goal)
    {
        var cells = new List<int>();
        for (var cell = goal; cell != -1; cell = cameFrom[cell])
        {
            cells.Add(cell);
        }

        cells.Reverse();
        var points = new List<Vector2>(cells.Count + 1) { from };
        var startCell = CellAt(from);
        // The start point stands in for its own cell's centre, which is then skipped. When the
        // start was moved to another cell or lies outside the area, that centre stays as the first
        // stop.
        var firstMiddle = Index(startCell.X, startCell.Y) == start && Area.Contains(from) ? 1 : 0;
        for (var i = firstMiddle; i < cells.Count - 1; i++)
        {
            points.Add(CenterOf(cells[i] % width, cells[i] / width));
        }

        var endCell = CellAt(to);
        points.Add(Index(endCell.X, endCell.Y) == goal && Area.Contains(to) ? to : CenterOf(goal % width, goal / width));
        return points;
    }

    /// <summary>The walkable cell nearest a cell, searching outwards ring by ring; none when no cell is walkable.</summary>
    private int? NearestWalkable((int X, int Y) cell)
    {
        var (x0, y0) = cell;
        // The cell must lie on the grid, as it is looked up here without a bounds check.
        if (walkable[Index(x0, y0)])
        {
            return Index(x0, y0);
        }

        for (var ring = 1; ring < Math.Max(width, height); ring++)
        {
            int? best = null;
            var bestDistance = float.PositiveInfinity;
            for (var y = y0 - ring; y <= y0 + ring; y++)
            {
                for (var x = x0 - ring; x <= x0 + ring; x++)
                {
                    var onRing = Math.Abs(x - x0) == ring || Math.Abs(y - y0) == ring;
                    var distance = ((x - x0) * (x - x0)) + ((y - y0) * (y - y0));
                    if (onRing && Contains(x, y) && walkable[Index(x, y)] && distance < bestDistance)
                    {
                        best = Index(x, y);
                        bestDistance = distance;
                    }
                }
            }

            // The first ring with a walkable cell ends the search; squared distance only decides
            // within a ring, where the first cell met wins a tie.
            if (best is not null)
            {
                return best;
            }
        }

        return null;
    }
}
