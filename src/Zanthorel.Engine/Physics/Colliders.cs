/*
 * Forwards each static call, arguments unchanged, to the physics system of the engine that is
 * current at that moment, so game code can run collider tests without holding an engine; no state
 * is kept here.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Physics;

/// <summary>Shortcuts to the current run's collider tests; see <see cref="PhysicsSystem"/>.</summary>
public static class Colliders
{
    /// <summary>
    /// Must stay a compile-time constant, because the methods below use it as a default argument.
    /// </summary>
    public const uint AllLayers = PhysicsSystem.AllLayers;

    /// <summary>
    /// Read again on each call rather than stored, so a test after a change of engine reaches the
    /// new one's colliders.
    /// </summary>
    private static PhysicsSystem Current => Engine.Current.Physics;

    public static Collider? OverlapPoint(Vector2 point, uint layerMask = AllLayers) => Current.OverlapPoint(point, layerMask);

    public static Collider? OverlapPoint(Vector2 point, Camera camera) => Current.OverlapPoint(point, camera);

    public static List<Collider> OverlapPointAll(Vector2 point, uint layerMask = AllLayers) => Current.OverlapPointAll(point, layerMask);

    public static List<Collider> OverlapPointAll(Vector2 point, Camera camera) => Current.OverlapPointAll(point, camera);

    /// <summary>
    /// The point is handed on in screen space; nothing is converted to world space here.
    /// </summary>
    public static Collider? OverlapScreenPoint(Vector2 screenPoint, Camera camera) => Current.OverlapScreenPoint(screenPoint, camera);

    public static Collider? OverlapCircle(Vector2 center, float radius, uint layerMask = AllLayers) => Current.OverlapCircle(center, radius, layerMask);

    public static Collider? OverlapCircle(Vector2 center, float radius, Camera camera) => Current.OverlapCircle(center, radius, camera);

    public static List<Collider> OverlapCircleAll(Vector2 center, float radius, uint layerMask = AllLayers) => Current.OverlapCircleAll(center, radius, layerMask);

    public static RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, uint layerMask = AllLayers) =>
        Current.Raycast(origin, direction, distance, layerMask);

    /// <summary>
    /// Distance has no default here because the required camera follows it; pass
    /// float.PositiveInfinity for the reach the layer-mask overload has by default.
    /// </summary>
    public static RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, Camera camera) => Current.Raycast(origin, direction, distance, camera);

    public static List<RaycastHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, uint layerMask = AllLayers) =>
        Current.RaycastAll(origin, direction, distance, layerMask);

    public static ScreenPick? PickAt(Vector2 screenPoint) => Current.PickAt(screenPoint);
}
