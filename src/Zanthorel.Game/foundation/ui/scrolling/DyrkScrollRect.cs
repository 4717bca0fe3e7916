using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Dyrk;

/// <summary>
/// A switch for the dragging of the scroll view on its node: off, the list stays still under the finger
/// while the wheel and code still move it.
/// </summary>
public sealed class DyrkScrollRect : Component
{
    private bool dragsMove = true;
    [NoClone]
    private bool created;

    /// <summary>Whether drags move the list.</summary>
    public bool touch
    {
        get => dragsMove;
        set
        {
            dragsMove = value;
            Apply();
        }
    }

    protected override void OnCreate()
    {
        created = true;
        Apply();
    }

    // Set before the component is on its node, the switch waits for the creation step.
    private void Apply()
    {
        if (created && GetComponent<UiScrollView>() is { } view)
        {
            view.Draggable = dragsMove;
        }
    }
}
