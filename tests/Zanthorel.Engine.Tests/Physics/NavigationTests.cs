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
            g.ObstacleLayers = 1u << WallLayer;
        });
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

        for (var i = 0; i < 300 && !agent.ReachedDestination; i++)
        {
            run.Steps();
        }

        Assert.True(agent.ReachedDestination);
        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(new Vector2(2.5f, -2.5f), new Vector2(truck.Position.X, truck.Position.Y), Near.Vectors);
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
}
