using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// One of the report's weekly bar charts of a measure — right answers, exercises done or solving
/// speed — filtered by ability with a drop-down whose option index is the ability's number.
/// </summary>
public sealed class KidProgressChartManager : ReportBarChart
{
    public const string InCategory = " در درسته بندی ";

    public UiDropdown? chartCognitiveFilter;
    public TextLabel? chartTitle;
    public ChartType chartType;
    public bool lockChartDataType;

    public enum ChartType
    {
        RightAnswerCount = 0,
        CTEDoneCount = 1,
        SolveSpeed = 2,
    }

    /// <summary>The bar of one day's solving speed: 100 for a mean round of 1 s, 5 less for each second more, between 0 and 100.</summary>
    public static float SolveSpeed(IEnumerable<GameAnalyseData> day)
    {
        var played = day.Where(record => record.roundData is not null).ToList();
        var total = played.Sum(record => record.roundData!.Length == 0 ? 0 : (int)((float)ReportRecords.Seconds(record) / record.roundData.Length));
        if (total <= 0)
        {
            return 0;
        }

        var mean = (float)total / played.Count;
        return Math.Clamp(100 - (5 * (mean - 1)), 0, 100);
    }

    public static string TitleOf(ChartType type, CognitiveAbility ability)
    {
        var measure = type switch
        {
            ChartType.RightAnswerCount => "تعداد جواب صحیح",
            ChartType.CTEDoneCount => "تعداد تمارین انجام شده",
            ChartType.SolveSpeed => "سرعت عمل",
            _ => "",
        };
        var name = ability switch
        {
            CognitiveAbility.NONE => "",
            CognitiveAbility.Language => "زبان",
            _ => Utils.GetCognitiveAbilityLabel(ability),
        };
        return measure + (ability == CognitiveAbility.NONE ? "" : InCategory) + name;
    }

    /// <summary>The bars, the axis top and its labels of <paramref name="type"/> for the records of <paramref name="filter"/> (0 for all) up to <paramref name="now"/>.</summary>
    public static (List<UiBar> Bars, int Top, List<UiChartTick> Ticks) Week(ChartType type, int filter, IEnumerable<GameAnalyseData> records, DateTime now)
    {
        var minTime = now - TimeSpan.FromDays(7);
        var kept = ReportRecords.Between(records.Where(record => filter == 0 || ReportRecords.AbilityOf(record) == filter), minTime, now);
        var bars = new List<UiBar>();
        var largest = 0f;
        foreach (var day in ReportRecords.SevenDays(minTime))
        {
            var onDay = ReportRecords.OnDay(kept, day).ToList();
            var value = type switch
            {
                ChartType.RightAnswerCount => onDay.Sum(record => record.roundData?.Sum(round => round.rightAnswersCount) ?? 0),
                ChartType.CTEDoneCount => onDay.Count(record => record.roundData is not null),
                _ => SolveSpeed(onDay),
            };
            largest = type == ChartType.SolveSpeed ? largest : MathF.Max(largest, value);
            bars.Add(new UiBar(value, ReportRecords.DayLabel(day)));
        }

        if (type == ChartType.SolveSpeed)
        {
            return (bars, 100, Ticks(100, 6, "%"));
        }

        var top = ReportRecords.RoundUpToTen((int)largest);
        return (bars, top, Ticks(top, 6));
    }

    public void SetChartTitle(CognitiveAbility ability)
    {
        if (chartTitle is not null)
        {
            chartTitle.Text = TitleOf(chartType, ability);
        }
    }

    public void UpdateData()
    {
        var filter = chartCognitiveFilter?.Value ?? 0;
        SetChartTitle((CognitiveAbility)filter);
        var (bars, top, ticks) = Week(chartType, filter, Utils.GetAllGameReports(), Time.LocalNow);
        Show(bars, top, ticks);
    }

    protected override void OnEnable()
    {
        ApplyColours();
        UpdateData();
    }

    protected override void OnStart()
    {
        ApplyColours();
        if (chartCognitiveFilter is not null)
        {
            chartCognitiveFilter.SetValueWithoutNotify(0);
            chartCognitiveFilter.ValueChanged += OnFilterChanged;
        }

        SetChartTitle((CognitiveAbility)(chartCognitiveFilter?.Value ?? 0));
        UpdateData();
    }

    protected override void OnEnd()
    {
        if (chartCognitiveFilter is not null)
        {
            chartCognitiveFilter.ValueChanged -= OnFilterChanged;
        }
    }

    /// <summary>An empty week hides the chart's object, not only its drawing.</summary>
    protected override void ShowChart(bool shown) => chart!.Node.SetActive(shown);

    private void OnFilterChanged(int index) => UpdateData();
}
