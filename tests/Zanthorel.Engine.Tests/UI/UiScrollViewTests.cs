/*
 * Checks how scroll views answer drags, flicks, the wheel and positions set from code, alone,
 * nested and mirrored. Lists come from ScrollStage, and a test steps once before it reads a
 * starting position, so that the layout has settled. Hold and ScreenOf serve several tests: the
 * first drags and waits with the pointer still down, the second finds a view on the screen. What
 * the content does is measured as a difference from that start, and what is clickable is asked of
 * the same hit test the pointer uses.
 */
using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiScrollViewTests
{
    private static readonly Vector2 Middle = UiStage.Middle;

    /// <summary>How the content edge pulled past stands while held, for each kind of edge.</summary>
    public static TheoryData<UiScrollEdges, int, float, float, float> Drags => new()
    {
        // Edges, rows of 100 in a viewport of 300, drag (screen units, up is positive), least and most the content moved while held.
        { UiScrollEdges.Elastic, 10, 150, 150, 150 },
        { UiScrollEdges.Clamped, 10, 150, 150, 150 },
        { UiScrollEdges.Elastic, 10, -200, -120, -20 },
        { UiScrollEdges.Clamped, 10, -200, 0, 0 },
        { UiScrollEdges.Elastic, 4, 250, 120, 240 },
        { UiScrollEdges.Clamped, 4, 250, 100, 100 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_the_content_with_the_pointer_and_the_edges_hold_or_spring_back(UiScrollEdges edges, int rows, float drag, float least, float most)
    {
        using var stage = new UiStage();
        var view = ScrollStage.List(stage, rows);
        // How far the content can travel: 700 units for ten rows, 100 for four.
        var range = (rows * 100) - 300;
        view.Edges = edges;
        stage.Step();
        var top = view.ContentPosition;

        // The pointer stays down after this, so the next lines see the content as it is held and
        // not after it has sprung back.
        Hold(stage, Middle, Middle + new Vector2(0, drag));
        var moved = view.ContentPosition.Y - top.Y;
        // Elastic edges must give, yet less than the pointer moves: pulled 200 past the top, the
        // content may follow by 20 to 120. Clamped edges give nothing, so four rows pulled by 250
        // stop at 100.
        Assert.InRange(moved, least - 0.01f, most + 0.01f);
        Assert.Equal(0, view.ContentPosition.X);

        stage.Release(Middle + new Vector2(0, drag));
        stage.Step(90);
        Assert.False(view.IsMoving);
        Assert.InRange(view.VerticalNormalizedPosition, 0, 1);
        // After the rest the content is back within its range: a held pull of -80 would end at 0,
        // and four rows pulled past 100 end at 100.
        Assert.Equal(Math.Clamp(moved, 0, range), view.ContentPosition.Y - top.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_slowing_down_to_rest_and_a_finger_stops_it()
    {
        using var stage = new UiStage();
        // A hundred rows leave thousands of units to travel, so the glide runs out by itself and
        // not against an edge.
        var view = ScrollStage.List(stage, rows: 100);
        stage.Step();
        var start = view.ContentPosition.Y;

        // Few steps make the pointer fast, and it comes up without resting, which is what leaves
        // speed for the glide.
        stage.Drag(Middle, Middle + new Vector2(0, 120), steps: 3);
        var released = view.ContentPosition.Y;
        var steps = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var before = view.ContentPosition.Y;
            stage.Step();
            steps.Add(view.ContentPosition.Y - before);
        }

        Assert.True(steps[0] > 5, $"the content moved {steps[0]} the frame after the flick");
        // Starts at 1 because a frame is compared with the one before it. Moves must shrink
        // strictly and may not turn back.
        for (var i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i] < steps[i - 1] && steps[i] >= 0, $"frame {i} moved {steps[i]} after {steps[i - 1]}");
        }

        stage.Step(60 * 6);
        Assert.False(view.IsMoving);
        // Measured from where the finger let go, so the distance dragged does not count towards
        // the 100.
        Assert.True(view.ContentPosition.Y > released + 100, $"a flick of 120 left the content {view.ContentPosition.Y - start} along");

        stage.Drag(Middle, Middle + new Vector2(0, 120), steps: 3);
        stage.Press(Middle);
        // Read after the press, in the middle of the second glide. If the press did not stop it,
        // the ten steps would carry the content on.
        var held = view.ContentPosition;
        stage.Step(10);
        stage.Release(Middle);
        Assert.Equal(held, view.ContentPosition);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    /// <summary>Which views scroll, which way the wheel turns, and which view moves how far.</summary>
    public static TheoryData<string, Vector2, string, Vector2> Wheels => new()
    {
        { "vertical", new Vector2(0, -1), "list", new Vector2(0, 80) },
        { "vertical", new Vector2(0, 2), "list", Vector2.Zero },
        { "horizontal", new Vector2(0, -1), "list", new Vector2(-80, 0) },
        { "horizontal", new Vector2(1, 0), "list", new Vector2(-80, 0) },
        { "horizontal in a page", new Vector2(0, -1), "page", new Vector2(0, 80) },
    };

    [Theory]
    [MemberData(nameof(Wheels))]
    public void The_wheel_scrolls_within_the_edges_and_goes_to_the_view_that_scrolls_its_way(string kind, Vector2 turn, string moves, Vector2 expected)
    {
        using var stage = new UiStage();
        // Only the nested case has an outer view; elsewhere page is null and the list stands on
        // its own.
        var page = kind == "horizontal in a page" ? ScrollStage.List(stage, rows: 10, name: "Page", size: new Vector2(900, 600)) : null;
        var list = ScrollStage.List(stage, rows: 10, horizontal: kind != "vertical", parent: page?.Content.Node);
        stage.Step();
        var listAt = list.ContentPosition;
        // Without a page both readings are zero, so the check on the page below passes as "did not
        // move".
        var pageAt = page?.ContentPosition ?? Vector2.Zero;

        stage.Type(new WheelEvent(turn, stage.Engine.Drawing.Frame.ScreenToSurface(ScreenOf(stage, list))));
        var listMoved = list.ContentPosition - listAt;
        var pageMoved = (page?.ContentPosition ?? Vector2.Zero) - pageAt;
        // One notch is worth 80 units. A list at its top has nothing above, so turning up moves it
        // nowhere. A vertical turn moves a horizontal list standing alone, but inside a vertical
        // page the page takes it.
        Assert.Equal(moves == "list" ? expected : Vector2.Zero, listMoved, Near.Vectors);
        Assert.Equal(moves == "page" ? expected : Vector2.Zero, pageMoved, Near.Vectors);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.25f, 0.75f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(0.3f, 1f, true)]
    public void A_normalised_position_reads_back_as_set_and_shows_the_edge_it_names(float x, float y, bool mirrored)
    {
        using var stage = new UiStage();
        var view = ScrollStage.Grid(stage, mirrored);
        stage.Step();

        view.NormalizedPosition = new Vector2(x, y);
        stage.Step();
        Assert.Equal(new Vector2(x, y), view.NormalizedPosition, Near.Vectors);

        // 0 shows the content's left or bottom edge at the viewport's, 1 its right or top edge.
        var content = view.BoundsInViewport(view.Content);
        var viewport = view.ViewBounds;
        // A content 400 wider than its viewport, set to 0.25, would start 100 to the left of it.
        // The bounds are taken in the viewport's space, so the same sum holds when the content is
        // mirrored.
        Assert.Equal(viewport.X - (x * (content.Width - viewport.Width)), content.X, 2);
        Assert.Equal(viewport.Y - (y * (content.Height - viewport.Height)), content.Y, 2);

        // Values outside 0 to 1 are brought to the nearest end and read back so at once, with no
        // step between.
        view.NormalizedPosition = new Vector2(3, -1);
        Assert.Equal(new Vector2(1, 0), view.NormalizedPosition, Near.Vectors);
    }

    [Theory]
    [InlineData(0f, 120f, "page")]
    [InlineData(120f, 0f, "row")]
    [InlineData(-120f, 20f, "row")]
    public void A_drag_along_the_axis_a_view_does_not_scroll_goes_to_the_view_around_it(float dx, float dy, string moves)
    {
        using var stage = new UiStage();
        var page = ScrollStage.List(stage, rows: 12, name: "Page", size: new Vector2(900, 600));
        var row = ScrollStage.List(stage, rows: 12, horizontal: true, name: "Row", parent: page.Content.Node);
        row.Edges = UiScrollEdges.Clamped;
        stage.Step();
        // Starts the row halfway, so that it has room to move both ways and an edge cannot be the
        // reason it stays still.
        row.HorizontalNormalizedPosition = 0.5f;
        var pageAt = page.ContentPosition;
        var rowAt = row.ContentPosition;
        // Found after the step, because the row's place on the screen depends on the page's
        // layout.
        var from = ScreenOf(stage, row);

        Hold(stage, from, from + new Vector2(dx, dy));
        Assert.Equal(moves == "page", page.ContentPosition != pageAt);
        Assert.Equal(moves == "row", row.ContentPosition != rowAt);
        // The view that takes the drag uses its own axis alone: (-120, 20) moves the row by -120,
        // and the 20 goes to neither view.
        Assert.Equal(moves == "page" ? new Vector2(0, dy) : Vector2.Zero, page.ContentPosition - pageAt, Near.Vectors);
        Assert.Equal(moves == "row" ? new Vector2(dx, 0) : Vector2.Zero, row.ContentPosition - rowAt, Near.Vectors);
        stage.Release(from + new Vector2(dx, dy));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_without_a_click_and_a_tap_still_clicks()
    {
        using var stage = new UiStage();
        var view = ScrollStage.List(stage, rows: 10);
        stage.Step();
        var button = stage.Engine.Ui.NodeAt(Middle)!;
        stage.Log(button);
        var clicks = 0;
        button.GetComponent<UiButton>()!.Clicked += () => clicks++;
        var top = view.ContentPosition;

        stage.Press(Middle);
        stage.MoveTo(Middle + new Vector2(0, 40));
        // The drag has begun by now, and the button must let go at that point and not wait for the
        // pointer to come up.
        Assert.False(button.GetComponent<UiButton>()!.IsPressed);
        stage.MoveTo(Middle + new Vector2(0, 90));
        // Resting before the release takes the speed away, so the content stays at exactly the 90
        // units dragged.
        stage.Step(60);
        stage.Release(Middle + new Vector2(0, 90));
        Assert.Equal(["Press " + button.Name, "Release " + button.Name], stage.Heard.Where(h => !h.StartsWith("Enter") && !h.StartsWith("Exit")));
        Assert.Equal(0, clicks);
        Assert.Equal(90, view.ContentPosition.Y - top.Y, 1);

        stage.Heard.Clear();
        stage.Step(30);
        // The content has moved, so another button may be under the pointer; the node found
        // earlier cannot be relied on.
        var tapped = stage.Engine.Ui.NodeAt(Middle)!;
        var tappedClicks = 0;
        tapped.GetComponent<UiButton>()!.Clicked += () => tappedClicks++;
        stage.Click(Middle);
        Assert.Equal(1, tappedClicks);
    }

    [Fact]
    public void Content_mirrored_by_a_negative_scale_scrolls_the_way_it_is_dragged_clips_and_takes_clicks_where_drawn()
    {
        using var stage = new UiStage();
        var view = ScrollStage.List(stage, rows: 10, horizontal: true);
        view.Content.Node.LocalScale = new Vector3(-1, 1, 1);
        stage.Step();

        // Mirrored, the first item is at the right end; the list starts there, at 1, as a right-to-left list does.
        view.HorizontalNormalizedPosition = 1;
        // The viewport is 400 wide, so its right end is at 200 and the first item, 100 wide, has
        // its middle at 150.
        Assert.Equal("Canvas/List/Viewport/Content/Item 0", UiSystem.PathOf(stage.Engine.Ui.NodeAt(Middle + new Vector2(150, 0))!));
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);

        var clicked = new List<string>();
        foreach (var button in view.Content.Node.GetComponentsInChildren<UiButton>())
        {
            // All the items are listened to, the clipped ones too, so a click that slips through
            // the clip would be recorded by name.
            button.Clicked += () => clicked.Add(button.Name);
        }

        // The sixth item lies left of the viewport, clipped away: not drawn, not clicked; the fourth shows.
        stage.Draw();
        // Items go left in steps of 100 from 150: the fourth is at -150, inside the viewport, and
        // the sixth at -350, past its left end at -200.
        Assert.Equal(UiStage.White, stage.PixelAtCanvas(-150, 0));
        Assert.Equal(UiStage.Green, stage.PixelAtCanvas(-350, 0));
        stage.Click(Middle + new Vector2(-350, 0));
        Assert.Empty(clicked);

        // Pulled left past its start it springs back; pulled right it shows what lay to the left.
        Hold(stage, Middle, Middle + new Vector2(-250, 0));
        stage.Release(Middle + new Vector2(-250, 0));
        stage.Step(60);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);
        Hold(stage, Middle, Middle + new Vector2(250, 0));
        stage.Release(Middle + new Vector2(250, 0));
        stage.Step(60);
        // Ten items of 100 in 400 leave a range of 600. Dragging right by 250 brings the position
        // down from 1 by 250 / 600, to about 0.583.
        Assert.Equal(1 - (250f / 600), view.HorizontalNormalizedPosition, 3);
        // The fourth item has moved from -150 to 100 and covers 50 to 150, so a click at 120 must
        // reach it, and the list must hold nothing from the drags.
        stage.Click(Middle + new Vector2(120, 0));
        Assert.Equal(["Item 3"], clicked);
    }

    /// <summary>Presses, moves in four frames and holds still long enough that letting go flings nothing.</summary>
    internal static void Hold(UiStage stage, Vector2 from, Vector2 to)
    {
        stage.Press(from);
        for (var i = 1; i <= 4; i++)
        {
            // Dividing by 4f keeps the fraction; with whole numbers the first three moves would
            // stay at the start.
            stage.MoveTo(Vector2.Lerp(from, to, i / 4f));
        }

        // The pointer is still down when this returns, so the caller has to release it at the end
        // point.
        stage.Step(60);
    }

    /// <summary>The screen point at the middle of a view's viewport.</summary>
    internal static Vector2 ScreenOf(UiStage stage, UiScrollView view) =>
        stage.Camera.WorldToScreen(view.Viewport.WorldPointAt(new Vector2(0.5f, 0.5f)));
}
