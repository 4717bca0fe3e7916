using System.Numerics;

namespace Zanthorel.Engine.Text;

/// <summary>
/// Everything that decides where the letters of a text go. Sizes are in the owner's local units.
/// The colour is not here: changing it repaints the same layout.
/// </summary>
internal sealed record TextLayoutSettings
{
    /// <summary>The text as set, tags included.</summary>
    public string Text { get; init; } = "";

    public float FontSize { get; init; } = 1f;

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public TextVerticalAlignment VerticalAlignment { get; init; } = TextVerticalAlignment.Middle;

    /// <summary>Width of the box the lines wrap in; 0 for none: one line, unless the text breaks it.</summary>
    public float Width { get; init; }

    /// <summary>Height of the box; 0 for none.</summary>
    public float Height { get; init; }

    /// <summary>Where the middle of the box sits in the owner's space; the origin by default.</summary>
    public Vector2 BoxCenter { get; init; }

    /// <summary>Picks the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits the box.</summary>
    public bool AutoSize { get; init; }

    /// <summary>The smallest size auto-sizing may choose; 0 allows down to a hundredth of the largest.</summary>
    public float MinFontSize { get; init; }

    /// <summary>The largest size auto-sizing may choose; none takes <see cref="FontSize"/>.</summary>
    public float? MaxFontSize { get; init; }

    /// <summary>The distance from line to line, as a share of the font's own: below 1 sets lines closer.</summary>
    public float LineHeight { get; init; } = 1f;

    /// <summary>Lays the text out left to right whatever its letters, as sums must read.</summary>
    public bool ForceLeftToRight { get; init; }

    /// <summary>Draws 0 to 9 as ۰ to ۹; none follows the run's setting, then the text's direction.</summary>
    public bool? PersianDigits { get; init; }
}
