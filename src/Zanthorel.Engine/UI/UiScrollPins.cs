using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>How the views built on a scroll view pin their content and items in place.</summary>
internal static class UiScrollPins
{
    /// <summary>Sets a rectangle's anchors, pivot, size and (unless none) place; true when any of them changed.</summary>
    public static bool Pin(UiRect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2? at = null)
    {
        var changed = rect.AnchorMin != anchorMin || rect.AnchorMax != anchorMax || rect.Pivot != pivot || rect.SizeDelta != sizeDelta
            || (at is { } position && rect.AnchoredPosition != position);
        if (!changed)
        {
            return false;
        }

        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        if (at is { } place)
        {
            rect.AnchoredPosition = place;
        }

        return true;
    }

    /// <summary>
    /// Pins a view's content to the start of its viewport, the left for a sideways view and the top
    /// otherwise, spanning the viewport across and <paramref name="length"/> along; true when that changed it.
    /// </summary>
    public static bool Content(UiScrollView view, float length) => view.Horizontal
        ? Pin(view.Content, Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(length, 0))
        : Pin(view.Content, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, length));
}
