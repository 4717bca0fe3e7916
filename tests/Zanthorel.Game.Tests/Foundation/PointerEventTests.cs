/*
 * Sends pointer events through GameRun to check MouseEventHandler and the double-tap detector.
 * Pointer just queues an event, so a Step has to follow before anything is heard. Button builds a
 * clickable node at the origin with a list of what it raised, and Tap makes one short touch.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class PointerEventTests
{
    [Fact]
    public void APressAndReleaseOnTheColliderRaiseDownDragUpAndUpAsButton()
    {
        using var run = new GameRun();
        var (_, heard) = Button(run);
        var centre = run.AddCamera().WorldToScreen(Vector3.Zero);

        run.Pointer(PointerPhase.Began, centre);
        run.Step();
        // A frame without new input while the pointer is held down gives the drag a chance to be
        // raised.
        run.Step();
        run.Pointer(PointerPhase.Ended, centre);
        run.Step();

        Assert.Equal("down", heard[0]);
        Assert.Contains("drag", heard);
        Assert.Equal(["up", "up as button"], heard[^2..]);
    }

    [Fact]
    public void ASwitchedOffHandlerRaisesNothingNotEvenForACodeClick()
    {
        using var run = new GameRun();
        var (handler, heard) = Button(run);
        var centre = run.AddCamera().WorldToScreen(Vector3.Zero);
        handler.PerformClick();
        // A click from code raises down alone, with no up or drag after it.
        Assert.Equal(["down"], heard);

        handler.Enabled = false;
        handler.PerformClick();
        run.Pointer(PointerPhase.Began, centre);
        run.Step();
        Assert.Equal(["down"], heard);
    }

    /// <summary>
    /// The third case has three quick taps but expects one double tap, so the middle tap must not
    /// be used for two pairs.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1 }, 1)]
    [InlineData(new[] { 0.3 }, 0)]
    [InlineData(new[] { 0.05, 0.05 }, 1)]
    public void TwoTouchEndsWithinAFifthOfASecondMakeADoubleTap(double[] gaps, int doubleTaps)
    {
        using var run = new GameRun();
        var detector = new DoubleTapDetector();
        var count = 0;
        detector.OnDoubleTap += () => count++;
        new Node("Feeder").Add<TapFeeder>(f => f.Detector = detector);

        Tap(run);
        foreach (var gap in gaps)
        {
            // Rounding matters: 0.3 / 0.05 comes out just under 6 in floating point, and a bare
            // cast would step five frames.
            run.Step((int)Math.Round(gap / 0.05), 0.05);
            Tap(run);
        }

        // Half a second more, so that a late or extra event would still be counted.
        run.Step(10, 0.05);
        Assert.Equal(doubleTaps, count);
    }

    private static void Tap(GameRun run)
    {
        run.Pointer(PointerPhase.Began, new Vector2(100, 100));
        // Frames of a millisecond keep the touch itself from adding much to the gap under test.
        run.Step(seconds: 0.001);
        run.Pointer(PointerPhase.Ended, new Vector2(100, 100));
        run.Step(seconds: 0.001);
    }

    private static (MouseEventHandler Handler, List<string> Heard) Button(GameRun run)
    {
        var heard = new List<string>();
        var node = new Node("Button");
        node.Add<BoxCollider>(b => b.Size = new Vector2(2, 2));
        var handler = node.Add<MouseEventHandler>();
        handler.onMouseDown += _ => heard.Add("down");
        // Repeated drags are folded into one entry. Reading the last entry needs a down before it,
        // as an empty list would throw.
        handler.onMouseDrag += _ => { if (heard[^1] != "drag") heard.Add("drag"); };
        handler.onMouseUp += _ => heard.Add("up");
        handler.onMouseUpAsButton += _ => heard.Add("up as button");
        run.Step();
        return (handler, heard);
    }

    /// <summary>Feeds the detector once a frame, as the exercise base does.</summary>
    private sealed class TapFeeder : Component
    {
        public DoubleTapDetector? Detector { get; set; }

        protected override void OnFrame() => Detector!.CalculateTap();
    }
}
