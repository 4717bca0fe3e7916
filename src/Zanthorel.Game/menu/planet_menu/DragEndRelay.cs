using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>Tells of the end of every drag of the list on its node, for whatever follows the list.</summary>
public sealed class DragEndRelay : Component, IUiDragEndHandler
{
    public event Action? onEndDrag;

    public void OnUiDragEnd(UiPointerEvent pointer) => onEndDrag?.Invoke();
}
