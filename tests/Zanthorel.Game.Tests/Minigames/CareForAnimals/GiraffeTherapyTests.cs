/*
 * Checks the giraffe's therapy in two ways: the first three tests boot the real scene to verify
 * its layout, spoken lines and animations, and the rest build small rooms from bare nodes to
 * exercise one step at a time. Those rooms drive bones, splints and rolls with pointer events,
 * which take effect on the next frame step. Durations are turned into frames by dividing by
 * GameRun.FrameSeconds. Where a step must end just once, a TherapyManager runs it ahead of
 * ProbeStep components that count how often they are entered, so a double ending shows up as a
 * state index that is one too high.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.CFA.Therapy.Giraffe;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;
using TheGiraffe = Zanthorel.CFA.Therapy.Giraffe.Giraffe;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The giraffe's room: the scene as its steps rely on it, the neck bones that turn only one way and are
/// fixed once, splints that stick only once let go, bandages that wrap only when pulled right, and a
/// bandage end that is cut once however often the scissors touch it.
/// </summary>
public sealed class GiraffeTherapyTests
{
    /// <summary>
    /// Guards scene data that the steps depend on but do not check themselves; moving a node or
    /// reordering a list in the scene can break it.
    /// </summary>
    [Fact]
    public void The_scene_keeps_the_order_and_the_places_its_steps_rely_on()
    {
        using var run = HeadlessRun.Boot(GiraffeTherapyScene.Name);
        // The x-ray plays its demonstration first, so positions are read only once it waits for
        // the child.
        run.RunUntil(() => GiraffeScanner.instance is { isFirstAnimationDone: true, state: GiraffeScanner.ScannerState.WaitForSelection }, 20, "the x-ray's demonstration");
        run.Step(2);
        Assert.Equal(
            [typeof(GiraffeScanner), typeof(BandageNeck), typeof(GiraffeBandageManager), typeof(DiningTable), typeof(ExamineAnimal)],
            TherapyManager.instance!.states.Select(s => s.GetType()));

        var scanner = GiraffeScanner.instance!;
        var target = scanner.targetPosition!.Position;
        Assert.True(scanner.CanReach(target + scanner.dragOffset));
        // The scanner's resting place lies more than two reach distances from the target, so it
        // cannot count as arrived before it is dragged.
        Assert.True(Vector3.Distance(target, scanner.defaultPosition!.Position) > 2 * scanner.maxTargetPositionDistance);
        Assert.True(scanner.sensitivity > 3);

        // Every place but the last has a crooked bone, which rests leaning more than a straight one and less than its swing.
        var places = NeckBoneManager.instance!.giraffeBoneHints;
        Assert.True(places.Count >= 2);
        Assert.Null(places[^1].bone);
        // InRange includes its ends, so the 0.01 margins keep the resting angle strictly between
        // the two limits. A bone resting below StraightBelow would already pass as straight.
        Assert.All(places.SkipLast(1), place => Assert.InRange(Resting(place.bone!), GiraffeBone.StraightBelow + 0.01f, place.bone!.maxSwing - 0.01f));

        // A splint jumps in from the right to a spot right of its place, so it never crosses the place on the way.
        var splints = BandageNeck.instance!;
        var splint = splints.atelPrefab!.Instantiate(null, Vector3.Zero);
        // Half the splint's width in the world: the collider's size is local, so the node's scale
        // is applied.
        var halfSplint = splint.GetComponent<BoxCollider>()!.Size.X * splint.LocalScale.X / 2;
        Assert.All(splints.atelHolders, holder =>
        {
            // Takes the longer side of the place, so the gap holds even if the place is turned a
            // quarter.
            var halfPlace = MathF.Max(holder.GetComponent<BoxCollider>()!.Size.X, holder.GetComponent<BoxCollider>()!.Size.Y) / 2;
            // Compares the waiting splint's left edge with the place's right edge; the holder's
            // own x is on both sides and cancels out.
            Assert.True(holder.Node.Position.X + BandageNeck.WaitingOffset.X - halfSplint > holder.Node.Position.X + halfPlace);
        });
        Assert.Equal(DiningTable.instance!.places.Length, DiningTable.instance.foodsPrefab.Length);
    }

    /// <summary>
    /// The terms are read from the components themselves, so a term changed in the scene is checked
    /// without editing the test. Inactive ones are included because later steps are still switched
    /// off.
    /// </summary>
    [Fact]
    public void Every_line_the_therapy_says_has_a_text_and_a_clip_in_both_languages()
    {
        using var run = HeadlessRun.Boot(GiraffeTherapyScene.Name);
        run.Step();
        var lines = new List<string>
        {
            World.FindAll<TheGiraffe>(includeInactive: true).Single().giraffeHurtDialogTerm,
            World.FindAll<GiraffeScanner>(includeInactive: true).Single().fixBoneDialogTerm,
            "CareForAnimals.Giraffe.ScanHint",
            BandageNeck.instance!.bandageDialogTerm,
            DiningTable.instance!.stateStartDialogTerm,
            ExamineAnimal.instance!.helpExamineDialogTerm,
        };
        lines.AddRange(World.FindAll<IdleHint>(includeInactive: true).Select(hint => hint.term));

        SpokenLines.AssertEachHasTextAndClip(run, lines);
    }

    [Fact]
    public void The_steps_wait_for_the_groan_and_asking_for_the_playing_animation_changes_nothing_even_on_the_other_figure()
    {
        using var run = HeadlessRun.Boot(GiraffeTherapyScene.Name);
        run.Step();
        var giraffe = TheGiraffe.instance!;
        var steps = giraffe.therapyManager!;
        Assert.Equal("hurt", giraffe.currentAnimation);
        // Stops 0.2 s before the groan ends and then goes 0.4 s on, so the steps' start is pinned
        // to within 0.2 s of its end.
        run.StepSeconds(giraffe.LengthOf("hurt") - 0.2);
        Assert.False(steps.ActiveSelf);
        run.StepSeconds(0.4);
        Assert.True(steps.ActiveSelf);
        Assert.Equal("sadIdle", giraffe.currentAnimation);

        var called = 0;
        giraffe.SetHappySkin();
        run.Step();
        // The animation already current is asked for again, this time on the happy figure, which
        // must keep happyIdle. Neither request may call its callback, even after four seconds.
        giraffe.SetAnimation(giraffe.happySkeletonAnimation, "sadIdle", true, 1, () => called++);
        Assert.Equal("happyIdle", giraffe.happySkeletonAnimation!.State.GetCurrent(0)?.Animation.Name);
        giraffe.SetAnimation(TheGiraffe.GiraffeAnimation.SadIdle, () => called++);
        run.StepSeconds(4);
        Assert.Equal(0, called);
    }

    /// <summary>
    /// An upright bone has the finger straight below it, which is angle 0. With the swing of 40
    /// used here, (0.5, -1) gives about 26.6 degrees and turns the bone; (-0.5, -1) gives about
    /// -26.6, straight above 180 and far right 90, all out of range; (0.05, -1) gives about 2.9,
    /// close enough to upright to fix it.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> Drags => new()
    {
        // Where the finger goes from the bone: the bone turns away from it only between 0 and its swing.
        { "down and to the right", 0.5f, -1, true, false },
        { "down and to the left", -0.5f, -1, false, false },
        { "straight above", 0, 1, false, false },
        { "far to the right", 1, 0, false, false },
        { "nearly straight down", 0.05f, -1, true, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_bone_turns_only_between_upright_and_its_swing_and_is_fixed_once_when_nearly_upright(string drag, float dx, float dy, bool turns, bool fixes)
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        var (manager, bones) = Neck(run);
        var bone = bones[0];
        // Worked out from the finger's offset to the bone, with the same helper the bone class
        // offers, before any input is sent.
        var expected = GiraffeBone.AngleAwayFrom(bone.Node.Position + new Vector3(dx, dy, 0), bone.Node.Position);

        run.Pointer(PointerPhase.Began, camera.WorldToScreen(bone.Node.Position));
        run.Step();
        run.Pointer(PointerPhase.Moved, camera.WorldToScreen(bone.Node.Position + new Vector3(dx, dy, 0)));
        run.Step();

        // A bone that follows the finger has stopped its swing tween, and one that refuses the
        // drag keeps it. A fixed bone may be running its straightening tween instead, so the tween
        // says nothing in that case.
        Assert.Equal(turns, !Tweening.IsTweening(bone.tweenID) || fixes);
        if (turns && !fixes)
        {
            Assert.Equal(expected, bone.Node.Euler.Z, 2);
        }

        Assert.Equal(fixes, bone.isDone);
        Assert.Equal(fixes ? 1 : 0, manager.currentBone);
        // This second move is about 1.1 degrees off upright. It fixes a bone that is not yet fixed
        // and must not count one that is, so each case arrives at 1.
        run.Pointer(PointerPhase.Moved, camera.WorldToScreen(bone.Node.Position + new Vector3(0.02f, -1, 0)));
        run.Step();
        Assert.Equal(1, manager.currentBone);
        Assert.Equal(
            [GiraffeBoneHint.BoneHintState.Done, GiraffeBoneHint.BoneHintState.ShowHint, GiraffeBoneHint.BoneHintState.Off],
            manager.giraffeBoneHints.Select(h => h.state));
        // The fixed bone can no longer be picked up, and the next one now can.
        Assert.False(bone.collider!.Enabled);
        Assert.True(bones[1].collider!.Enabled);

        // The fixed bone turns straight, and the picture slides the next place into the window.
        run.Pointer(PointerPhase.Ended, camera.WorldToScreen(bone.Node.Position));
        run.Step((int)(0.6 / GameRun.FrameSeconds));
        Assert.Equal(0, bone.Node.Euler.Z, 2);
        // The neck itself moves, not the camera: its local position becomes the one stored with
        // the next place.
        Assert.Equal(manager.giraffeBoneHints[1].cameraLocation, manager.Node.LocalPosition);
        // The text only labels the case in the test's results; the discard marks the parameter as
        // used.
        _ = drag;
    }

    [Fact]
    public void A_bone_let_go_while_it_still_leans_swings_again_and_the_last_place_needs_no_fix()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        var (manager, bones) = Neck(run);
        var bone = bones[0];

        run.Pointer(PointerPhase.Began, camera.WorldToScreen(bone.Node.Position));
        run.Step();
        run.Pointer(PointerPhase.Moved, camera.WorldToScreen(bone.Node.Position + new Vector3(0.5f, -1, 0)));
        run.Step();
        // At about 26.6 degrees the bone leans too far to be fixed, so it follows the finger
        // without swinging until it is let go.
        Assert.False(Tweening.IsTweening(bone.tweenID));
        run.Pointer(PointerPhase.Ended, camera.WorldToScreen(bone.Node.Position));
        run.Step();
        Assert.True(Tweening.IsTweening(bone.tweenID));

        // Fixing the last bone brings the place after it, which has none, and ends the bone work there.
        foreach (var next in bones)
        {
            // Stopping the swing and setting 20 degrees gives each bone the same known lean before
            // it is taken.
            next.StopMoveAnimation();
            next.Node.Euler = new Vector3(0, 0, 20);
            run.Pointer(PointerPhase.Began, camera.WorldToScreen(next.Node.Position));
            run.Step();
            run.Pointer(PointerPhase.Moved, camera.WorldToScreen(next.Node.Position + new Vector3(0.02f, -1, 0)));
            run.Step();
            run.Pointer(PointerPhase.Ended, camera.WorldToScreen(next.Node.Position));
            // The neck slides during this wait, so the next round reads the next bone's position
            // only after it has come to rest.
            run.Step((int)(0.6 / GameRun.FrameSeconds));
        }

        // Two bones fixed lead to index 2, the place without a bone. It stays at showing its hint,
        // since there is nothing there to turn Done.
        Assert.Equal(2, manager.currentBone);
        Assert.Equal(GiraffeBoneHint.BoneHintState.ShowHint, manager.giraffeBoneHints[2].state);
    }

    /// <summary>
    /// Arriving at the last place ends the bone work, and here that place also holds a bone. Fixing
    /// it must not send the scanner away a second time.
    /// </summary>
    [Fact]
    public void The_scanner_leaves_once_even_when_the_last_place_has_a_bone_that_is_fixed_too()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        new Node(nameof(Invoker)).Add(new Invoker());
        var (_, bones) = Neck(run, places: 2, lastHasBone: true);
        // A bone's parent is its place and the parent of that is the neck, which is what the
        // scanner is given.
        var scanner = new Node("Scanner", null, startActive: false).Add(new GiraffeScanner { giraffeNeckBones = bones[0].Node.Parent!.Parent });
        var after = new[] { new Node("Splints").Add(new ProbeStep()), new Node("Bandages").Add(new ProbeStep()) };
        var machine = new Node("Steps").Add(new TherapyManager { states = [scanner, .. after] });
        // Gives the scanner's opening animation time to finish, since the bones are worked only
        // after it.
        run.Step((int)(2.2 / GameRun.FrameSeconds));
        Assert.True(scanner.isFirstAnimationDone);

        foreach (var bone in bones)
        {
            bone.StopMoveAnimation();
            bone.Node.Euler = new Vector3(0, 0, 20);
            run.Pointer(PointerPhase.Began, camera.WorldToScreen(bone.Node.Position));
            run.Step();
            run.Pointer(PointerPhase.Moved, camera.WorldToScreen(bone.Node.Position + new Vector3(0.02f, -1, 0)));
            run.Step();
            run.Pointer(PointerPhase.Ended, camera.WorldToScreen(bone.Node.Position));
            run.Step((int)(0.6 / GameRun.FrameSeconds));
        }

        Assert.All(bones, bone => Assert.True(bone.isDone));
        // Six seconds leave room for a late second exit to show; it would enter the second probe
        // and raise the index to 2.
        run.Step((int)(6 / GameRun.FrameSeconds));
        Assert.Equal((1, 1, 0), (machine.currentStateIndex, after[0].Entered, after[1].Entered));
        Assert.False(scanner.Node.ActiveSelf);
    }

    [Fact]
    public void A_splint_held_over_its_place_does_not_stick_and_sticks_once_let_go_and_the_last_one_ends_the_step_once()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        new Node(nameof(Invoker)).Add(new Invoker());
        var step = new Node("Splints");
        // ToList builds the places once. A lazy query would create new nodes each time it was
        // walked, and the step and the test would hold different ones.
        var holders = new[] { -3f, -1f }.Select(y =>
        {
            var place = new Node("Place", step, startActive: false) { Position = new Vector3(-4, y, 0) };
            place.Add(new SpriteRenderer());
            place.Add(new BoxCollider { Size = new Vector2(0.5f, 0.9f), IsTrigger = true });
            return place.Add(new AtelHolder());
        }).ToList();
        var splints = step.Add(new BandageNeck
        {
            atelHolders = holders,
            atelPrefab = new Template("Splint", node =>
            {
                node.Add(new BoxCollider { Size = new Vector2(0.8f, 0.95f) });
                node.Add(new GiraffeAtel());
            }),
        });
        var probe = new Node("Bandages").Add(new ProbeStep());
        // The third state is there to be reached wrongly: if the last splint ended the step twice,
        // the index would be 2.
        var machine = new Node("Steps").Add(new TherapyManager { states = [splints, probe, new Node("Table").Add(new ProbeStep())] });
        // Lets the first splint finish its jump before its position is used as the start of the
        // drag.
        run.Step((int)(1.2 / GameRun.FrameSeconds));

        foreach (var holder in holders)
        {
            var splint = holder.atel!;
            var from = splint.Node.Position;
            run.Pointer(PointerPhase.Began, camera.WorldToScreen(from));
            run.Step();
            for (var i = 1; i <= 10; i++)
            {
                run.Pointer(PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, holder.Node.Position, i / 10f)));
                run.Step();
            }

            // The splint rests right on its place for ten frames with the finger still down, so
            // overlap alone must not attach it.
            run.Step(10);
            Assert.NotEqual(holder.Node, splint.Node.Parent);
            run.Pointer(PointerPhase.Ended, camera.WorldToScreen(holder.Node.Position));
            run.Step(3);
            Assert.Equal(holder.Node, splint.Node.Parent);
            // Time for the next splint to be brought in, or after the last one for the step to
            // end.
            run.Step((int)(1.4 / GameRun.FrameSeconds));
        }

        Assert.Equal((1, 1), (machine.currentStateIndex, probe.Entered));
    }

    [Fact]
    public void A_bandage_wraps_only_once_pulled_more_than_half_a_unit_right_and_after_the_last_the_cut_shows()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        var step = new Node("Bandages");
        var panel = new Node("Cut", null, startActive: false);
        // Each roll is the child of a bandage node that starts switched off, next to a wrap
        // squeezed to 0.02 of its width. Wrapping moves the roll to its destination while the wrap
        // grows to full scale.
        var rolls = new[] { -2f, 0f }.Select(y =>
        {
            var parent = new Node("Bandage", step, startActive: false) { Position = new Vector3(-3, y, 0) };
            var wrap = new Node("Wrap", parent) { LocalScale = new Vector3(0.02f, 1, 1) }.Add(new SpriteRenderer());
            var roll = new Node("Roll", parent);
            roll.Add(new SpriteRenderer());
            roll.Add(new BoxCollider { Size = new Vector2(1, 1) });
            return roll.Add(new GiraffeBandage { distination = new Vector3(1, 0, 0), bandage = wrap });
        }).ToList();
        var bandages = step.Add(new GiraffeBandageManager { bandages = rolls, bandageCutDialog = panel });
        new Node("Steps").Add(new TherapyManager { states = [bandages, new Node("Table").Add(new ProbeStep())] });
        run.Step();

        foreach (var roll in rolls)
        {
            Assert.True(roll.Node.ActiveInHierarchy);
            var at = roll.Node.Position;
            // The threshold is half a unit: a pull of 0.45 starts nothing, while 0.6 from the same
            // spot starts the wrapping.
            Pull(run, camera, at, at + new Vector3(0.45f, 0, 0));
            Assert.Null(roll.sequence);
            Pull(run, camera, at, at + new Vector3(0.6f, 0, 0));
            Assert.NotNull(roll.sequence);
            run.Step((int)(1.1 / GameRun.FrameSeconds));
            // When the wrapping is over, the roll sits at its local destination and is hidden,
            // leaving the full-width wrap. The next round then expects the following roll to be
            // active.
            Assert.Equal(new Vector3(1, 0, 0), roll.Node.LocalPosition);
            Assert.Equal(Vector3.One, roll.bandage!.Node.LocalScale);
            Assert.False(roll.GetComponent<SpriteRenderer>()!.Enabled);
        }

        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// With an empty list no roll can ever report being finished, so the step has to complete on
    /// entry or the therapy would hang.
    /// </summary>
    [Fact]
    public void A_bandage_step_without_bandages_passes_at_once()
    {
        using var run = new GameRun();
        var bandages = new Node("Bandages").Add(new GiraffeBandageManager());
        var probe = new Node("Table").Add(new ProbeStep());
        var machine = new Node("Steps").Add(new TherapyManager { states = [bandages, probe] });
        run.Step(2);
        Assert.Equal((1, 1), (machine.currentStateIndex, probe.Entered));
    }

    [Fact]
    public void The_bandage_end_is_cut_once_and_the_therapy_goes_on_once_when_the_scissors_touch_it_again_before_the_cut()
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        var panel = new Node("Cut");
        var endNode = new Node("End", panel);
        endNode.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
        var end = endNode.Add(new CuttableBandage { cutDistination = new Vector3(0, -3, 0), cutDialog = panel });
        var scissors = new Node("Scissors", panel) { Position = new Vector3(4, 0, 0) };
        // The trigger sits on a child of the scissors, so moving the scissors carries the tip.
        // From x = 4 its radius of 0.2 stays clear of the end, which reaches only to 0.5; at zero
        // they overlap.
        var tip = new Node("Tip", scissors);
        var head = tip.Add(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        tip.Add(new GiraffeScissorHead());
        scissors.Add(new BoxCollider { Size = new Vector2(1, 1), Offset = new Vector2(0, -1) });
        scissors.Add(new GiraffeScissor { head = head });
        var after = new[] { new Node("Table").Add(new ProbeStep()), new Node("Examination").Add(new ProbeStep()) };
        // The probe at index 0 never completes by itself, so the cut is the only thing that can
        // move the machine on.
        var machine = new Node("Steps").Add(new TherapyManager { states = [new Node("Bandages").Add(new ProbeStep()), .. after] });
        run.Step(2);

        // The tip touches the end, leaves it and touches it again before the first cut is due.
        scissors.Position = Vector3.Zero;
        run.Step(2);
        scissors.Position = new Vector3(4, 0, 0);
        run.Step(2);
        scissors.Position = Vector3.Zero;
        run.Step(1);
        // Covers the delay before the cut and the time a second one, set off by the later touch,
        // would need to show.
        run.Step((int)(3 / GameRun.FrameSeconds));

        Assert.True(end.isCut);
        Assert.Equal((1, 1, 0), (machine.currentStateIndex, after[0].Entered, after[1].Entered));
    }

    /// <summary>
    /// The local angle leaves out any turn of the place or the neck above the bone.
    /// </summary>
    private static float Resting(GiraffeBone bone) => bone.Node.LocalEuler.Z;

    /// <summary>
    /// Presses at the start, moves in six even steps over six frames and lets go at the end, so a
    /// roll sees a gradual drag and not a jump.
    /// </summary>
    private static void Pull(GameRun run, Camera camera, Vector3 from, Vector3 to)
    {
        run.Pointer(PointerPhase.Began, camera.WorldToScreen(from));
        run.Step();
        for (var i = 1; i <= 6; i++)
        {
            run.Pointer(PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / 6f)));
            run.Step();
        }

        run.Pointer(PointerPhase.Ended, camera.WorldToScreen(to));
        run.Step();
    }

    /// <summary>Places up a neck, the last without a bone unless asked, and the manager that works them.</summary>
    private static (NeckBoneManager Manager, GiraffeBone[] Bones) Neck(GameRun run, int places = 3, bool lastHasBone = false)
    {
        var neck = new Node("Neck");
        var bones = new List<GiraffeBone>();
        for (var i = 0; i < places; i++)
        {
            // Places stand 2 units apart, and each camera location is the negative of its height.
            // Place 1 at y = 2 is thus brought to y = 0 by sliding the neck to -2.
            var place = new Node("Place", neck) { LocalPosition = new Vector3(0, i * 2f, 0) };
            var mark = place.Add(new SpriteRenderer());
            if (i < places - 1 || lastHasBone)
            {
                // Starts at 20, halfway through the swing of 40, so a bone is neither straight nor
                // at its limit.
                var bone = new Node("Bone", place) { LocalEuler = new Vector3(0, 0, 20) };
                bone.Add(new SpriteRenderer());
                bone.Add(new BoxCollider { Size = new Vector2(0.8f, 0.6f) });
                bones.Add(bone.Add(new GiraffeBone { maxSwing = 40 }));
            }

            place.Add(new GiraffeBoneHint { hintSprite = mark, cameraLocation = new Vector3(0, -i * 2f, 0) });
        }

        // The manager is handed no list, so it is added only once the places are there to be
        // found; the step after it lets the components start.
        var manager = neck.Add(new NeckBoneManager());
        run.Step();
        return (manager, [.. bones]);
    }

    /// <summary>
    /// Counts its entries and never calls the completion callback, so the machine stays on it. Any
    /// move past a probe must therefore come from the step before it finishing twice.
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
