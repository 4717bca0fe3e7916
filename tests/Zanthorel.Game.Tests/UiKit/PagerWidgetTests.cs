/*
 * Drives a swipe detector and a tab group with pointer input on a UiKitStage canvas. The swipe
 * test times a press, a move and a release to the frame and collects which events fire. The tab
 * test wires three buttons to three pages through a TabGroup and taps one.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class PagerWidgetTests
{
    /// <summary>
    /// A swipe has to be both quick and long: 80 units in 0.2 seconds counts, while the same
    /// distance in 0.4 seconds or only 40 units doesn't. Each axis is judged separately, so (80,
    /// -70) raises right and then down.
    /// </summary>
    [Theory]
    [InlineData(0.2, 80, 0, "right")]
    [InlineData(0.2, -80, 0, "left")]
    [InlineData(0.2, 80, -70, "right down")]
    [InlineData(0.4, 80, 0, "")]
    [InlineData(0.2, 40, 0, "")]
    public void AQuickLongEnoughReleaseIsASwipeThatWayAndEveryReleaseIsReported(double seconds, float dx, float dy, string swipes)
    {
        using var stage = new UiKitStage();
        var node = new Node("Pager", stage.Canvas.Node);
        node.Add(new UiRect { SizeDelta = new Vector2(600, 400) });
        node.Add(new UiImage());
        var detector = node.Add(new SliderTouchDetector());
        var heard = new List<string>();
        detector.OnSwipeRight += () => heard.Add("right");
        detector.OnSwipeLeft += () => heard.Add("left");
        detector.OnSwipeUp += () => heard.Add("up");
        detector.OnSwipeDown += () => heard.Add("down");
        var releases = 0;
        detector.OnUserClickUp = () => releases++;

        stage.Drag(Vector2.Zero);
        stage.Press(Vector2.Zero);
        detector.OnClickDown();
        // The move and the release take one frame each, so they are subtracted from the wait. For
        // 0.2 seconds, or 12 frames, this waits 10 and the two calls below add the rest.
        stage.Advance(seconds - (2 * GameRun.FrameSeconds));
        stage.Drag(new Vector2(dx, dy));
        stage.Release(new Vector2(dx, dy));

        Assert.Equal(swipes, string.Join(' ', heard));
        Assert.Equal(1, releases);
    }

    [Fact]
    public void ChoosingATabLightsItAndShowsOnlyItsPage()
    {
        using var stage = new UiKitStage();
        var strip = new Node("Tabs", stage.Canvas.Node);
        var group = strip.Add(new TabGroup());
        var pages = Enumerable.Range(0, 3).Select(i => new Node($"Page {i}", stage.Canvas.Node)).ToList();
        group.objectsToSwap = pages;
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var tab = new Node($"Tab {i}", strip);
            // Tabs 150 wide at -200, 0 and 200 don't overlap, so a tap on the middle of one can't
            // reach its neighbour.
            tab.Add(new UiRect { SizeDelta = new Vector2(150, 90), AnchoredPosition = new Vector2((i - 1) * 200, 0) });
            tab.Add(new UiImage());
            var button = tab.Add(new TabButton { TabGroup = group });
            group.Subscribe(button);
            return button;
        }).ToList();
        stage.Step();
        // The first tab is lit after one step without a tap, so the check after the tap also shows
        // that it goes back to white.
        Assert.Equal(TabGroup.SelectedColor, tabs[0].background.Color);

        stage.TapOn(tabs[2].Node);
        // Pages match tabs by index: tapping the third tab leaves only the third page active.
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        Assert.Equal([Color.White, Color.White, TabGroup.SelectedColor], tabs.Select(t => t.background.Color));
    }
}
