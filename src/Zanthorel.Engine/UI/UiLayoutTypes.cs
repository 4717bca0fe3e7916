namespace Zanthorel.Engine.UI;

/// <summary>Room kept free inside a rectangle's edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float each) => new(each, each, each, each);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>The part of <paramref name="rect"/> inside the padding.</summary>
    public Rect Inside(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}

/// <summary>Where children sit in room they do not fill.</summary>
public enum UiAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A corner a grid starts filling from.</summary>
public enum UiCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Which way a grid fills first.</summary>
public enum UiAxis
{
    Horizontal,
    Vertical,
}

/// <summary>How a grid decides its columns.</summary>
public enum UiGridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    FixedColumnCount,

    FixedRowCount,
}

/// <summary>How a content fitter sizes an axis.</summary>
public enum UiFit
{
    /// <summary>Leaves the axis to the rectangle's own size.</summary>
    None,

    /// <summary>The size the content asks for: its layout group's, or its text's.</summary>
    Preferred,
}

/// <summary>How an aspect fitter keeps a rectangle's proportions.</summary>
public enum UiAspectMode
{
    None,

    /// <summary>The width stays; the height follows it.</summary>
    WidthControlsHeight,

    /// <summary>The height stays; the width follows it.</summary>
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred in it.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred on it.</summary>
    EnvelopeParent,
}

internal static class UiAlignFractions
{
    /// <summary>0 at the left, 1 at the right.</summary>
    public static float X(this UiAlign align) => (int)align % 3 * 0.5f;

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public static float Y(this UiAlign align) => 1 - ((int)align / 3 * 0.5f);
}
