using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>Tells listeners of the drags its node takes: their begin, each step, and their end.</summary>
public sealed class DragEventTrigger : Component, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler
{
    [field: NoClone]
    public event Action<UiPointerEvent>? onBeginDrag;

    [field: NoClone]
    public event Action<UiPointerEvent>? onDrag;

    [field: NoClone]
    public event Action<UiPointerEvent>? onEndDrag;

    /// <summary>The trigger on <paramref name="node"/>, added when it has none.</summary>
    public static DragEventTrigger On(Node node) => node.GetComponent<DragEventTrigger>() ?? node.Add(new DragEventTrigger());

    public void OnUiDragStart(UiPointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    public void OnUiDrag(UiPointerEvent pointer) => onDrag?.Invoke(pointer);

    public void OnUiDragEnd(UiPointerEvent pointer) => onEndDrag?.Invoke(pointer);
}
