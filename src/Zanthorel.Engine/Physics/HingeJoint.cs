using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Lets the body turn about its anchor, held there to the other body or the world: a lamp on its
/// hook, a link of a rope. Its angle is the body's turn against the other since the joint was made.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Keeps the angle between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>.</summary>
    public bool UseLimits { get; set; }

    /// <summary>In degrees.</summary>
    public float LowerAngle { get; set; }

    public float UpperAngle { get; set; }

    /// <summary>Drives the turn at <see cref="MotorSpeed"/>, with at most <see cref="MaxMotorTorque"/>.</summary>
    public bool UseMotor { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float MotorSpeed { get; set; }

    /// <summary>Newton metres.</summary>
    public float MaxMotorTorque { get; set; } = 1000f;

    /// <summary>The body's turn against the other, in degrees.</summary>
    public float Angle => Made is RevoluteJoint hinge ? hinge.JointAngle * AetherMath.DegreesPerRadian : 0;

    /// <summary>How fast that angle changes, in degrees a second.</summary>
    public float Speed => Made is RevoluteJoint hinge ? hinge.JointSpeed * AetherMath.DegreesPerRadian : 0;

    private protected override AetherJoint Create(Body connected, Body own, AVector2 connectedAnchor, AVector2 ownAnchor) =>
        new RevoluteJoint(connected, own, connectedAnchor, ownAnchor, true);

    private protected override void Apply(AetherJoint made)
    {
        var hinge = (RevoluteJoint)made;
        hinge.LimitEnabled = UseLimits;
        if (UseLimits)
        {
            var lower = MathF.Min(LowerAngle, UpperAngle) * AetherMath.RadiansPerDegree;
            var upper = MathF.Max(LowerAngle, UpperAngle) * AetherMath.RadiansPerDegree;
            if (hinge.LowerLimit != lower || hinge.UpperLimit != upper)
            {
                hinge.SetLimits(lower, upper);
            }
        }

        hinge.MotorEnabled = UseMotor;
        hinge.MotorSpeed = MotorSpeed * AetherMath.RadiansPerDegree;
        hinge.MaxMotorTorque = MaxMotorTorque;
    }
}
