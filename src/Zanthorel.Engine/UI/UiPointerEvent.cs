using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.UI;

/// <summary>
/// One pointer as the interface hears it. The same object serves every event of one press, from
/// the press to the release, so read it during the call and keep copies of what you need.
/// </summary>
public sealed class UiPointerEvent
{
    internal UiPointerEvent(UiPointerRouter router) => Router = router;

    /// <summary>0 for the mouse and the first finger.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen units from the frame's lower-left corner.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>Screen movement since the last drag event (or the drag's start).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>How far the wheel turned, for wheel events; positive y scrolls up.</summary>
    public Vector2 WheelDelta { get; internal set; }

    /// <summary>The camera the pointer was seen through at the press (or now, for hover and wheel).</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The image under the pointer when the event began: the one pressed, entered or turned over.</summary>
    public Node? Target { get; internal set; }

    /// <summary>True once the press has become a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The pointer on the z = 0 plane of the world, through <see cref="Camera"/>.</summary>
    public Vector3 WorldPosition => Camera?.ScreenToWorld(ScreenPosition) ?? Vector3.Zero;

    internal UiPointerRouter Router { get; }

    /// <summary>The node the drag should go to next, once the call that handed it over returns.</summary>
    internal Node? HandedTo { get; set; }

    /// <summary>The pointer as a point of <paramref name="rect"/>'s own units; false when its node is edge-on.</summary>
    public bool TryGetLocalPoint(UiRect rect, out Vector2 local) => rect.ScreenToLocal(ScreenPosition, Camera, out local);

    /// <summary>
    /// <see cref="Delta"/> in <paramref name="rect"/>'s own units: scaled by the canvas, and turned
    /// round where the rectangle is mirrored, so content follows the pointer whichever way it faces.
    /// </summary>
    public bool TryGetLocalDelta(UiRect rect, out Vector2 delta)
    {
        delta = default;
        if (!rect.ScreenToLocal(ScreenPosition, Camera, out var now) || !rect.ScreenToLocal(ScreenPosition - Delta, Camera, out var before))
        {
            return false;
        }

        delta = now - before;
        return true;
    }

    /// <summary>
    /// Gives the drag to the node of <paramref name="handler"/>, which must take drags. Handed over in a
    /// drag start, the new node starts at once and the old hears nothing more; handed over later, the
    /// old node hears its drag end first.
    /// </summary>
    public void HandDragTo(Component handler)
    {
        if (handler is not IUiDragHandler)
        {
            throw new ArgumentException($"{handler} takes no drags.", nameof(handler));
        }

        HandedTo = handler.Node;
    }

    /// <summary>Gives the drag to the nearest node above <paramref name="from"/>'s that takes drags; false when there is none.</summary>
    public bool PassDragUp(Component from)
    {
        var above = UiPointerRouter.FirstUp<IUiDragHandler>(from.Node.Parent);
        HandedTo = above;
        return above is not null;
    }
}
