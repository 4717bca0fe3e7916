using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Korvex.Utility;

/// <summary>Re-raises pointer presses on its object's collider as events, while it is switched on.</summary>
public sealed class MouseEventHandler : Component
{
    public event Action<MouseEventHandler>? onMouseDown;

    /// <summary>The pointer that pressed the collider went up, wherever it is.</summary>
    public event Action<MouseEventHandler>? onMouseUp;

    /// <summary>The pointer went up over the collider it pressed.</summary>
    public event Action<MouseEventHandler>? onMouseUpAsButton;

    /// <summary>Every frame while the press lasts.</summary>
    public event Action<MouseEventHandler>? onMouseDrag;

    /// <summary>Switches the object's collider on or off; nothing when it has none.</summary>
    public void SetEnableCollider(bool enable)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enable;
        }
    }

    /// <summary>Raises <see cref="onMouseDown"/> as a press would.</summary>
    public void PerformClick() => Raise(onMouseDown);

    protected override void OnPointerPress(PointerInfo pointer) => Raise(onMouseDown);

    protected override void OnPointerRelease(PointerInfo pointer) => Raise(onMouseUp);

    protected override void OnPointerTap(PointerInfo pointer) => Raise(onMouseUpAsButton);

    protected override void OnPointerDrag(PointerInfo pointer) => Raise(onMouseDrag);

    private void Raise(Action<MouseEventHandler>? handlers)
    {
        if (IsActiveAndEnabled)
        {
            handlers?.Invoke(this);
        }
    }
}
