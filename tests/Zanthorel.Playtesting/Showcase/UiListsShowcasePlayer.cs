using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Reads the report's charts and picks the largest slice, scrolls the report (also by a drag on its
/// row of skills), flicks the pager and the carousel, flings the long list and taps a record.
/// </summary>
[Plays(UiListsShowcase.Name)]
public sealed class UiListsShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<UiListsShowcaseState>() is not null, "the lists");
        var state = World.Find<UiListsShowcaseState>()!;
        state.Report.VerticalNormalizedPosition = 1;
        yield return Wait(0.8);
        Moment("start");

        yield return ReadTheCharts(state);
        yield return ScrollTheReport(state);
        yield return FlickThePager(state);
        yield return TurnTheCarousel(state);
        yield return TapARecord(state);
        yield return Wait(0.6);
        Moment("end");
    }

    /// <summary>Finds the largest slice of the ring by its values and taps it; checks that the bars stand by their values.</summary>
    private IEnumerator ReadTheCharts(UiListsShowcaseState state)
    {
        var pie = state.Pie;
        var largest = 0;
        for (var i = 1; i < pie.Slices.Count; i++)
        {
            largest = pie.Slices[i].Value > pie.Slices[largest].Value ? i : largest;
        }

        var (start, sweep) = pie.SliceAngles(largest);
        var middle = (start + (sweep / 2)) * MathF.PI / 180;
        var area = pie.Rect.Rect;
        var ring = MathF.Min(area.Width, area.Height) / 2 * pie.RadiusFraction * (1 + pie.HoleFraction) / 2;
        var local = area.Center + (new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * ring);
        var onSlice = Camera.Main!.WorldToScreen(pie.Node.LocalToWorld(new Vector3(local, 0)));
        if (pie.Selected == largest)
        {
            // Picked out already, by random taps: a tap lets it go first.
            yield return Tap(onSlice);
        }

        yield return Tap(onSlice);
        Expect(pie.Selected == largest, $"a tap on the largest slice ({largest}) picked {pie.Selected}");

        var bars = state.Bars;
        for (var i = 0; i < bars.Bars.Count; i++)
        {
            var expected = bars.BarRect(0).Height * bars.Bars[i].Value / MathF.Max(1, bars.Bars[0].Value);
            Expect(MathF.Abs(bars.BarRect(i).Height - expected) < 0.5f, $"bar {i} of {bars.Bars[i].Value} stands {bars.BarRect(i).Height} high");
        }

        Moment("charts read");
    }

    /// <summary>
    /// Drags the report up to its skills; drags the row of skills sideways, which it keeps, and then
    /// down, which it hands to the report.
    /// </summary>
    private IEnumerator ScrollTheReport(UiListsShowcaseState state)
    {
        var report = state.Report;
        var from = ScreenOf(report.Viewport, new Vector2(0.5f, 0.3f));
        yield return Drag(from, from + new Vector2(0, 380), 0.6);
        yield return WaitUntil(() => !report.IsMoving, "the report to come to rest");
        Expect(report.VerticalNormalizedPosition < 0.3f, $"the report stands at {report.VerticalNormalizedPosition} after a drag up");

        var skills = state.Skills;
        var onSkills = ScreenOf(skills.Viewport, new Vector2(0.5f, 0.5f));
        var skillsAt = skills.HorizontalNormalizedPosition;

        // Towards the end with room: a drag to the right shows what lies to the left.
        var way = skillsAt > 0.5f ? 1 : -1;
        yield return Drag(onSkills, onSkills + new Vector2(way * 260, 0), 0.5);
        yield return WaitUntil(() => !skills.IsMoving, "the skills to come to rest");
        Expect((skillsAt - skills.HorizontalNormalizedPosition) * way > 0.05f, $"a sideways drag took the skills from {skillsAt} to {skills.HorizontalNormalizedPosition}");
        Moment("skills scrolled");

        var reportAt = report.VerticalNormalizedPosition;
        skillsAt = skills.HorizontalNormalizedPosition;
        yield return Drag(onSkills, onSkills - new Vector2(0, 120), 0.4);
        yield return WaitUntil(() => !report.IsMoving, "the report to come to rest");
        Expect(report.VerticalNormalizedPosition > reportAt + 0.01f && skills.HorizontalNormalizedPosition == skillsAt, "a downward drag on the skills did not scroll the report alone");
    }

    private IEnumerator FlickThePager(UiListsShowcaseState state)
    {
        var pager = state.Pager;
        var page = pager.Index;
        var middle = ScreenOf(pager.View.Viewport, new Vector2(0.5f, 0.5f));

        // The planets run right to left: the next one comes in from the left, the one before from the right.
        var step = page < pager.Count - 1 ? 1 : -1;
        yield return Drag(middle, middle + new Vector2(step * 140, 0), 0.1);
        yield return WaitUntil(() => !pager.View.IsMoving, "the pager to come to rest");
        Expect(pager.Index == page + step, $"a flick took the pager from page {page} to {pager.Index}");
        Expect(state.Dots[pager.Index].Color == UiListsParts.Ink, "the page's dot is not lit");
        Moment("pager flicked");
    }

    private IEnumerator TurnTheCarousel(UiListsShowcaseState state)
    {
        var ships = state.Ships;
        var item = ships.Index;
        var middle = ScreenOf(ships.View.Viewport, new Vector2(0.5f, 0.5f));
        var way = item < ships.Count - 2 ? 1 : -1;
        yield return Drag(middle, middle - new Vector2(way * ships.Spacing * 1.2f, 0), 0.6);
        yield return WaitUntil(() => !ships.View.IsMoving, "the carousel to come to rest");
        Expect((ships.Index - item) * way > 0, $"a drag took the carousel from ship {item} to {ships.Index}");
        // A tap on the next ship beside the middle brings it there.
        item = ships.Index;
        yield return Tap(middle + new Vector2(way * ships.Spacing, 0));
        yield return WaitUntil(() => !ships.View.IsMoving, "the carousel to come to rest");
        Expect(ships.Index == item + way, $"a tap beside ship {item} left the carousel on {ships.Index}");
        Moment("ships turned");
    }

    /// <summary>Flings the list of records down a few times, then taps the record in its middle and checks the toast names it.</summary>
    private IEnumerator TapARecord(UiListsShowcaseState state)
    {
        var records = state.Records;
        var middle = ScreenOf(records.View.Viewport, new Vector2(0.5f, 0.5f));
        for (var fling = 0; fling < 4; fling++)
        {
            yield return Drag(middle - new Vector2(0, 70), middle + new Vector2(0, 70), 0.1);
        }

        yield return WaitUntil(() => !records.View.IsMoving, "the records to come to rest", patienceSeconds: 15);
        Expect(records.PoolSize <= 6, $"the list made {records.PoolSize} rows for a view of {records.View.ViewBounds.Height}");
        var row = NearestRecord(records, middle);
        Expect(row.Index > 10, $"the flung list shows record {row.Index} in its middle");
        var onRow = ScreenOf(row.Node.GetComponent<UiRect>()!, new Vector2(0.5f, 0.5f));
        Expect(Run.Engine.Ui.NodeAt(onRow)?.GetComponentInParent<UiListsRecord>() == row, $"record {row.Index} is not where it is drawn");
        yield return Tap(onRow);
        Expect(state.TappedRecord == row.Index, $"a tap on record {row.Index} told of {state.TappedRecord}");
        // Toasts queue: those that random taps raised before come first.
        var number = UiListsParts.Number(row.Index + 1);
        yield return WaitUntil(() => Run.Engine.Device.Toasts.Current?.Text.Contains(number, StringComparison.Ordinal) == true, $"a toast that names record {row.Index + 1}", 30);
        yield return Wait(0.3);
        Moment("record tapped");
    }

    /// <summary>The row shown nearest a screen point.</summary>
    private static UiListsRecord NearestRecord(UiRecyclingList records, Vector2 screen)
    {
        UiListsRecord? nearest = null;
        var best = float.MaxValue;
        foreach (var row in records.View.Content.Node.GetComponentsInChildren<UiListsRecord>())
        {
            var distance = Vector2.Distance(ScreenOf(row.Node.GetComponent<UiRect>()!, new Vector2(0.5f, 0.5f)), screen);
            if (distance < best)
            {
                best = distance;
                nearest = row;
            }
        }

        return nearest!;
    }

    private static Vector2 ScreenOf(UiRect rect, Vector2 fraction) => Camera.Main!.WorldToScreen(rect.WorldPointAt(fraction));
}
