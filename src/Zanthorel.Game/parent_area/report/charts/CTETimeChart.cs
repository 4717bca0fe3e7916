using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>The report's bars of exercise time, in seconds, on each of the last seven days, labelled by Persian month and day.</summary>
public sealed class CTETimeChart : ReportBarChart
{
    public TextLabel? chartTitle;

    /// <summary>The bars, the axis top and its labels for the records up to <paramref name="now"/>.</summary>
    public (List<UiBar> Bars, int Top, List<UiChartTick> Ticks) Week(IEnumerable<GameAnalyseData> records, DateTime now)
    {
        var minTime = now - TimeSpan.FromDays(7);
        var kept = ReportRecords.Between(records, minTime, now);
        var bars = new List<UiBar>();
        var top = 0;
        foreach (var day in ReportRecords.SevenDays(minTime))
        {
            var sum = ReportRecords.OnDay(kept, day).Sum(ReportRecords.Seconds);
            top = ReportRecords.RoundUpToTen(Math.Max(top, sum));
            bars.Add(new UiBar(Math.Max(0, sum), ReportRecords.DayLabel(day)));
        }

        return (bars, top, Ticks(top, 6));
    }

    public void InitChart()
    {
        var (bars, top, ticks) = Week(Utils.GetAllGameReports(), Time.LocalNow);
        Show(bars, top, ticks);
    }

    protected override void OnStart()
    {
        ApplyColours();
        InitChart();
    }
}
