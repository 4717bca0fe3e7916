using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>
/// The report's pie of exercises finished per ability over the last day, week or month, chosen with
/// three period buttons; a panel stands in for the pie when there is nothing to show.
/// </summary>
public sealed class CTEDoneChart : Component
{
    /// <summary>Slices of more than this many exercises count as big when big and small slices are alternated.</summary>
    public const int BigSliceThreshold = 8;

    public ZanthorelButton? lastDayFilter;
    public ZanthorelButton? lastWeekFilter;
    public ZanthorelButton? lastMonthFilter;
    public Node? noDataPanel;
    public Sprite? buttonSelectedSprite;
    public List<CognitiveColor> chartColors = [];
    public Color labelColor = UiChartColors.Ink;
    public TimeFilter timeFilter = TimeFilter.Month;
    public ZanthorelButton? selectedButton;
    public UiPieChart? chart;

    /// <summary>The length of a period in days.</summary>
    public enum TimeFilter
    {
        Day = 1,
        Week = 7,
        Month = 30,
    }

    /// <summary>The slice colour of one ability.</summary>
    public sealed record CognitiveColor(Color color, CognitiveAbility cognitive);

    /// <summary>True when no slice has a value above 0.</summary>
    public static bool IsDataSetEmpty(IReadOnlyList<UiPieSlice> slices) => !slices.Any(slice => slice.Value > 0);

    /// <summary>Alternates big and small slices, big first, so thin slices do not sit side by side; all big or all small stays as it is.</summary>
    public static List<UiPieSlice> ShuffleData(List<UiPieSlice> slices)
    {
        var big = new Queue<UiPieSlice>(slices.Where(slice => slice.Value > BigSliceThreshold));
        var small = new Queue<UiPieSlice>(slices.Where(slice => slice.Value <= BigSliceThreshold));
        if (big.Count == 0 || small.Count == 0)
        {
            return slices;
        }

        var mixed = new List<UiPieSlice>(slices.Count);
        for (var position = 0; position < slices.Count; position++)
        {
            var (first, second) = position % 2 == 0 ? (big, small) : (small, big);
            mixed.Add(first.Count > 0 ? first.Dequeue() : second.Dequeue());
        }

        return mixed;
    }

    /// <summary>The slices of the records that started in the last <paramref name="days"/> days up to <paramref name="now"/>, by ability in ability order.</summary>
    public List<UiPieSlice> SlicesFor(IEnumerable<GameAnalyseData> records, DateTime now, int days)
    {
        var abilities = ReportRecords.Between(records, now - TimeSpan.FromDays(days), now).Select(entry => ReportRecords.AbilityOf(entry.Record)).ToList();
        var slices = new List<UiPieSlice>();
        foreach (var ability in Enum.GetValues<CognitiveAbility>().Order())
        {
            var count = abilities.Count(number => number == (int)ability);
            if (count > 0)
            {
                var label = Utils.GetCognitiveAbilityLabel(ability) + ": " + count.ToString(CultureInfo.InvariantCulture);
                slices.Add(new UiPieSlice(count, label, ColorOf(ability)));
            }
        }

        return slices;
    }

    public void InitChart()
    {
        var slices = SlicesFor(Utils.GetAllGameReports(), Time.LocalNow, (int)timeFilter);
        var empty = IsDataSetEmpty(slices);
        noDataPanel?.SetActive(empty);
        chart!.Enabled = !empty;
        chart.SetSlices(empty ? [] : ShuffleData(slices));
    }

    protected override void OnStart()
    {
        selectedButton = lastDayFilter;
        chart ??= Node.GetComponent<UiPieChart>();
        chart!.LabelColor = labelColor;
        InitButtons();
        InitChart();
    }

    private void InitButtons()
    {
        var periods = new[] { (lastDayFilter, TimeFilter.Day), (lastWeekFilter, TimeFilter.Week), (lastMonthFilter, TimeFilter.Month) };
        foreach (var (button, _) in periods)
        {
            button!.selectedSprite = buttonSelectedSprite;
            button.normalColor = new Color(0, 0, 0, 0);
            button.selectedColor = Color.White;
            button.AddClickListener(() => Select(button));
        }

        foreach (var (button, period) in periods)
        {
            button!.AddClickListener(() =>
            {
                timeFilter = period;
                InitChart();
            });
        }

        lastWeekFilter!.State = ZanthorelButton.ButtonState.Normal;
        lastMonthFilter!.State = ZanthorelButton.ButtonState.Normal;
    }

    private void Select(ZanthorelButton button)
    {
        if (selectedButton is not null)
        {
            selectedButton.State = ZanthorelButton.ButtonState.Normal;
        }

        selectedButton = button;
        button.State = ZanthorelButton.ButtonState.Selected;
    }

    private Color ColorOf(CognitiveAbility ability) =>
        chartColors.FirstOrDefault(row => row.cognitive == ability)?.color ?? UiChartColors.Series[(int)ability % UiChartColors.Series.Count];
}
