using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;

/// <summary>
/// Tells swipes over a pager apart from slow drags: a release within <see cref="timeThreshold"/> of its
/// press, more than <see cref="swipeThreshold"/> away along an axis, is a swipe that way. Every release
/// is reported to <see cref="OnUserClickUp"/> after the test. The press is reported by the scene, through
/// <see cref="OnClickDown"/>.
/// </summary>
public sealed class SliderTouchDetector : Component, IUiEnterHandler, IUiExitHandler
{
    public enum Direction
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Screen units a swipe must travel along an axis.</summary>
    public float swipeThreshold = 50;

    /// <summary>Longest wall-clock seconds from press to release for a swipe.</summary>
    public float timeThreshold = 0.3f;

    public Action? OnUserClickUp;

    public Vector2 fingerDown;
    public DateTime fingerDownTime;
    public Vector2 fingerUp;
    public DateTime fingerUpTime;
    public DateTime lastSwipeDetectTime = Time.LocalNow;
    public Direction lastSwipeDetectDirection;
    public bool isPointerIn;

    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;

    public event Action? OnSwipeUp;

    public event Action? OnSwipeDown;

    public DateTime LastSwipeDetectTime => lastSwipeDetectTime;

    public Direction LastSwipeDetectDirection => lastSwipeDetectDirection;

    public void SetLastSwipe(Direction direction) => lastSwipeDetectDirection = direction;

    public void SetLastSwipeDetectTimeNow() => lastSwipeDetectTime = Time.LocalNow;

    public void OnUiEnter(UiPointerEvent pointer) => isPointerIn = true;

    public void OnUiExit(UiPointerEvent pointer) => isPointerIn = false;

    /// <summary>Takes a press at the pointer, when the pointer is over the pager.</summary>
    public void OnClickDown()
    {
        if (!isPointerIn)
        {
            return;
        }

        fingerDown = fingerUp = Pointer.Position;
        fingerDownTime = Time.LocalNow;
    }

    protected override void OnFrame()
    {
        foreach (var touch in Pointer.Touches)
        {
            if (touch.Phase == PointerPhase.Ended)
            {
                Released(touch.Position);
            }
        }
    }

    private void Released(Vector2 position)
    {
        fingerUp = position;
        fingerUpTime = Time.LocalNow;
        lastSwipeDetectTime = fingerUpTime;
        DetectSwipe();
        OnUserClickUp?.Invoke();
    }

    private void DetectSwipe()
    {
        if ((fingerUpTime - fingerDownTime).TotalSeconds > timeThreshold)
        {
            return;
        }

        var moved = fingerUp - fingerDown;
        if (MathF.Abs(moved.X) > swipeThreshold)
        {
            Swiped(moved.X > 0 ? Direction.Right : Direction.Left);
        }

        if (MathF.Abs(moved.Y) > swipeThreshold)
        {
            Swiped(moved.Y > 0 ? Direction.Up : Direction.Down);
        }

        fingerDown = fingerUp;
    }

    private void Swiped(Direction direction)
    {
        lastSwipeDetectDirection = direction;
        lastSwipeDetectTime = Time.LocalNow;
        (direction switch
        {
            Direction.Right => OnSwipeRight,
            Direction.Left => OnSwipeLeft,
            Direction.Up => OnSwipeUp,
            _ => OnSwipeDown,
        })?.Invoke();
    }
}
