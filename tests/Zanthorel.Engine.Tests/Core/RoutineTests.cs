/*
 * Exercises routines, the iterators that a component starts and the engine's frames carry on.
 * StartRoutine runs a body to its first yield before it returns, and run.Frames then moves it on.
 * The iterators at the end of the class are the bodies; they add to run.Events, end their own
 * owner or throw, so a test can read the order and the ending from the events, from IsDone and
 * IsRunning and from the engine's caught errors. A node takes no engine argument, so each test
 * makes its CoreRun before its nodes.
 */
using System.Collections;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine.Tests.Core;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_then_on_the_frame()
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        host.StartRoutine(Steps(run.Events));
        Assert.Equal(["a"], run.Events);

        // Every yield in Steps, null or Wait.Frame, costs one frame, so n frames leave n + 1
        // events: one frame gives a and b, two more give c and d.
        run.Frames();
        Assert.Equal(["a", "b"], run.Events);
        run.Frames(2);
        Assert.Equal(["a", "b", "c", "d"], run.Events);
    }

    [Theory]
    [InlineData(1f, 30, true)]
    [InlineData(0.5f, 30, false)]
    [InlineData(0.5f, 61, true)]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not(float scale, int frames, bool scaledDone)
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        run.Engine.Clock.Scale = scale;
        // With frames of a sixtieth of a second, 30 frames are 0.5 real seconds, just past 0.49.
        // At scale 0.5 they are 0.25 game seconds, too few, while 61 frames give about 0.508.
        var scaled = host.StartRoutine(Waiting(Wait.Seconds(0.49)));
        var real = host.StartRoutine(Waiting(Wait.RealSeconds(0.49)));
        run.Frames(frames);

        Assert.Equal(scaledDone, scaled.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void Routines_wait_for_conditions_requests_other_routines_and_nested_steps()
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        var flag = false;
        var inner = host.StartRoutine(Waiting(Wait.Until(() => flag)));
        var outer = host.StartRoutine(Chain(inner, run.Events));
        run.Frames(3);
        Assert.False(outer.IsDone);

        flag = true;
        // Two frames are enough: the first ends inner and carries outer into Nested up to its
        // yield, the second adds "nested" and then "after".
        run.Frames(2);
        Assert.True(outer.IsDone);
        Assert.Equal(["nested", "after"], run.Events);
    }

    [Fact]
    public void Switching_the_node_off_ends_its_routines_but_switching_the_component_off_does_not()
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        var first = host.StartRoutine(Forever());
        host.Enabled = false;
        run.Frames();
        Assert.True(first.IsRunning);

        host.Node.SetActive(false);
        // No frame runs between SetActive and this check, so the routines must end within the call
        // itself.
        Assert.False(first.IsRunning);
        // Starting on an inactive node still hands back a routine, one that is not running.
        Assert.False(host.StartRoutine(Forever()).IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_ends_its_owner_or_itself_in_its_last_step_just_ends(bool destroyOwner)
    {
        var run = new CoreRun();
        var engine = Engine.Current;
        var errors = new List<string>();

        // Only this run's errors: tests on other threads log too.
        using var _ = Log.Listen((level, line) =>
        {
            if (level == LogLevel.Error && Engine.Current == engine)
            {
                errors.Add(line);
            }
        });
        var host = new Node("host").Add<Host>();
        // Declared before it is assigned because the lambda captures it. EndsItself yields first,
        // so the lambda runs only on a frame, after StartRoutine has returned and filled this in.
        Routine? routine = null;
        routine = host.StartRoutine(EndsItself(() =>
        {
            if (destroyOwner)
            {
                World.DestroyNow(host.Node);
            }
            else
            {
                host.StopRoutine(routine);
            }
        }));

        // The first frame runs the ending step; the second would show a routine that was still
        // being resumed.
        run.Frames(2);
        Assert.False(routine.IsRunning);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_real_time_wait_resumes_on_the_frame_and_never_after_its_owner_is_gone()
    {
        var run = new CoreRun();
        var kept = new Node("kept").Add<Host>();
        var gone = new Node("gone").Add<Host>();
        // An async method runs on the caller up to its first await, so both delays have begun
        // before the second node is destroyed.
        _ = AfterDelay(kept, run.Events, "kept");
        _ = AfterDelay(gone, run.Events, "gone");
        World.Destroy(gone.Node);
        run.Frames(40);

        Assert.Equal(["kept"], run.Events);
    }

    [Fact]
    public void An_exception_ends_only_the_routine_that_threw()
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        var bad = host.StartRoutine(Throws());
        var good = host.StartRoutine(Forever());
        run.Frames(2);

        Assert.True(bad.IsDone);
        Assert.True(good.IsRunning);
        // Throws yields once before it throws, so the exception comes out of a frame, where the
        // engine catches and keeps it, and not out of StartRoutine.
        Assert.Single(run.Engine.CaughtErrors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_may_stop_its_owners_routines_itself_included_as_its_last_step_or_before_a_wait(bool lastStep)
    {
        var run = new CoreRun();
        var host = new Node("host").Add<Host>();
        var other = host.StartRoutine(Forever());
        var stopper = host.StartRoutine(StopsAll(host, lastStep));
        // The first frame stops everything. If the stopper were resumed after that, the next frame
        // would reach its throw and the error would appear in CaughtErrors.
        run.Frames(3);

        Assert.True(stopper.IsDone && other.IsDone);
        Assert.Empty(run.Engine.CaughtErrors);
    }

    /// <summary>
    /// The first yield makes the stop happen on a frame, while the engine is stepping this very
    /// routine; lastStep chooses whether the iterator then finishes or offers one more wait.
    /// </summary>
    private static IEnumerator StopsAll(Host host, bool lastStep)
    {
        yield return null;
        host.StopAllRoutines();
        if (!lastStep)
        {
            yield return null;
            throw new InvalidOperationException("ran on after being stopped");
        }
    }

    private static async Task AfterDelay(Host owner, List<string> events, string name)
    {
        await owner.DelayRealTime(500);
        events.Add(name);
    }

    private static IEnumerator Steps(List<string> events)
    {
        events.Add("a");
        yield return null;
        events.Add("b");
        yield return Wait.Frame;
        events.Add("c");
        yield return null;
        events.Add("d");
    }

    /// <summary>
    /// Has nothing after its yield, so the routine is done as soon as the wait is over.
    /// </summary>
    private static IEnumerator Waiting(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator Chain(Routine inner, List<string> events)
    {
        yield return inner;
        yield return Nested(events);
        events.Add("after");
    }

    private static IEnumerator Nested(List<string> events)
    {
        yield return null;
        events.Add("nested");
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    private sealed class Host : Component;

    private static IEnumerator EndsItself(Action end)
    {
        yield return null;
        end();
    }
}
