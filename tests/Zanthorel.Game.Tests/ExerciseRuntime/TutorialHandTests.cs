/*
 * Exercises the tutorial hand that demonstrates a tap on an option or a drag from an option to a
 * target. The tests open a run with a camera, place bare nodes as options, start a demonstration
 * with one of the SetAnswer forms, then step time on and compare the cursor with a node. A right
 * answer is simulated by invoking the hand's OnUserClickedRightAnswerInTutotial callback, which
 * the hand sets while it waits and clears once it completes. Tutorial.instance is read after the
 * run has been opened.
 */
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class TutorialHandTests
{
    /// <summary>
    /// Distance in world units below which the cursor counts as being on a point.
    /// </summary>
    private const float Near = 0.02f;

    [Fact]
    public void AClickDemonstrationHopsOntoTheOptionThenFadesInAndDipsEveryTwoPointTwoSeconds()
    {
        using var run = Run();
        var option = Option("Right", 3, 1);
        var hand = Tutorial.instance.SetAnswer([option]);
        Assert.True(hand.touchBlockerCollider.Enabled);

        // The blocker is on from SetAnswer until the hop has landed. By 0.15 s the cursor must
        // have arrived, the blocker must be off and the answer callback must be in place.
        Advance(run, 0.15);
        Assert.True(At(hand, option));
        Assert.False(hand.touchBlockerCollider.Enabled);
        Assert.NotNull(hand.OnUserClickedRightAnswerInTutotial);

        // Samples are stamped with the time before their step, so a stamp lags the true time by
        // one frame; the 0.1 s ranges below leave room for that. Scale is divided by defaultScale,
        // so 1 means resting size.
        var scales = new List<(double Time, float Scale, float Alpha)>();
        for (var time = 0.15; time < 5; time += GameRun.FrameSeconds)
        {
            run.Step();
            scales.Add((time, hand.cursor.LocalScale.X / hand.defaultScale.X, hand.hand.Color.A));
        }

        Assert.Equal(hand.handShow, scales.First(s => s.Time >= 1.65).Alpha, 2);
        // The cut at 3 s separates the first dip from the second. They are expected near 2.1 s and
        // 4.3 s, which gives the period of 2.2 s.
        var deepest = scales.Where(s => s.Time < 3).MinBy(s => s.Scale);
        Assert.Equal(0.8f, deepest.Scale, 2);
        Assert.InRange(deepest.Time, 2.05, 2.15);
        Assert.InRange(scales.Where(s => s.Time > 3).MinBy(s => s.Scale).Time, 4.25, 4.35);
        Assert.Equal(hand.handHide, scales.First(s => s.Time >= 2.85).Alpha, 2);

        // The option moves long after the hop ended and the hand must be on it one frame later, so
        // a position remembered from the start would fail here.
        option.Position = new Vector3(-2, -1, 0);
        run.Step();
        Assert.True(At(hand, option));
    }

    [Fact]
    public void TheHandPointsAtTheMiddleOfWhatIsToBeTouchedNotAtTheFeetOfIt()
    {
        // A flower stands on its node, with the shape a touch lands on over its head.
        using var run = Run();
        var flower = Option("Flower", 1, -4);
        // The node is at y = -4 and the box is offset by 1.15, so its centre, where the hand has
        // to point, is at y = -2.85.
        flower.Add(new BoxCollider { Size = new Vector2(1.7f, 2.3f), Offset = new Vector2(0, 1.15f), IsTrigger = true });
        var hand = Tutorial.instance.SetAnswer([flower]);

        Advance(run, 0.15);
        var pointed = new Vector2(hand.cursor.Position.X, hand.cursor.Position.Y);
        Assert.True(Vector2.Distance(pointed, new Vector2(1, -2.85f)) < Near, $"the hand points at {pointed}");
    }

    [Fact]
    public void ATouchHidesTheShownHandAtOnce()
    {
        using var run = Run();
        var hand = Tutorial.instance.SetAnswer([Option("Right", 0, 0)]);
        Advance(run, 1.7);
        Assert.True(hand.hand.Color.A > 0.5f);

        // Alpha must be exactly 0 after a single step, so a fade-out lasting several frames would
        // not pass.
        run.Pointer(PointerPhase.Began, new Vector2(100, 100));
        run.Step();
        Assert.Equal(0, hand.hand.Color.A);
    }

    [Fact]
    public void ADragDemonstrationCarriesFromTheOptionToTheTargetAndHopsBack()
    {
        using var run = Run();
        var (option, target) = (Option("Apple", -4, -2), Option("Basket", 4, -2));
        var hand = Tutorial.instance.SetAnswer([option], [target]);
        // The drag form leaves the blocker off from the start, whereas the click form turns it on
        // for its first hop.
        Assert.False(hand.touchBlockerCollider.Enabled);

        // The waits add up to one cycle: at 0.55 s on the option at 1.5 times the size, at 1.6 s
        // shrunk to 1.2 times, at 2.35 s on the target, at 3.45 s back on the option.
        Advance(run, 0.55);
        Assert.True(At(hand, option));
        Assert.Equal(hand.defaultScale * 1.5f, hand.cursor.LocalScale);
        Advance(run, 1.05);
        Assert.Equal(1.2f * hand.defaultScale.X, hand.cursor.LocalScale.X, 2);
        Advance(run, 0.75);
        Assert.True(At(hand, target));
        Advance(run, 1.1);
        Assert.True(At(hand, option));
    }

    [Fact]
    public void RightAnswersMoveTheHandToTheNextOptionInOrderAndCompleteOnceAfterTheLast()
    {
        using var run = Run();
        Node[] options = [Option("A", -3, 0), Option("B", 0, 0), Option("C", 3, 0)];
        var completions = 0;
        var hand = Tutorial.instance;
        hand.onCompelete += () => completions++;
        hand.SetAnswer(options);

        // Zero completions are asserted before each answer, so neither of the first two answers
        // may complete the tutorial. The callback has to be set again for each option, since
        // invoking it while null would throw.
        foreach (var option in options)
        {
            Advance(run, 0.2);
            Assert.True(At(hand, option));
            Assert.Equal(0, completions);
            hand.OnUserClickedRightAnswerInTutotial!();
        }

        Assert.Equal(1, completions);
        Assert.Null(hand.OnUserClickedRightAnswerInTutotial);
    }

    /// <summary>
    /// The predicate is asked again after a right answer. While it still says no for A, A stays the
    /// first option not done and the hand returns to it; once it says yes, the hand goes on to B.
    /// </summary>
    [Theory]
    [InlineData(false, "A")]
    [InlineData(true, "B")]
    public void ThePredicateFormGoesOnToTheFirstOptionNotYetDone(bool firstIsDone, string next)
    {
        using var run = Run();
        var options = new[] { Option("A", -3, 0), Option("B", 3, 0) }.Select(n => n.Add(new Marker())).ToArray();
        var hand = Tutorial.instance.SetAnswer(options, option => option.Node.Name == "A" && firstIsDone);
        Advance(run, 0.2);
        hand.OnUserClickedRightAnswerInTutotial!();

        Advance(run, 0.2);
        Assert.True(At(hand, options.Single(o => o.Node.Name == next).Node));
    }

    [Fact]
    public void DragPairsAreTakenFromTheCallersListAndTheLastOneCompletes()
    {
        using var run = Run();
        // The tuples hold the target first and the option second, the reverse of the argument
        // order in the two-array form.
        var pairs = new List<(Node target, Node option)> { (Option("T1", 4, 0), Option("O1", -4, 0)), (Option("T2", 4, 2), Option("O2", -4, 2)) };
        var done = new HashSet<Node>();
        var completions = 0;
        var hand = Tutorial.instance;
        hand.onCompelete += () => completions++;
        hand.SetAnswer(pairs, pair => done.Contains(pair.option));
        Assert.Equal("O1", hand.currentOption!.Name);
        Assert.Equal("T1", hand.currentTarget!.Name);

        Advance(run, 0.55);
        Assert.True(At(hand, pairs[0].option));
        // The answer alone does not finish a pair; the predicate must report its option as done by
        // the time the callback runs.
        done.Add(pairs[0].option);
        hand.OnUserClickedRightAnswerInTutotial!();
        // The hand removes the finished pair from this very list, so its count goes from 2 to 1 to
        // 0. That is why pairs[0] below means the O2 pair.
        Assert.Single(pairs);
        Assert.Equal("O2", hand.currentOption!.Name);

        done.Add(pairs[0].option);
        hand.OnUserClickedRightAnswerInTutotial!();
        Assert.Empty(pairs);
        Assert.Equal(1, completions);
        Assert.Null(hand.currentOption);
    }

    /// <summary>
    /// The number is how long the demonstration runs before Stop. 0.05 s and 0.2 s fall inside the
    /// first hop of their form, the longer times inside its loop.
    /// </summary>
    [Theory]
    [InlineData("click, pulsing", 1.0)]
    [InlineData("click, mid-hop", 0.05)]
    [InlineData("drag, carrying", 1.5)]
    [InlineData("drag, mid-hop", 0.2)]
    public void StopEndsTheLoopsAndAnyHopSoTheNextDemonstrationFollowsItsOwnOption(string moment, double after)
    {
        using var run = Run();
        var (first, second, target) = (Option("First", -4, 0), Option("Second", 4, 3), Option("Target", 0, -3));
        // The start of the case text selects the form, so a new drag case must begin with "drag".
        var drag = moment.StartsWith("drag", StringComparison.Ordinal);
        var hand = drag ? Tutorial.instance.SetAnswer([first], [target]) : Tutorial.instance.SetAnswer([first]);
        Advance(run, after);

        Tutorial.Stop();
        Assert.False(hand.IsShowing);
        // The loops are looked up by their ids and the hop by the cursor it moves. A tween left on
        // any of these could pull the cursor away from the next option.
        Assert.False(Tweening.IsTweening(Tutorial.ClickAnimationId));
        Assert.False(Tweening.IsTweening(Tutorial.DragAnimationId));
        Assert.False(Tweening.IsTweening(hand.cursor));
        Assert.Null(hand.optionToFollow);
        Assert.Null(hand.OnUserClickedRightAnswerInTutotial);

        var next = drag ? hand.SetAnswer([second], [target]) : hand.SetAnswer([second]);
        Advance(run, drag ? 0.55 : 1.2);
        Assert.True(At(next, second), $"after a stop {moment}, the hand is at {next.cursor.Position}");
        if (!drag)
        {
            Assert.Same(second, next.optionToFollow);
        }
    }

    [Theory]
    [InlineData("no present option")]
    [InlineData("click")]
    [InlineData("drag")]
    public void TheTouchBlockerIsOffAtEveryEnd(string form)
    {
        using var run = Run();
        var completions = 0;
        var hand = Tutorial.instance;
        hand.onCompelete += () => completions++;
        var gone = Option("Gone", 0, 0);
        // A destroyed node and a null both count as absent, so the first case has nothing to
        // demonstrate.
        World.DestroyNow(gone);
        switch (form)
        {
            case "no present option":
                // No time passes in this case, so SetAnswer itself must report completion and
                // leave the blocker off.
                hand.SetAnswer([null, gone]);
                break;
            case "click":
                hand.SetAnswer([Option("Right", 0, 0)]);
                Advance(run, 0.2);
                hand.OnUserClickedRightAnswerInTutotial!();
                break;
            default:
                hand.SetAnswer([Option("Apple", 0, 0)], [Option("Basket", 2, 0)]);
                Advance(run, 0.2);
                hand.OnUserClickedRightAnswerInTutotial!();
                break;
        }

        Assert.Equal(1, completions);
        Assert.False(hand.touchBlockerCollider.Enabled);
        // Completing leaves the hand showing, unlike Stop, after which IsShowing is false.
        Assert.True(hand.IsShowing);
    }

    private static GameRun Run()
    {
        var run = new GameRun();
        run.AddCamera();
        return run;
    }

    private static Node Option(string name, float x, float y) => new(name) { Position = new Vector3(x, y, 0) };

    /// <summary>
    /// Compares x and y and leaves depth out.
    /// </summary>
    private static bool At(Tutorial hand, Node node) =>
        Vector2.Distance(new Vector2(hand.cursor.Position.X, hand.cursor.Position.Y), new Vector2(node.Position.X, node.Position.Y)) < Near;

    /// <summary>
    /// Rounds to whole frames, so each call can be off by up to half a frame and several calls in a
    /// row add up their own rounding.
    /// </summary>
    private static void Advance(GameRun run, double seconds) => run.Step((int)Math.Round(seconds / GameRun.FrameSeconds));

    /// <summary>
    /// Has no behaviour; it lets the predicate test pass components, whose nodes the hand must find
    /// for itself.
    /// </summary>
    private sealed class Marker : Component;
}
