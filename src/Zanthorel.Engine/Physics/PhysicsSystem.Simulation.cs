using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly AetherWorld world;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Joint> joints = [];
    private readonly List<(int Depth, Rigidbody Body)> moved = [];
    private readonly QueryReportFixtureDelegate wakeFound = WakeFound;
    private SolverIterations iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    private Body? anchorBody;

    /// <summary>The pull on every dynamic body, in world units a second squared; (0, -9.81) at the start.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Bodies switched on in the world now.</summary>
    public int BodyCount => bodies.Count;

    internal AetherWorld World => world;

    /// <summary>A list the colliders build their shapes into, kept so a rebuild allocates only the shapes.</summary>
    internal List<Shape> ShapeScratch { get; } = [];

    /// <summary>A body fixed at the world origin, for joints that hold a body to a point in the world.</summary>
    internal Body AnchorBody => anchorBody ??= world.CreateBody(AVector2.Zero, 0, BodyType.Static);

    /// <summary>
    /// One fixed step: bodies and colliders take the poses nodes were given, joints are made, the
    /// world steps, nodes take the poses of bodies that moved, and the step's contacts are reported.
    /// </summary>
    internal void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.SyncFromNode(this);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].SyncBody(this);
        }

        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].SyncJoint(this);
        }

        var gravity = Gravity;
        foreach (var body in bodies)
        {
            body.BeforeStep(gravity, seconds);
        }

        world.Step(seconds, ref iterations);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }

        WriteMovedBodies();
        UpdateContacts();
    }

    internal void AddBody(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void RemoveBody(Rigidbody body) => bodies.Remove(body);

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
        }
    }

    internal void RemoveJoint(Joint joint) => joints.Remove(joint);

    /// <summary>
    /// Wakes what a body now overlaps. A sleeping body is not tested against a body that stands still,
    /// so one that was moved, grown or switched on over it would otherwise go unnoticed.
    /// </summary>
    internal void WakeAround(Body body)
    {
        if (body.BodyType != BodyType.Static && body.Enabled)
        {
            body.Awake = true;
        }

        body.GetTransform(out var pose);
        foreach (var fixture in body.FixtureList)
        {
            if (fixture.ProxyCount == 0)
            {
                continue;
            }

            // The box from where the shape is now: the one the library keeps on the fixture is where it was made.
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            world.QueryAABB(wakeFound, ref box);
        }
    }

    private static bool WakeFound(Fixture fixture)
    {
        if (fixture.Body.BodyType == BodyType.Dynamic && !fixture.Body.Awake)
        {
            fixture.Body.Awake = true;
        }

        return true;
    }

    private AetherWorld CreateWorld()
    {
        var made = new AetherWorld(new AVector2(0, -9.81f));
        made.ContactManager.ContactFilter = FilterFixtures;
        return made;
    }

    /// <summary>Writes moved bodies to their nodes, parents before children, so a parent's move does not carry a child off.</summary>
    private void WriteMovedBodies()
    {
        moved.Clear();
        foreach (var body in bodies)
        {
            if (body.MovedInStep())
            {
                moved.Add((Depth(body.Node), body));
            }
        }

        if (moved.Count == 0)
        {
            return;
        }

        moved.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, body) in moved)
        {
            body.WriteToNode();
        }

        foreach (var (_, body) in moved)
        {
            body.MarkPoseSynced();
        }
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }

        return depth;
    }
}
