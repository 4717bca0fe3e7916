/*
 * Exercises the components that sit on top of a UiScrollView: idle gliding, nested lists, a touch
 * lock and page dots. Each test builds its lists with UiKitStage.List, adds the component under
 * test to the view's node and steps the stage so that layout and start-up take place. It then
 * sends pointer events or sets positions in code, and reads the result from the view's normalized
 * position, the raised events or the log. A vertical position of 1 is the top of the list.
 */
using System.Numerics;
using Dyrk;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using static IdleScrollerAnimation;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class ScrollWidgetTests
{
    [Fact]
    public void AnIdleListAtTheTopGlidesDownAfterTheDelayAndATouchStopsItOnEveryFrameOfTheDrag()
    {
        using var stage = new UiKitStage();
        // Twelve items of 100 in a view 300 high leave 900 units to scroll, so a glide has
        // somewhere to go.
        var view = stage.List(12);
        var detector = view.Node.Add(new ScrollDetector());
        var idle = view.Node.Add(new IdleScrollerAnimation { ScrollerDetector = detector, CurrentScroller = view, scrollDelay = 2 });
        var heard = new List<string>();
        var started = 0.0;
        idle.OnIdleAnimationStart += direction =>
        {
            started = stage.Seconds;
            heard.Add(direction.ToString());
        };
        idle.OnIdleAnimationStop += () => heard.Add("stop");
        stage.Step();
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);

        stage.Until(() => heard.Contains("DOWN"));
        // The start is read from the stage clock inside the event, so the result doesn't depend on
        // when Until notices it. The range surrounds the scrollDelay of 2 seconds.
        Assert.InRange(started, 1.95, 2.1);
        stage.Advance(1);
        Assert.True(view.VerticalNormalizedPosition < 0.9f);

        heard.Clear();
        stage.Press(Vector2.Zero);
        stage.Drag(new Vector2(0, 30));
        stage.Drag(new Vector2(0, 60));
        stage.Drag(new Vector2(0, 90));
        // Several moves must give several stops: a single stop at the press would not keep the
        // list still for the length of the drag.
        Assert.True(heard.Count(h => h == "stop") >= 2, string.Join(", ", heard));
        Assert.False(Tweening.IsTweening(idle.autoScrollAnimationID));
        stage.Release(new Vector2(0, 90));
    }

    /// <summary>
    /// The length is the child count in seconds, held between the two bounds: 10 children under (2,
    /// 4) give 4 and 1 child gives 2. Bounds of (0, 0) switch the limit off, so 10 children take
    /// the full 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 10, 4.0)]
    [InlineData(2f, 4f, 1, 2.0)]
    [InlineData(0f, 0f, 10, 10.0)]
    public void AGlideLastsOneSecondAChildWithinItsBounds(float shortest, float longest, int children, double seconds)
    {
        using var stage = new UiKitStage();
        var view = stage.List(children);
        var detector = view.Node.Add(new ScrollDetector());
        var idle = view.Node.Add(new IdleScrollerAnimation { ScrollerDetector = detector, CurrentScroller = view, scrollDelay = 0.5f, animationTimeRange = new Vector2(shortest, longest) });
        var starts = new List<(double At, Direction Way)>();
        idle.OnIdleAnimationStart += way => starts.Add((stage.Seconds, way));

        // The limit is raised because 0.5 seconds of delay and a glide of 10 go beyond the default
        // of 5.
        stage.Until(() => starts.Count == 2, limit: 30);
        // The time between two starts equals one glide, so the next glide follows at once. Another
        // scrollDelay of 0.5 in between would fall outside the tolerance of 0.05.
        Assert.InRange(starts[1].At - starts[0].At, seconds - 0.05, seconds + 0.05);
    }

    [Theory]
    [InlineData(200f, 0f, "outer")]
    [InlineData(0f, -200f, "inner")]
    public void ADragAlongTheAxisTheInnerListCannotScrollMovesTheOuterOne(float dx, float dy, string moved)
    {
        using var stage = new UiKitStage();
        var outer = stage.List(0, horizontal: true, name: "Outer");
        // The outer view is made as large as one page, so the second page lies outside it and
        // gives the row room to scroll.
        outer.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(600, 400);
        var page = new Node("Page", outer.Content.Node);
        page.Add(new UiRect { SizeDelta = new Vector2(600, 400) });
        new Node("Next Page", outer.Content.Node).Add(new UiRect { SizeDelta = new Vector2(600, 400) });
        var inner = stage.List(12, parent: page, name: "Inner");
        var outerStart = outer.HorizontalNormalizedPosition;
        // The parent is set in the initialiser because the component looks for it when it is
        // created.
        inner.Node.Add(new NestedScrollRect { m_parentScrollRect = outer });
        stage.Step();
        var innerStart = inner.VerticalNormalizedPosition;

        var at = stage.CanvasPointOf(inner.Node);
        stage.Press(at);
        for (var i = 1; i <= 8; i++)
        {
            // The pull is spread over eight frames, 25 units each, so the direction has to be
            // recognised from small moves.
            stage.Drag(at + (new Vector2(-dx, dy) * (i / 8f)));
        }

        stage.Release(at + new Vector2(-dx, dy));
        // Each list is compared both ways: the named one must have moved and the other must be
        // exactly where it was.
        Assert.Equal(moved == "outer", outer.HorizontalNormalizedPosition != outerStart);
        Assert.Equal(moved == "inner", inner.VerticalNormalizedPosition != innerStart);
    }

    [Fact]
    public void ANestedListWithoutItsOuterListFailsAtCreation()
    {
        using var stage = new UiKitStage();
        var inner = stage.List(3);
        inner.Node.Add(new NestedScrollRect());
        // The failure doesn't reach the caller as an exception; it shows up as a line in the run's
        // log.
        Assert.Contains(stage.Run.Logged, line => line.Contains("Parent Scroll Rect is null", StringComparison.Ordinal));
    }

    [Fact]
    public void WithTouchOffTheListStaysUnderTheFingerButCodeStillMovesIt()
    {
        using var stage = new UiKitStage();
        var view = stage.List(12);
        var scroll = view.Node.Add(new DyrkScrollRect { touch = false });
        stage.Step();

        stage.Press(Vector2.Zero);
        stage.Drag(new Vector2(0, 60));
        stage.Drag(new Vector2(0, 120));
        stage.Release(new Vector2(0, 120));
        // An upward drag of 120 would normally scroll this list away from its top, so a position
        // still at 1 shows that the touch was ignored.
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        scroll.touch = true;
        Assert.True(view.Draggable);
    }

    [Fact]
    public void ThePageDotsFollowThePager()
    {
        using var stage = new UiKitStage();
        var view = stage.List(0, horizontal: true);
        for (var i = 0; i < 3; i++)
        {
            new Node($"Page {i}", view.Content.Node).Add(new UiRect());
        }

        var pager = view.Node.Add(new UiPager());
        var template = new Node("Dot", stage.Canvas.Node);
        template.Add(new UiRect { SizeDelta = new Vector2(30, 30) });
        template.Add(new UiImage());
        var dot = template.Add(new SliderIndicator());
        // The template is only a pattern for the dots and is switched off so that it isn't seen as
        // a fourth one.
        template.SetActive(false);
        var dots = new Node("Dots", stage.Canvas.Node).Add(new SliderIndicatorManager { scrollSnap = pager, indicator = dot, activeColor = Color.White, deactiveColor = Color.Black });
        stage.Step();
        Assert.Equal([Color.White, Color.Black, Color.Black], dots.indicators.Select(d => d.image.Color));

        // Without animation the dots must have changed by the time GoTo returns, so no step
        // follows.
        pager.GoTo(2, animate: false);
        Assert.Equal([Color.Black, Color.Black, Color.White], dots.indicators.Select(d => d.image.Color));
        Assert.Equal(2, dots.selectedPanel);
    }
}
