using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>Holds the body to the other one (or the world) as they stood when the joint was made: a lit bulb on its holder.</summary>
public sealed class FixedJoint : Joint
{
    /// <summary>Above 0 the hold gives like a spring of this many swings a second; 0 is rigid.</summary>
    public float Frequency { get; set; }

    /// <summary>How fast a springy hold settles: 0 swings on, 1 settles without overshoot.</summary>
    public float DampingRatio { get; set; }

    private protected override AetherJoint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 ownAnchor) =>
        new WeldJoint(connected, own, connectedAnchor, ownAnchor, true);

    private protected override void Apply(AetherJoint made)
    {
        var weld = (WeldJoint)made;
        weld.FrequencyHz = MathF.Max(0, Frequency);
        weld.DampingRatio = MathF.Max(0, DampingRatio);
    }
}
