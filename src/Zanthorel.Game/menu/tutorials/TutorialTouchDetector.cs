using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// The tutorial's hole: reports a press inside its circle, and only while the circle is armed (from
/// the end of the narrowing until the focus is reset).
/// </summary>
public sealed class TutorialTouchDetector : Component, IUiPressHandler
{
    /// <summary>The tappable radius in the hole's own units; none while the hole cannot be tapped.</summary>
    public float? Radius { get; set; }

    public event Action? OnMouseDownDetected;

    public void OnUiPress(UiPointerEvent pointer)
    {
        if (Radius is not { } radius || GetComponent<UiRect>() is not { } rect || !rect.ScreenToLocal(pointer.ScreenPosition, pointer.Camera, out var local))
        {
            return;
        }

        if (local.Length() <= radius)
        {
            OnMouseDownDetected?.Invoke();
        }
    }
}
