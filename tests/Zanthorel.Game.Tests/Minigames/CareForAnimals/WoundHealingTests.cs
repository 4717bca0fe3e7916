/*
 * Plays the deer's wound treatment in two ways: on small hand-built node trees for the bin and the
 * end of the step, and in the booted therapy scene for the medicine, pads and tapes. Objects are
 * moved by writing their positions and then stepping the run, since touches are noticed during a
 * step. The booted tests start from WoundStep, which leaves the therapy at the wound step with
 * WoundManager.instance and the jar ready. Waits are given in seconds and turned into frames where
 * a GameRun is stepped.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The deer's wounds: the medicine card starts bare and counts as covered at a tenth erased, the bin
/// takes the used cotton away for good, pads and tapes come in without sticking on their way and stick
/// only once let go, and the step ends once, even without its happy line.
/// </summary>
public sealed class WoundHealingTests
{
    [Fact]
    public void The_bin_takes_the_used_cotton_away_for_good_and_then_shows_the_pads_place()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        // The pad's place starts hidden, so finding it active at the end shows that the bin's run
        // opened it.
        var holder = new Node("Pad Place", null, startActive: false);
        var wound = new Node("Wound").Add(new Wound { bandageHolder = holder.Add(new BandageHolder()) });
        new Node("Wounds").Add(new WoundManager { wounds = [wound], woundIndex = 0 });
        var binNode = new Node("Bin") { Position = new Vector3(-5, -2, 0) };
        binNode.Add(new BoxCollider { Size = new Vector2(2, 2), IsTrigger = true });
        var trash = new Node("Trash", binNode) { LocalPosition = new Vector3(0, 0.3f, 0) };
        var bin = binNode.Add(new WoundCottonRecycleBin { trashLocation = trash });
        run.Step();
        bin.IntroAnimation();
        // Dividing seconds by the frame length gives whole frames, the rest cut off. The bin must
        // have finished coming in before the cotton is laid on it.
        run.Step((int)(1.1 / GameRun.FrameSeconds));

        // The cotton is 2 high around y -1.5 and the bin 2 high around y -2, so their colliders
        // overlap from the start and the next steps can report the touch.
        var cotton = Cotton(new Vector3(-5, -1.5f, 0));
        run.Step(2);
        // The collider goes off at the touch, well before the cotton itself is gone.
        Assert.False(cotton.GetComponent<Collider>()!.Enabled);
        run.Step((int)(2.1 / GameRun.FrameSeconds));
        Assert.False(binNode.ActiveSelf);
        Assert.False(cotton.IsAlive());
        Assert.True(holder.ActiveSelf);

        // The bin comes back for the next wound empty.
        bin.IntroAnimation();
        run.Step((int)(1.1 / GameRun.FrameSeconds));
        Assert.Equal(new Vector3(-5, -2, 0), binNode.Position);
        // Inactive children are searched too, so a used cotton merely hidden under the bin would
        // still fail here.
        Assert.Empty(binNode.GetComponentsInChildren<WoundCotton>(includeInactive: true));
    }

    [Fact]
    public void Without_its_happy_line_the_step_ends_once_after_the_glad_pause()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var step = new Node("Wound Step");
        var panel = new Node("Close Look", step, startActive: false);
        panel.Add(new WoundManager());
        // Both dialogs name a line that is not there, so the step has to end by time and cannot
        // wait for speech to finish.
        var healing = step.Add(new WoundHealing { panel = panel, introDialog = "CareForAnimals.Deer.NoSuchLine", happyDialog = "CareForAnimals.Deer.NoSuchLine" });
        var next = new Node("Table").Add(new ProbeStep());
        var machine = new Node("Steps").Add(new TherapyManager { states = [healing, next] });
        run.Step();

        // No wound to treat: the step ends as soon as its close look has opened.
        run.Step((int)(1.1 / GameRun.FrameSeconds));
        Assert.True(healing.onExitCAlled);
        run.Step((int)(0.6 / GameRun.FrameSeconds));
        Assert.False(panel.ActiveSelf);
        // The exit has begun and the close look is shut, yet the machine must stay at step 0 until
        // the glad pause has passed.
        Assert.Equal(0, machine.currentStateIndex);
        run.Step((int)(WoundHealing.GladSeconds / GameRun.FrameSeconds));
        // Index 1 with one entry shows that the step reported its end once; a second report would
        // have moved the machine on again or entered the probe twice.
        Assert.Equal((1, 1), (machine.currentStateIndex, next.Entered));
        Assert.Equal(Vector3.Zero, step.LocalScale);
    }

    [Fact]
    public void The_medicine_starts_bare_and_counts_as_spread_at_a_tenth_erased_and_the_rubbing_is_heard_only_near_the_wound()
    {
        using var run = WoundStep();
        var wound = WoundManager.instance!.wounds[0];
        var card = wound.eraseProgress!;
        var cotton = World.Find<WoundCotton>()!;
        var tip = cotton.Node.GetComponentInChildren<CottonHead>()!;
        // A fraction of 1 means that the whole medicine layer is erased, so rubbing works
        // backwards and brings the number down towards 0.
        Assert.Equal(1f, card.ErasedFraction);
        Assert.True(card.SurfaceRenderer.Enabled);

        // Out of the jar, the jar goes; across the wound the tip paints the medicine back.
        cotton.Node.SetParent(null);
        var middle = card.Node.Position;
        // Adding target minus tip puts the tip, not the cotton's origin, on the target. With the
        // cotton at (1, 3), its tip at (1, 1) and the target at (0, 0), the cotton moves to (0, 2)
        // and the tip lands on the target.
        cotton.Node.Position += middle + new Vector3(-1.2f, 0.6f, 0) - tip.Node.Position;
        run.Step();
        cotton.Node.Position += new Vector3(2.4f, 0, 0);
        run.Step();
        Assert.NotNull(tip.workAudioSource);
        // One stroke must paint something, hence below 1, but stay above the tenth at which the
        // card counts as covered.
        Assert.InRange(card.ErasedFraction, 0.11f, 0.99f);
        // Four units up takes the tip off the wound, and the rubbing sound must be let go within
        // one step.
        cotton.Node.Position += new Vector3(0, 4, 0);
        run.Step();
        Assert.Null(tip.workAudioSource);

        // Four rows of four points, with a step at each, cover the wound closely enough to bring
        // the erased part down to a tenth.
        foreach (var row in new[] { 0.6f, 0.2f, -0.2f, -0.6f })
        {
            foreach (var x in new[] { -1.2f, -0.4f, 0.4f, 1.2f })
            {
                cotton.Node.Position += middle + new Vector3(x, row, 0) - tip.Node.Position;
                run.Step();
            }
        }

        Assert.False(card.inputEnabled);
        // The fraction is exactly 0 and not just below 0.1: a covered card ends up fully painted
        // and takes no more input.
        Assert.Equal(0f, card.ErasedFraction);
        Assert.False(tip.cleanHead!.Node.ActiveSelf);
        Assert.True(WoundCottonRecycleBin.instance!.Node.ActiveSelf);
    }

    [Fact]
    public void Pads_and_tapes_come_in_without_touching_their_places_and_stick_only_once_let_go()
    {
        using var run = WoundStep();
        var manager = WoundManager.instance!;
        foreach (var wound in manager.wounds)
        {
            // The wound must have its turn and the deer must have stopped moving before the wound
            // is reported clean; otherwise the report could fall into the change between wounds.
            run.RunUntil(() => manager.wounds[manager.woundIndex] == wound && !Zanthorel.Engine.Tweens.Tweening.IsTweening(manager.sadDeer!.Node), 5, "the wound's turn");
            // Calling this directly skips the rubbing and brings the pad in at once.
            manager.OnWoundCleaned();
            var pad = wound.bandage!;
            var place = wound.bandageHolder!.GetComponent<Collider>()!;
            run.StepSeconds(1.2);
            // The place's collider tells whether a pad has stuck: it stays on while the place is
            // free and goes off once it is taken.
            Assert.True(place.Enabled, "the pad stuck on its way in");

            // The pad is marked as held before it is moved, so no step sees it lying free on its
            // place.
            pad.isMouseClick = true;
            pad.Node.Position = wound.bandageHolder.Node.Position;
            run.Step(5);
            Assert.True(place.Enabled, "a held pad stuck");
            pad.isMouseClick = false;
            run.Step(2);
            Assert.False(place.Enabled);
            Assert.Same(wound.bandageHolder.Node, pad.Node.Parent);

            foreach (var hint in wound.bandageHolderManager!.holderHints)
            {
                // Tapes come one at a time, each with its own hint. World.Find must meet the new
                // one, which is why the previous tape has to be gone before the next turn of the
                // loop.
                run.RunUntil(() => hint.Node.ActiveSelf && World.Find<BandageTape>() is not null, 2, "the next tape");
                var tape = World.Find<BandageTape>()!;
                run.StepSeconds(1.2);
                Assert.True(tape.IsAlive() && hint.GetComponent<Collider>()!.Enabled, "a tape stuck on its way in");
                tape.Node.Position = hint.Node.Position;
                run.Step(2);
                Assert.False(tape.IsAlive());
                run.StepSeconds(0.2);
                // The tape object disappears and its hint stays in its stead, fully opaque after a
                // fifth of a second.
                Assert.Equal(1f, hint.spriteRenderer!.Color.A, 3);
            }
        }

        run.RunUntil(() => TherapyManager.instance!.currentState is DiningTable, 12, "the meal after the wounds");
    }

    /// <summary>The deer's room at its wound step, once the jar and its cotton have come.</summary>
    private static HeadlessRun WoundStep()
    {
        var run = HeadlessRun.Boot(DeerTherapyScene.Name);
        run.RunUntil(() => TherapyManager.instance?.currentState is RemoveThrones, 20, "the therapy to begin");
        // Two calls in a row go from RemoveThrones past the step between to the wounds, without
        // playing either. The caller owns the returned run and disposes of it.
        TherapyManager.instance!.NextState();
        TherapyManager.instance.NextState();
        run.RunUntil(() => HealMaterialJar.instance is { } jar && jar.Node.ActiveSelf && !Zanthorel.Engine.Tweens.Tweening.IsTweening(jar.Node), 5, "the jar");
        run.StepSeconds(0.2);
        return run;
    }

    private static WoundCotton Cotton(Vector3 at)
    {
        var node = new Node("Cotton") { Position = at };
        node.Add(new BoxCollider { Size = new Vector2(0.5f, 2) });
        return node.Add(new WoundCotton());
    }

    /// <summary>
    /// Counts its entries and never calls the completion callback, so a machine that reaches it
    /// stays there.
    /// </summary>
    private sealed class ProbeStep : Component, IState
    {
        public int Entered { get; private set; }

        public void OnEnter(IState? previousState, Action<IState>? onCompelete) => Entered++;

        public void OnExit(IState? nextState)
        {
        }
    }
}
