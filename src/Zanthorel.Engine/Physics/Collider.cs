using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// A plane shape on a node that pointer picking and the overlap and ray tests find. The shape is kept
/// in the node's own units; its place in the world follows the node at once, turns and scales included.
/// Only enabled colliders on active nodes are found, and a destroyed one is gone from the tests at once.
/// The physics world takes the same shape: it joins the nearest <see cref="Rigidbody"/> on its node or
/// above, or stands still on its own when there is none, and it reports what it touches.
/// </summary>
public abstract partial class Collider : Component
{
    private Vector2 offset;
    private int shapeVersion;
    [NoClone]
    private int builtShapeVersion = -1;
    [NoClone]
    private int builtPoseVersion = -1;
    [NoClone]
    private Rect worldBounds;
    private bool leftQueries;
    private bool isTrigger;

    /// <summary>Moves the shape within the node, in the node's units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports contacts instead of pushing back. Pointer and query tests find it all the same.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The world rectangle around the shape, as the node stands now.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>Counts changes of the shape's own settings, so a body built from it can tell when to rebuild.</summary>
    internal int ShapeVersion => shapeVersion;

    /// <summary>True while the tests can find it: switched on, on an active node, not being destroyed.</summary>
    public bool IsQueryable => IsActiveAndEnabled && !leftQueries && !Node.IsBeingDestroyed;

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapsPoint(Vector2 point)
    {
        Refresh();
        return worldBounds.Contains(point) && ContainsWorld(point);
    }

    /// <summary>True when the shape and the world circle share a point.</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        Refresh();
        var reach = MathF.Max(0, radius);
        var grown = new Rect(worldBounds.X - reach, worldBounds.Y - reach, worldBounds.Width + (2 * reach), worldBounds.Height + (2 * reach));
        return grown.Contains(center) && OverlapsCircleWorld(center, reach);
    }

    /// <summary>
    /// Where a world ray first meets the shape within <paramref name="distance"/>. An origin inside the
    /// shape meets it there, at distance 0; a ray without direction is a test of its origin.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        Refresh();
        var unit = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        if (ContainsWorld(origin))
        {
            hit = new RaycastHit(this, origin, -unit, 0);
            return true;
        }

        if (unit == Vector2.Zero || !RayWorld(origin, unit, MathF.Max(0, distance), out var t, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(this, origin + (unit * t), normal, t);
        return true;
    }

    /// <summary>Called by the shapes when a setting that changes them is set.</summary>
    private protected void ShapeChanged() => shapeVersion++;

    /// <summary>Builds the world shape from the node's world matrix.</summary>
    private protected abstract Rect BuildWorld(in Matrix4x4 world);

    private protected abstract bool ContainsWorld(Vector2 point);

    private protected abstract bool OverlapsCircleWorld(Vector2 center, float radius);

    private protected abstract bool RayWorld(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    /// <summary>False until the shape's size is set; such a shape fits a bounds source on its node at creation.</summary>
    private protected abstract bool HasOwnSize { get; }

    /// <summary>Takes the rectangle of the node's bounds source as its shape.</summary>
    private protected abstract void FitTo(Rect bounds);

    protected internal override void OnCreate()
    {
        if (HasOwnSize)
        {
            return;
        }

        foreach (var component in Node.Components)
        {
            if (component is IBoundsSource source && source.LocalBounds is { Width: > 0, Height: > 0 } bounds)
            {
                FitTo(bounds);
                return;
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (!leftQueries && !Node.IsBeingDestroyed)
        {
            Engine.Physics.Add(this);
        }
    }

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    internal override void DestroyRequested()
    {
        leftQueries = true;
        Engine.Physics.Remove(this);
    }

    private void Refresh()
    {
        var pose = Node.PoseVersion;
        if (pose == builtPoseVersion && shapeVersion == builtShapeVersion)
        {
            return;
        }

        var world = Node.WorldMatrix;
        worldBounds = BuildWorld(world);
        builtPoseVersion = pose;
        builtShapeVersion = shapeVersion;
    }
}
