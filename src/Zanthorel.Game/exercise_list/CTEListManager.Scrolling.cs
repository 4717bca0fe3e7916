using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class CTEListManager
{
    /// <summary>Seconds the held forward button takes to carry the list from one end to the other.</summary>
    private const float ForwardSeconds = 15f;

    /// <summary>Seconds of the first scroll to the start.</summary>
    private const float FirstScrollSeconds = 1f;

    private Vector3 culledAt = new(float.NaN);
    private bool cullingSettled;

    /// <summary>How far along the list the first scroll comes from, so the child sees the list glide into place.</summary>
    private const float FirstScrollReach = 0.08f;

    /// <summary>
    /// The normalized position where the list begins: its left end for left-to-right reading, its right
    /// end for right to left, where the first folder stands.
    /// </summary>
    public static float StartPosition => Terms.IsRightToLeft ? 1 : 0;

    /// <summary>The normalized position where the list ends.</summary>
    public static float EndPosition => 1 - StartPosition;

    /// <summary>Tweens the list, linear, to a normalized position at <see cref="scrollStep"/> per <see cref="scrollAnimationDuration"/>.</summary>
    public void ScrollAnimation(float position)
    {
        var seconds = scrollAnimationDuration * MathF.Abs(position - scrollRect.HorizontalNormalizedPosition) / scrollStep;
        ScrollTween(position, seconds).Ease(Ease.Linear).Id(ScrollAnimationID);
    }

    /// <summary>The forward button, held: the list runs on towards its end.</summary>
    public void StartScrollForward() =>
        ScrollTween(EndPosition, ForwardSeconds * MathF.Abs(EndPosition - scrollRect.HorizontalNormalizedPosition)).Ease(Ease.Linear).Id(scrollForwardAnimationID);

    /// <summary>The forward button, let go: the list stops where it is.</summary>
    public void StopScrollForward() => Tweening.Kill(scrollForwardAnimationID);

    /// <summary>
    /// Brings a tile to the middle of the view, as far as the ends allow, over <paramref name="duration"/>
    /// seconds, measured after this frame's layout; then runs <paramref name="callback"/>. A missing tile
    /// moves nothing and the callback never runs.
    /// </summary>
    public IEnumerator ScrollToGameItemCenter(GameItemList? item, Action? callback, float duration)
    {
        yield return Wait.EndOfFrame;
        if (!GetItemPosInScrollRect(scrollRect, item, out var position))
        {
            yield break;
        }

        scrollRect.StopMovement();
        if (duration <= 0)
        {
            scrollRect.HorizontalNormalizedPosition = position.X;
            callback?.Invoke();
            yield break;
        }

        ScrollTween(position.X, duration).OnComplete(() => callback?.Invoke());
    }

    /// <summary>
    /// The position that shows the tile in the middle of the view: x is the normalized position, y the
    /// current vertical one. False and a zero position for a missing tile.
    /// </summary>
    public static bool GetItemPosInScrollRect(UiScrollView scroll, GameItemList? item, out Vector3 position)
    {
        position = Vector3.Zero;
        if (!item.IsAlive())
        {
            return false;
        }

        var viewport = scroll.Viewport;
        var view = viewport.Rect;
        var tileRect = item!.Node.GetComponent<UiRect>()!;
        var tileCentre = viewport.Node.WorldToLocal(tileRect.WorldPointAt(new Vector2(0.5f, 0.5f)));
        var slack = scroll.Content.Rect.Width - view.Width;
        var now = scroll.NormalizedPosition;
        var target = slack <= 0 ? now.X : Math.Clamp(now.X + ((tileCentre.X - view.Center.X) / slack), 0, 1);
        position = new Vector3(target, now.Y, 0);
        return true;
    }

    public void SetLastOpenedMinigame(string minigameName) => lastSelectedMinigame.Value = minigameName;

    /// <summary>True when the scene is a minigame's, one the list opens in its place.</summary>
    public bool IsLastSceneMinigame(string sceneName) =>
        sceneName.Length > 0 && minigameDatas.Exists(minigame => SceneNameOf(minigame) == sceneName);

    /// <summary>True when the game counts itself connected (it does without a probe page).</summary>
    public static bool IsInternetReachable() => InternetStatus.Instance?.ConnectedToInternet ?? true;

    public static int GetNotNullListCount(IEnumerable<Node?> nodes) => nodes.Count(node => node.IsAlive());

    /// <summary>
    /// Tiles wholly outside the view are not drawn: the list holds many more than a screenful, and
    /// drawing them all under the view's clip would cost most of a frame.
    /// </summary>
    protected override void OnLateFrame()
    {
        var position = scrollRect.IsAlive() ? scrollRect.Content.Node.Position : Vector3.Zero;
        if (position == culledAt && cullingSettled)
        {
            return;
        }

        cullingSettled = position == culledAt;
        culledAt = position;
        ShowTilesInView();
    }

    private void ShowTilesInView()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        scrollRect.Viewport.GetWorldCorners(corners);
        var (left, right) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        foreach (var item in items)
        {
            if (item.IsAlive() && item.shownGroup is { } group && item.Node.GetComponent<UiRect>() is { } rect)
            {
                rect.GetWorldCorners(corners);
                var inView = MathF.Max(corners[0].X, corners[2].X) >= left && MathF.Min(corners[0].X, corners[2].X) <= right;
                group.Alpha = inView ? 1 : 0;
            }
        }
    }

    private PropertyTween ScrollTween(float position, float seconds)
    {
        var scroll = scrollRect;
        scroll.StopMovement();
        return Tween.To(() => scroll.HorizontalNormalizedPosition, value => scroll.HorizontalNormalizedPosition = value, position, seconds).For(scroll);
    }

    private void SetUpForwardButton()
    {
        if (scrollListForwardButton is not { } forward)
        {
            return;
        }

        forward.Node.SetActive(true);
        forward.clickAnimationType = ZanthorelButton.AnimationType.HOLD_AND_RELEASE_ANIMATION;
        forward.AddPressListener(StartScrollForward);
        forward.AddReleaseListener(StopScrollForward);
    }

    /// <summary>
    /// After the list is built: back from a minigame that was opened from it, that minigame's tile is
    /// brought to the middle and the stored name cleared; otherwise the list glides to its start.
    /// Either way the list then counts as ready for the tutorial.
    /// </summary>
    private void FirstScroll()
    {
        if (!this.IsAlive())
        {
            return;
        }

        var previous = LevelSelector.PreviousSceneName;
        var last = lastSelectedMinigame.Value ?? "";
        if (previous.Length == 0 || last.Length == 0 || !IsLastSceneMinigame(previous))
        {
            scrollRect.HorizontalNormalizedPosition = StartPosition + ((EndPosition - StartPosition) * FirstScrollReach);
            ScrollTween(StartPosition, FirstScrollSeconds).Ease(Ease.OutQuad).OnComplete(() => OnListItemInit = true);
            return;
        }

        var tile = items.Find(item => item.data?.minigameData?.MinigameName == last);
        lastSelectedMinigame.Value = "";
        StartRoutine(ScrollToGameItemCenter(tile, null, 0));
        OnListItemInit = true;
    }
}
