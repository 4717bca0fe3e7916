/*
 * Tests the deer's steps in two ways. Those on timing and step order build a few nodes by hand in
 * a GameRun, with a ProbeStep standing after the step under test to count how often it is entered.
 * The others boot the real scene in a HeadlessRun and wait for its tools to arrive. Tools are
 * either placed tip first by TipTo or dragged by pointer events, and the outcome is read from the
 * held thorn, the colliders and TherapyManager's current index.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The deer's room: the steps start at once after an opening line without a clip, the thorn step ends
/// once when the last thorn has landed, the forceps hold one thorn and take none while the deer hurts,
/// their jaws stay just beside the finger that drags them, and the scissors cut one vine per snap.
/// </summary>
public sealed class DeerTherapyTests
{
    [Fact]
    public void The_steps_start_at_once_after_an_opening_line_that_has_no_clip()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        // Created inactive, so that only the deer can have switched the steps on when they are
        // checked.
        var steps = new Node("Steps", null, startActive: false);
        new Node("Deer").Add(new Deer { therapyManager = steps, introDialogTerm = "CareForAnimals.Deer.NoSuchLine" });
        // Two frames are the whole allowance: a line without a clip has no length to wait for.
        run.Step(2);
        Assert.True(steps.ActiveSelf);
    }

    [Fact]
    public void The_thorn_step_ends_once_when_the_last_thorn_lands_even_if_it_was_caught_while_another_was_in_the_air()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var thorns = new Node("Thorns");
        var first = new Node("thorn1", thorns).Add(new SpriteRenderer());
        var second = new Node("thorn2", thorns).Add(new SpriteRenderer());
        var trayNode = new Node("Tray");
        // The two locations are the tray's capacity, one for each thorn of this deer.
        var tray = trayNode.Add(new ThornTray { thorns = thorns, locations = [new Node("A", trayNode), new Node("B", trayNode)] });
        var step = new Node("Thorn Step").Add(new RemoveThrones { tray = tray, introDialogTerm = "CareForAnimals.Deer.Thorns" });
        // Two probes follow the step, because with one alone a second ending could not be told
        // from a single one.
        var after = new[] { new Node("Vines").Add(new ProbeStep()), new Node("Table").Add(new ProbeStep()) };
        var machine = new Node("Steps").Add(new TherapyManager { states = [step, .. after] });
        run.Step();

        // Both thorns leave the deer; the second is caught while the first is still flying to the tray.
        first.Node.SetParent(null);
        tray.CatchThorn(first);
        run.Step((int)(0.2 / GameRun.FrameSeconds));
        second.Node.SetParent(null);
        tray.CatchThorn(second);
        // The second thorn has now been flying for 0.35 seconds and the first for 0.55. The step
        // must not end yet, even though both have been caught.
        run.Step((int)(0.35 / GameRun.FrameSeconds));
        Assert.Equal(0, machine.currentStateIndex);
        run.Step((int)(0.5 / GameRun.FrameSeconds));
        // One advance gives index 1 and a single entry into the first probe; ending the step twice
        // would have carried the machine on to the second.
        Assert.Equal(1, machine.currentStateIndex);
        Assert.Equal((1, 0), (after[0].Entered, after[1].Entered));

        // A third thorn finds the tray full: it is not taken, and the error is logged.
        var third = new Node("thorn3").Add(new SpriteRenderer());
        tray.CatchThorn(third);
        Assert.Null(third.Node.Parent);
        Assert.Contains(run.Logged, line => line.Contains("ThornTray is Full!!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_forceps_hold_one_thorn_and_take_none_while_the_deer_hurts()
    {
        using var run = HeadlessRun.Boot(DeerTherapyScene.Name);
        // Being active is not enough: while a tween still moves the forceps it would work against
        // the positions that TipTo sets.
        run.RunUntil(() => RemoveThrones.instance?.forceps is { } f && f.Node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(f.Node), 20, "the forceps");
        var forceps = RemoveThrones.instance!.forceps!;
        var head = forceps.Node.GetComponentInChildren<ForcepsHead>()!;
        var spots = World.FindAll<CircleCollider>().Where(c => c.Node.Name == "Spot").ToList();
        Assert.Equal(7, spots.Count);

        TipTo(run, forceps.Node, head.Node, spots[0].Node);
        Assert.NotNull(head.catchedThorn);
        Assert.True(head.isHurting);
        // A taken thorn's spot stops colliding, so the enabled state of a spot tells whether its
        // thorn was taken.
        Assert.False(spots[0].Enabled);
        var held = head.catchedThorn;
        TipTo(run, forceps.Node, head.Node, spots[1].Node);
        // This refusal has two possible causes at once, the thorn already held and the hurt that
        // is still going on.
        Assert.Same(held, head.catchedThorn);
        Assert.True(spots[1].Enabled);

        // With the hurt over, the held thorn alone must keep the third one from being taken.
        run.RunUntil(() => !head.isHurting, 5, "the hurt to pass");
        TipTo(run, forceps.Node, head.Node, spots[2].Node);
        Assert.Same(held, head.catchedThorn);
        Assert.True(spots[2].Enabled);
    }

    [Fact]
    public void The_forceps_jaws_stay_just_beside_the_finger_so_aiming_at_a_thorn_takes_it()
    {
        using var run = HeadlessRun.Boot(DeerTherapyScene.Name);
        run.RunUntil(() => RemoveThrones.instance?.forceps is { } f && f.Node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(f.Node), 20, "the forceps");
        run.StepSeconds(1.5);
        var forceps = RemoveThrones.instance!.forceps!;
        var head = forceps.Node.GetComponentInChildren<ForcepsHead>()!;
        var camera = Camera.Main!;
        var spot = World.FindAll<CircleCollider>().Where(c => c.Node.Name == "Spot").MinBy(c => Vector3.Distance(c.Node.Position, head.Node.Position))!;

        // Taken by the middle of the handle, the forceps go where the finger goes, just right of and below the thorn.
        var from = new Vector3(forceps.GetComponent<BoxCollider>()!.Bounds.Center, 0);
        // This offset is about 0.29 long, so the gap checked below is what remains when the jaws
        // reach the thorn itself.
        var to = spot.Node.Position + new Vector3(0.25f, -0.15f, 0);
        Pointer(run, PointerPhase.Began, camera.WorldToScreen(from));
        for (var i = 1; i <= 20; i++)
        {
            Pointer(run, PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / 20f)));
        }

        run.StepSeconds(0.3);
        var gap = Vector3.Distance(head.Node.Position with { Z = 0 }, to);
        Assert.InRange(gap, 0.12f, 0.4f);
        // World Y grows upwards, so the jaws must end above the finger.
        Assert.True(head.Node.Position.Y > to.Y, "the jaws sit under the finger, where the hand hides them");
        Assert.NotNull(head.catchedThorn);
    }

    /// <summary>
    /// Queues the event and steps one frame, so each call is handled before the next; callers need
    /// no step of their own.
    /// </summary>
    private static void Pointer(HeadlessRun run, PointerPhase phase, Vector2 screen)
    {
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));
        run.Step();
    }

    [Fact]
    public void Joy_leaps_and_then_breathes_and_asking_for_the_playing_animation_changes_nothing()
    {
        using var run = HeadlessRun.Boot(DeerTherapyScene.Name);
        // Waits for the opening animation, so that the requests below start from a known state.
        run.RunUntil(() => Deer.instance is { currentAnimation: "injured" }, 5, "the deer's opening");
        var deer = Deer.instance!;
        var glad = 0;
        deer.SetAnimation(Deer.DeerAnimation.Happy, () => glad++);
        var dropped = 0;
        // This asks for what is already playing, so the request is dropped together with its
        // callback and the counter must stay at 0.
        deer.SetAnimation(Deer.DeerAnimation.Happy, () => dropped++);
        run.StepSeconds(1.7);
        // The callback has already fired at this point although the leap is still the current
        // animation.
        Assert.Equal(("happyJump", 1), (deer.currentAnimation, glad));
        run.StepSeconds(1.5);
        Assert.Equal("breath", deer.currentAnimation);
        Assert.True(deer.skeletonAnimation!.State.GetCurrent(0)!.Loop);
        // Checked again after the change to breathing, so a callback that repeats or arrives late
        // is caught too.
        Assert.Equal((1, 0), (glad, dropped));
    }

    [Fact]
    public void The_scissors_cut_one_vine_per_snap_and_the_last_vine_ends_the_step()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var scissors = new Node("Scissors");
        var left = new Node("Left", scissors).Add(new SpriteRenderer());
        var right = new Node("Right", scissors).Add(new SpriteRenderer());
        var tip = new Node("Tip", scissors) { LocalPosition = new Vector3(0, 1, 0) };
        // The trigger on the tip is what meets the vines' boxes, so the tip and not the scissors'
        // own node has to be brought to them.
        tip.Add(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        tip.Add(new ScissorHead());
        scissors.Add(new Scissor { leftSide = left, rightSide = right, head = tip }).Node.SetActive(true);
        var vines = new Node("Vines");
        // The vines are one unit wide and stand at -3 and 3, too far apart for the tip to touch
        // both. ToArray matters because the query builds nodes: left lazy, it would create new
        // vines at each enumeration.
        var cut = new[] { -3f, 3f }.Select(x =>
        {
            var vine = new Node("Vine", vines) { Position = new Vector3(x, 0, 0) };
            vine.Add(new BoxCollider { Size = new Vector2(1, 0.4f) });
            return vine.Add(new Vine { scissorRotate = new Vector3(0, 0, 10) });
        }).ToArray();
        var probe = new Node("Table").Add(new ProbeStep());
        var machine = new Node("Steps").Add(new TherapyManager { states = [new Node("Vine Step").Add(new RemoveVine { introDialogTerm = "CareForAnimals.Deer.VineHint" }), probe] });
        run.Step();

        TipTo(run, scissors, tip, cut[0].Node);
        Assert.False(cut[0].Node.IsAlive());
        TipTo(run, scissors, tip, cut[1].Node);
        // The second vine was reached within the same snap, so its collider is still enabled and
        // it counts as uncut.
        Assert.True(cut[1].GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0, machine.currentStateIndex);

        // Lets the snap finish, after which the scissors can cut again.
        run.Step((int)(1.1 / GameRun.FrameSeconds));
        // Lifting the tip off the vine and stepping once ends the contact, so the return is a new
        // touch.
        scissors.Position += new Vector3(0, 3, 0);
        run.Step();
        TipTo(run, scissors, tip, cut[1].Node);
        Assert.Equal((1, 1), (machine.currentStateIndex, probe.Entered));
    }

    /// <summary>
    /// Shifts the whole tool by the distance between tip and target, which puts the tip on the
    /// target whatever its offset. It repeats this for six frames, so that collisions are processed
    /// and any movement in between is corrected.
    /// </summary>
    private static void TipTo(GameRun run, Node tool, Node tip, Node target)
    {
        for (var i = 0; i < 6; i++)
        {
            tool.Position += target.Position - tip.Position;
            run.Step();
        }
    }

    /// <summary>
    /// The same placing for a run of the real scene, whose type differs from GameRun.
    /// </summary>
    private static void TipTo(HeadlessRun run, Node tool, Node tip, Node target)
    {
        for (var i = 0; i < 6; i++)
        {
            tool.Position += target.Position - tip.Position;
            run.Step();
        }
    }

    /// <summary>
    /// Records its entries and never calls the completion callback, so the machine stays on it once
    /// it is reached.
    /// </summary>
    private sealed class ProbeStep : Component, IState
    {
        public int Entered { get; private set; }

        public void OnEnter(IState? previousState, Action<IState>? onCompelete) => Entered++;

        public int Exited { get; private set; }

        public void OnExit(IState? nextState) => Exited++;
    }
}
