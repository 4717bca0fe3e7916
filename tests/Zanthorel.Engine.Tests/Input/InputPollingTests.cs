/*
 * Checks how queued platform events turn into the input state that game code polls once per frame.
 * A test queues events through run.Pointer or Platform.Push, calls Step to run a frame, and only
 * then reads Engine.Input, whose answers describe the latest frame. Several events queued before
 * one Step arrive in the same frame, so the placing of the Step calls is part of what each test
 * states.
 */
using System.Numerics;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Input;

public sealed class InputPollingTests
{
    [Fact]
    public void TheHeldMouseIsTouchZeroThroughItsPhases()
    {
        using var run = new TestRun();
        var input = run.Engine.Input;
        var seen = new List<string>();
        // Reads the live state, so it has to be called once after each Step; the count is checked
        // first because touch 0 does not exist while the button is up.
        void Note() => seen.Add(input.Touches.Count == 0
            ? $"none down={input.IsPointerDown}"
            : $"{input.Touches[0].PointerId}:{input.Touches[0].Phase} down={input.IsPointerDown} pressed={input.WasPressedThisFrame} released={input.WasReleasedThisFrame}");

        // A move without a press only hovers: it changes no button state and creates no touch.
        run.Pointer(PointerPhase.Moved, new Vector2(100, 100));
        run.Step();
        Note();
        run.Pointer(PointerPhase.Began, new Vector2(100, 100));
        run.Step();
        Note();
        // A frame without new events turns the held touch Stationary and drops the pressed flag.
        run.Step();
        Note();
        run.Pointer(PointerPhase.Moved, new Vector2(130, 90));
        run.Step();
        Note();
        // Delta covers the move of this frame, from (100, 100) to (130, 90), while PressPosition
        // keeps the place of the press.
        Assert.Equal(new Vector2(30, -10), input.Touches[0].Delta, Near.Vectors);
        Assert.Equal(new Vector2(100, 100), input.Touches[0].PressPosition, Near.Vectors);
        run.Pointer(PointerPhase.Ended, new Vector2(130, 90));
        run.Step();
        Note();
        Assert.Equal(new Vector2(130, 90), input.PointerPosition, Near.Vectors);
        // The ended touch was listed for one frame; this further step shows it leaving.
        run.Step();
        Note();

        Assert.Equal(
            [
                "none down=False",
                "0:Began down=True pressed=True released=False",
                "0:Stationary down=True pressed=False released=False",
                "0:Moved down=True pressed=False released=False",
                "0:Ended down=False pressed=False released=True",
                "none down=False",
            ],
            seen);
    }

    [Fact]
    public void ManyClicksInOneFrameStillAlternateDownAndUp()
    {
        using var run = new TestRun();
        var at = new Vector2(640, 360);
        for (var i = 0; i < 3; i++)
        {
            run.Pointer(PointerPhase.Began, at);
            run.Pointer(PointerPhase.Ended, at);
        }

        var phases = new List<PointerPhase>();
        // Three clicks are queued, yet only one Began and one Ended show up, in separate frames.
        // The two spare frames would reveal any later pair that was still waiting.
        for (var frame = 0; frame < 4; frame++)
        {
            run.Step();
            phases.AddRange(run.Engine.Input.Touches.Select(t => t.Phase));
        }

        Assert.Equal([PointerPhase.Began, PointerPhase.Ended], phases);
    }

    [Fact]
    public void AnEdgeShowsWhereItHappenedAndTheMovesAfterItShowNextFrame()
    {
        using var run = new TestRun();
        var input = run.Engine.Input;

        // The edge and a move after it arrive before one frame runs: that frame shows the pointer at
        // the edge, and the next shows the move.
        void EdgeThenMove(PointerPhase edge, Vector2 at, Vector2 movedTo, Func<bool> edgeSeen)
        {
            run.Pointer(edge, at);
            run.Pointer(PointerPhase.Moved, movedTo);
            run.Step();
            Assert.True(edgeSeen());
            Assert.Equal(at, input.PointerPosition, Near.Vectors);
            run.Step();
            Assert.Equal(movedTo, input.PointerPosition, Near.Vectors);
        }

        // A quick drag: the button goes down and the pointer is already away before the frame runs.
        EdgeThenMove(PointerPhase.Began, new Vector2(100, 100), new Vector2(180, 110), () => input.WasPressedThisFrame);
        // The held-back move shows here with its own delta, (180, 110) minus (100, 100). The
        // button is still down, which the release below depends on.
        Assert.Equal(PointerPhase.Moved, input.Touches[0].Phase);
        Assert.Equal(new Vector2(80, 10), input.Touches[0].Delta, Near.Vectors);

        // Let go over one place and moved on before the frame: the release is judged where it happened.
        EdgeThenMove(PointerPhase.Ended, new Vector2(200, 120), new Vector2(400, 300), () => input.WasReleasedThisFrame);
    }

