using nkast.Aether.Physics2D.Dynamics;
using AetherDistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AetherRopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Keeps the anchors of two bodies (or a body and a world point) at a distance: rigid as a rod, soft
/// as a spring with a <see cref="Frequency"/>, or slack below it like a string with
/// <see cref="MaxDistanceOnly"/>. The connected anchor is the other node's origin unless it is set.
/// </summary>
public sealed class DistanceJoint : Joint
{
    private float? distance;
    private bool maxDistanceOnly;

    public DistanceJoint() => AutoConfigureConnectedAnchor = false;

    /// <summary>The distance kept; none takes the distance the anchors have when the joint is made.</summary>
    public float? Distance
    {
        get => distance;
        set
        {
            distance = value is { } given ? MathF.Max(0, given) : null;
            Remake();
        }
    }

    /// <summary>Only stops the anchors from getting farther apart than the distance.</summary>
    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            maxDistanceOnly = value;
            Remake();
        }
    }

    /// <summary>Swings a second of the spring; 0 holds rigidly. Not used with <see cref="MaxDistanceOnly"/>.</summary>
    public float Frequency { get; set; }

    public float DampingRatio { get; set; }

    private protected override AetherJoint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 ownAnchor)
    {
        var length = distance ?? (ownAnchor - connectedAnchor).Length();
        if (maxDistanceOnly)
        {
            var rope = new AetherRopeJoint(connected, own, connectedAnchor, ownAnchor, true);
            rope.MaxLength = length;
            return rope;
        }

        var rod = new AetherDistanceJoint(connected, own, connectedAnchor, ownAnchor, true);
        rod.Length = length;
        return rod;
    }

    private protected override void Apply(AetherJoint made)
    {
        if (made is AetherDistanceJoint rod)
        {
            rod.Frequency = MathF.Max(0, Frequency);
            rod.DampingRatio = MathF.Max(0, DampingRatio);
        }
    }
}
