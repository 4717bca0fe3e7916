namespace Zanthorel.Engine.Physics;

/// <summary>
/// How a surface meets others: its friction, and its bounce (0 stops dead, 1 gives the speed back).
/// A collider takes its own material, else its body's, else <see cref="Default"/>. Where two meet,
/// the friction is the root of the product of the two and the bounce the larger.
/// </summary>
public sealed record PhysicsMaterial(float Friction = 0.4f, float Bounce = 0f)
{
    public static readonly PhysicsMaterial Default = new();
}
