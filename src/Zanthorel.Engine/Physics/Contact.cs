using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Two colliders touching, as one side hears it: its own collider, the other one, where they touch,
/// the normal pointing from the other towards its own, and its own velocity less the other's there.
/// When the contact ends the point, normal and velocity are zero.
/// </summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    public Node OtherNode => Other.Node;

    public Rigidbody? OtherBody => Other.AttachedRigidbody;
}
