/*
 * Relays drag start, move and end to the assigned toggle, passing on only the pointer's world
 * position; the toggle ignores all three while it is not interactable.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>Hands the drags of a switch's handle to its switch.</summary>
public sealed class SwitchHandleDrag : Component, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler
{
    public SwitchToggle toggle = null!;

    public void OnUiDragStart(UiPointerEvent pointer) => toggle.DragStarted();

    public void OnUiDrag(UiPointerEvent pointer) => toggle.Dragged(pointer.WorldPosition);

    public void OnUiDragEnd(UiPointerEvent pointer) => toggle.DragEnded();
}
