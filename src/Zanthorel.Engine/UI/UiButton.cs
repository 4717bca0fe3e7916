namespace Zanthorel.Engine.UI;

/// <summary>A control that is clicked: pressed and released over it without dragging.</summary>
public sealed class UiButton : UiSelectable, IUiClickHandler
{
    /// <summary>Raised on each click while the button is interactable.</summary>
    public event Action? Clicked;

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Clicks the button from code, as a tutorial or a test does; interactable or not.</summary>
    public void Click() => Clicked?.Invoke();
}
