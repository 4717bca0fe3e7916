using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// Watches a list for the child's drags, on the list's own node: it counts game time and remembers when
/// the last drag was, so idle behaviours can wait for a pause in the touching.
/// </summary>
public sealed class ScrollDetector : Component, IUiDragStartHandler, IUiDragEndHandler
{
    public bool isDrag;

    /// <summary>The <see cref="timer"/> reading at the last frame of a drag, or of the last reset.</summary>
    public float LastDragDeltaTime;

    public bool timerEnable = true;

    /// <summary>Game seconds counted while the timer is on.</summary>
    public float timer;

    public void OnUiDragStart(UiPointerEvent pointer) => isDrag = true;

    public void OnUiDragEnd(UiPointerEvent pointer) => isDrag = false;

    /// <summary>True once <paramref name="delay"/> seconds have been counted since the last drag.</summary>
    public bool DidReachDelay(float delay) => timer >= LastDragDeltaTime + delay;

    public void ResetLastDragDeltaTime() => LastDragDeltaTime = timer;

    public void DisableTimer() => timerEnable = false;

    public void EnableTimer() => timerEnable = true;

    protected override void OnFrame()
    {
        if (!timerEnable)
        {
            return;
        }

        timer += Time.Delta;
        if (isDrag)
        {
            LastDragDeltaTime = timer;
        }
    }
}
