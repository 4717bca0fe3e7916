using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Zanthorel.Engine.Physics;

public abstract partial class Collider
{
    [NoClone]
    private readonly List<Fixture> fixtures = [];
    [NoClone]
    private readonly List<DistanceProxy> outlines = [];
    [NoClone]
    private readonly List<BuiltShape> built = [];
    private PhysicsMaterial? material;
    [NoClone]
    private Rigidbody? attached;
    [NoClone]
    private Body? ownBody;
    [NoClone]
    private Matrix3x2 builtIntoBody;
    [NoClone]
    private Matrix3x2 madeIntoBody;
    [NoClone]
    private bool madeWhole;
    [NoClone]
    private int builtBodyShapeVersion = -1;
    [NoClone]
    private int syncedPose = -1;
    [NoClone]
    private int filterLayer = -1;

    /// <summary>Friction and bounce of this collider; none takes its body's, then the default.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            ApplyMaterial();
        }
    }

    /// <summary>The body this collider moves with; none for a collider that stands still on its own.</summary>
    public Rigidbody? AttachedRigidbody => attached;

    /// <summary>The material in force: its own, its body's, or the default.</summary>
    public PhysicsMaterial EffectiveMaterial => material ?? attached?.Material ?? PhysicsMaterial.Default;

    /// <summary>Set when the collider must find its body again: on enabling, and when a body above it comes or goes.</summary>
    [NoClone]
    internal bool NeedsAttach { get; set; } = true;

    internal IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>
    /// The outline the overlap test measures for a fixture of this collider. Made once with the fixture, since
    /// the library's own test copies the shape's corners into new arrays every time it is asked.
    /// </summary>
    internal DistanceProxy OutlineOf(Fixture fixture)
    {
        var index = fixtures.IndexOf(fixture);
        return index >= 0 ? outlines[index] : new DistanceProxy(fixture.Shape, 0);
    }

    internal Body? PhysicsBody => attached is not null ? attached.AetherBody : ownBody;

    /// <summary>
    /// Adds the library's shapes of this collider, placed by <paramref name="intoBody"/> in the space of
    /// its body; false when some of the outline was too small to keep.
    /// </summary>
    private protected abstract bool AddBodyShapes(in Matrix3x2 intoBody, List<Shape> into);

    /// <summary>
    /// Brings the physics shape in line with the node before a step: joins the right body, follows a
    /// move of a collider that stands alone, and rebuilds the shape when it changed. When only its place
    /// on the body did (a scale, or a child moved within its body), the shapes it has are moved instead,
    /// so that a node that keeps growing and shrinking does not make new ones every step.
    /// </summary>
    internal void SyncBody(PhysicsSystem system)
    {
        var pose = Node.PoseVersion;
        var poseChanged = pose != syncedPose;
        var rebuild = false;
        if (NeedsAttach || poseChanged)
        {
            var owner = Node.GetComponentInParent<Rigidbody>();
            if (NeedsAttach || owner != attached)
            {
                Detach();
                attached = owner;
                owner?.Attach(this);
                NeedsAttach = false;
                rebuild = true;
            }
        }

        var body = attached?.AetherBody ?? StandAloneBody(system, poseChanged);
        if (rebuild || poseChanged || ShapeVersion != builtBodyShapeVersion)
        {
            // The body stands where its node does (a switched-off one takes that pose when it comes back).
            var (position, radians) = AetherMath.FrameOf(attached?.Node ?? Node);
            var into = AetherMath.IntoBody(Node.WorldMatrix, position, radians);
            if (rebuild || ShapeVersion != builtBodyShapeVersion)
            {
                Rebuild(system, body, into);
                rebuild = true;
            }
            else if (!AetherMath.Near(into, builtIntoBody) && !Reshape(system, body, into))
            {
                Rebuild(system, body, into);
                rebuild = true;
            }
        }

        if (filterLayer != Node.Layer)
        {
            if (!rebuild)
            {
                Refilter();
            }

            filterLayer = Node.Layer;
        }

        syncedPose = pose;
    }

    /// <summary>Notes the node's pose as the one the body has: physics itself has just put it there.</summary>
    internal void MarkPoseSynced() => syncedPose = Node.PoseVersion;

    /// <summary>Takes the shape out of the physics world; its contacts end with it.</summary>
    internal void Detach()
    {
        RemoveFixtures();
        attached?.Detach(this);
        attached = null;
        if (ownBody is not null)
        {
            ownBody.World?.Remove(ownBody);
            ownBody = null;
        }

        builtBodyShapeVersion = -1;
        syncedPose = -1;
    }

    /// <summary>Forgets a body that went away with its fixtures; the collider finds its body again before the next step.</summary>
    internal void Orphan()
    {
        fixtures.Clear();
        outlines.Clear();
        built.Clear();
        attached = null;
        NeedsAttach = true;
    }

    /// <summary>Makes the physics world ask again whether this collider may touch the others.</summary>
    internal void Refilter()
    {
        foreach (var fixture in fixtures)
        {
            // Changing the category is what makes the library test its pairs again.
            fixture.CollisionCategories = Category.Cat2;
            fixture.CollisionCategories = Category.Cat1;
        }
    }

    internal void ApplyMaterial()
    {
        var effective = EffectiveMaterial;
        foreach (var fixture in fixtures)
        {
            fixture.Friction = effective.Friction;
            fixture.Restitution = effective.Bounce;
        }
    }

    private Body StandAloneBody(PhysicsSystem system, bool poseChanged)
    {
        var (position, radians) = AetherMath.FrameOf(Node);
        if (ownBody is null)
        {
            ownBody = system.World.CreateBody(position.ToAether(), radians, BodyType.Static);
            ownBody.Tag = this;
        }
        else if (poseChanged)
        {
            ownBody.SetTransform(position.ToAether(), radians);
            system.WakeAround(ownBody);
        }

        return ownBody;
    }

    private void Rebuild(PhysicsSystem system, Body body, in Matrix3x2 into)
    {
        RemoveFixtures();
        var shapes = system.ShapeScratch;
        shapes.Clear();
        madeWhole = AddBodyShapes(into, shapes);
        madeIntoBody = into;
        var effective = EffectiveMaterial;
        foreach (var shape in shapes)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = IsTrigger;
            fixture.Friction = effective.Friction;
            fixture.Restitution = effective.Bounce;
            fixtures.Add(fixture);
            outlines.Add(new DistanceProxy(fixture.Shape, 0));
            built.Add(BodyShapes.Built(fixture.Shape));
        }

        shapes.Clear();
        builtIntoBody = into;
        builtBodyShapeVersion = ShapeVersion;
        if (attached is not null)
        {
            attached.MassDirty = true;
        }

        system.WakeAround(body);
    }

    /// <summary>
    /// Carries the shapes on the body from the placement they were made for to <paramref name="into"/>,
    /// in place. False, with nothing changed, when they cannot follow and must be made again: some of the
    /// outline was left out when they were made, the new placement mirrors them or squashes one flat.
    /// </summary>
    private bool Reshape(PhysicsSystem system, Body body, in Matrix3x2 into)
    {
        if (!madeWhole || fixtures.Count == 0 || body.World is null || !Matrix3x2.Invert(madeIntoBody, out var undo))
        {
            return false;
        }

        var change = undo * into;
        var madeScale = AetherMath.RadiusScale(madeIntoBody);
        var radiusScale = madeScale > 0 ? AetherMath.RadiusScale(into) / madeScale : 0;
        if (!(change.GetDeterminant() > 0))
        {
            return false;
        }

        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].Body != body || !BodyShapes.CanFollow(fixtures[i].Shape, built[i], change, radiusScale))
            {
                return false;
            }
        }

        var outlineSpan = CollectionsMarshal.AsSpan(outlines);
        for (var i = 0; i < fixtures.Count; i++)
        {
            BodyShapes.Follow(fixtures[i].Shape, built[i], change, radiusScale, ref outlineSpan[i]);
        }

        // Putting the body where it already stands fits the broad phase's boxes to the moved shapes
        // and finds the pairs a grown shape now reaches, as adding new shapes would.
        body.SetTransform(body.Position, body.Rotation);
        builtIntoBody = into;
        if (attached is not null)
        {
            attached.MassDirty = true;
        }

        system.WakeAround(body);
        return true;
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
        {
            if (fixture.Body is { World: not null } body)
            {
                body.Remove(fixture);
            }
        }

        fixtures.Clear();
        outlines.Clear();
        built.Clear();
        if (attached is not null)
        {
            attached.MassDirty = true;
        }
    }
}
