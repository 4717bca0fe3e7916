/*
 * Checks the dormitory minigame from both ends: most tests boot the real scene headlessly and walk
 * its steps with NextState, while two build a single component in a bare GameRun. The steps and
 * their tools are reached through static instances, so a test reads them only after the scene is
 * loaded. Input comes either as pointer events through Finger or by calling the broom's drag
 * callback directly. Time moves only when a test steps the run, so each wait must cover the tween
 * or delay it follows. Flies are swatted elsewhere; here their step is just the starting state to
 * be passed.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Dormitory;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// The dormitory's steps: rubbish goes free, pile, pan and the sweeping ends when the last lands; the
/// floor is clean at nine tenths; a place takes only a decoration of its kind that the child let go
/// there; a broom hidden while held falls silent; and the finished room is stored even without its line.
/// </summary>
public sealed class DormitoryTests
{
    /// <summary>
    /// Follows one piece through both stages, using its collider as the sign of whether it can be
    /// swept: off while it flies, on again once it lies on the pile.
    /// </summary>
    [Fact]
    public void Rubbish_goes_onto_the_pile_then_into_the_pan_and_the_sweeping_ends_when_it_lands()
    {
        using var run = HeadlessRun.Boot(DormitoryScene.Name);
        run.Step();
        var piece = CollectTrash.instance!.trashes[0];
        // The list is cut to one piece before the step is entered, so a single landing is enough
        // to finish the sweeping.
        CollectTrash.instance.trashes = [piece];
        DormitoryManager.instance!.NextState();
        run.StepSeconds(1.1);
        var broom = Broom.instance!;
        var pan = Dustpan.instance!;
        var collider = piece.GetComponent<Collider>()!;

        Sweep(run, broom, piece.Node.Position);
        Assert.Equal([piece], pan.stackTrash);
        Assert.Empty(pan.collectedTrash);
        Assert.False(collider.Enabled);

        // Swept again while it flies to the pile, it stays on its way there.
        Sweep(run, broom, piece.Node.Position);
        Assert.Empty(pan.collectedTrash);
        // The head must be off the piece before its collider comes back on, or the piece could go
        // on to the pan before the sweep that is meant to send it there.
        AwayFrom(run, broom);
        run.StepSeconds(1);
        Assert.True(collider.Enabled);

        Sweep(run, broom, piece.Node.Position);
        Assert.Equal([piece], pan.collectedTrash);
        // The pan lists the piece as soon as it is swept, but the step holds until the flight is
        // over; a step that counted listed pieces instead of landed ones would fail here.
        Assert.IsType<CollectTrash>(DormitoryManager.instance.currentState);
        run.StepSeconds(1.1);
        Assert.IsType<CleanGround>(DormitoryManager.instance.currentState);
    }

    [Fact]
    public void The_floor_is_clean_at_nine_tenths_and_the_rest_of_the_mud_goes_at_once()
    {
        using var run = HeadlessRun.Boot(DormitoryScene.Name);
        run.Step();
        var room = DormitoryManager.instance!;
        room.NextState();
        room.NextState();
        var card = CleanGround.instance!.floorDirt!;
        Assert.True(card.InputEnabled);

        var bounds = card.GetComponent<SpriteRenderer>()!.LocalBounds;
        var centre = new Vector2(card.Node.Position.X, card.Node.Position.Y);
        // Paints full-width strokes 0.4 apart from the top edge down, and stops as soon as the
        // card refuses input, so the loop ends at the stroke that crosses the clean share.
        for (var y = bounds.YMax; y > bounds.Y && card.InputEnabled; y -= 0.4f)
        {
            card.PaintLine(centre + new Vector2(bounds.X, y), centre + new Vector2(bounds.XMax, y));
            if (card.InputEnabled)
            {
                // Input that is still on after a stroke must mean the share has not been reached,
                // and the room must not have moved on early.
                Assert.True(card.ErasedFraction < MopHead.CleanShare);
                Assert.IsType<CleanGround>(room.currentState);
            }
        }

        Assert.False(card.InputEnabled);
        // The strokes stop short of the bottom once enough is erased, so a fraction of 1 shows
        // that the remaining mud was wiped in one go.
        Assert.Equal(1, card.ErasedFraction, 3);
        Assert.IsType<DecorateDormitory>(room.currentState);
    }

    [Fact]
    public void A_place_takes_only_a_decoration_of_its_kind_that_the_child_let_go_on_it()
    {
        using var run = HeadlessRun.Boot(DormitoryScene.Name);
        run.Step();
        var room = DormitoryManager.instance!;
        // Three moves lead from the flies past the rubbish and the floor to the decorating.
        for (var i = 0; i < 3; i++)
        {
            room.NextState();
        }

        var step = DecorateDormitory.instance!;
        var shelf = step.decorateList!;
        run.RunUntil(() => shelf.isInScene, 3, "the shelf to slide in");
        var house = step.holders[0];
        Assert.All(Shelved(shelf), item => Assert.Equal(DecorateHolder.DecorateType.House, item.type));

        // A house that merely lies on the place was never carried there.
        var lying = Node.Clone(step.decorItems.First(d => d.type == DecorateHolder.DecorateType.House).Node);
        // The right kind is put on the place without any pointer event, so only the missing carry
        // can be the reason for refusing it.
        lying.Position = house.Node.Position;
        lying.SetActive(true);
        run.StepSeconds(0.2);
        Assert.False(house.IsDecorated);
        // Removed so that it no longer overlaps the place during the carries that follow.
        World.Destroy(lying);

        // A flower carried onto the house's place is refused and jumps back to where it came from.
        var cell = new Node("Cell") { Position = new Vector3(-5, 3, 0) };
        // The flower hangs at the zero point of its own cell, so its local position directly
        // measures how far it is from home after the jump back.
        var flower = Node.Clone(step.decorItems.First(d => d.type == DecorateHolder.DecorateType.Flower).Node, cell);
        flower.LocalPosition = Vector3.Zero;
        flower.SetActive(true);
        run.Step();
        Finger.Carry(run, flower.Position, house.Node.Position, steps: 10);
        run.StepSeconds(1.2);
        Assert.False(house.IsDecorated);
        Assert.True(flower.LocalPosition.Length() < 0.01f);

        var fromShelf = Shelved(shelf)[1];
        Finger.Carry(run, fromShelf.Node.Position, house.Node.Position, steps: 10);
        run.StepSeconds(0.1);
        // An accepted house fills the place, its shelf item is destroyed, the next place opens,
        // and the shelf is restocked with that place's kind.
        Assert.True(house.IsDecorated);
        Assert.False(fromShelf.IsAlive());
        Assert.Equal(1, step.holderIndex);
        Assert.True(step.holders[1].Node.ActiveInHierarchy);
        run.Step();
        Assert.All(Shelved(shelf), item => Assert.Equal(DecorateHolder.DecorateType.Fence, item.type));
        Assert.Equal(2, Shelved(shelf).Count);
    }

    /// <summary>
    /// The value is a height along the swatter's own y axis: 0.95 is near the net's end and -0.8 is
    /// down on the handle.
    /// </summary>
    [Theory]
    [InlineData(0.95f)]
    [InlineData(-0.8f)]
    public void The_swatter_follows_a_finger_that_takes_it_by_its_net_or_its_handle(float at)
    {
        using var run = HeadlessRun.Boot(DormitoryScene.Name);
        var swatter = SqueezeBugs.instance!.flySwatter!;
        run.RunUntil(() => swatter.Node.ActiveInHierarchy, 10, "the swatter to come in");
        // Lets the slide-in finish before the position is noted; otherwise that movement would
        // count as following the finger.
        run.StepSeconds(1.5);
        var before = swatter.Node.Position;
        var from = swatter.Node.LocalToWorld(new Vector3(0, at, 0));
        var to = from + new Vector3(-2, -1, 0);
        var camera = Camera.Main!;
        Finger.Push(run, PointerPhase.Began, camera.WorldToScreen(from));
        run.Step();
        for (var i = 1; i <= 10; i++)
        {
            Finger.Push(run, PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / 10f)));
            run.Step();
        }

        // The finger travels (-2, -1), about 2.24 units, so 1.5 allows for some lag but not for a
        // swatter that barely moved.
        Assert.True(Vector3.Distance(swatter.Node.Position, before) > 1.5f, $"the swatter stayed at {swatter.Node.Position}");
        Finger.Push(run, PointerPhase.Ended, camera.WorldToScreen(to));
        run.Step();
    }

    [Fact]
    public void A_broom_taken_away_while_held_stops_sweeping_its_sound()
    {
        using var run = new GameRun();
        // A bare run loads no scene, so the test brings the Invoker itself.
        new Node(nameof(Invoker)).Add(new Invoker());
        var node = new Node("Broom");
        var head = new Node("Head", node);
        var headCollider = head.Add(new BoxCollider { Size = Vector2.One, IsTrigger = true });
        var broom = node.Add(new Broom { broomHead = headCollider, broomWork = DormitoryFlyTests.Loop("sweep") });
        broom.IntroAnimation();
        run.Step(66);

        // The drag is reported without a pointer, and no release ever follows, so the later
        // silence can only come from the broom's exit.
        broom.onMouseDragCalled!.Invoke();
        run.Step();
        Assert.Equal(1, DormitoryFlyTests.Buzzing());

        broom.ExitAnimation();
        run.Step(66);
        Assert.False(node.ActiveSelf);
        Assert.Equal(0, DormitoryFlyTests.Buzzing());
    }

    /// <summary>
    /// With animal 2 the menu 2,0,2 ends as 0,2, holding the animal once, and the animal leaves the
    /// dirty list. With -1, no animal selected, both lists stay as they were.
    /// </summary>
    [Theory]
    [InlineData(2, "2,0,2", "2", "0,2", "")]
    [InlineData(-1, "1,0", "1", "1,0", "1")]
    public void The_finished_room_is_stored_even_when_its_closing_line_has_no_clip(int animal, string menu, string dirty, string menuAfter, string dirtyAfter)
    {
        using var run = new GameRun();
        new Node(nameof(Invoker)).Add(new Invoker());
        Store.SetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, animal);
        Store.SetString(Zanthorel.CFA.Constants.MainMenuItems, menu);
        Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, dirty);
        var step = new Node("Decoration").Add(new DecorateDormitory { exitDialogTerm = "CareForAnimals.NotSaid", sceneRef = new BundleReference("", "Empty") });
        step.OnEnter(null, null);
        step.OnExit(null);
        run.Step(6);

        Assert.Equal((menuAfter, dirtyAfter), (Store.GetString(Zanthorel.CFA.Constants.MainMenuItems, "?"), Store.GetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, "?")));
        // The logged failure proves that the closing line really had no clip, so the stored lists
        // were written in spite of it.
        Assert.Contains(run.Logged, line => line.Contains("LoadAudioClip", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two runs share one data folder: the first leaves in the middle of the floor step, and the
    /// second must begin again at the flies with the lists unchanged.
    /// </summary>
    [Fact]
    public void A_room_left_before_it_is_done_is_dirty_again_for_the_same_animal_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-dormitory-").FullName;
        try
        {
            using (var first = HeadlessRun.Boot(null, new RunOptions { DataFolder = folder }))
            {
                first.Engine.MakeCurrent();
                // The keys are written before the scene loads, since the room takes its animal
                // from them.
                Store.SetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, (int)AnimalType.Bear);
                Store.SetString(Zanthorel.CFA.Constants.MainMenuItems, "1,3");
                Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, "1");
                first.Load(DormitoryScene.Name);
                first.Step();
                DormitoryManager.instance!.NextState();
                DormitoryManager.instance.NextState();
                first.StepSeconds(0.5);
            }

            using var again = HeadlessRun.Boot(DormitoryScene.Name, new RunOptions { DataFolder = folder });
            again.Step();
            Assert.Equal(AnimalType.Bear, DecorateDormitory.instance!.type);
            Assert.IsType<SqueezeBugs>(DormitoryManager.instance!.currentState);
            Assert.Equal(("1,3", "1"), (Store.GetString(Zanthorel.CFA.Constants.MainMenuItems, ""), Store.GetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, "")));
            Assert.NotNull(World.FindNode("Portrait"));
        }
        finally
        {
            // The second run is declared inside the try block, so it is disposed before its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Destroyed items are filtered out, so one just placed is not counted as still on the shelf.
    /// </summary>
    private static List<DecorItem> Shelved(DecorateList shelf) => shelf.Node.GetComponentsInChildren<DecorItem>().Where(item => item.IsAlive()).ToList();

    /// <summary>Holds the broom's head on a point for a few drag frames.</summary>
    private static void Sweep(HeadlessRun run, Broom broom, Vector3 at)
    {
        // Moves the whole broom by the gap between head and target, so the head lands there
        // whatever its offset. The target is a copied position: a piece that flies off is not
        // followed.
        for (var i = 0; i < 4; i++)
        {
            broom.Node.Position += at - broom.broomHead!.Node.Position;
            broom.onMouseDragCalled!.Invoke();
            run.Step();
        }
    }

    private static void AwayFrom(HeadlessRun run, Broom broom)
    {
        broom.Node.Position = new Vector3(-4, 3, 0);
        run.Step();
    }
}
