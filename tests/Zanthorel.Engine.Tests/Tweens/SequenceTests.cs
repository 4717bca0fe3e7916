/*
 * Checks how sequences lay tweens, gaps and callbacks on one timeline and play them as a unit.
 * Each test builds a sequence through run.Tweens, starts it with a zero-length frame and plays to
 * moments where the expected state can be worked out by hand. Building has to be finished before
 * that first frame, since a started sequence refuses additions. Further tests cover start values
 * read late, loops over the whole sequence and a target destroyed midway.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_insert_intervals_callbacks_and_nesting_place_everything_on_one_timeline()
    {
        using var run = new TestRun();
        var node = new Node();
        var calls = new List<(string, double)>();
        var inner = run.Tweens.Sequence().Append(node.ScaleTo(2, 1).Ease(Ease.Linear));
        // Before the last call, x moves over 0 to 1 and y, delayed, over 0.5 to 1.5. The interval
        // ends at 2, where the callback sits, and the inner sequence takes 2 to 3.
        // PrependInterval(1) then shifts everything already placed, inserted items included, so
        // the total is 4.
        var sequence = run.Tweens.Sequence()
            .Append(node.MoveXTo(10, 1).Ease(Ease.Linear))
            .Join(node.MoveYTo(10, 1).Delay(0.5f).Ease(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(("callback", run.Engine.Clock.Elapsed)))
            .Append(inner)
            .Insert(0, node.LocalRotateTo(90, 0.5f).Ease(Ease.Linear))
            .InsertCallback(0.25f, () => calls.Add(("early", run.Engine.Clock.Elapsed)))
            .PrependInterval(1);
        Assert.Equal(4f, sequence.Duration);
        run.StartTweens();

        run.Play(1.5);
        // At 1.5 the x move is halfway through its span of 1 to 2, y is just about to begin, and
        // the turn inserted at 0 has run from 1 to 1.5.
        Assert.Equal(new Vector3(5, 0, 0), node.Position);
        Assert.Equal(90f, node.LocalAngle);
        run.Play(1);
        Assert.Equal(new Vector3(10, 10, 0), node.Position);
        run.Play(1);
        Assert.Equal(new Vector3(1.5f), node.LocalScale);
        run.Play(0.5);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        // Both times include the prepended second: 0.25 + 1 and 2 + 1. They compare exactly
        // because every frame is a sixteenth of a second.
        Assert.Equal([("early", 1.25), ("callback", 3.0)], calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Each_tween_in_a_sequence_reads_its_start_when_its_turn_comes()
    {
        using var run = new TestRun();
        var node = new Node();
        run.Tweens.Sequence()
            .Append(node.MoveXTo(10, 1))
            .Append(node.MoveXTo(5, 1).Relative().Ease(Ease.Linear));
        run.StartTweens();
        run.Play(1.5);

        // The relative move reads 10 as its start when the first move is over, so half of its 5
        // gives 12.5. Read at build time, the start would have been 0.
        Assert.Equal(12.5f, node.Position.X, 4);
    }

    /// <summary>A sequence of two linear moves, 0 to 10 and on to 20, a second each.</summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2.5, 5f, 20f)]
    [InlineData(LoopKind.Yoyo, 2.5, 15f, 0f)]
    [InlineData(LoopKind.Yoyo, 3.5, 5f, 0f)]
    public void Sequences_loop_as_a_whole(LoopKind kind, double at, float there, float atTheEnd)
    {
        using var run = new TestRun();
        var node = new Node();
        var starts = 0;
        var sequence = run.Tweens.Sequence()
            .Append(node.MoveXTo(10, 1).Ease(Ease.Linear).OnStart(() => starts++))
            .Append(node.MoveXTo(20, 1).Ease(Ease.Linear))
            .Loops(2, kind);
        run.StartTweens();
        run.Play(at);
        // One pass lasts 2 s, so 2.5 is half a second into the second pass. Restart is on the
        // first move again, at 5, while Yoyo is on its way back from 20, at 15.
        Assert.Equal(there, node.Position.X, 4);

        run.Play(4 - at);
        Assert.Equal(atTheEnd, node.Position.X, 4);
        // OnStart runs once in the life of the tween, although the second pass plays the same move
        // again.
        Assert.Equal(1, starts);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_endless_sequence_with_a_delay_repeats_its_callbacks_every_loop()
    {
        using var run = new TestRun();
        var node = new Node();
        var pulses = 0;
        var sequence = run.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(node.PunchScale(new Vector3(0.2f), 0.5f, 1, 0))
            .AppendCallback(() => pulses++)
            .Loops(-1)
            .Delay(1);
        run.StartTweens();
        run.Play(4);

        // The delay counts once, then each pass takes 0.5 s of interval and 0.5 s of punch. The
        // callback at the end of a pass therefore fires at 2, 3 and 4 s.
        Assert.Equal(3, pulses);
        Assert.True(sequence.IsPlaying);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void A_sequence_is_built_before_it_runs_and_holds_only_fresh_tweens()
    {
        using var run = new TestRun();
        var node = new Node();
        var started = node.MoveXTo(1, 1);
        var sequence = run.Tweens.Sequence().Append(node.MoveYTo(1, 1));
        run.StartTweens();

        // The frame above has started this tween on its own, so a sequence can no longer take it
        // over.
        Assert.Throws<InvalidOperationException>(() => run.Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(node.ScaleTo(2, 1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_drops_out_and_the_rest_plays_on()
    {
        using var run = new TestRun();
        var star = new Node("star");
        var counter = new Node("counter");
        var done = false;
        // The star is destroyed at 1 s by its own callback while the joined scale still has a
        // second to go. Append places the punch after the longest item so far, at 2 s, so the
        // sequence ends at 3 s even though one of its tweens has lost its target.
        run.Tweens.Sequence()
            .Append(star.MoveXTo(5, 1).OnComplete(() => World.Destroy(star)))
            .Join(star.ScaleTo(0, 2))
            .Append(counter.PunchScale(new Vector3(0.5f), 1))
            .OnComplete(() => done = true);
        run.StartTweens();
        run.Play(3);

        Assert.True(done);
        Assert.Equal(Vector3.One, counter.LocalScale);
        Assert.Empty(run.Engine.CaughtErrors);
    }
}
