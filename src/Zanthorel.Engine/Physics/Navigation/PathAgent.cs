using System.Numerics;

namespace Zanthorel.Engine.Physics.Navigation;

/// <summary>
/// Moves its node along the way a <see cref="GridGraph"/> finds to a destination, every frame at
/// <see cref="Speed"/>. It searches again when it is switched on, when the destination is set, and
/// every <see cref="RepathInterval"/> seconds while it follows a target node; each finished search is
/// reported through <see cref="PathCompleted"/>, found or not.
/// </summary>
public sealed class PathAgent : Component
{
    private GridPath? path;
    private int nextPoint;
    private Vector2? destination;
    private float sinceSearch;

    /// <summary>Raised after every search, with its way; a failed one has no points and an error.</summary>
    [field: NoClone]
    public event Action<GridPath>? PathCompleted;

    /// <summary>The grid to search; none takes the first one in the run.</summary>
    public GridGraph? Graph { get; set; }

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Seconds between searches while the agent has somewhere to go; 0 searches only when told.</summary>
    public float RepathInterval { get; set; } = 0.5f;

    /// <summary>How near the end counts as arrived.</summary>
    public float StopDistance { get; set; } = 0.05f;

    /// <summary>Turns the node about z to face the way it goes (0 degrees is along +x).</summary>
    public bool TurnToHeading { get; set; }

    /// <summary>Holds the node still; searches go on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>A node whose position is the destination, read at every search.</summary>
    public Node? Target { get; set; }

    public Vector2? Destination => destination;

    /// <summary>The way being followed; none before the first search.</summary>
    public GridPath? Path => path;

    /// <summary>True while a found way still lies ahead.</summary>
    public bool HasPath => path is { Found: true } && nextPoint < path.Points.Count;

    /// <summary>World units left along the way; 0 with no way ahead.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0;
            }

            var points = path!.Points;
            var here = Here;
            var left = Vector2.Distance(here, points[nextPoint]);
            for (var i = nextPoint + 1; i < points.Count; i++)
            {
                left += Vector2.Distance(points[i - 1], points[i]);
            }

            return left;
        }
    }

    /// <summary>True when a found way has been walked to its end.</summary>
    public bool ReachedDestination => path is { Found: true } && !HasPath;

    private Vector2 Here => new(Node.Position.X, Node.Position.Y);

    /// <summary>Sets where to go and searches at once.</summary>
    public void SetDestination(Vector2 point)
    {
        destination = point;
        SearchPath();
    }

    /// <summary>Searches a way from here to the destination now, and reports it.</summary>
    public void SearchPath()
    {
        if (Target.IsAlive())
        {
            destination = new Vector2(Target!.Position.X, Target.Position.Y);
        }

        sinceSearch = 0;
        var graph = Graph.IsAlive() ? Graph : World.Find<GridGraph>();
        if (destination is not { } to || graph is null)
        {
            return;
        }

        path = graph.FindPath(Here, to);
        nextPoint = path.Found ? 1 : 0;
        var completed = PathCompleted;
        if (completed is null)
        {
            return;
        }

        try
        {
            completed(path);
        }
        catch (Exception exception)
        {
            Engine.Caught(exception, this, "path completed");
        }
    }

    protected internal override void OnEnable()
    {
        if (destination is not null || Target.IsAlive())
        {
            SearchPath();
        }
    }

    protected internal override void OnFrame()
    {
        var delta = Engine.Clock.Delta;
        sinceSearch += delta;
        if (RepathInterval > 0 && sinceSearch >= RepathInterval && (Target.IsAlive() || HasPath))
        {
            SearchPath();
        }

        if (!IsStopped)
        {
            Walk(Speed * delta);
        }
    }

    private void Walk(float budget)
    {
        while (HasPath && budget > 0)
        {
            var here = Here;
            var next = path!.Points[nextPoint];
            var toNext = next - here;
            var distance = toNext.Length();
            var isLast = nextPoint == path.Points.Count - 1;
            if (distance <= (isLast ? StopDistance : 1e-4f))
            {
                nextPoint++;
                continue;
            }

            var step = MathF.Min(budget, distance);
            Place(here + (toNext * (step / distance)), toNext);
            budget -= step;
        }
    }

    private void Place(Vector2 at, Vector2 heading)
    {
        Node.Position = new Vector3(at, Node.Position.Z);
        if (TurnToHeading && heading.LengthSquared() > 0)
        {
            Node.Angle = MathF.Atan2(heading.Y, heading.X) * (180f / MathF.PI);
        }
    }
}
