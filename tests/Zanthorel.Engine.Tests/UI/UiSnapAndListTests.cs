/*
 * Drives the pager, the carousel and the recycling list through a UiStage with pushed pointer and
 * wheel events, then checks what they report against where their nodes really are. Each test
 * builds its own stage, steps frames so that layout and motion can run, acts, steps again and
 * asserts. Screen points are given around Middle, the canvas origin with y upwards.
 */
using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiSnapAndListTests
{
    private static readonly Vector2 Middle = UiStage.Middle;

    /// <summary>A drag across a pager of five pages 400 wide from the first: how far, how fast, and the page it rests on.</summary>
    public static TheoryData<float, bool, int> PagerDrags => new()
    {
        { -160, false, 0 },
        { -240, false, 1 },
        { -560, false, 1 },
        { -80, true, 1 },
        { -480, true, 2 },
        { 80, true, 0 },
    };

    /// <summary>
    /// On release without speed the nearest page wins: 160 of 400 is 0.4 of a page and falls back
    /// to 0, 240 is 0.6 and goes to 1, 560 is 1.4 and also rests on 1. With speed the next page in
    /// the direction of travel wins, so 80, only 0.2 of a page, still reaches 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(PagerDrags))]
    public void A_pager_snaps_to_the_nearest_page_and_a_flick_to_the_next_one_its_way(float dx, bool flick, int page)
    {
        using var stage = new UiStage();
        var pager = Pager(stage, pages: 5);
        var changes = new List<int>();
        pager.IndexChanged += changes.Add;
        stage.Step(2);

        if (flick)
        {
            // Two moves and a release in successive frames leave the finger fast when it lifts,
            // which makes this a flick; the other branch holds before it lifts.
            stage.Drag(Middle, Middle + new Vector2(dx, 0), steps: 2);
        }
        else
        {
            UiScrollViewTests.Hold(stage, Middle, Middle + new Vector2(dx, 0));
            stage.Release(Middle + new Vector2(dx, 0));
        }

        stage.Step(40);
        Assert.Equal(page, pager.Index);
        Assert.Equal(page == 0 ? [] : [page], changes);
        Assert.False(pager.View.IsMoving);
        AssertNear(pager.View.ViewBounds, pager.View.BoundsInViewport(pager.Items[page]));
    }

    [Fact]
    public void A_pager_turns_by_next_previous_and_the_wheel_and_keeps_its_page_when_the_viewport_grows()
    {
        using var stage = new UiStage();
        var pager = Pager(stage, pages: 3);
        var changes = new List<int>();
        pager.IndexChanged += changes.Add;
        stage.Step(2);

        // The calls come with no frame between them, and the third has no page left to go to:
        // index 2 is the last, and changes gets 1 and 2 but no third entry.
        pager.Next();
        pager.Next();
        pager.Next();
        stage.Step(30);
        Assert.Equal(2, pager.Index);
        pager.Previous(animate: false);
        Assert.Equal(1, pager.Index);
        stage.Type(new WheelEvent(new Vector2(0, 1), stage.Engine.Drawing.Frame.ScreenToSurface(Middle)));
        stage.Step(30);
        Assert.Equal([1, 2, 1, 0], changes);

        // A finger that stops a turn half way and lets go without dragging leaves the nearest page.
        pager.Next();
        stage.Step(4);
        stage.Click(Middle);
        stage.Step(30);
        Assert.Equal(1, pager.Index);
        Assert.Equal(pager.View.ViewBounds.Center, pager.View.BoundsInViewport(pager.Items[1]).Center, Near.Vectors);

        pager.GoTo(2, animate: false);
        pager.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(600, 300);
        stage.Step(2);
        // The pages must widen with the viewport and the offset must follow: an offset left at 2 x
        // 400 = 800 would show the seam between pages that are now 600 wide.
        AssertNear(new Rect(-300, -150, 600, 300), pager.View.BoundsInViewport(pager.Items[2]));
    }

    [Fact]
    public void A_carousel_shows_items_by_their_distance_from_the_middle_and_a_tap_or_a_drag_brings_one_there()
    {
        using var stage = new UiStage();
        var carousel = new Node("Carousel", stage.Root);
        carousel.Add(new UiRect { SizeDelta = new Vector2(800, 300) });
        carousel.Add<UiScrollView>(v =>
        {
            v.Horizontal = true;
            v.Vertical = false;
        });
        var snap = carousel.Add<UiCarousel>(c => c.Spacing = 220);
        for (var i = 0; i < 5; i++)
        {
            stage.Image($"Item {i}", Vector2.Zero, new Vector2(160, 160), Color.White, snap.View.Content.Node);
        }

        stage.Step(2);
        // Size falls from 1 to 0.72 one place away and stays there, while the alpha below takes
        // two places to reach its floor: 1, 0.55, 0.3.
        Assert.Equal([1f, 0.72f, 0.72f, 0.72f, 0.72f], snap.Items.Select(i => MathF.Round(i.Node.LocalScale.X, 3)));
        Assert.Equal([1f, 0.55f, 0.3f, 0.3f, 0.3f], snap.Items.Select(i => MathF.Round(i.Node.GetComponent<UiGroup>()!.Alpha, 2)));

        stage.Click(Middle + new Vector2(220, 0));
        stage.Step(30);
        Assert.Equal(1, snap.Index);
        Assert.Equal(Vector2.Zero, snap.View.BoundsInViewport(snap.Items[1]).Center, Near.Vectors);

        UiScrollViewTests.Hold(stage, Middle, Middle + new Vector2(-150, 0));
        stage.Release(Middle + new Vector2(-150, 0));
        stage.Step(30);
        Assert.Equal(2, snap.Index);
        Assert.Equal(1, snap.Items[2].Node.LocalScale.X, 3);
    }

    [Fact]
    public void A_recycling_list_of_twenty_thousand_rows_keeps_its_few_nodes_and_shows_each_row_its_own_data()
    {
        using var stage = new UiStage();
        var node = stage.Box("Report", Vector2.Zero, new Vector2(400, 300)).Node;
        var list = node.Add<UiRecyclingList>(l =>
        {
            l.RowSize = 50;
            l.RowTemplate = new Template("Row", row =>
            {
                row.Add(new UiRect());
                row.Add(new UiImage { Color = Color.White });
                UiStage.Stretched(new Node("Label", row), Vector2.Zero).Node.Add(new TextLabel { FontSize = 20 });
            });
            l.BindRow = (row, index) => row.Find("Label")!.GetComponent<TextLabel>()!.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            l.Count = 20_000;
        });
        var content = list.View.Content.Node;
        stage.Step();
        // Six rows of 50 fill the height of 300, and two more cover the rows that come in at the
        // edges while scrolling.
        Assert.Equal(8, list.PoolSize);
        Assert.Equal("0", ShownAt(stage, Middle + new Vector2(0, 125)));

        list.View.VerticalNormalizedPosition = 0.5f;
        stage.Step();
        // Half way down, the viewport's middle lies 500,000 deep in content 20,000 x 50 high, on
        // the border of rows 9999 and 10000; 10 below it is row 10000. The drag of 120 upwards
        // then brings depth 500,130 to the same point, which is row 10002.
        Assert.Equal("10000", ShownAt(stage, Middle - new Vector2(0, 10)));
        UiScrollViewTests.Hold(stage, Middle, Middle + new Vector2(0, 120));
        Assert.Equal("10002", ShownAt(stage, Middle - new Vector2(0, 10)));
        stage.Release(Middle + new Vector2(0, 120));

        for (var fling = 0; fling < 5; fling++)
        {
            stage.Drag(Middle + new Vector2(0, -120), Middle + new Vector2(0, 120), steps: 2);
            stage.Step(20);
        }

        list.ScrollToRow(19_999, seconds: 0);
        stage.Step();
        Assert.Equal(8, content.ChildCount);
        Assert.Equal("19999", ShownAt(stage, Middle + new Vector2(0, -125)));
        foreach (var row in content.Children.Where(r => r.ActiveSelf))
        {
            var index = int.Parse(row.Find("Label")!.GetComponent<TextLabel>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(row, list.RowAt(index));
            Assert.Equal(-(index * 50) - 25, row.GetComponent<UiRect>()!.AnchoredPosition.Y);
        }

        // A copy keeps its own rows, and fills them itself.
        var copy = Node.Clone(node, stage.Root).GetComponent<UiRecyclingList>()!;
        copy.View.VerticalNormalizedPosition = 1;
        stage.Step();
        Assert.Equal(8, copy.View.Content.Node.ChildCount);
        Assert.Equal("0", copy.RowAt(0)!.Find("Label")!.GetComponent<TextLabel>()!.Text);
        // The original still rests at its end, so it has no node for row 0; one here would mean
        // that the copy had moved the original's rows.
        Assert.Null(list.RowAt(0));
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.Min, actual.Min, Near.Vectors);
        Assert.Equal(expected.Max, actual.Max, Near.Vectors);
    }

    /// <summary>
    /// Reads a row through the hit test rather than through the list, so a row that is bound but
    /// misplaced or hidden fails the test.
    /// </summary>
    private static string ShownAt(UiStage stage, Vector2 screen)
    {
        var hit = stage.Engine.Ui.NodeAt(screen)!;
        return hit.Find("Label")!.GetComponent<TextLabel>()!.Text;
    }

    /// <summary>
    /// The pages are added with no size or place of their own; the pager gives them both, which the
    /// bounds checks above rely on.
    /// </summary>
    private static UiPager Pager(UiStage stage, int pages)
    {
        var node = new Node("Pager", stage.Root);
        node.Add(new UiRect { SizeDelta = new Vector2(400, 300) });
        node.Add<UiScrollView>(v =>
        {
            v.Horizontal = true;
            v.Vertical = false;
        });
        var pager = node.Add<UiPager>();
        for (var i = 0; i < pages; i++)
        {
            stage.Image($"Page {i}", Vector2.Zero, Vector2.Zero, new Color(i / (float)pages, 1, 1), pager.View.Content.Node);
        }

        return pager;
    }
}
