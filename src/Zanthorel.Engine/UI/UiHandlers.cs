namespace Zanthorel.Engine.UI;

// Interface pointer events go to the first node, from the image under the pointer up through its
// ancestors, that has an enabled component taking them; every such component of that node hears
// them. So a label on a button passes its press to the button, and a button in a scrolling list
// passes its drags to the list.

/// <summary>The pointer went down on this node or below it.</summary>
public interface IUiPressHandler
{
    void OnUiPress(UiPointerEvent pointer);
}

/// <summary>
/// The pointer that pressed here went up, wherever it is now; or another node took its drag over,
/// and it is no longer this node's press (<see cref="UiPointerEvent.IsDragging"/> tells which).
/// </summary>
public interface IUiReleaseHandler
{
    void OnUiRelease(UiPointerEvent pointer);
}

/// <summary>The pointer went down and up over this node without dragging.</summary>
public interface IUiClickHandler
{
    void OnUiClick(UiPointerEvent pointer);
}

/// <summary>The pointer came over this node or something below it; it hears no more until it leaves.</summary>
public interface IUiEnterHandler
{
    void OnUiEnter(UiPointerEvent pointer);
}

public interface IUiExitHandler
{
    void OnUiExit(UiPointerEvent pointer);
}

/// <summary>
/// Takes drags: once a held pointer has moved past the drag threshold, the first node up from the
/// pointer's image with a drag handler gets the drag, on each frame it moves and never while it
/// stays still. A drag suppresses the click. The node's start and end handlers, if it has them, hear
/// the drag begin and end; during either the start or a drag, a handler may give the drag to another
/// node with <see cref="UiPointerEvent.HandDragTo"/> or <see cref="UiPointerEvent.PassDragUp"/>.
/// </summary>
public interface IUiDragHandler
{
    void OnUiDrag(UiPointerEvent pointer);
}

/// <summary>The drag this node takes begins; called before its first drag event.</summary>
public interface IUiDragStartHandler
{
    void OnUiDragStart(UiPointerEvent pointer);
}

/// <summary>The drag this node took ended: the pointer went up, or the drag was handed on.</summary>
public interface IUiDragEndHandler
{
    void OnUiDragEnd(UiPointerEvent pointer);
}

/// <summary>
/// Told at the press that a drag may follow, by the node that would take it, as a scrolling list
/// stops gliding under a finger.
/// </summary>
public interface IUiDragCandidateHandler
{
    void OnUiDragCandidate(UiPointerEvent pointer);
}

/// <summary>The mouse wheel turned over this node; <see cref="UiPointerEvent.WheelDelta"/> says how far.</summary>
public interface IUiWheelHandler
{
    void OnUiWheel(UiPointerEvent pointer);
}
