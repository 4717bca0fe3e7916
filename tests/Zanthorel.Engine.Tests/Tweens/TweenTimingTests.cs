/*
 * Checks how tweens turn elapsed time into a value: delays, lengths of zero or less, loops,
 * overlapping tweens and a stopped clock. Each test plays to a chosen moment and compares the
 * position with one worked out from the distance and the ease. Times are multiples of a sixteenth
 * of a second, the step TestRun.Play uses, so delays and loops end exactly on a frame. Linear
 * easing is set where the expected value depends on it.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    [Fact]
    public void Start_values_are_read_when_the_delay_is_over_not_when_the_tween_is_made()
    {
        using var run = new TestRun();
        var node = new Node();
        node.MoveXTo(10, 1).Delay(1).Ease(Ease.Linear);
        run.StartTweens();
        run.Play(0.5);
        Assert.Equal(0f, node.Position.X);

        // Moved while the delay still runs, so the tween starts from 6 and after half its second
        // is at 6 + 0.5 * 4 = 8.
        node.Position = new Vector3(6, 0, 0);
        run.Play(1);
        Assert.Equal(8f, node.Position.X, 4);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_writes_last_and_neither_cancels_the_other()
    {
        using var run = new TestRun();
        var node = new Node();
        var first = node.MoveXTo(10, 2).Ease(Ease.Linear);
        var second = node.MoveXTo(-10, 1).Ease(Ease.Linear);
        run.StartTweens();
        run.Play(0.5);

        // The first tween wrote 2.5 in this frame, then the second wrote -5 over it.
        Assert.Equal(-5f, node.Position.X, 4);
        Assert.True(first.IsPlaying);
        run.Play(1);
        Assert.False(second.IsActive);
        // With the second tween over, the first shows again, and at the value of its own course:
        // three quarters of the way from 0 to 10, not from where the other left the node.
        Assert.Equal(7.5f, node.Position.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_tween_without_length_completes_at_its_first_update_after_its_delay(float seconds)
    {
        using var run = new TestRun();
        var node = new Node();
        var events = new List<string>();
        // Endless loops of no length would never let an update finish, so the tween completes once
        // in spite of Loops(-1), after the full delay.
        node.MoveXTo(3, seconds).Loops(-1).Delay(0.5f)
            .OnStart(() => events.Add("start")).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        run.StartTweens();
        run.Play(0.25);
        Assert.Empty(events);

        run.Play(0.25);
        Assert.Equal(["start", "complete", "kill"], events);
        Assert.Equal(3f, node.Position.X);
    }

    /// <summary>Loops of a linear move from 0 to 10 over 1 s.</summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2, 1.5, 5f, 10f)]
    [InlineData(LoopKind.Yoyo, 2, 1.5, 5f, 0f)]
    [InlineData(LoopKind.Yoyo, 3, 1.25, 7.5f, 10f)]
    [InlineData(LoopKind.Incremental, 2, 1.5, 15f, 20f)]
    [InlineData(LoopKind.Restart, -1, 3.25, 2.5f, 2.5f)]
    [InlineData(LoopKind.Yoyo, -1, 3.25, 7.5f, 7.5f)]
    public void Loops_restart_go_back_and_forth_or_build_on_each_other(LoopKind kind, int loops, double at, float there, float atTheEnd)
    {
        using var run = new TestRun();
        var node = new Node();
        var steps = 0;
        var tween = node.MoveXTo(10, 1).Ease(Ease.Linear).Loops(loops, kind).OnStepComplete(() => steps++);
        run.StartTweens();
        run.Play(at);
        Assert.Equal(there, node.Position.X, 4);
        // The cast drops the unfinished loop: at 3.25 three loops are complete.
        Assert.Equal((int)at, steps);

        // For endless loops this is negative, 1 - 3.25, so Play runs no frame. That is why those
        // rows expect the same position twice.
        run.Play(Math.Abs(loops) - at);
        Assert.Equal(atTheEnd, node.Position.X, 4);
        Assert.Equal(loops > 0 ? loops : (int)at, steps);
        Assert.Equal(loops < 0, tween.IsActive);
    }

    [Fact]
    public void Yoyo_eases_the_way_back_as_the_way_there_turned_around()
    {
        using var run = new TestRun();
        var node = new Node();
        node.MoveXTo(10, 1).Ease(Ease.InQuad).Loops(2, LoopKind.Yoyo);
        run.StartTweens();
        run.Play(1.25);

        // A quarter of the way back equals 0.75 of the way there, so the ease gives 0.75 squared.
        // Easing the return afresh would give 10 * (1 - 0.0625) = 9.375 instead.
        Assert.Equal(10f * 0.75f * 0.75f, node.Position.X, 4);
    }

    [Fact]
    public void Unscaled_tweens_run_through_a_paused_clock()
    {
        using var run = new TestRun();
        var scaled = new Node("scaled");
        var unscaled = new Node("unscaled");
        scaled.MoveXTo(10, 1).Ease(Ease.Linear);
        unscaled.MoveXTo(10, 1).Ease(Ease.Linear).Unscaled();
        // Stops scaled time for the whole run, while the platform's clock still advances and
        // drives the unscaled tween.
        run.Engine.Clock.Scale = 0;
        run.StartTweens();
        run.Play(0.5);

        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(5f, unscaled.Position.X, 4);
    }
}
