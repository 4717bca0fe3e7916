/*
 * Tests how play records become the parent area's reports: a pie of exercises by ability, a week
 * of play time, and weekly progress bars. The calculations get their records and the current time
 * as arguments, so they run without a scene, and a final test puts the pie on a canvas and taps
 * its period buttons. Records come from the Record, Round and Stamp helpers. A gameID such as
 * "3_2" carries the ability number before the underscore, and that number decides which slice or
 * filter a record belongs to.
 */
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class ReportChartTests
{
    /// <summary>
    /// A fixed moment keeps the day boundaries stable. It is also the first day of the Persian
    /// year, which is why the last bar's label below is "1/1".
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 21, 10, 0, 0);

    /// <summary>
    /// In the second row 5 moves between 12 and 20, and with no small slice left 20 and 30 stay
    /// neighbours. The lists of two and three come back as given, even with 9 ahead of 30.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 5, 20, 2 }, new[] { 12, 5, 20, 2 })]
    [InlineData(new[] { 12, 20, 30, 5 }, new[] { 12, 5, 20, 30 })]
    [InlineData(new[] { 3, 8, 1 }, new[] { 3, 8, 1 })]
    [InlineData(new[] { 9, 30 }, new[] { 9, 30 })]
    public void BigAndSmallSlicesAlternateBigFirst(int[] counts, int[] drawn)
    {
        var slices = counts.Select(count => new UiPieSlice(count, "", Color.White)).ToList();
        Assert.Equal(drawn.Select(count => (float)count), CTEDoneChart.ShuffleData(slices).Select(slice => slice.Value));
    }

    [Fact]
    public void ThePieCountsTheLastDaysUpToNowByAbilityAndSkipsWhatItCannotRead()
    {
        using var run = new GameRun();
        // Both ends of the day are covered: exactly one day old counts, one second older does not,
        // and a start one minute ahead is skipped. The last two have an unreadable id and an
        // unreadable time.
        var records = new[]
        {
            Record("1_1", Now.AddHours(-23)),
            Record("1_5", Now.AddDays(-1)),
            Record("1_7", Now.AddDays(-1).AddSeconds(-1)),
            Record("3_2", Now.AddMinutes(-5)),
            Record("0_1", Now.AddMinutes(-5)),
            Record("4_1", Now.AddMinutes(1)),
            Record("x_1", Now),
            new GameAnalyseData { gameID = "2_1", startTime = "yesterday" },
        };

        var slices = new CTEDoneChart().SlicesFor(records, Now, (int)CTEDoneChart.TimeFilter.Day);

        // Slices follow the ability number, and ability 0 has an empty name, so its label starts
        // with the colon.
        Assert.Equal([": 1", "فارسی: 2", "حافظه: 1"], slices.Select(slice => slice.Label));
        // Just the two unreadable records are logged; those outside the period are dropped
        // silently.
        Assert.Equal(2, run.Logged.Count(line => line.Contains("left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheWeekOfPlayTimeRoundsItsTopUpToTenAndLeavesOutTheDaySevenDaysAgo()
    {
        using var run = new GameRun();
        var chart = new CTETimeChart();

        // Without any play there are still seven bars and a top of 10, so the axis keeps its five
        // equal steps.
        var (bars, top, ticks) = chart.Week([], Now);
        Assert.Equal(7, bars.Count);
        Assert.All(bars, bar => Assert.Equal(0, bar.Value));
        Assert.Equal(10, top);
        Assert.Equal(["0", "2", "4", "6", "8", "10"], ticks.Select(tick => tick.Label));

        (bars, top, ticks) = chart.Week([Record("1_1", Now.AddDays(-2), 30, 7), Record("1_1", Now.AddHours(-1), 12), Record("2_1", Now.AddDays(-7).AddHours(1), 99)], Now);
        // Rounds add up within a day: 30 + 7 = 37, two places before today's 12. The 99 is less
        // than 168 hours old but falls on the calendar day seven days back, so it stays out. The
        // top goes from 37 to 40, in steps of 8.
        Assert.Equal([0, 0, 0, 0, 37, 0, 12], bars.Select(bar => bar.Value));
        Assert.Equal(40, top);
        Assert.Equal(["0", "8", "16", "24", "32", "40"], ticks.Select(tick => tick.Label));
        Assert.Equal("1/1", bars[^1].Label);
        // An exact multiple of ten is not raised further.
        Assert.Equal(40, ReportRecords.RoundUpToTen(40));
    }

    /// <summary>
    /// A mean of 1 second gives 100, and each further second takes off 5. The mean of each record
    /// loses its fraction first, so 3 and 4.6 count as 3 and 4, averaging 3.5, which gives 100 -
    /// 12.5 = 87.5. A mean that drops to 0 gives 0, not a full bar.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 4.6f }, 87.5f)]
    [InlineData(new[] { 1f }, 100f)]
    [InlineData(new[] { 0.5f }, 0f)]
    [InlineData(new[] { 21f }, 0f)]
    public void SolveSpeedFallsFiveForEachSecondOfTheMeanRound(float[] meanRounds, float bar)
    {
        var day = meanRounds.Select(mean => new GameAnalyseData
        {
            roundData = [Round(time: (int)MathF.Floor(mean * 5)), Round(), Round(), Round(), Round()],
        });

        Assert.Equal(bar, KidProgressChartManager.SolveSpeed(day), 3);
    }

    [Fact]
    public void RightAnswersAreAddedOverTheRoundsOfTheFilteredAbility()
    {
        using var run = new GameRun();
        GameAnalyseData FourRounds(string id) => new()
        {
            gameID = id,
            startTime = Stamp(Now.AddHours(-2)),
            roundData = [Round(right: 1), Round(right: 1), Round(right: 1), Round(right: 1)],
        };

        // The two records of ability 3 give four right answers each, so 8. The id "30_1" guards
        // against matching by prefix.
        var (bars, top, ticks) = KidProgressChartManager.Week(KidProgressChartManager.ChartType.RightAnswerCount, 3, [FourRounds("3_1"), FourRounds("3_2"), FourRounds("30_1"), FourRounds("1_1")], Now);

        Assert.Equal(8, bars[^1].Value);
        Assert.Equal(10, top);
        Assert.Equal(["0", "2", "4", "6", "8", "10"], ticks.Select(tick => tick.Label));
        Assert.Equal("تعداد جواب صحیح" + KidProgressChartManager.InCategory + "حافظه", KidProgressChartManager.TitleOf(KidProgressChartManager.ChartType.RightAnswerCount, CognitiveAbility.Memory));
        Assert.Equal("سرعت عمل", KidProgressChartManager.TitleOf(KidProgressChartManager.ChartType.SolveSpeed, CognitiveAbility.NONE));
        Assert.Equal("100%", KidProgressChartManager.Week(KidProgressChartManager.ChartType.SolveSpeed, 0, [], Now).Ticks[^1].Label);
    }

    [Fact]
    public void APeriodTapMovesTheHighlightAndRedrawsAndAnEmptyPeriodShowsThePanel()
    {
        using var run = new GameRun();
        // Three days old, so the record is outside the last day but inside the last week.
        Utils.SaveGameAnalyseData(Record("2_1", Now.AddDays(-3)), sendToServer: false);
        var camera = run.AddCamera();
        var canvas = new Node("Canvas").Add<UiCanvas>(c => c.Camera = camera);
        ZanthorelButton Period(string name)
        {
            var node = new Node(name, canvas.Node);
            node.Add(new UiRect { SizeDelta = new Vector2(100, 50) });
            node.Add(new UiImage());
            return node.Add(new ZanthorelButton());
        }

        var empty = new Node("No data", canvas.Node);
        var pie = new Node("Pie", canvas.Node);
        pie.Add(new UiRect { SizeDelta = new Vector2(300, 300) });
        pie.Add(new UiPieChart());
        var done = pie.Add(new CTEDoneChart { lastDayFilter = Period("Day"), lastWeekFilter = Period("Week"), lastMonthFilter = Period("Month"), noDataPanel = empty });
        run.Step();

        // Before any tap the period in force already includes the record, so a slice is drawn and
        // the panel is hidden.
        Assert.False(empty.ActiveSelf);
        Assert.Single(pie.GetComponent<UiPieChart>()!.Slices);
        done.lastDayFilter!.InvokeOnClick(doItSilently: true);
        run.Step();
        Assert.True(empty.ActiveSelf);
        // The pie is switched off as well, so no earlier slices stay visible behind the panel.
        Assert.False(pie.GetComponent<UiPieChart>()!.Enabled);

        done.lastWeekFilter!.InvokeOnClick(doItSilently: true);
        run.Step();
        Assert.Equal((ZanthorelButton.ButtonState.Normal, ZanthorelButton.ButtonState.Selected), (done.lastDayFilter.State, done.lastWeekFilter.State));
        Assert.False(empty.ActiveSelf);
    }

    private static GameAnalyseData.RoundData Round(int time = 0, int right = 0) => new() { timeLength = time, rightAnswersCount = right };

    /// <summary>
    /// Without roundSeconds the record gets an empty round array, not null.
    /// </summary>
    private static GameAnalyseData Record(string id, DateTime start, params int[] roundSeconds) => new()
    {
        gameID = id,
        startTime = Stamp(start),
        roundData = roundSeconds.Select(seconds => Round(time: seconds)).ToArray(),
    };

    /// <summary>
    /// The invariant culture keeps the digits and calendar of the stamp independent of the
    /// machine's settings.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
