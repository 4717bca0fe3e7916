using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Puts a node under physics. Each fixed step the body takes the node's pose when something else
/// moved the node, then the world steps, then the node takes the pose of a body that moved. The
/// colliders on the node and below it, down to the next body, are its shape. Its kind may change at
/// any time; a body switched off stands outside the world and its contacts end.
/// </summary>
public sealed class Rigidbody : Component
{
    [NoClone]
    private readonly Body body;
    [NoClone]
    private readonly List<Collider> colliders = [];
    private BodyKind kind = BodyKind.Dynamic;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float? inertia;
    private Vector2? centerOfMass;
    private float drag;
    private float angularDrag = 0.05f;
    private bool freezeRotation;
    private bool canSleep = true;
    private PhysicsMaterial? material;
    private Vector2? moveTarget;
    private float? turnTarget;
    private Vector2 velocityBeforeMove;
    private float spinBeforeMove;
    [NoClone]
    private Vector2 syncedPosition;
    [NoClone]
    private float syncedRadians;

    public Rigidbody()
    {
        var (position, radians) = AetherMath.FrameOf(Node);
        body = Engine.Physics.World.CreateBody(position.ToAether(), radians, BodyType.Dynamic);
        body.Tag = this;
        body.Enabled = false;
        ApplySettings();
    }

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value)
            {
                return;
            }

            kind = value;
            body.BodyType = BodyTypeOf(value);
            ApplyMass();
        }
    }

    /// <summary>How strongly the world's gravity pulls: 0 floats, a negative scale rises.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>In kilograms; spread over the colliders by their area. At least a thousandth.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(0.001f, value);
            ApplyMass();
        }
    }

    /// <summary>Resistance to turning about the centre of mass; none takes it from the colliders' shapes.</summary>
    public float? Inertia
    {
        get => inertia;
        set
        {
            inertia = value is { } given ? MathF.Max(1e-6f, given) : null;
            ApplyMass();
        }
    }

    /// <summary>The point the body turns about, in its own space (world units, turning with it); none puts it at the shapes' centre.</summary>
    public Vector2? CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            ApplyMass();
        }
    }

    /// <summary>Slows the motion by this fraction a second, roughly; 0 keeps it.</summary>
    public float Drag
    {
        get => drag;
        set => body.LinearDamping = drag = MathF.Max(0, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => body.AngularDamping = angularDrag = MathF.Max(0, value);
    }

    /// <summary>Keeps the body from turning under contacts and forces.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            body.FixedRotation = freezeRotation = value;
            ApplyMass();
        }
    }

    /// <summary>A body at rest may sleep: it costs nothing and still reports its contacts.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set => body.SleepingAllowed = canSleep = value;
    }

    /// <summary>Friction and bounce for the colliders of this body that have no material of their own.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            foreach (var collider in colliders)
            {
                collider.ApplyMaterial();
            }
        }
    }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity
    {
        get => body.LinearVelocity.ToNumerics();
        set => body.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body.AngularVelocity * AetherMath.DegreesPerRadian;
        set => body.AngularVelocity = value * AetherMath.RadiansPerDegree;
    }

    /// <summary>Where the body's centre of mass is in the world.</summary>
    public Vector2 WorldCenterOfMass => body.WorldCenter.ToNumerics();

    public bool IsSleeping => !body.Awake;

    /// <summary>The colliders that make this body's shape.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal Body AetherBody => body;

    [NoClone]
    internal int SyncedPose { get; set; } = -1;

    [NoClone]
    internal bool MassDirty { get; set; } = true;

    public void Sleep() => body.Awake = false;

    public void WakeUp() => body.Awake = true;

    /// <summary>A force in newtons on the centre of mass for the next step; it wakes the body.</summary>
    public void AddForce(Vector2 force) => body.ApplyForce(force.ToAether());

    /// <summary>A force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point) => body.ApplyForce(force.ToAether(), point.ToAether());

    /// <summary>A sudden push that changes the velocity at once by impulse over mass.</summary>
    public void AddImpulse(Vector2 impulse) => body.ApplyLinearImpulse(impulse.ToAether());

    /// <summary>A turning force in newton metres for the next step, counter-clockwise.</summary>
    public void AddTorque(float torque) => body.ApplyTorque(torque);

    /// <summary>
    /// Moves the body to a world point during the next step. A kinematic body travels there, pushing
    /// what is in its way; other kinds are put there.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Turns the body to a world angle in degrees during the next step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(float degrees) => turnTarget = degrees;

    /// <summary>A clone copies the settings but has a body of its own, which takes them here.</summary>
    protected internal override void OnCreate() => ApplySettings();

    protected internal override void OnEnable()
    {
        body.Enabled = true;
        SyncedPose = -1;
        Engine.Physics.AddBody(this);
        foreach (var collider in Node.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.NeedsAttach = true;
        }
    }

    protected internal override void OnDisable()
    {
        body.Enabled = false;
        Engine.Physics.RemoveBody(this);
        foreach (var collider in colliders)
        {
            Engine.Physics.EndContactsOf(collider);
        }
    }

    protected internal override void OnEnd()
    {
        foreach (var collider in colliders)
        {
            Engine.Physics.EndContactsOf(collider);
            collider.Orphan();
        }

        colliders.Clear();
        body.World?.Remove(body);
    }

    internal void Attach(Collider collider)
    {
        colliders.Add(collider);
        MassDirty = true;
    }

    internal void Detach(Collider collider)
    {
        colliders.Remove(collider);
        MassDirty = true;
    }

    /// <summary>Puts the body where its node stands when something other than physics moved the node.</summary>
    internal void SyncFromNode(PhysicsSystem system)
    {
        if (SyncedPose == Node.PoseVersion)
        {
            return;
        }

        var (position, radians) = AetherMath.FrameOf(Node);
        body.SetTransform(position.ToAether(), radians);
        syncedPosition = position;
        syncedRadians = radians;
        SyncedPose = Node.PoseVersion;
        system.WakeAround(body);
    }

    /// <summary>Forces and moves that stand for one step: gravity at a scale other than 1, and travel to a move target.</summary>
    internal void BeforeStep(Vector2 gravity, float step)
    {
        if (MassDirty)
        {
            ApplyMass();
        }

        if (kind == BodyKind.Dynamic && gravityScale != 1f && gravityScale != 0f && body.Awake)
        {
            body.ApplyForce((gravity * (gravityScale * body.Mass)).ToAether());
        }

        if (moveTarget is null && turnTarget is null)
        {
            return;
        }

        if (kind == BodyKind.Kinematic && step > 0)
        {
            velocityBeforeMove = Velocity;
            spinBeforeMove = body.AngularVelocity;
            var to = moveTarget ?? body.Position.ToNumerics();
            var turn = turnTarget is { } degrees ? degrees * AetherMath.RadiansPerDegree : body.Rotation;
            body.LinearVelocity = ((to - body.Position.ToNumerics()) / step).ToAether();
            body.AngularVelocity = (turn - body.Rotation) / step;
            return;
        }

        var position = moveTarget ?? body.Position.ToNumerics();
        var radians = turnTarget is { } angle ? angle * AetherMath.RadiansPerDegree : body.Rotation;
        body.SetTransform(position.ToAether(), radians);
        body.Awake = true;
        moveTarget = null;
        turnTarget = null;
        if (kind == BodyKind.Static)
        {
            WriteToNode();
            MarkPoseSynced();
        }
    }

    /// <summary>Gives a kinematic body that travelled to a target its own velocity back.</summary>
    internal void AfterStep()
    {
        if (moveTarget is null && turnTarget is null)
        {
            return;
        }

        moveTarget = null;
        turnTarget = null;
        body.LinearVelocity = velocityBeforeMove.ToAether();
        body.AngularVelocity = spinBeforeMove;
    }

    /// <summary>True when the step moved the body away from the pose its node has.</summary>
    internal bool MovedInStep() =>
        kind != BodyKind.Static && body.Enabled && (body.Position.ToNumerics() != syncedPosition || body.Rotation != syncedRadians);

    /// <summary>Puts the node where the body is. Its depth and its turns about x and y stay.</summary>
    internal void WriteToNode()
    {
        var position = body.Position.ToNumerics();
        var radians = body.Rotation;
        Node.Position = new Vector3(position, Node.Position.Z);
        if (radians != syncedRadians)
        {
            Node.Angle = radians * AetherMath.DegreesPerRadian;
        }

        syncedPosition = position;
        syncedRadians = radians;
    }

    /// <summary>Notes the node's new pose as the body's own, for the body and the colliders that move with it.</summary>
    internal void MarkPoseSynced()
    {
        SyncedPose = Node.PoseVersion;
        foreach (var collider in colliders)
        {
            collider.MarkPoseSynced();
        }
    }

    private static BodyType BodyTypeOf(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private void ApplySettings()
    {
        body.BodyType = BodyTypeOf(kind);
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = drag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = freezeRotation;
        body.SleepingAllowed = canSleep;
        MassDirty = true;
    }

    /// <summary>Spreads the mass over the shapes by area, so a bigger shape does not make a heavier body.</summary>
    private void ApplyMass()
    {
        MassDirty = false;
        if (kind != BodyKind.Dynamic)
        {
            return;
        }

        var area = 0f;
        foreach (var collider in colliders)
        {
            foreach (var fixture in collider.Fixtures)
            {
                area += fixture.Shape.MassData.Area;
            }
        }

        if (area > 0)
        {
            var density = mass / area;
            foreach (var collider in colliders)
            {
                foreach (var fixture in collider.Fixtures)
                {
                    if (fixture.Shape.Density != density)
                    {
                        fixture.Shape.Density = density;
                    }
                }
            }
        }

        body.ResetMassData();
        if (area <= 0)
        {
            body.Mass = mass;
        }

        if (centerOfMass is { } center)
        {
            body.LocalCenter = center.ToAether();
        }

        if (inertia is { } given && !body.FixedRotation)
        {
            body.Inertia = given + (body.Mass * body.LocalCenter.LengthSquared());
        }
    }
}
