using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Physics;

/// <summary>What is under a screen point: the front collider, the camera it was seen through, and the world point there.</summary>
public readonly record struct ScreenPick(Collider Collider, Camera Camera, Vector3 WorldPoint);

/// <summary>
/// The run's colliders, the physics world they make, and the tests against them. Tests with a layer mask look at the whole world;
/// tests with a camera see only what that camera sees: the layers it draws, within its view. Where one
/// collider is asked for, the front one wins; lists come front first, ray hits nearest first.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>A mask of every layer.</summary>
    public const uint AllLayers = uint.MaxValue;

    private readonly Engine engine;
    private readonly List<Collider> colliders = [];

    internal PhysicsSystem(Engine engine)
    {
        this.engine = engine;
        world = CreateWorld();
        stillTriggerFound = StillTriggerFound;
    }

    /// <summary>How many colliders the tests can find now.</summary>
    public int QueryableCount => colliders.Count;

    public Collider? OverlapPoint(Vector2 point, uint layerMask = AllLayers) => FrontAt(point, new Filter(layerMask, null));

    /// <summary>The front collider at a world point among those <paramref name="camera"/> sees; none when the point is out of its view.</summary>
    public Collider? OverlapPoint(Vector2 point, Camera camera) =>
        camera.WorldRect.Contains(point) ? FrontAt(point, Filter.Of(camera)) : null;

    public List<Collider> OverlapPointAll(Vector2 point, uint layerMask = AllLayers) => AllAt(point, new Filter(layerMask, null));

    public List<Collider> OverlapPointAll(Vector2 point, Camera camera) =>
        camera.WorldRect.Contains(point) ? AllAt(point, Filter.Of(camera)) : [];

    /// <summary>The front collider under a screen point, seen through one camera only.</summary>
    public Collider? OverlapScreenPoint(Vector2 screenPoint, Camera camera)
    {
        if (!camera.SeesScreenPoint(screenPoint) || !engine.Drawing.Frame.Contains(screenPoint))
        {
            return null;
        }

        var world = camera.ScreenToWorld(screenPoint);
        return FrontAt(new Vector2(world.X, world.Y), Filter.Of(camera));
    }

    public Collider? OverlapCircle(Vector2 center, float radius, uint layerMask = AllLayers) =>
        FrontInCircle(center, radius, new Filter(layerMask, null));

    public Collider? OverlapCircle(Vector2 center, float radius, Camera camera) => FrontInCircle(center, radius, Filter.Of(camera));

    public List<Collider> OverlapCircleAll(Vector2 center, float radius, uint layerMask = AllLayers)
    {
        var found = new List<Collider>();
        var filter = new Filter(layerMask, null);
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.OverlapsCircle(center, radius))
            {
                found.Add(collider);
            }
        }

        found.Sort(static (a, b) => FrontOrder.Compare(b, a));
        return found;
    }

    /// <summary>The nearest collider along a world ray; a zero direction tests the origin alone.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, uint layerMask = AllLayers) =>
        NearestHit(origin, direction, distance, new Filter(layerMask, null));

    /// <summary>The nearest hit among the colliders <paramref name="camera"/> sees, at a point in its view.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, Camera camera) =>
        NearestHit(origin, direction, distance, Filter.Of(camera));

    /// <summary>Every collider along a world ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, uint layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        var filter = new Filter(layerMask, null);
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.Raycast(origin, direction, distance, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) => CompareHits(a, b));
        return hits;
    }

    /// <summary>
    /// The front collider under a screen point as the player sees it: through the enabled cameras from
    /// the one drawn last down, each only within its viewport and for the layers it draws. Colliders
    /// only: what a press reaches, interface included, is <see cref="UI.UiSystem.NodeAt"/>.
    /// </summary>
    public ScreenPick? PickAt(Vector2 screenPoint)
    {
        if (!engine.Drawing.Frame.Contains(screenPoint))
        {
            return null;
        }

        var cameras = engine.Drawing.CamerasByDepth();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.SeesScreenPoint(screenPoint))
            {
                continue;
            }

            var world = camera.ScreenToWorld(screenPoint);
            if (FrontAt(new Vector2(world.X, world.Y), Filter.Of(camera)) is { } collider)
            {
                return new ScreenPick(collider, camera, world);
            }
        }

        return null;
    }

    /// <summary>The front collider at a world point among those <paramref name="camera"/> sees, the point taken as in its view.</summary>
    internal Collider? FrontSeenBy(Vector2 world, Camera camera) => FrontAt(world, Filter.Of(camera));

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider))
        {
            colliders.Add(collider);
            collider.NeedsAttach = true;
        }
    }

    /// <summary>Takes a collider out of the tests and the physics world; its contacts end inside this call.</summary>
    internal void Remove(Collider collider)
    {
        if (colliders.Remove(collider))
        {
            collider.Detach();
            EndContactsOf(collider);
        }
    }

    private Collider? FrontAt(Vector2 point, Filter filter)
    {
        Collider? front = null;
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.OverlapsPoint(point) && (front is null || FrontOrder.Compare(collider, front) > 0))
            {
                front = collider;
            }
        }

        return front;
    }

    private List<Collider> AllAt(Vector2 point, Filter filter)
    {
        var found = new List<Collider>();
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.OverlapsPoint(point))
            {
                found.Add(collider);
            }
        }

        found.Sort(static (a, b) => FrontOrder.Compare(b, a));
        return found;
    }

    private Collider? FrontInCircle(Vector2 center, float radius, Filter filter)
    {
        Collider? front = null;
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.OverlapsCircle(center, radius) && (front is null || FrontOrder.Compare(collider, front) > 0))
            {
                front = collider;
            }
        }

        return front;
    }

    private RaycastHit? NearestHit(Vector2 origin, Vector2 direction, float distance, Filter filter)
    {
        RaycastHit? nearest = null;
        foreach (var collider in colliders)
        {
            if (filter.Admits(collider) && collider.Raycast(origin, direction, distance, out var hit) && filter.Sees(hit.Point)
                && (nearest is not { } best || CompareHits(hit, best) < 0))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    /// <summary>Nearer first; at the same distance, the front one first.</summary>
    private static int CompareHits(RaycastHit a, RaycastHit b)
    {
        var c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : FrontOrder.Compare(b.Collider, a.Collider);
    }

    /// <summary>Which colliders a test may find: by layer, and for a camera also within its view.</summary>
    private readonly record struct Filter(uint LayerMask, Rect? View)
    {
        public static Filter Of(Camera camera) => new(camera.CullingMask, camera.WorldRect);

        public bool Admits(Collider collider) =>
            collider.IsQueryable
            && (LayerMask & (1u << collider.Node.Layer)) != 0
            && (View is not { } view || view.Overlaps(collider.Bounds));

        public bool Sees(Vector2 point) => View is not { } view || view.Contains(point);
    }
}
