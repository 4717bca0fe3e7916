using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// A rope made of small bodies hinged end to end: a balloon's string, the cord of a swinging bulb, a
/// fishing line. Its first link hangs from a body, or from a kinematic anchor at the rope's own node
/// that follows that node wherever it is moved; its last link may hold another body. The links stand
/// at the scene's root, so they swing freely when the rope's parent moves; they are switched off and
/// destroyed with the rope.
/// </summary>
public sealed class Rope : Component
{
    [NoClone]
    private readonly List<Rigidbody> links = [];
    [NoClone]
    private readonly List<Vector2> points = [];
    private float linkLength;
    private Vector2 hangsAt;

    /// <summary>The body the first link hangs from.</summary>
    public Rigidbody StartBody { get; private set; } = null!;

    /// <summary>The body the last link holds, if any.</summary>
    public Rigidbody? EndBody { get; private set; }

    /// <summary>The links from the start down to the end.</summary>
    public IReadOnlyList<Rigidbody> Links => links;

    /// <summary>The rope's full length, in world units.</summary>
    public float Length => linkLength * links.Count;

    /// <summary>The rope's line in the world: the point it hangs from, then the far end of every link, for a line to draw through.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get
        {
            points.Clear();
            if (links.Count == 0)
            {
                return points;
            }

            var hang = StartBody.IsAlive() ? StartBody.Node.LocalToWorld(new Vector3(hangsAt, 0)) : Vector3.Zero;
            points.Add(new Vector2(hang.X, hang.Y));
            foreach (var link in links)
            {
                points.Add(FarEnd(link));
            }

            return points;
        }
    }

    /// <summary>
    /// Makes a rope from <paramref name="from"/> to <paramref name="to"/> (world points) under
    /// <paramref name="parent"/>, of <paramref name="linkCount"/> links each of <paramref name="linkMass"/>.
    /// With no <paramref name="start"/> it hangs from a kinematic anchor at <paramref name="from"/>;
    /// with an <paramref name="end"/> its last link holds that body at <paramref name="to"/>, and the
    /// rope never stretches past its length.
    /// </summary>
    public static Rope Hang(Node? parent, Vector2 from, Vector2 to, int linkCount = 10, Rigidbody? start = null, Rigidbody? end = null, float linkMass = 0.02f)
    {
        var node = new Node("Rope", parent);
        node.Position = new Vector3(from, parent?.Position.Z ?? 0);
        var rope = node.Add<Rope>();
        rope.Build(from, to, Math.Max(1, linkCount), start ?? node.Add<Rigidbody>(b => b.Kind = BodyKind.Kinematic), end, MathF.Max(0.001f, linkMass));
        return rope;
    }

    protected internal override void OnEnable()
    {
        foreach (var link in links)
        {
            link.Node.SetActive(true);
        }
    }

    protected internal override void OnDisable()
    {
        foreach (var link in links)
        {
            if (link.IsAlive())
            {
                link.Node.SetActive(false);
            }
        }
    }

    protected internal override void OnEnd()
    {
        foreach (var link in links)
        {
            World.DestroyNow(link.Node);
        }

        links.Clear();
    }

    private void Build(Vector2 from, Vector2 to, int count, Rigidbody start, Rigidbody? end, float linkMass)
    {
        StartBody = start;
        EndBody = end;
        var local = start.Node.WorldToLocal(new Vector3(from, 0));
        hangsAt = new Vector2(local.X, local.Y);
        var span = to - from;
        linkLength = MathF.Max(1e-3f, span.Length() / count);
        var angle = MathF.Atan2(span.Y, span.X) * AetherMath.DegreesPerRadian;
        var half = linkLength / 2;
        Rigidbody previous = start;
        for (var i = 0; i < count; i++)
        {
            var link = MakeLink(i, from + (span * ((i + 0.5f) / count)), angle, linkMass);
            link.Node.Add<HingeJoint>(j =>
            {
                j.ConnectedBody = previous;
                j.Anchor = new Vector2(-half, 0);
            });
            links.Add(link);
            previous = link;
        }

        if (end is null)
        {
            return;
        }

        var last = links[^1].Node;
        last.Add<HingeJoint>(j =>
        {
            j.ConnectedBody = end;
            j.Anchor = new Vector2(half, 0);
        });
        last.Add<DistanceJoint>(j =>
        {
            j.ConnectedBody = start;
            j.Anchor = new Vector2(half, 0);
            j.ConnectedAnchor = hangsAt;
            j.Distance = span.Length();
            j.MaxDistanceOnly = true;
        });
    }

    private Rigidbody MakeLink(int index, Vector2 at, float angle, float linkMass)
    {
        var node = new Node($"{Node.Name} link {index}", Node);
        node.SetParent(null, keepWorldPose: false);
        node.Position = new Vector3(at, Node.Position.Z);
        node.Angle = angle;
        return node.Add<Rigidbody>(b =>
        {
            b.Mass = linkMass;
            b.Inertia = linkMass * linkLength * linkLength / 12f;
            b.AngularDrag = 0.5f;
        });
    }

    private Vector2 FarEnd(Rigidbody link)
    {
        var point = link.Node.LocalToWorld(new Vector3(linkLength / 2, 0, 0));
        return new Vector2(point.X, point.Y);
    }
}
