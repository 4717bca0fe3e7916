namespace Zanthorel.Engine.UI;

/// <summary>The look a control takes from the pointer and its switches.</summary>
public enum UiControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Base of the controls: buttons, toggles, sliders, drop-downs and text fields. It answers only
/// while <see cref="IsInteractable"/>: switched on, and no group above it turning its controls off.
/// It tints its target graphic (its node's own, unless set) for its state, over the graphic's own
/// colour.
/// </summary>
public abstract class UiSelectable : Component, IUiPressHandler, IUiReleaseHandler, IUiEnterHandler, IUiExitHandler
{
    private bool pressed;
    private bool hovered;

    /// <summary>Off, the control ignores the pointer and keys and shows as disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when the control answers now: on, enabled, and no group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Node);

    /// <summary>The graphic tinted for the state; the node's own when none is set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoveredTint { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledTint { get; set; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    public UiControlState State { get; private set; }

    /// <summary>True while the pointer that pressed the control is down and has not been taken by a drag elsewhere.</summary>
    public bool IsPressed => pressed;

    public virtual void OnUiPress(UiPointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        pressed = true;
        Refresh();
    }

    public virtual void OnUiRelease(UiPointerEvent pointer)
    {
        pressed = false;
        Refresh();
    }

    public void OnUiEnter(UiPointerEvent pointer)
    {
        hovered = true;
        Refresh();
    }

    public void OnUiExit(UiPointerEvent pointer)
    {
        hovered = false;
        Refresh();
    }

    /// <summary>Gives this control the keys, as a press on it does.</summary>
    public void Focus()
    {
        if (IsInteractable)
        {
            Engine.Ui.Focus(this);
        }
    }

    /// <summary>Takes the keys from this control when it has them.</summary>
    public void Unfocus()
    {
        if (Engine.Ui.Focused == this)
        {
            Engine.Ui.Focus(null);
        }
    }

    /// <summary>Called when the control gains or loses the keys.</summary>
    internal virtual void FocusChanged(bool focused)
    {
    }

    protected internal override void OnCreate() => TargetGraphic ??= Node.GetComponent<UiGraphic>();

    protected internal override void OnLateFrame() => Refresh();

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        Unfocus();
        Refresh();
    }

    /// <summary>Brings the state and its tint up to date.</summary>
    protected void Refresh()
    {
        var state = !IsInteractable ? UiControlState.Disabled
            : pressed ? UiControlState.Pressed
            : hovered ? UiControlState.Hovered
            : UiControlState.Normal;
        var tint = state switch
        {
            UiControlState.Disabled => DisabledTint,
            UiControlState.Pressed => PressedTint,
            UiControlState.Hovered => HoveredTint,
            _ => NormalTint,
        };
        State = state;
        if (TargetGraphic.IsAlive())
        {
            TargetGraphic!.StateTint = tint;
        }
    }
}
