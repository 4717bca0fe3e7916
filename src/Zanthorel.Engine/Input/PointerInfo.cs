using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Input;

/// <summary>One pointer as a collider sees it: where it is, on screen and in the world of the camera that picked.</summary>
public sealed record PointerInfo
{
    /// <summary>0 for the mouse and the first finger.</summary>
    public int PointerId { get; init; }

    /// <summary>Screen units from the frame's lower-left corner.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>The pointer on the z = 0 plane of <see cref="Camera"/>'s world.</summary>
    public Vector3 WorldPosition { get; init; }

    /// <summary>Screen movement since the last frame.</summary>
    public Vector2 ScreenDelta { get; init; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressScreenPosition { get; init; }

    /// <summary>The camera whose view the collider was picked in; none when no camera sees the pointer.</summary>
    public Camera? Camera { get; init; }

    /// <summary>The collider the event is about: the one pressed for drag and release, the one under the pointer otherwise.</summary>
    public Collider? Collider { get; init; }
}
