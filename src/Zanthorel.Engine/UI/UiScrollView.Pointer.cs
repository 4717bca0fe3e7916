using System.Numerics;

namespace Zanthorel.Engine.UI;

public sealed partial class UiScrollView : IUiDragCandidateHandler, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler, IUiWheelHandler
{
    private Vector2 dragStartPosition;
    private Vector2 dragTravel;

    /// <summary>A finger on the list stops its glide, and that of every scroll view around it.</summary>
    public void OnUiDragCandidate(UiPointerEvent pointer)
    {
        for (var view = this; view is not null; view = view.Outer())
        {
            view.StopMovement();
        }
    }

    /// <summary>Takes the drag, or hands it to the view around this one when it runs along an axis this one does not scroll.</summary>
    public void OnUiDragStart(UiPointerEvent pointer)
    {
        if (!Draggable || !content.IsAlive() || !viewport.IsAlive())
        {
            return;
        }

        if (!pointer.TryGetLocalDelta(Viewport, out var moved))
        {
            moved = pointer.Delta;
        }

        var alongX = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if ((alongX && !Horizontal) || (!alongX && !Vertical))
        {
            if (pointer.PassDragUp(this))
            {
                return;
            }
        }

        IsDragging = true;
        StopMovement();
        dragStartPosition = ContentPosition;
        dragTravel = Vector2.Zero;
        lastFramePosition = dragStartPosition;
    }

    public void OnUiDrag(UiPointerEvent pointer)
    {
        if (!IsDragging || !pointer.TryGetLocalDelta(Viewport, out var moved))
        {
            return;
        }

        dragTravel += Masked(moved);
        var wanted = dragStartPosition + dragTravel;
        var offset = OffsetToEdges(wanted - ContentPosition);
        var position = wanted + offset;
        if (Edges == UiScrollEdges.Elastic)
        {
            var view = ViewBounds.Size;
            position -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }

        MoveBy(position - ContentPosition);
    }

    public void OnUiDragEnd(UiPointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        if (Snap() is { } snap)
        {
            snap.Released(velocity);
        }
        else if (!Inertia)
        {
            velocity = Vector2.Zero;
        }
    }

    /// <summary>
    /// Scrolls by the wheel within the edges. A view that scrolls only sideways passes an up-and-down
    /// wheel to a view around it that scrolls that way, and otherwise scrolls sideways with it.
    /// </summary>
    public void OnUiWheel(UiPointerEvent pointer)
    {
        var turn = pointer.WheelDelta;
        var upDown = MathF.Abs(turn.Y) >= MathF.Abs(turn.X);
        if (upDown && !Vertical && Outer(vertical: true) is { } outer)
        {
            outer.OnUiWheel(pointer);
            return;
        }

        if (content.IsAlive() && viewport.IsAlive() && Snap() is { } snap)
        {
            snap.Wheeled(upDown ? turn.Y : -turn.X);
            return;
        }

        Wheel(turn, upDown);
    }

    private void Wheel(Vector2 turn, bool upDown)
    {
        if (!content.IsAlive() || !viewport.IsAlive())
        {
            return;
        }

        // The wheel turned up shows what is above, or, on a sideways list, what is before.
        var delta = upDown
            ? (Vertical ? new Vector2(0, -turn.Y) : new Vector2(turn.Y, 0))
            : (Horizontal ? new Vector2(-turn.X, 0) : new Vector2(0, turn.X));
        StopMovement();
        var move = Masked(delta * WheelStep);
        MoveBy(move + OffsetToEdges(move));
    }

    /// <summary>How far past an edge content pulled <paramref name="over"/> beyond it shows: less and less, never a viewport's length.</summary>
    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(over) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(over);

    private UiScrollSnap? Snap() => UiLayoutPass.Active<UiScrollSnap>(Node);

    /// <summary>The nearest enabled scroll view around this one, or the nearest that scrolls up and down.</summary>
    private UiScrollView? Outer(bool vertical = false)
    {
        for (var up = Node.Parent; up is not null; up = up.Parent)
        {
            if (UiLayoutPass.Active<UiScrollView>(up) is { } view && (!vertical || view.Vertical))
            {
                return view;
            }
        }

        return null;
    }
}
