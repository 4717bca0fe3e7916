/*
 * Checks path finding on a GridGraph and travel along its paths by a PathAgent. A test sets the
 * grid's area and cell size, blocks cells through an obstacle layer or by hand, then asks for a
 * path from the graph or through SetDestination. The agent announces each result through
 * PathCompleted, whether or not a way was found, and moves as the run is stepped.
 */
using System.Numerics;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Tests.Input;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class NavigationTests
{
    private const int WallLayer = 6;

    [Fact]
    public void APathGoesAroundBlockedCellsAndTheAgentArrivesAndReportsEachPath()
    {
        using var run = new PhysicsRun();
        var wall = run.Ground(new Vector2(0, -1), new Vector2(0.8f, 3), "Wall");
        wall.Node.Layer = WallLayer;
        var graph = new Node("Grid").Add<GridGraph>(g =>
        {
            g.Area = new Rect(-3, -3, 6, 6);
            g.CellSize = 1;
            // ObstacleLayers is a bit mask while the node's layer is an index, hence the shift.
            g.ObstacleLayers = 1u << WallLayer;
        });
        // The wall reaches up to 0.5, and these two cells close the row from 1 to 2 above it.
        // Columns 2 and 3 then stay open only in the top row, whose centre is at 2.5, so the path
        // has to pass above 2.4.
        graph.SetWalkable(2, 4, false);
        graph.SetWalkable(3, 4, false);
        var truck = new Node("Truck");
        truck.Position = new Vector3(-2.5f, -2.5f, 0);
        var agent = truck.Add<PathAgent>(a =>
        {
            a.Speed = 4;
            a.TurnToHeading = true;
        });
        var reported = new List<GridPath>();
        agent.PathCompleted += reported.Add;

        agent.SetDestination(new Vector2(2.5f, -2.5f));

        // No step has run yet, so the path must have been found and reported inside
        // SetDestination.
        var path = Assert.Single(reported);
        Assert.True(path.Found);
        Assert.Equal(new Vector2(-2.5f, -2.5f), path.Points[0]);
        Assert.Equal(new Vector2(2.5f, -2.5f), path.Points[^1]);
        foreach (var point in path.Points)
        {
            var (x, y) = graph.CellAt(point);
            Assert.True(graph.IsWalkable(x, y), $"{point} lies on a blocked cell");
        }

        Assert.Contains(path.Points, p => p.Y > 2.4f);
        Assert.Equal(path.Length, agent.RemainingDistance, 0.01f);

        // The bound of 300 steps lets a stuck agent fail the check below instead of looping
        // forever.
        for (var i = 0; i < 300 && !agent.ReachedDestination; i++)
        {
            run.Steps();
        }

        Assert.True(agent.ReachedDestination);
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(new Vector2(2.5f, -2.5f), new Vector2(truck.Position.X, truck.Position.Y), Near.Vectors);
        // The last leg runs straight down at -90 degrees or diagonally down at -45, with half a
        // degree to spare.
        Assert.InRange(truck.Angle, -90.5f, -44.5f);
        Assert.True(reported.Count > 1);
    }

    [Fact]
    public void AnUnreachableDestinationReportsAFailedPath()
    {
        using var run = new PhysicsRun();
        var graph = new Node("Grid").Add<GridGraph>(g =>
        {
            g.Area = new Rect(0, 0, 5, 1);
            g.CellSize = 1;
        });
        // Blocking the middle cell of a single row of five cuts the destination in cell 4 off from
        // the walker at the origin.
        graph.SetWalkable(2, 0, false);
        var agent = new Node("Walker").Add<PathAgent>();
        GridPath? reported = null;
        agent.PathCompleted += p => reported = p;

        agent.SetDestination(new Vector2(4.5f, 0.5f));

        Assert.NotNull(reported);
        Assert.False(reported.Found);
        Assert.Empty(reported.Points);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void ASmoothedPathRunsAtTheSlantOfItsRoadAndNeverCrossesABlockedCell()
    {
        using var run = new PhysicsRun();
        var graph = new Node("Grid").Add<GridGraph>(g =>
        {
            g.Area = new Rect(0, 0, 12, 6);
            g.CellSize = 0.25f;
            g.Smooth = true;
        });
        graph.Scan();
        for (var y = 0; y < graph.Height; y++)
        {
            for (var x = 0; x < graph.Width; x++)
            {
                var center = graph.CenterOf(x, y);
                // Leaves open a road one unit high along the line from (1, 1) to (9, 5), plus a
                // block right of 9 and below 4.5. All other cells are closed.
                graph.SetWalkable(x, y, MathF.Abs(center.Y - 1 - ((center.X - 1) / 2)) < 0.5f || (center.X > 9 && center.Y < 4.5f));
            }
        }

        var along = graph.FindPath(new Vector2(1, 1), new Vector2(9, 5));
        // The road has a slope of 4 / 8, so a smoothed path needs only its two ends; steps from
        // cell to cell would leave more points.
        Assert.Equal(2, along.Points.Count);
        Assert.Equal(MathF.Atan(0.5f), MathF.Atan2(along.Points[1].Y - along.Points[0].Y, along.Points[1].X - along.Points[0].X), 0.05f);

        graph.PointSpacing = 0.5f;
        // The straight line to this goal crosses closed cells, so the path must climb the road and
        // come down through the block.
        var round = graph.FindPath(new Vector2(1, 1), new Vector2(10.5f, 1));
        Assert.True(round.Found);
        Assert.All(Enumerable.Range(1, round.Points.Count - 1), i => Assert.InRange(Vector2.Distance(round.Points[i - 1], round.Points[i]), 0.05f, 0.5f));
        for (var i = 1; i < round.Points.Count; i++)
        {
            // Points lie at most 0.5 apart, so twentieths of a stretch sample it every 0.025 or
            // closer, a tenth of a cell.
            for (var t = 0f; t <= 1; t += 0.05f)
            {
                var (x, y) = graph.CellAt(Vector2.Lerp(round.Points[i - 1], round.Points[i], t));
                Assert.True(graph.IsWalkable(x, y), $"the way crosses the blocked cell {x}, {y}");
            }
        }
    }
}
