using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// Draws a child's eye to a list left alone: once nobody has dragged it for <see cref="scrollDelay"/>
/// seconds, it glides the list to its far end, and on from end to end until the child touches it.
/// </summary>
public sealed class IdleScrollerAnimation : Component
{
    public enum Direction
    {
        RIGHT = 0,
        LEFT = 1,
        UP = 2,
        DOWN = 3,
    }

    public ScrollDetector? scrollDetector;

    /// <summary>Seconds without a drag before the list moves.</summary>
    public float scrollDelay = 5;

    /// <summary>Bounds of a glide's seconds (one a child of the content); (0, 0) leaves them unbounded.</summary>
    public Vector2 animationTimeRange;

    public UiScrollView? currentScroller;

    /// <summary>The tween name of this list's glides, made its own at creation.</summary>
    public string autoScrollAnimationID = "";

    // Kept after the routine has ended, so a list that cannot glide waits for a touch before trying again.
    [NoClone]
    private Routine? attention;

    public event Action<Direction>? OnIdleAnimationStart;

    public event Action? OnIdleAnimationStop;

    public ScrollDetector? ScrollerDetector
    {
        get => scrollDetector;
        set => scrollDetector = value;
    }

    public UiScrollView? CurrentScroller
    {
        get => currentScroller;
        set => currentScroller = value;
    }

    /// <summary>Stops the glide and the wait for one, and starts the idle delay again.</summary>
    public void StopCurrentScrollAnimation()
    {
        if (currentScroller is null)
        {
            return;
        }

        OnIdleAnimationStop?.Invoke();
        ResetScrollerDetector();
        StopRoutine(attention);
        attention = null;
        Tweening.Kill(autoScrollAnimationID);
    }

    public void StartAnimation()
    {
        StopRoutine(attention);
        attention = StartRoutine(Attention());
    }

    public void ResetScrollerDetector() => scrollDetector?.ResetLastDragDeltaTime();

    public void DisableScrollerDetectorTimer() => scrollDetector?.DisableTimer();

    public void EnableScrollerDetectorTimer() => scrollDetector?.EnableTimer();

    protected override void OnCreate() => autoScrollAnimationID = "IdleScrollerAnimation " + Id;

    protected override void OnFrame()
    {
        if (scrollDetector is null)
        {
            return;
        }

        if (scrollDetector.isDrag)
        {
            StopCurrentScrollAnimation();
        }
        else if (attention is null)
        {
            StopCurrentScrollAnimation();
            attention = StartRoutine(Attention());
        }
    }

    private IEnumerator Attention()
    {
        yield return Wait.Until(() => currentScroller is not null);
        yield return Wait.Until(() => scrollDetector is { isDrag: false } detector && detector.timer >= scrollDelay + detector.LastDragDeltaTime);
        var view = currentScroller!;
        var seconds = GlideSeconds(view);
        if (view.Horizontal == view.Vertical)
        {
            yield break;
        }

        var (toward, direction, glide) = view.Vertical
            ? Nearer(view.NormalizedPosition, Vector2.UnitY, than: Vector2.Zero) ? (0f, Direction.DOWN, Vertical(view)) : (1f, Direction.UP, Vertical(view))
            : Nearer(view.NormalizedPosition, Vector2.Zero, than: Vector2.UnitX) ? (1f, Direction.RIGHT, Horizontal(view)) : (0f, Direction.LEFT, Horizontal(view));
        Tween.To(glide.Get, glide.Set, toward, seconds).Id(autoScrollAnimationID).OnStart(() => OnIdleAnimationStart?.Invoke(direction));
        yield return Wait.Seconds(seconds);
        attention = StartRoutine(Attention());
    }

    private float GlideSeconds(UiScrollView view)
    {
        float children = view.Content.Node.ChildCount;
        return animationTimeRange == Vector2.Zero ? children : Math.Clamp(children, animationTimeRange.X, animationTimeRange.Y);
    }

    private static bool Nearer(Vector2 position, Vector2 end, Vector2 than) => Vector2.Distance(position, end) < Vector2.Distance(position, than);

    private static (Func<float> Get, Action<float> Set) Vertical(UiScrollView view) =>
        (() => view.VerticalNormalizedPosition, value => view.VerticalNormalizedPosition = value);

    private static (Func<float> Get, Action<float> Set) Horizontal(UiScrollView view) =>
        (() => view.HorizontalNormalizedPosition, value => view.HorizontalNormalizedPosition = value);
}
