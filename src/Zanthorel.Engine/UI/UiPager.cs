using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Pages the size of the viewport, side by side (or one under another, for a view that scrolls up
/// and down), that come to rest one at a time: a release snaps to the nearest page, a flick to the
/// next one its way, and the wheel turns a page a notch. <see cref="UiScrollSnap.Index"/> is the page,
/// <see cref="UiScrollSnap.IndexChanged"/> tells when it changes. The pages are the content's
/// children; the pager sizes and places them and the content, and keeps the current page in view
/// when the viewport changes size. Mirror the content by a negative scale for pages that run right to
/// left: page 0 then shows at the right.
/// </summary>
public sealed class UiPager : UiScrollSnap
{
    /// <summary>Pages turn about their middle, so a page mirrored to read the right way stays in its place.</summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    protected override bool Arrange(IReadOnlyList<UiRect> items, Rect viewport)
    {
        var sideways = View.Horizontal;
        var changed = UiScrollPins.Content(View, items.Count * (sideways ? viewport.Width : viewport.Height));
        for (var i = 0; i < items.Count; i++)
        {
            changed |= sideways
                ? UiScrollPins.Pin(items[i], Vector2.Zero, new Vector2(0, 1), Middle, new Vector2(viewport.Width, 0), new Vector2((i + 0.5f) * viewport.Width, 0))
                : UiScrollPins.Pin(items[i], new Vector2(0, 1), Vector2.One, Middle, new Vector2(0, viewport.Height), new Vector2(0, -(i + 0.5f) * viewport.Height));
        }

        return changed;
    }
}
