using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Dyrk;

/// <summary>
/// Makes the scroll view on its node, placed inside another, hand a drag that runs along an axis it
/// cannot scroll to <see cref="m_parentScrollRect"/>, from its begin to its end: so a sideways row
/// inside a page that scrolls up and down lets the page scroll, and the other way round.
/// </summary>
public sealed class NestedScrollRect : Component, IUiDragStartHandler, IUiDragEndHandler
{
    /// <summary>The outer scroll view; required.</summary>
    public UiScrollView? m_parentScrollRect;

    /// <summary>True when the drag under way was handed to the outer view.</summary>
    public bool m_routeToParent;

    private UiScrollView Own => GetComponent<UiScrollView>() ?? throw new InvalidOperationException($"{Node.Name} has no scroll view of its own.");

    /// <summary>Decides whose the drag is by its first movement; the inner view has heard it already and passes it on the same way.</summary>
    public void OnUiDragStart(UiPointerEvent pointer)
    {
        var view = Own;
        var moved = pointer.TryGetLocalDelta(view.Viewport, out var local) ? local : pointer.Delta;
        var (acrossX, acrossY) = (MathF.Abs(moved.X), MathF.Abs(moved.Y));
        m_routeToParent = (!view.Horizontal && acrossX > acrossY) || (!view.Vertical && acrossX < acrossY);
        if (m_routeToParent)
        {
            pointer.HandDragTo(m_parentScrollRect!);
        }
    }

    public void OnUiDragEnd(UiPointerEvent pointer) => m_routeToParent = false;

    protected override void OnCreate()
    {
        if (m_parentScrollRect is null)
        {
            throw new InvalidOperationException("Parent Scroll Rect is null");
        }
    }
}
