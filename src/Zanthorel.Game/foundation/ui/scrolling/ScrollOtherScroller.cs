using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>Moves a second list with the one on its node, by a share of its way: a slower layer behind it.</summary>
public sealed class ScrollOtherScroller : Component
{
    public UiScrollView scrollerToScroll = null!;

    /// <summary>The share taken for one parent item and for <see cref="maxParentItemCount"/>.</summary>
    public Vector2 delayRange;

    public int maxParentItemCount;

    /// <summary>The share of the followed list's position the other takes.</summary>
    public float delay;

    /// <summary>The scroll view on this node, taken at start.</summary>
    public UiScrollView? scrollerToFollow;

    /// <summary>Sets the share from the number of items in the followed list.</summary>
    public void SetDelay(int parentItemCount) =>
        delay = Dyrk.Utility.NumberMapping(parentItemCount, new Vector2(1, maxParentItemCount), delayRange);

    protected override void OnCreate() => scrollerToScroll.NormalizedPosition = Vector2.Zero;

    protected override void OnStart()
    {
        scrollerToFollow = GetComponent<UiScrollView>();
        if (scrollerToFollow is not null)
        {
            scrollerToFollow.ValueChanged += position => scrollerToScroll.NormalizedPosition = delay * position;
        }
    }
}
