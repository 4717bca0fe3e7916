/*
 * Moves the test button in screen units and brings it back to an edge after a drag. A drag stops
 * the running snap and writes the pointer's place; its end, a change of screen size and Show all
 * lead to Snap, which measures the button, picks a target and starts a routine that glides there.
 * Hiding changes the group and leaves the node active, so the screen size is still watched while
 * the menu is open.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

/// <summary>The test menu's floating button: it follows a drag, sticks to the nearest screen edge when let go, and opens the menu on a tap.</summary>
public sealed class ZanthorelTestMenuPopup : Component, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler, IUiClickHandler
{
    /// <summary>How much of the way to the edge a second of the snap covers.</summary>
    private const float SnapSpeed = 4f;

    public ZanthorelTestMenuManager? menuManager;
    public bool isPopupBeingDragged;
    public UiRect? popupTransform;
    public UiGroup? canvasGroup;

    /// <summary>Half the button's size in screen units.</summary>
    public Vector2 halfSize;

    /// <summary>
    /// The running snap, stopped before a new one starts or a drag begins, as two movers would both
    /// write the position.
    /// </summary>
    private Routine? snapping;
    private Vector2 screenSize;

    /// <summary>The button's place on the screen, from the lower left.</summary>
    public Vector2 ScreenPosition
    {
        get => Canvas is { } canvas && popupTransform is not null ? canvas.CanvasToScreen(popupTransform.AnchoredPosition) : Vector2.Zero;
        set
        {
            if (Canvas is { } canvas && popupTransform is not null)
            {
                popupTransform.AnchoredPosition = canvas.ScreenToCanvas(value);
            }
        }
    }

    private UiCanvas? Canvas => popupTransform?.Canvas;

    public void Show()
    {
        SetShown(true);
        Snap();
    }

    public void Hide()
    {
        SetShown(false);
        isPopupBeingDragged = false;
    }

    public void OnUiDragStart(UiPointerEvent pointer)
    {
        isPopupBeingDragged = true;
        StopRoutine(snapping);
    }

    public void OnUiDrag(UiPointerEvent pointer) => ScreenPosition = pointer.ScreenPosition;

    public void OnUiDragEnd(UiPointerEvent pointer) => Snap();

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (!isPopupBeingDragged)
        {
            ShellSounds.Click();
            menuManager?.ShowMenuWindow();
        }
    }

    /// <summary>The place at the nearest edge, the other axis kept inside the screen.</summary>
    public Vector2 SnapTarget(Vector2 at, Vector2 screen)
    {
        // On a 1000 by 600 screen with a half size of 50, (100, 300) is nearest to the left and
        // goes to (50, 300), while (500, 580) goes to (500, 550). A tie goes to the top or bottom.
        var side = Math.Min(at.X, Math.Abs(at.X - screen.X));
        var topOrBottom = Math.Min(Math.Abs(at.Y), Math.Abs(at.Y - screen.Y));
        if (side < topOrBottom)
        {
            var x = at.X < Math.Abs(at.X - screen.X) ? halfSize.X : screen.X - halfSize.X;
            // Math.Clamp throws when its lower bound exceeds the upper one; the Max prevents that
            // on a screen smaller than the button.
            return new Vector2(x, Math.Clamp(at.Y, halfSize.Y, Math.Max(halfSize.Y, screen.Y - halfSize.Y)));
        }

        var y = Math.Abs(at.Y) < Math.Abs(at.Y - screen.Y) ? halfSize.Y : screen.Y - halfSize.Y;
        return new Vector2(Math.Clamp(at.X, halfSize.X, Math.Max(halfSize.X, screen.X - halfSize.X)), y);
    }

    protected override void OnCreate()
    {
        popupTransform ??= GetComponent<UiRect>();
        canvasGroup ??= GetComponent<UiGroup>();
    }

    protected override void OnStart() => MeasureHalfSize();

    protected override void OnFrame()
    {
        if (new Vector2(Screen.Width, Screen.Height) != screenSize)
        {
            MeasureHalfSize();
            Snap();
        }
    }

    private void MeasureHalfSize()
    {
        screenSize = new Vector2(Screen.Width, Screen.Height);
        // While the canvas has no width yet, the old half size is kept and a division by 0
        // avoided.
        if (popupTransform is not null && Canvas is { } canvas && canvas.Rect.Size.X > 0)
        {
            // On a canvas twice as wide as the screen the scale is 0.5, so a button of 110 gets a
            // half size of 27.5.
            var scale = Screen.Width / canvas.Rect.Size.X;
            halfSize = popupTransform.Size * 0.5f * scale;
        }
    }

    private void Snap()
    {
        // The canvas may have been laid out since the last measure.
        MeasureHalfSize();
        StopRoutine(snapping);
        snapping = StartRoutine(SnapToEdge(SnapTarget(ScreenPosition, new Vector2(Screen.Width, Screen.Height))));
        isPopupBeingDragged = false;
    }

    private IEnumerator SnapToEdge(Vector2 target)
    {
        var from = ScreenPosition;
        var t = 0f;
        while (t < 1f)
        {
            // At 4 a second the glide takes a quarter of a second. Frames of 0.1 s give 0.4, 0.8
            // and 1.2, and the Min turns the last into 1 so that the button ends on the target.
            // Unscaled time keeps it moving while game time stands still.
            t += SnapSpeed * Time.UnscaledDelta;
            ScreenPosition = Vector2.Lerp(from, target, Math.Min(t, 1f));
            yield return null;
        }
    }

    private void SetShown(bool shown)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = shown ? 1 : 0;
            canvasGroup.Interactable = shown;
            canvasGroup.BlocksPointer = shown;
        }
    }
}
