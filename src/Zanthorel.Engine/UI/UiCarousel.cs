using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A row of items (a column, for a view that scrolls up and down), <see cref="Spacing"/> apart,
/// that comes to rest with one item in the middle: the nearer an item is to the middle, the larger
/// and clearer it shows. A release snaps to the nearest item, a flick to the next one its way, and a
/// tap on an item beside the middle brings it there (unless something in it takes the tap, as a
/// button does). The items keep their own sizes; the carousel places them and sizes the content so
/// that the first and the last can reach the middle.
/// </summary>
public sealed class UiCarousel : UiScrollSnap, IUiClickHandler
{
    private Vector2 shownAt = new(float.NaN);

    /// <summary>Canvas units from one item's middle to the next.</summary>
    public float Spacing { get; set; } = 260;

    /// <summary>The scale of an item one place from the middle; further items stay at it.</summary>
    public float SideScale { get; set; } = 0.72f;

    /// <summary>The fade of an item one place from the middle; two places away it fades as much again.</summary>
    public float SideAlpha { get; set; } = 0.55f;

    public void OnUiClick(UiPointerEvent pointer)
    {
        var content = View.Content.Node;
        for (var up = pointer.Target; up is not null; up = up.Parent)
        {
            if (up.Parent == content)
            {
                var items = Items;
                for (var i = 0; i < items.Count; i++)
                {
                    if (items[i].Node == up)
                    {
                        GoTo(i);
                        return;
                    }
                }
            }
        }
    }

    protected override bool Arrange(IReadOnlyList<UiRect> items, Rect viewport)
    {
        var sideways = View.Horizontal;
        var length = (sideways ? viewport.Width : viewport.Height) + (Math.Max(0, items.Count - 1) * Spacing);
        var changed = UiScrollPins.Content(View, length);
        for (var i = 0; i < items.Count; i++)
        {
            var along = ((sideways ? viewport.Width : viewport.Height) / 2) + (i * Spacing);
            var anchor = sideways ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
            var at = sideways ? new Vector2(along, 0) : new Vector2(0, -along);
            var item = items[i];
            if (item.AnchorMin != anchor || item.AnchorMax != anchor || item.AnchoredPosition != at)
            {
                item.Anchor = anchor;
                item.AnchoredPosition = at;
                changed = true;
            }
        }

        return changed;
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        if (View.IsActiveAndEnabled)
        {
            ShowDistances();
        }
    }

    /// <summary>Scales and fades each item by its distance from the middle, when the content has moved.</summary>
    private void ShowDistances()
    {
        var view = View;
        var position = view.ContentPosition;
        if (position == shownAt)
        {
            return;
        }

        shownAt = position;
        var middle = view.ViewBounds.Center;
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            var away = view.BoundsInViewport(items[i]).Center - middle;
            var places = MathF.Abs(view.Horizontal ? away.X : away.Y) / MathF.Max(1, Spacing);
            var scale = 1 - ((1 - SideScale) * MathF.Min(places, 1));
            var node = items[i].Node;
            var was = node.LocalScale;
            node.LocalScale = new Vector3(was.X < 0 ? -scale : scale, was.Y < 0 ? -scale : scale, was.Z);
            var group = node.GetComponent<UiGroup>() ?? node.Add<UiGroup>();
            group.Alpha = MathF.Pow(SideAlpha, MathF.Min(places, 2));
        }
    }
}
