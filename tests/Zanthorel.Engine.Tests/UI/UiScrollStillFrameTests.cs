/*
 * Builds a canvas with a recycling list, a pager, a carousel, a pie chart and a bar chart, lets
 * them rest, and requires that a drawn frame allocates no memory at all. A failure tells how many
 * bytes a frame cost, but not which control caused it.
 */
using System.Numerics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiScrollStillFrameTests
{
    [Fact]
    public void Resting_lists_pagers_carousels_and_charts_allocate_nothing_a_frame()
    {
        using var stage = new UiStage();
        var list = stage.Box("List", new Vector2(-380, 120), new Vector2(400, 300)).Node.Add<UiRecyclingList>(l =>
        {
            l.RowSize = 60;
            l.RowTemplate = new Template("Row", row =>
            {
                row.Add(new UiRect());
                row.Add(new UiImage { Color = Color.White });
                UiStage.Stretched(new Node("Label", row), Vector2.Zero).Node.Add(new TextLabel { FontSize = 24, Color = Color.Black });
            });
            // Building this string allocates, so the result can be zero only if resting rows are
            // not bound again from frame to frame.
            l.BindRow = (row, index) => row.Find("Label")!.GetComponent<TextLabel>()!.Text = $"ردیف {index}";
            l.Count = 20_000;
        });
        var pager = stage.Box("Pager", new Vector2(300, 180), new Vector2(400, 200)).Node;
        pager.Add<UiScrollView>(v => (v.Horizontal, v.Vertical) = (true, false));
        pager.Add<UiPager>();
        var carousel = stage.Box("Carousel", new Vector2(300, -60), new Vector2(500, 200)).Node;
        carousel.Add<UiScrollView>(v => (v.Horizontal, v.Vertical) = (true, false));
        carousel.Add<UiCarousel>(c => c.Spacing = 150);
        for (var i = 0; i < 3; i++)
        {
            stage.Image($"Page {i}", Vector2.Zero, Vector2.Zero, new Color(0.3f * i, 0.5f, 1), pager.GetComponent<UiScrollView>()!.Content.Node);
            stage.Image($"Item {i}", Vector2.Zero, new Vector2(120, 120), Color.White, carousel.GetComponent<UiScrollView>()!.Content.Node);
        }

        var pie = stage.Box("Pie", new Vector2(-380, -220), new Vector2(300, 260)).Node.Add<UiPieChart>();
        pie.SetSlices([new UiPieSlice(12, "فارسی: 12", UiChartColors.Series[0]), new UiPieSlice(5, "توجه: 5", UiChartColors.Series[1])]);
        var bars = stage.Box("Bars", new Vector2(300, -250), new Vector2(500, 200)).Node.Add<UiBarChart>();
        bars.SetBars([new UiBar(37, "1/5"), new UiBar(12, "1/6"), new UiBar(20, "1/7")]);

        // The 20,000 rows of 60 make 1,200,000 units; halfway down, the viewport is far from both
        // ends and has rows above and below it.
        list.View.VerticalNormalizedPosition = 0.5f;
        var perFrame = stage.AllocatedPerDrawnFrame();
        // There is no tolerance: one small object a frame is enough to fail.
        Assert.True(perFrame == 0, $"{perFrame} bytes a frame");
    }
}
