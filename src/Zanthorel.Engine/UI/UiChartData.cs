namespace Zanthorel.Engine.UI;

/// <summary>One slice of a pie chart: its value, its label and its colour.</summary>
public readonly record struct UiPieSlice(float Value, string Label, Color Color);

/// <summary>One bar of a bar chart: its value and the label under it.</summary>
public readonly record struct UiBar(float Value, string Label);

/// <summary>A mark on a bar chart's value axis: the value it stands at, with a line across, and its label.</summary>
public readonly record struct UiChartTick(float Value, string Label);

/// <summary>The game's colours for charts: readable side by side on the parent area's light pages.</summary>
public static class UiChartColors
{
    public static readonly Color Ink = Color.Hex("#26224A");

    public static readonly Color Grid = Color.Hex("#E4DAF7");

    public static readonly Color Axis = Color.Hex("#CDBFE8");

    /// <summary>Slice and bar colours in the order they are handed out.</summary>
    public static readonly IReadOnlyList<Color> Series =
    [
        Color.Hex("#4EA8FF"),
        Color.Hex("#FF9F1C"),
        Color.Hex("#2EC4B6"),
        Color.Hex("#9B6BFF"),
        Color.Hex("#FF6B6B"),
        Color.Hex("#FFD23F"),
        Color.Hex("#17A398"),
    ];
}
