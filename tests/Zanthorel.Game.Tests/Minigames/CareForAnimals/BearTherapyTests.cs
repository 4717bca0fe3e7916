/*
 * Boots the bear's real scene headless and checks both its layout and the behaviour of its steps.
 * TherapyManager holds the steps in order, and NextState moves from one to the next, so tests jump
 * to the step they need instead of playing those before it. Some tests then call the game objects
 * directly, picking up, burning or eating, while others push pointer events through the platform
 * to prove that a finger can do the same. Each test boots its own run, because the steps and tools
 * are reached through static instances.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The bear's scene as its steps rely on it, and the steps of the stomach wash and the table.</summary>
public sealed class BearTherapyTests
{
    [Fact]
    public void The_scene_keeps_the_order_and_the_places_its_steps_rely_on()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.Step();
        var therapy = TherapyManager.instance!;
        var wash = GastricLavage.instance!;

        // The order matters to the other tests too: from the scanner, one NextState reaches the
        // stomach wash and two reach the table.
        Assert.Equal([typeof(Scanner), typeof(GastricLavage), typeof(DiningTable), typeof(ExamineAnimal)], therapy.states.Select(s => s.GetType()));
        Assert.True(Syringe.instance is { } syringe && !Under(syringe.Node, wash.Node));
        Assert.True(Laser.instance is { } laser && !Under(laser.Node, wash.Node));
        // Single demands exactly one tray, and inactive nodes are searched as well because the
        // tray belongs to a step that has not been entered.
        var tray = World.FindAll<Tray>(includeInactive: true).Single();
        Assert.True(Under(World.FindAll<Forceps>(includeInactive: true).Single().Node, wash.Node));
        Assert.True(Under(tray.Node, wash.Node));
        Assert.Empty(tray.Node.Children);
        Assert.Equal(3, World.Find<Belly>()!.objects.Length);
        // The two arrays must have equal lengths, so that no food lacks a place and no place stays
        // empty.
        Assert.Equal(DiningTable.instance!.places.Length, DiningTable.instance.foodsPrefab.Length);
    }

    [Fact]
    public void Every_line_the_therapy_says_has_a_text_and_a_clip_in_both_languages()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        var lines = new List<string>
        {
            Scanner.instance!.startStateDialogTerm,
            GastricLavage.instance!.startStateDialogTerm,
            Syringe.instance!.removeDirtyLiquidDialogTerm,
            Laser.instance!.introDialogTerm,
            World.Find<Belly>()!.animalEatTrashDialogTerm,
            DiningTable.instance!.stateStartDialogTerm,
            ExamineAnimal.instance!.helpExamineDialogTerm,
            World.FindAll<FinalScannerMask>(includeInactive: true).Single().bravoDialogTerm,
        };
        // Hints are gathered from inactive nodes too, so those of later steps are checked without
        // entering them.
        lines.AddRange(World.FindAll<IdleHint>(includeInactive: true).Select(hint => hint.term));

        SpokenLines.AssertEachHasTextAndClip(run, lines);
    }

    [Fact]
    public void The_tray_ends_the_picking_when_it_holds_every_swallowed_thing_and_not_before()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        var wash = EnterStomachWash(run);
        var swallowed = World.Find<Belly>()!.objects;
        // The things are handed to the clamp's node directly, which leaves the dragging of the
        // forceps out of this test.
        var clamp = Forceps.instance!.ClampTrigger!.Node;

        foreach (var thing in swallowed.SkipLast(1))
        {
            thing.PickUp(clamp);
            thing.DropInTray();
        }

        // The same wait that later suffices for the change to suction passes here with one thing
        // missing, so an early ending would be seen.
        run.StepSeconds(3);
        Assert.Equal(GastricLavage.GastricLavageState.PickUp, wash.state);

        swallowed[^1].PickUp(clamp);
        swallowed[^1].DropInTray();
        run.StepSeconds(3);
        Assert.Equal(GastricLavage.GastricLavageState.Suction, wash.state);
        Assert.True(Syringe.instance!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_sore_shrinks_a_twentieth_a_burn_and_is_gone_below_a_tenth()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        var sore = Boil.boils[0];
        var burns = 0;
        // The limit of 30 ends the loop if the sore never goes; the count then fails the range
        // below.
        while (sore.IsAlive() && burns < 30)
        {
            sore.DestroyWithLaser(Laser.Damage);
            burns++;
            // The scale is checked shortly before the end: at a twentieth a burn, 17 burns leave
            // 0.15 of the starting size of 1.
            if (burns == 17)
            {
                Assert.Equal(1 - (17 * Laser.Damage), sore.Node.LocalScale.X, 3);
            }

            run.Step();
        }

        // The 18th burn brings the scale to about 0.1, right at the limit, where float rounding
        // decides whether the sore goes then or at the 19th.
        Assert.InRange(burns, 18, 19);
        // The sore that is gone must also have left the shared list, leaving two.
        Assert.Equal(2, Boil.boils.Count);
    }

    [Fact]
    public void Each_picture_of_a_food_is_a_bite_and_the_table_leaves_after_the_last_bite_of_the_last_food()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.Step();
        var therapy = TherapyManager.instance!;
        therapy.NextState();
        therapy.NextState();
        var table = DiningTable.instance!;
        // The food counts as landed when all three colliders are enabled, which is later than its
        // creation.
        run.RunUntil(() => table.foods.Count == 3 && table.foods.All(f => f.collider!.Enabled), 6, "the food to land");
        // The copy keeps the loop and its last element fixed, whatever the table does to its own
        // list while food is eaten.
        var foods = table.foods.ToArray();

        foreach (var food in foods)
        {
            var pictures = food.sprites.Length;
            // Picture 0 is the untouched food, so the count starts at 1. With four pictures, three
            // bites show pictures 1 to 3 and a fourth bite removes the food.
            for (var bite = 1; bite < pictures; bite++)
            {
                food.Eat();
                Assert.Same(food.sprites[bite], food.spriteRenderer!.Sprite);
            }

            Assert.False(food.eaten);
            food.Eat();
            run.Step();
            Assert.False(food.IsAlive());
            if (food != foods[^1])
            {
                // Waiting as long as after the last food shows that the table stays for the
                // remaining ones and is not just slow to leave.
                run.StepSeconds(2.5);
                Assert.Same(table, therapy.currentState);
            }
        }

        run.StepSeconds(2.5);
        Assert.IsType<ExamineAnimal>(therapy.currentState);
    }

    [Fact]
    public void A_press_anywhere_on_the_drawn_handle_of_the_syringe_takes_the_plunger_and_a_pull_draws_water()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        EnterStomachWash(run);
        var clamp = Forceps.instance!.ClampTrigger!.Node;
        // Emptying the belly into the tray ends the picking, which is what brings the syringe in.
        foreach (var thing in World.Find<Belly>()!.objects)
        {
            thing.PickUp(clamp);
            thing.DropInTray();
        }

        var syringe = Syringe.instance!;
        run.RunUntil(() => syringe.Node.ActiveInHierarchy, 6, "the syringe to come in");
        run.StepSeconds(2);
        var bar = syringe.barEventHandler!.Node;
        var camera = Camera.Main!;

        // The handle is the wide top of the plunger's picture: its corners, its top edge and its middle.
        var (top, bottom) = (0.6f, 0.3f);
        // The points are in the bar's own space and are converted through its node, so they follow
        // it wherever it stands.
        Vector3[] handle = [new(-0.4f, top, 0), new(0.4f, top, 0), new(-0.4f, bottom, 0), new(0.4f, bottom, 0), new(0, top, 0), new(0, 0.45f, 0)];
        foreach (var point in handle)
        {
            var screen = camera.WorldToScreen(bar.LocalToWorld(point));
            // The pick must return the bar's own collider; another collider lying over the handle
            // would take the press and fail the test.
            Assert.True(Colliders.PickAt(screen)?.Collider.Node == bar, $"a press at {point} of the handle does not reach it");
        }

        var grip = bar.LocalToWorld(new Vector3(0, top, 0));
        Pointer(run, PointerPhase.Began, camera.WorldToScreen(grip));
        run.Step();
        // The finger rises 0.1 a step for ten steps, one world unit in all, with a frame after
        // each move so that the drag is handled as it goes.
        for (var i = 1; i <= 10; i++)
        {
            Pointer(run, PointerPhase.Moved, camera.WorldToScreen(grip + new Vector3(0, 0.1f * i, 0)));
            run.Step();
        }

        Assert.True(syringe.distance < 1, "pulling the handle drew no water");
    }

    [Fact]
    public void The_forceps_jaws_stay_just_beside_the_finger_so_aiming_at_a_swallowed_thing_takes_it()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        EnterStomachWash(run);
        var forceps = Forceps.instance!;
        run.StepSeconds(3);
        var camera = Camera.Main!;
        var jaws = forceps.ClampTrigger!.Node;
        // The thing nearest to the jaws is chosen as the target.
        var thing = World.Find<Belly>()!.objects.MinBy(o => Vector3.Distance(o.Node.Position, jaws.Position))!;

        // The finger goes just right of the thing, where the child sees the jaws would meet it.
        var from = new Vector3(forceps.GetComponent<BoxCollider>()!.Bounds.Center, 0);
        var to = thing.Node.Position + new Vector3(0.2f, -0.12f, 0);
        Pointer(run, PointerPhase.Began, camera.WorldToScreen(from));
        run.Step();
        // The way is split into twenty moves with a frame each, so the forceps travel through the
        // scene as under a real drag and do not jump to the end.
        for (var i = 1; i <= 20; i++)
        {
            Pointer(run, PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / 20f)));
            run.Step();
        }

        var gap = Vector3.Distance(jaws.Position, to);
        // The finger's offset of (0.2, -0.12) is about 0.23 long, which is the gap when the jaws
        // lie right on the thing; the range leaves room on both sides of it.
        Assert.InRange(gap, 0.12f, 0.35f);
        Assert.Same(thing, forceps.selectedObject);
    }

    /// <summary>
    /// Converts a screen point to surface coordinates and queues the event. It does not step the
    /// run, so the caller must do so before expecting a reaction.
    /// </summary>
    private static void Pointer(HeadlessRun run, PointerPhase phase, Vector2 screen) =>
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));

    /// <summary>
    /// Climbs the parents up to the root, so any depth of nesting counts. The search begins at the
    /// parent, and a node is therefore not under itself.
    /// </summary>
    private static bool Under(Node node, Node above)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up == above)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Expects a freshly booted scene, where the scanner is the current step and one NextState
    /// enters the wash. The 2.5 seconds give its opening time to pass before the caller acts.
    /// </summary>
    private static GastricLavage EnterStomachWash(HeadlessRun run)
    {
        run.Step();
        TherapyManager.instance!.NextState();
        run.StepSeconds(2.5);
        return GastricLavage.instance!;
    }
}
