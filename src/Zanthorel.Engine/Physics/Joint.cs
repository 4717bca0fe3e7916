using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Holds the <see cref="Rigidbody"/> of its node to another body, or to a point in the world when
/// <see cref="ConnectedBody"/> is none. The joint is made at the next fixed step from the poses of
/// that moment, and made again when its bodies or anchors change; switched off, it lets go.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool collideConnected;
    [NoClone]
    private AetherJoint? joint;
    [NoClone]
    private bool dirty = true;

    /// <summary>The other body; none holds this one to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>Where the joint holds this body, in its node's units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>Where it holds the other body, in that node's units, or a world point when there is no other body.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set => Change(ref connectedAnchor, value);
    }

    /// <summary>Puts the connected anchor where the anchor is when the joint is made, so neither body jumps.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Change(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>Lets the two joined bodies collide with each other.</summary>
    public bool CollideConnected
    {
        get => collideConnected;
        set => Change(ref collideConnected, value);
    }

    /// <summary>The body this joint holds: the one on its node.</summary>
    public Rigidbody? Body => GetComponent<Rigidbody>();

    /// <summary>True while the joint acts in the world.</summary>
    public bool IsActive => joint is { World: not null };

    /// <summary>The library's joint while it acts, for the settings of the kinds.</summary>
    private protected AetherJoint? Made => joint;

    /// <summary>Makes the library's joint between the other body (or the world's anchor) and this one, at two world anchors.</summary>
    private protected abstract AetherJoint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 ownAnchor);

    /// <summary>Brings a made joint's live settings in line: limits, motors, springs.</summary>
    private protected virtual void Apply(AetherJoint made)
    {
    }

    /// <summary>Marks the joint to be made again at the next step, with the poses of that moment.</summary>
    private protected void Remake() => dirty = true;

    internal void SyncJoint(PhysicsSystem system)
    {
        var own = Body;
        var other = connectedBody;
        var otherBody = other is null ? system.AnchorBody : other.IsAlive() ? other.AetherBody : null;
        if (joint is not null && (joint.World is null || joint.BodyA != otherBody || joint.BodyB != own?.AetherBody))
        {
            Release();
        }

        if (own is null || otherBody is null || otherBody.World is null || own.AetherBody.World is null)
        {
            return;
        }

        if (joint is null || dirty)
        {
            Release();
            var ownAnchor = ToWorld(Node, anchor);
            var connected = autoConfigureConnectedAnchor ? ownAnchor : other is null ? connectedAnchor : ToWorld(other.Node, connectedAnchor);
            joint = Create(otherBody, own.AetherBody, connected.ToAether(), ownAnchor.ToAether());
            joint.CollideConnected = collideConnected;
            system.World.Add(joint);
            own.AetherBody.Awake = true;
            otherBody.Awake = true;
            dirty = false;
        }

        Apply(joint);
    }

    protected internal override void OnEnable()
    {
        dirty = true;
        Engine.Physics.AddJoint(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Physics.RemoveJoint(this);
        Release();
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }

    private void Release()
    {
        if (joint is { World: { } world })
        {
            world.Remove(joint);
        }

        joint = null;
    }

    private static Vector2 ToWorld(Node node, Vector2 local)
    {
        var point = node.LocalToWorld(new Vector3(local, 0));
        return new Vector2(point.X, point.Y);
    }
}
