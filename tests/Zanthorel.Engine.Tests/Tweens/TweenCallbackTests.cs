/*
 * Pins down when tween callbacks run, in what order, and what they may do to the tweens around
 * them. The tests collect events or counts in captured locals and compare them after frames of
 * known length. Several callbacks act on the tween system while it is updating: they kill, create
 * or rewind tweens, or destroy the target. Exceptions thrown in callbacks and setters are read
 * back from the engine's CaughtErrors.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class TweenCallbackTests
{
    [Fact]
    public void Callbacks_come_in_their_order_and_start_waits_for_the_first_update_after_the_delay()
    {
        using var run = new TestRun();
        var node = new Node();
        var events = new List<string>();
        node.ScaleTo(2, 0.125f).Delay(0.0625f).Loops(2)
            .OnStart(() => events.Add("start"))
            .OnUpdate(() => events.Add("update"))
            .OnStepComplete(() => events.Add("step"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        Assert.Empty(events);
        run.StartTweens();
        Assert.Empty(events);

        // Five frames of 0.0625 s. The first uses up the delay and brings start and an update, and
        // the third ends the first loop of 0.125 s. The fifth ends the second loop and with it the
        // tween.
        run.Play(0.3125);
        Assert.Equal(["start", "update", "update", "update", "step", "update", "update", "step", "complete", "kill"], events);
    }

    [Fact]
    public void Killing_inside_a_callback_is_safe_and_the_kill_callback_runs_once()
    {
        using var run = new TestRun();
        var node = new Node();
        var kills = 0;
        // Declared ahead of its value because the callbacks below capture the variable and read it
        // only once they run.
        Tween? tween = null;
        var other = node.LocalMoveXTo(5, 1).Id("other");
        tween = node.ScaleTo(2, 1)
            .OnUpdate(() =>
            {
                // Completing from inside the update runs OnComplete, which calls Kill again on the
                // same tween. The count of one kill shows that the nested call has no second
                // effect.
                tween!.Kill(complete: true);
                // Ends another tween while the system is still in the middle of updating.
                run.Tweens.Kill("other");
            })
            .OnComplete(() => tween!.Kill())
            .OnKill(() => kills++);
        run.StartTweens();
        run.Play(1);

        Assert.Equal(1, kills);
        Assert.Equal(new Vector3(2), node.LocalScale);
        Assert.False(other.IsActive);
        Assert.Empty(run.Engine.CaughtErrors);
    }

    [Fact]
    public void A_tween_made_inside_a_callback_starts_from_where_the_last_one_ended()
    {
        using var run = new TestRun();
        var node = new Node();
        node.MoveXTo(10, 0.5f).OnComplete(() => node.MoveXTo(20, 1).Ease(Ease.Linear));
        run.StartTweens();
        run.Play(0.5);
        Assert.Equal(10f, node.Position.X);

        run.Play(0.5);
        // The new move reads 10 as its start and the frame that created it takes nothing from its
        // second, so half a second later it is at 10 + 0.5 * 10 = 15.
        Assert.Equal(15f, node.Position.X, 4);
    }

    [Fact]
    public void A_failing_callback_is_caught_and_the_tween_goes_on_while_a_failing_setter_ends_its_tween()
    {
        using var run = new TestRun();
        var node = new Node();
        var completed = false;
        // The update callback throws in every frame it runs, yet the move must still reach its end
        // and call OnComplete.
        node.MoveXTo(1, 0.5f).OnUpdate(() => throw new InvalidOperationException("broken callback")).OnComplete(() => completed = true);
        var broken = Tween.To(() => 0, _ => throw new InvalidOperationException("broken setter"), 1, 0.5f);
        run.StartTweens();
        run.Play(0.5);

        Assert.True(completed);
        Assert.False(broken.IsActive);
        Assert.Contains(run.Engine.CaughtErrors, e => e.Contains("broken callback"));
        Assert.Contains(run.Engine.CaughtErrors, e => e.Contains("broken setter"));
    }

    [Fact]
    public void The_kill_callback_may_rewind_its_own_tween_to_where_it_began()
    {
        using var run = new TestRun();
        var bee = new Node("bee") { LocalPosition = new Vector3(0, 1, 0) };
        // The callback runs while its tween can still be found by target, so RewindTarget can put
        // the bee back. Were the tween removed first, there would be nothing left to rewind.
        bee.LocalMoveYTo(0.2f, 1).Relative().Loops(-1, LoopKind.Yoyo).Id("hover").OnKill(() => run.Tweens.RewindTarget(bee));
        run.StartTweens();
        run.Play(0.5);
        // With the default ease the bee is at 1 + 0.2 * 0.75 = 1.15 here.
        Assert.NotEqual(1f, bee.LocalPosition.Y);

        run.Tweens.Kill("hover");
        // No frame runs in between: both the kill and the rewind inside it take effect at once.
        Assert.Equal(1f, bee.LocalPosition.Y);
        Assert.Equal(0, run.Tweens.Count);
    }

    [Fact]
    public void Tweens_run_on_hidden_objects_and_end_silently_when_their_target_is_destroyed()
    {
        using var run = new TestRun();
        var hidden = new Node("hidden");
        // Hiding the node must not pause its tween, which passes 2 halfway and reaches 4.
        hidden.SetActive(false);
        var doomed = new Node("doomed");
        var swatch = doomed.Add<Swatch>();
        var calls = 0;
        hidden.MoveXTo(4, 1).Ease(Ease.Linear);
        var move = doomed.MoveXTo(4, 1).OnComplete(() => calls++).OnKill(() => calls++);
        var fade = swatch.FadeTo(0, 1).OnComplete(() => calls++).OnKill(() => calls++);
        run.StartTweens();
        run.Play(0.5);
        Assert.Equal(2f, hidden.Position.X, 4);

        World.Destroy(doomed);
        run.Play(1);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        // Destruction ends both tweens without OnComplete or OnKill, for the node as well as for
        // the component on it. Cleanup that must follow a destroyed target cannot rely on these
        // callbacks.
        Assert.Equal(0, calls);
        Assert.Empty(run.Engine.CaughtErrors);
        Assert.Equal(4f, hidden.Position.X, 4);
    }
}
