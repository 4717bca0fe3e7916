/*
 * Checks Invoker's delayed and per-frame calls by stepping a GameRun by hand and counting what
 * fires. A pending call loses the frame's time at each step, and the handle returned when it is
 * scheduled can pause, resume or stop it. The tests also cover errors inside a call, stopped game
 * time and the end of the scene.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class InvokerTests
{
    /// <summary>
    /// A tenth of a second per frame puts delays such as 0.15 and 0.25 halfway between frames,
    /// where rounding cannot change the result.
    /// </summary>
    private const double Frame = 0.1;

    /// <summary>
    /// A delay of 0.15 has 0.05 left after the first frame and runs out on the second. Zero and
    /// negative delays still wait for the first frame and do not fire inside Do.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0f, 1)]
    [InlineData(0.05f, 1)]
    [InlineData(0.15f, 2)]
    [InlineData(0.25f, 3)]
    public void ADelayedCallFiresOnTheFrameItsTimeRunsOut(float delay, int frame)
    {
        using var run = new GameRun();
        var calledAt = 0;
        var frames = 0;
        // The callback shares the loop's counter and reads it when it fires, which gives the
        // number of the current frame.
        Invoker.Do(delay, () => calledAt = frames);
        Assert.Equal(0, calledAt);

        for (frames = 1; frames <= 5; frames++)
        {
            run.Step(seconds: Frame);
        }

        Assert.Equal(frame, calledAt);
    }

    [Fact]
    public void AThrowingCallIsDroppedAndTheOthersRunInOrderInTheSamePass()
    {
        using var run = new GameRun();
        var calls = new List<string>();
        Invoker.Do(0, () => throw new InvalidOperationException("broken callback"));
        Invoker.Do(0, () =>
        {
            calls.Add("B");
            // Scheduled while the pass is running, it joins the end of the queue and is reached in
            // the same pass. The frame's 0.1 already covers its 0.05, so D follows C at once.
            Invoker.Do(0.05f, () => calls.Add("D"));
        });
        Invoker.Do(0, () => calls.Add("C"));

        run.Step(seconds: Frame);
        Assert.Equal(["B", "C", "D"], calls);
        Assert.Single(run.Engine.CaughtErrors);
        Assert.Contains("broken callback", run.Engine.CaughtErrors[0]);

        // More frames show that finished calls do not run again and the error is not caught twice.
        run.Step(3, Frame);
        Assert.Equal(3, calls.Count);
        Assert.Single(run.Engine.CaughtErrors);
    }

    /// <summary>
    /// Time is taken off before the check: 0.1 is used up by the first frame and gives no call,
    /// while 0.35 lasts for three frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.35f, 3)]
    public void APerFrameCallRunsWhileTimeRemains(float time, int expectedCalls)
    {
        using var run = new GameRun();
        var calls = 0;
        Invoker.DoUpdate(time, () => calls++);
        run.Step(6, Frame);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void AnEndlessPerFrameCallRunsUntilStopped()
    {
        using var run = new GameRun();
        var calls = 0;
        var handle = Invoker.DoUpdate(float.PositiveInfinity, () => calls++);
        run.Step(4, Frame);
        handle.Stop();
        run.Step(4, Frame);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void PausedGameTimeHoldsDelaysButNotUnscaledCounts()
    {
        using var run = new GameRun();
        var (delayed, scaled, unscaled) = (0, 0, 0);
        Invoker.Do(0.1f, () => delayed++);
        Invoker.DoUpdate(0.1f, () => scaled++);
        Invoker.DoUnscaleUpdate(0.25f, () => unscaled++);
        Time.Scale = 0;

        run.Step(5, Frame);
        // At scale 0 the delay does not move, and the scaled per-frame call keeps its time and
        // runs in all five frames. The unscaled one goes from 0.25 to 0.15 to 0.05 and then ends,
        // after two calls.
        Assert.Equal((0, 5, 2), (delayed, scaled, unscaled));
    }

    [Fact]
    public void APausedEntryKeepsItsTimeAndAStoppedOneGoesWithoutACall()
    {
        using var run = new GameRun();
        var calls = new List<string>();
        var held = Invoker.Do(0.25f, () => calls.Add("held"));
        var stopped = Invoker.Do(0.05f, () => calls.Add("stopped"));
        held.Pause();
        stopped.Pause();
        stopped.Stop();
        run.Step(5, Frame);
        Assert.Empty(calls);

        // The held call still has its full 0.25, so two frames leave 0.05 and the third fires it.
        // Play does not bring back the stopped one.
        held.Play();
        stopped.Play();
        run.Step(2, Frame);
        Assert.Empty(calls);
        run.Step(1, Frame);
        Assert.Equal(["held"], calls);
    }

    [Fact]
    public void PendingCallsEndWithTheirScene()
    {
        using var run = new GameRun();
        run.Load("Empty");
        var calls = 0;
        Invoker.Do(0.25f, () => calls++);
        // Kept from before the load, so the old scene's scheduler can still be asked whether it
        // lives.
        var scheduler = Invoker.instance;

        run.Load("Empty");
        run.Step(5, Frame);
        Assert.Equal(0, calls);
        Assert.False(scheduler.IsAlive());
    }
}