    [Fact]
    public void KeysTextAndWheelBelongToTheirFrame()
    {
        using var run = new TestRun();
        var input = run.Engine.Input;
        run.Platform.Push(new KeyEvent(Key.Escape, IsDown: true));
        // Text events of one frame are joined in order of arrival, and wheel steps are summed: 1
        // and 2 give 3.
        run.Platform.Push(new TextEvent("سل"));
        run.Platform.Push(new TextEvent("ام"));
        run.Platform.Push(new WheelEvent(new Vector2(0, 1), Vector2.Zero));
        run.Platform.Push(new WheelEvent(new Vector2(0, 2), Vector2.Zero));
        run.Step();
        Assert.True(input.BackPressed);
        Assert.True(Keys.IsDown(Key.Escape));
        Assert.Equal("سلام", input.TypedText);
        Assert.Equal(new Vector2(0, 3), input.Wheel);

        // A second key-down with no key-up between acts as a repeat: the key stays down but does
        // not count as pressed again. Text and wheel are empty because nothing new arrived for
        // this frame.
        run.Platform.Push(new KeyEvent(Key.Escape, IsDown: true));
        run.Step();
        Assert.False(input.BackPressed);
        Assert.True(input.IsKeyDown(Key.Escape));
        Assert.Equal("", input.TypedText);
        Assert.Equal(Vector2.Zero, input.Wheel);

        run.Platform.Push(new KeyEvent(Key.Escape, IsDown: false));
        // Space goes down and up within one frame, so the press is still reported although the key
        // is no longer down.
        run.Platform.Push(new KeyEvent(Key.Space, IsDown: true));
        run.Platform.Push(new KeyEvent(Key.Space, IsDown: false));
        run.Step();
        Assert.True(input.WasKeyReleased(Key.Escape));
        Assert.False(input.IsKeyDown(Key.Escape));
        Assert.True(input.WasKeyPressed(Key.Space));
        Assert.False(input.IsKeyDown(Key.Space));
    }

    /// <summary>
    /// The frame is 1280 by 720 units, fitted whole into the surface and centred. Surface y runs
    /// down and screen y runs up. On 1000 by 1000 the scale is 0.78125, so the picture is 562.5
    /// high with bars of 218.75; surface y = 100 lies 118.75 above it, which is 152 units, giving
    /// 720 + 152 = 872. Points on the bars keep coordinates outside the frame and are not clamped.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, bool> LetterboxCases => new()
    {
        // surface width, height, surface point, screen point, inside the frame
        { 1280, 720, new(0, 0), new(0, 720), true },
        { 1000, 1000, new(500, 500), new(640, 360), true },
        { 1000, 1000, new(0, 218.75f), new(0, 720), true },
        { 1000, 1000, new(500, 100), new(640, 872), false },
        { 2000, 720, new(360, 720), new(0, 0), true },
        { 2000, 720, new(100, 360), new(-260, 360), false },
        { 2560, 1440, new(1280, 720), new(640, 360), true },
    };

    [Theory]
    [MemberData(nameof(LetterboxCases))]
    public void SurfacePointsMapIntoTheFrameAroundItsBars(int width, int height, Vector2 surface, Vector2 screen, bool inside)
    {
        using var run = new TestRun(width, height);
        // The box is meant to cover the whole view, so a missing press can only come from the
        // point lying on a bar.
        run.Box("Everything", Vector2.Zero, new Vector2(100, 100));
        // Pushed as a raw event in surface pixels, because the mapping from surface to screen is
        // what is being checked.
        run.Platform.Push(new PointerEvent(0, PointerPhase.Began, surface));
        run.Step();

        Assert.Equal(screen, run.Engine.Input.PointerPosition, Near.Vectors);
        Assert.Equal(inside, run.Engine.Drawing.Frame.Contains(screen));
        Assert.Equal(inside, run.Heard.Contains("Press Everything"));
    }
}
