/*
 * Checks the pie chart, the bar chart and the toasts by the angles, sizes and texts they report
 * and by clicks on the stage. Each test has its own stage, and steps or draws it where a result
 * depends on a frame. The bar test changes one chart in stages, so its later expectations build on
 * the height it measured first. The toast test instead follows a single view through a timetable
 * of moments in real time.
 */
using System.Numerics;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiChartAndToastTests
{
    public static TheoryData<float[], float[]> Pies => new()
    {
        // Values, and the sweep of each slice in degrees.
        { [12, 5, 20, 2], [110.769f, 46.154f, 184.615f, 18.462f] },
        { [1], [360] },
        { [3, 0, -4, float.NaN, 1], [270, 0, 0, 0, 90] },
        { [0, 0], [0, 0] },
    };

    /// <summary>
    /// A slice's share is its value over the sum of the usable ones: 12 out of 39 gives 12 / 39 *
    /// 360 = 110.769 degrees. Negative values and NaN count as zero, so 3, 0, -4, NaN, 1 shares the
    /// circle out over 4, as 270 and 90.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pies))]
    public void Pie_slices_sweep_their_share_of_the_circle_and_together_make_all_of_it(float[] values, float[] sweeps)
    {
        using var stage = new UiStage();
        var pie = stage.Box("Pie", Vector2.Zero, new Vector2(400, 400)).Node.Add<UiPieChart>();
        pie.SetSlices([.. values.Select((v, i) => new UiPieSlice(v, $"slice {i}", UiChartColors.Series[i]))]);

        var start = 0f;
        for (var i = 0; i < values.Length; i++)
        {
            var (from, sweep) = pie.SliceAngles(i);
            Assert.Equal(start, from, 2);
            Assert.Equal(sweeps[i], sweep, 2);
            start += sweep;
        }

        // With no positive value there is nothing to share out: the sweeps stay at 0 and the chart
        // counts as empty.
        Assert.Equal(sweeps.Sum() > 0 ? 360 : 0, start, 2);
        Assert.Equal(sweeps.Sum() <= 0, pie.IsEmpty);
    }

    [Fact]
    public void A_tap_on_a_slice_picks_it_out_and_another_lets_it_go_and_labels_show_persian_digits_in_persian()
    {
        using var stage = new UiStage();
        stage.Engine.Localization.SetLanguage(Language.Persian);
        var pie = stage.Box("Pie", Vector2.Zero, new Vector2(400, 400)).Node.Add<UiPieChart>(p => p.GrowSeconds = 0);
        pie.SetSlices([new UiPieSlice(3, "فارسی: 3", UiChartColors.Series[0]), new UiPieSlice(1, "ریاضی: 1", UiChartColors.Series[1])]);
        var picked = new List<int>();
        pie.SelectionChanged += picked.Add;
        stage.Draw();

        // The first slice covers the right and the bottom, the second the upper left quarter.
        var ring = 124 * 0.75f;
        stage.Click(UiStage.Middle + new Vector2(ring, 0));
        stage.Click(UiStage.Middle + new Vector2(-ring * 0.7f, ring * 0.7f));
        stage.Click(UiStage.Middle + new Vector2(-ring * 0.7f, ring * 0.7f));
        stage.Click(UiStage.Middle);
        // The second click on slice 1 clears the choice, which is reported as -1. The click on the
        // centre reports -1 again, although nothing was chosen any more.
        Assert.Equal([0, 1, -1, -1], picked);

        var texts = pie.Node.GetComponentsInChildren<TextLabel>().Where(l => l.Node.ActiveSelf).ToList();
        Assert.Equal(["3", "فارسی: 3", "1", "ریاضی: 1"], texts.Select(l => l.Text));
        Assert.All(texts, l => Assert.True(l.PersianDigits));
    }

    [Fact]
    public void Bars_stand_as_tall_as_their_share_of_the_top_of_the_axis()
    {
        using var stage = new UiStage();
        var chart = stage.Box("Bars", Vector2.Zero, new Vector2(700, 400)).Node.Add<UiBarChart>();
        chart.SetBars([new UiBar(37, "1/5"), new UiBar(0, "1/6"), new UiBar(12, "1/7"), new UiBar(-3, "1/8")]);
        stage.Step();

        var tallest = chart.BarRect(0).Height;
        Assert.True(tallest > 200, $"the tallest bar is {tallest} high in a chart of 400");
        // No maximum is set, so the axis ends at the largest value, 37, and the bar of 12 gets
        // 12/37 of the tallest height. Zero and negative bars have none.
        Assert.Equal([tallest, 0, tallest * 12 / 37, 0], Enumerable.Range(0, 4).Select(i => MathF.Round(chart.BarRect(i).Height, 2)), FloatsNear);
        Assert.Equal(["0", "7.4", "14.8", "22.2", "29.6", "37"], Labels(chart).Take(6));

        chart.Maximum = 40;
        chart.Ticks = [.. Enumerable.Range(0, 6).Select(i => new UiChartTick(i * 8, (i * 8).ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        stage.Step();
        Assert.Equal(tallest * 37 / 40, chart.BarRect(0).Height, 2);
        // Tick labels come first, then each bar's name followed by its value, which is left out
        // for the bars of 0 and -3.
        Assert.Equal(["0", "8", "16", "24", "32", "40", "1/5", "37", "1/6", "1/7", "12", "1/8"], Labels(chart));

        chart.RightToLeft = true;
        Assert.True(chart.BarRect(0).X > chart.BarRect(3).X);
        chart.SetBars([new UiBar(0, "a"), new UiBar(0, "b")]);
        Assert.True(chart.IsEmpty);
    }

    [Fact]
    public void Toasts_fade_in_one_after_another_and_go_in_their_time_also_when_the_game_is_paused()
    {
        using var stage = new UiStage();
        // The stopped game clock must not hold the toasts up, so the waits below go by unscaled
        // time.
        stage.Engine.Clock.Scale = 0;
        var toasts = stage.Engine.Device.Toasts;
        Toasts.Show("یک");
        Toasts.Show("two", ToastLength.Long);
        var view = World.FindAll<UiToastView>(includeInactive: true).Single();

        // Seconds of real time; then the toast shown, and the least and most of its fade.
        (double At, string? Text, float Least, float Most)[] moments =
        [
            (0.1, "یک", 0.45f, 0.65f),
            (1.0, "یک", 1, 1),
            (1.9, "یک", 0.2f, 0.4f),
            (2.4, "two", 1, 1),
            (5.4, "two", 0.2f, 0.45f),
            (5.7, null, 0, 0),
        ];
        // The moments must stand in rising order, as the clock is only stepped forward. A wait
        // ends at the first frame at or past its time, which is why a fade is checked as a range.
        foreach (var (at, text, least, most) in moments)
        {
            while (stage.Engine.Clock.UnscaledElapsed < at)
            {
                stage.Step();
            }

            Assert.Equal(text, view.IsActiveAndEnabled ? view.Text : null);
            Assert.InRange(view.IsActiveAndEnabled ? view.Alpha : 0, least, most);
        }

        Assert.Null(toasts.Current);
        Assert.Empty(toasts.Waiting);
    }

    /// <summary>
    /// Allows for the rounding of the heights. Values that pass as equal must share a hash code,
    /// and with a tolerance only a constant can promise that.
    /// </summary>
    private static readonly IEqualityComparer<float> FloatsNear = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 0.05f, _ => 0);

    private static IEnumerable<string> Labels(UiChart chart) =>
        chart.Node.GetComponentsInChildren<TextLabel>().Where(l => l.Node.ActiveSelf).Select(l => l.Text);
}
