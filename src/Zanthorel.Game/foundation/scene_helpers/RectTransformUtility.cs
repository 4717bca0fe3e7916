/*
 * Writes edge distances as inward insets, each setter replacing one component of an offset and
 * keeping the other.
 */
using System.Numerics;
using Zanthorel.Engine.UI;

namespace Dyrk;

/// <summary>Sets a rectangle's distances from the edges of its anchors.</summary>
public static class RectTransformUtility
{
    public static void SetLeft(UiRect rect, float left) => rect.OffsetMin = new Vector2(left, rect.OffsetMin.Y);

    /// <summary>
    /// Negated because OffsetMax grows outwards: a right distance of 10 is stored as X = -10.
    /// </summary>
    public static void SetRight(UiRect rect, float right) => rect.OffsetMax = new Vector2(-right, rect.OffsetMax.Y);

    public static void SetTop(UiRect rect, float top) => rect.OffsetMax = new Vector2(rect.OffsetMax.X, -top);

    public static void SetBottom(UiRect rect, float bottom) => rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);

    /// <summary>
    /// A value of 8 gives OffsetMin (8, 8) and OffsetMax (-8, -8).
    /// </summary>
    public static void SetAll(UiRect rect, float value)
    {
        SetLeft(rect, value);
        SetRight(rect, value);
        SetTop(rect, value);
        SetBottom(rect, value);
    }
}
