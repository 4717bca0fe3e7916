/*
 * Turns a preset into a pair of normalised anchor corners and writes them to a rectangle,
 * optionally placing it first. The extension method does the writing, while a private lookup
 * supplies the corners or null, so a preset without corners changes the position at most.
 */
using System.Numerics;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>Anchors of an interface rectangle from a preset.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// Sets the anchors from <paramref name="align"/>; unless <paramref name="onlySetAnchor"/>, the
    /// anchored position becomes the offsets first. <see cref="AnchorPresets.BottomStretch"/> leaves the anchors as they are.
    /// </summary>
    public static void SetAnchor(this UiRect rect, AnchorPresets align, int offsetX = 0, int offsetY = 0, bool onlySetAnchor = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!onlySetAnchor)
        {
            // Written even when the preset then yields no anchors; with onlySetAnchor the offsets
            // passed in are ignored.
            rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        }

        // The positional pattern fails on null, so a preset without a pair skips both writes.
        if (Anchors(align) is var (min, max))
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
        }
    }

    /// <summary>
    /// X runs from 0 at the left to 1 at the right, Y from 0 at the bottom to 1 at the top. Stretch
    /// presets differ between Min and Max only on the stretched axis: HorStretchTop gives (0, 1)
    /// and (1, 1).
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? Anchors(AnchorPresets align) => align switch
    {
        AnchorPresets.TopLeft => Point(0, 1),
        AnchorPresets.TopCenter => Point(0.5f, 1),
        AnchorPresets.TopRight => Point(1, 1),
        AnchorPresets.MiddleLeft => Point(0, 0.5f),
        AnchorPresets.MiddleCenter => Point(0.5f, 0.5f),
        AnchorPresets.MiddleRight => Point(1, 0.5f),
        AnchorPresets.BottomLeft => Point(0, 0),
        AnchorPresets.BottonCenter => Point(0.5f, 0),
        AnchorPresets.BottomRight => Point(1, 0),
        AnchorPresets.VertStretchLeft => (new Vector2(0, 0), new Vector2(0, 1)),
        AnchorPresets.VertStretchRight => (new Vector2(1, 0), new Vector2(1, 1)),
        AnchorPresets.VertStretchCenter => (new Vector2(0.5f, 0), new Vector2(0.5f, 1)),
        AnchorPresets.HorStretchTop => (new Vector2(0, 1), new Vector2(1, 1)),
        AnchorPresets.HorStretchMiddle => (new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
        AnchorPresets.HorStretchBottom => (new Vector2(0, 0), new Vector2(1, 0)),
        AnchorPresets.StretchAll => (Vector2.Zero, Vector2.One),
        _ => null,
    };

    private static (Vector2 Min, Vector2 Max) Point(float x, float y) => (new Vector2(x, y), new Vector2(x, y));
}
