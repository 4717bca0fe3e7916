using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>The colours of a report bar chart, as the scene sets them, and the drawing of one week's bars.</summary>
public abstract class ReportBarChart : Component
{
    public Node? noDataPanel;
    public List<Color> barColors = [UiChartColors.Series[0]];
    public Color verticalLabelColor = UiChartColors.Ink;
    public Color horizontalLabelColor = UiChartColors.Ink;
    public Color verticalGridColor = UiChartColors.Grid;
    public Color horizontalGridColor = UiChartColors.Grid;
    public int verticalColumnCount = 6;
    public int horizontalColumnCount = 7;
    public UiBarChart? chart;

    /// <summary>True when no bar has a value above 0.</summary>
    public static bool IsDataSetEmpty(IReadOnlyList<UiBar> bars) => !bars.Any(bar => bar.Value > 0);

    /// <summary>Tick labels from <paramref name="top"/> down in <paramref name="count"/> steps of a fifth, lowest first.</summary>
    public static List<UiChartTick> Ticks(int top, int count, string suffix = "")
    {
        var step = top / 5;
        var ticks = new List<UiChartTick>();
        for (var i = 0; i < count; i++)
        {
            var value = top - (i * step);
            ticks.Add(new UiChartTick(value, value.ToString(CultureInfo.InvariantCulture) + suffix));
        }

        ticks.Reverse();
        return ticks;
    }

    /// <summary>Clears the bars and the axis's own labels.</summary>
    public void ResetChart()
    {
        chart!.SetBars([]);
        chart.Ticks = null;
    }

    protected void ApplyColours()
    {
        chart ??= Node.GetComponent<UiBarChart>();
        chart!.LabelColor = verticalLabelColor;
        chart.TickLabelColor = horizontalLabelColor;
        chart.GridColor = horizontalGridColor;
        chart.AxisColor = horizontalGridColor;
        chart.BarColors = barColors;
    }

    /// <summary>Shows the bars, or the no-data panel when every bar is 0.</summary>
    protected void Show(List<UiBar> bars, int top, List<UiChartTick> ticks)
    {
        ResetChart();
        chart!.SetBars(bars);
        chart.Maximum = top;
        chart.Ticks = ticks;
        var empty = IsDataSetEmpty(bars);
        noDataPanel?.SetActive(empty);
        ShowChart(!empty);
    }

    /// <summary>Shows or hides the chart itself.</summary>
    protected virtual void ShowChart(bool shown) => chart!.Enabled = shown;
}
