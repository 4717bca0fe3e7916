using System.Numerics;

namespace Zanthorel.Engine.Physics;

/// <summary>Where a ray met a collider: the world point, the shape's normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
