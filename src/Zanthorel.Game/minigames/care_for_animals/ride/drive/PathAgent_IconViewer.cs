using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The trail of bobbing icons that shows the truck's way: an icon on every second point of the path
/// agent's way, made from the far end towards the truck and taken away from the truck's end as the
/// way gets shorter.
/// </summary>
public sealed class PathAgent_IconViewer : Component
{
    /// <summary>How far the icon nearest the truck may be left behind before the trail is drawn afresh.</summary>
    private const float LeftBehind = 4;

    /// <summary>The icons, the one nearest the truck first.</summary>
    public List<Node> instantiatedIcons = [];

    public Template? icon;

    public int oldpointsCount;

    public bool doDrawIcons = true;

    private PathAgent? agent;

    protected override void OnCreate()
    {
        agent = GetComponent<PathAgent>();
        if (agent is not null)
        {
            agent.PathCompleted += OnPathCompleted;
        }
    }

    /// <summary>A new stop: the trail is to be drawn, and the agent searches its way again.</summary>
    public void TargetChanged()
    {
        doDrawIcons = true;
        Restart();
    }

    /// <summary>Takes the whole trail away and draws none until told.</summary>
    public void ClearPrevPath()
    {
        foreach (var node in instantiatedIcons)
        {
            World.Destroy(node);
        }

        instantiatedIcons.Clear();
        doDrawIcons = false;
        oldpointsCount = 0;
    }

    private void Restart()
    {
        if (agent is null)
        {
            return;
        }

        agent.Enabled = false;
        agent.Enabled = true;
    }

    private void OnPathCompleted(GridPath path)
    {
        if (!doDrawIcons || !path.Found)
        {
            return;
        }

        if (instantiatedIcons.Count > 0 && Apart(instantiatedIcons[0].Position, Node.Position) > LeftBehind)
        {
            ClearPrevPath();
            doDrawIcons = true;
            Restart();
            return;
        }

        var points = path.Points;
        if (points.Count > oldpointsCount)
        {
            for (var p = points.Count - oldpointsCount - 1; p >= 0; p--)
            {
                MaybeIconAt(points, p);
            }
        }
        else if (points.Count < oldpointsCount)
        {
            var keep = (points.Count + 1) / 2;
            while (instantiatedIcons.Count > keep)
            {
                World.Destroy(instantiatedIcons[0]);
                instantiatedIcons.RemoveAt(0);
            }
        }

        oldpointsCount = points.Count;
    }

    /// <summary>An icon at point <paramref name="p"/>, unless the icon nearest the truck stands on a neighbouring point.</summary>
    private void MaybeIconAt(IReadOnlyList<Vector2> points, int p)
    {
        if (icon is null)
        {
            return;
        }

        if (instantiatedIcons.Count > 0 && NearestPoint(points, instantiatedIcons[0].Position) is { } nearest && Math.Abs(nearest - p) == 1)
        {
            return;
        }

        var made = icon.Instantiate(null, new Vector3(points[p], 0));
        instantiatedIcons.Insert(0, made);
    }

    private static int? NearestPoint(IReadOnlyList<Vector2> points, Vector3 at)
    {
        int? nearest = null;
        var best = 10f;
        for (var i = 0; i < points.Count; i++)
        {
            var distance = Apart(new Vector3(points[i], 0), at);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>How far apart two points are on the map, whatever their depth.</summary>
    public static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
