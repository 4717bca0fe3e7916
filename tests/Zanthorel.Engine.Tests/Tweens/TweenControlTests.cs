/*
 * Exercises control of tweens already running, both through the tween system, by id or target, and
 * through the Tween itself. The system's methods return how many tweens they changed, and the
 * tests use those counts to show what was matched. Position, scale and alpha then show whether a
 * tween was left where it stood, sent back or taken to its end. A small Waiter component checks
 * that a routine can wait for a tween.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class TweenControlTests
{
    [Fact]
    public void Tweens_are_found_by_id_and_by_target_but_not_inside_sequences()
    {
        using var run = new TestRun();
        var star = new Node("star");
        var other = new Node("other");
        var swatch = star.Add<Swatch>();
        star.MoveXTo(1, 1).Id("pop" + star.Id);
        star.ScaleTo(2, 1);
        swatch.FadeTo(0, 1).Id("pop" + star.Id);
        // Once inside a sequence, the scale tween is no longer found by its own target; only the
        // sequence as a whole answers to an id.
        run.Tweens.Sequence().Append(other.ScaleTo(2, 1)).Id("intro");
        run.StartTweens();

        Assert.True(run.Tweens.IsTweening("pop" + star.Id));
        Assert.True(run.Tweens.IsTweening(swatch));
        Assert.False(run.Tweens.IsTweening(other));
        // Takes the move and the scale but not the fade, whose target is the swatch and not the
        // node carrying it.
        Assert.Equal(2, run.Tweens.KillTarget(star));
        // The move shared this id and is already gone, so only the fade is left to count. The
        // sequence then remains as the single tween.
        Assert.Equal(1, run.Tweens.Kill("pop" + star.Id));
        Assert.False(run.Tweens.IsTweening("pop" + star.Id));
        Assert.Equal(0, run.Tweens.Kill("unknown"));
        Assert.Equal(1, run.Tweens.Count);
    }

    [Fact]
    public void A_tween_tied_to_another_owner_still_moves_its_own_object_and_ends_with_its_owner()
    {
        using var run = new TestRun();
        var balloon = new Node("balloon");
        var owner = new Node("owner").Add<Swatch>();
        var swatch = balloon.Add<Swatch>();
        // For changes which target the tween is found by, not what it writes to: the balloon still
        // grows although the tween now belongs to the owner.
        balloon.ScaleTo(3, 1).Ease(Ease.Linear).For(owner);
        swatch.FadeTo(0, 1).Ease(Ease.Linear).For(owner);
        run.StartTweens();
        run.Play(0.5);

        Assert.Equal(2f, balloon.LocalScale.X, 4);
        Assert.Equal(0.5f, swatch.Color.A, 4);
        // Both tweens are found through the owner and jump to their end values before they go,
        // with no further frame needed.
        Assert.Equal(2, run.Tweens.KillTarget(owner, complete: true));
        Assert.Equal(3f, balloon.LocalScale.X, 4);
        Assert.Equal(0f, swatch.Color.A, 4);
    }

    [Fact]
    public void Pause_play_rewind_restart_and_complete_act_on_what_they_find()
    {
        using var run = new TestRun();
        var node = new Node();
        var completions = 0;
        node.MoveXTo(10, 1).Delay(0.5f).Ease(Ease.Linear).Id("walk").OnComplete(() => completions++);
        run.StartTweens();
        run.Play(1);
        // Half a second of the elapsed one goes to the delay, which leaves the move halfway.
        Assert.Equal(5f, node.Position.X, 4);

        Assert.Equal(1, run.Tweens.Pause("walk"));
        // A paused tween does not count a second time, and IsTweening below reports it as not
        // running although it still exists.
        Assert.Equal(0, run.Tweens.Pause("walk"));
        run.Play(0.5);
        Assert.Equal(5f, node.Position.X, 4);
        Assert.False(run.Tweens.IsTweening("walk"));

        Assert.Equal(1, run.Tweens.Play("walk"));
        run.Play(0.25);
        Assert.Equal(7.5f, node.Position.X, 4);

        Assert.Equal(1, run.Tweens.Rewind("walk"));
        Assert.Equal(0f, node.Position.X);
        run.Play(1);
        // Rewinding also leaves the tween paused, so a whole second changes nothing.
        Assert.Equal(0f, node.Position.X);

        run.Tweens.Restart("walk");
        run.Play(0.75);
        // Restart includes the delay again: 0.75 - 0.5 leaves a quarter of the move, which is 2.5.
        Assert.Equal(2.5f, node.Position.X, 4);

        Assert.Equal(1, run.Tweens.Complete("walk"));
        Assert.Equal(10f, node.Position.X);
        Assert.Equal(1, completions);
        Assert.Equal(0, run.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5, 10f)]
    [InlineData(LoopKind.Yoyo, 1.5, 0f)]
    [InlineData(LoopKind.Incremental, 2.5, 30f)]
    public void Completing_an_endless_loop_ends_it_with_its_current_loop(LoopKind kind, double after, float end)
    {
        using var run = new TestRun();
        var node = new Node();
        var tween = node.MoveXTo(10, 1).Loops(-1, kind);
        var completed = false;
        tween.OnComplete(() => completed = true);
        run.StartTweens();
        run.Play(after);

        // The loop under way decides where the node ends. Yoyo at 1.5 s is on its way back and
        // ends at 0; Incremental at 2.5 s is in its third loop, which runs from 20 to 30.
        tween.Complete();
        Assert.True(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(end, node.Position.X, 4);
    }

    [Fact]
    public void Kill_with_completion_runs_the_end_callbacks_and_a_routine_waits_for_the_end()
    {
        using var run = new TestRun();
        var node = new Node();
        var events = new List<string>();
        var tween = node.ScaleTo(Vector3.Zero, 5).Id("shrink").OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        var waiter = node.Add<Waiter>(w => w.Awaited = tween);
        run.StartTweens();
        run.Play(1);
        Assert.False(waiter.Done);

        run.Tweens.Kill("shrink", complete: true);
        // The kill took effect at once, but the routine needs a frame to notice that its tween has
        // ended.
        run.Play(0.25);
        Assert.Equal(["complete", "kill"], events);
        Assert.Equal(Vector3.Zero, node.LocalScale);
        Assert.True(waiter.Done);
    }

    private sealed class Waiter : Component
    {
        public Tween? Awaited { get; set; }

        public bool Done { get; private set; }

        /// <summary>
        /// Awaited is read when the routine first runs, so it has to be set while the component is
        /// being added.
        /// </summary>
        protected internal override void OnStart() => StartRoutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            yield return Awaited;
            Done = true;
        }
    }
}
