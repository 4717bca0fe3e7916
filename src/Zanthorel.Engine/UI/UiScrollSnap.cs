using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Base of the views that come to rest on one of their items: the pager and the carousel. It sits on
/// the node of a <see cref="UiScrollView"/> and takes over its releases: the content glides until the
/// item nearest the middle of the viewport is centred, or, after a flick, the next one in the flick's
/// direction. The items are the content's active children with a rectangle, in child order.
/// </summary>
public abstract class UiScrollSnap : Component
{
    [NoClone]
    private readonly List<UiRect> items = [];
    private UiScrollView? view;
    private int index;
    private bool placed;
    private float wheelTurn;

    /// <summary>Seconds the glide to an item takes.</summary>
    public float SnapSeconds { get; set; } = 0.3f;

    /// <summary>Viewport units a second above which a release moves on to the next item in the flick's direction.</summary>
    public float FlickSpeed { get; set; } = 400;

    /// <summary>The item shown now, or being moved to.</summary>
    public int Index => index;

    /// <summary>How many items there are.</summary>
    public int Count => Items.Count;

    /// <summary>Raised with the new index when a move to another item begins.</summary>
    public event Action<int>? IndexChanged;

    /// <summary>The scroll view this snaps; the one on the same node.</summary>
    public UiScrollView View => view ??= Node.GetComponent<UiScrollView>() ?? Node.Add<UiScrollView>();

    /// <summary>The items, in order.</summary>
    public IReadOnlyList<UiRect> Items
    {
        get
        {
            Gather();
            return items;
        }
    }

    public void Next(bool animate = true) => GoTo(index + 1, animate);

    public void Previous(bool animate = true) => GoTo(index - 1, animate);

    /// <summary>Moves to an item (kept within the first and the last), gliding unless <paramref name="animate"/> is off.</summary>
    public void GoTo(int target, bool animate = true)
    {
        var all = Items;
        if (all.Count == 0)
        {
            return;
        }

        target = Math.Clamp(target, 0, all.Count - 1);
        View.GlideTo(StopOf(all[target]), animate ? SnapSeconds : 0);
        Select(target);
    }

    /// <summary>The content position that centres an item in the viewport, as far as the edges allow.</summary>
    internal Vector2 StopOf(UiRect item)
    {
        var scroll = View;
        var centre = scroll.BoundsInViewport(item).Center;
        var delta = scroll.ViewBounds.Center - centre;
        var position = scroll.ContentPosition + new Vector2(scroll.Horizontal ? delta.X : 0, scroll.Vertical ? delta.Y : 0);
        return scroll.Clamp(position);
    }

    /// <summary>The pointer let go: glide to the nearest item, or on to the next one after a flick.</summary>
    internal void Released(Vector2 velocity)
    {
        var all = Items;
        if (all.Count == 0)
        {
            return;
        }

        var scroll = View;
        var speed = scroll.Horizontal ? velocity.X : velocity.Y;
        var target = MathF.Abs(speed) > FlickSpeed ? NearestAhead(all, MathF.Sign(speed)) : Nearest(all);
        GoTo(target);
    }

    /// <summary>The wheel moves one item a notch; positive turns go back.</summary>
    internal void Wheeled(float turn)
    {
        wheelTurn += turn;
        while (MathF.Abs(wheelTurn) >= 1)
        {
            var step = MathF.Sign(wheelTurn);
            wheelTurn -= step;
            GoTo(index - (int)step);
        }
    }

    /// <summary>Sets out the items where they belong; true when anything changed.</summary>
    protected abstract bool Arrange(IReadOnlyList<UiRect> items, Rect viewport);

    protected internal override void OnCreate() => _ = View;

    protected internal override void OnLateFrame()
    {
        var scroll = View;
        if (!scroll.IsActiveAndEnabled)
        {
            return;
        }

        var all = Items;
        if (Arrange(all, scroll.ViewBounds) || !placed)
        {
            // Settle the new places first, so the item can be centred where it now is.
            _ = scroll.Content.Rect;
            placed = all.Count > 0;
            if (placed && !scroll.IsDragging)
            {
                GoTo(index, animate: false);
            }
        }
        else if (all.Count > 0 && !scroll.IsDragging && !scroll.IsMoving && Vector2.Distance(scroll.ContentPosition, StopOf(all[Math.Min(index, all.Count - 1)])) > 0.5f)
        {
            // Left between two items, by a finger that stopped the glide and let go without dragging, or by code.
            GoTo(Nearest(all));
        }
    }

    private void Select(int target)
    {
        if (target == index)
        {
            return;
        }

        index = target;
        try
        {
            IndexChanged?.Invoke(target);
        }
        catch (Exception e)
        {
            Engine.Caught(e, this, "a snapping view's listener");
        }
    }

    private int Nearest(IReadOnlyList<UiRect> all)
    {
        var here = View.ContentPosition;
        var best = 0;
        for (var i = 1; i < all.Count; i++)
        {
            if (Vector2.DistanceSquared(StopOf(all[i]), here) < Vector2.DistanceSquared(StopOf(all[best]), here))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The nearest item whose stop lies ahead in the direction the content was flung; the nearest of all when none does.</summary>
    private int NearestAhead(IReadOnlyList<UiRect> all, float direction)
    {
        var scroll = View;
        var axis = scroll.Horizontal ? 0 : 1;
        var here = scroll.ContentPosition[axis];
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < all.Count; i++)
        {
            var ahead = (StopOf(all[i])[axis] - here) * direction;
            if (ahead > 0.5f && ahead < bestDistance)
            {
                best = i;
                bestDistance = ahead;
            }
        }

        return best >= 0 ? best : Nearest(all);
    }

    private void Gather()
    {
        items.Clear();
        var content = View.Content.Node;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (UiLayoutPass.Active<UiRect>(content.GetChild(i)) is { } rect)
            {
                items.Add(rect);
            }
        }
    }
}
