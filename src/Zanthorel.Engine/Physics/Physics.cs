using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>Shortcuts to the current run's physics world; see <see cref="PhysicsSystem"/>.</summary>
public static class Physics
{
    private static PhysicsSystem Current => Engine.Current.Physics;

    /// <summary>The pull on every dynamic body; (0, -9.81) at the start of a run.</summary>
    public static Vector2 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => Current.GetIgnoreLayerCollision(a, b);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Current.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => Current.GetIgnoreCollision(a, b);
}
