/*
 * Checks which collider hears each pointer event and in what order. Tests place named boxes with
 * run.Box, turn world points into screen points with ScreenOf, queue pointer events and call Step
 * to have them delivered. The boxes write what they hear into run.Heard, which gathers lines over
 * the whole run, so an expected list covers all steps up to that point. Some tests also compare
 * this routing with the Colliders queries, PickAt or the polled touches, which must agree on the
 * front collider but may show phases later than the events.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Input;

public sealed class PointerRoutingTests
{
    public static TheoryData<string, string> FrontCases => new()
    {
        { "higher order", "A" },
        { "later sibling", "B" },
        { "sorting layer over order", "A" },
        { "sorting group lifts child", "A" },
        { "no renderer counts as default 0", "A" },
        { "child drawn after parent", "B" },
    };

    [Theory]
    [MemberData(nameof(FrontCases))]
    public void OnlyTheFrontColliderIsPressed(string setup, string front)
    {
        using var run = new TestRun();
        var a = run.Box("A", Vector2.Zero, new Vector2(2, 2));
        // Both boxes cover the same square, so only the drawing order can decide between them.
        var b = run.Box("B", Vector2.Zero, new Vector2(2, 2), parent: setup == "child drawn after parent" ? a.Node : null);
        var spriteA = a.Node.GetComponent<TestSprite>()!;
        var spriteB = b.Node.GetComponent<TestSprite>()!;
        // Two setups have no branch here: the later sibling wins on creation order alone, and the
        // child case is already made by the parent passed above.
        switch (setup)
        {
            case "higher order":
                spriteA.SortingOrder = 5;
                spriteB.SortingOrder = 1;
                break;
            case "sorting layer over order":
                // The sorting layer is compared before the order, so B's order of 100 does not
                // help it.
                spriteA.SortingLayer = "UI";
                spriteB.SortingOrder = 100;
                break;
            case "sorting group lifts child":
                // The group's order of 10 stands for A as a whole and beats B's 5, although A's
                // own sprite order was left alone.
                var group = new Node("Group").Add<SortingGroup>(g => g.SortingOrder = 10);
                a.Node.SetParent(group.Node);
                spriteB.SortingOrder = 5;
                break;
            case "no renderer counts as default 0":
                // With its sprite switched off A counts as order 0, which is still above B's -1.
                spriteA.Enabled = false;
                spriteB.SortingOrder = -1;
                break;
        }

        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();

        Assert.Contains($"Press {front}", run.Heard);
        // The covered collider must hear nothing, so exactly one press line is allowed.
        Assert.Single(run.Heard, line => line.StartsWith("Press", StringComparison.Ordinal));
        Assert.Equal(front, Colliders.OverlapPoint(Vector2.Zero)!.Name);
        Assert.Equal(front, Colliders.OverlapPointAll(Vector2.Zero)[0].Name);
    }

    [Fact]
    public void DragAndReleaseGoToThePressedColliderEvenWhenSwitchedOffOrMoved()
    {
        using var run = new TestRun();
        var held = run.Box("Held", Vector2.Zero, new Vector2(1, 1));
        run.Box("Other", new Vector2(3, 0), new Vector2(1, 1));
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();
        // The press has already fixed the target, so neither switching the collider off nor moving
        // it away redirects what follows.
        held.Enabled = false;
        held.Node.Position = new Vector3(-4, 0, 0);
        run.Step(2);
        run.Pointer(PointerPhase.Moved, run.ScreenOf(new Vector2(3, 0)));
        run.Pointer(PointerPhase.Ended, run.ScreenOf(new Vector2(3, 0)));
        run.Step();
        run.Step();

        // A drag comes once per frame after the press, moving or not: two from the idle frames and
        // one from the frame of the release. Exit comes while the button is still held, since the
        // collider is no longer under the pointer, and the other box is entered only after the
        // release.
        string[] expected = ["Enter Held", "Press Held", "Drag Held", "Exit Held", "Drag Held", "Drag Held", "Release Held", "Enter Other"];
        Assert.Equal(expected, run.Heard);
    }

    [Fact]
    public void DragCarriesTheWorldPointThroughThePressingCamera()
    {
        using var run = new TestRun();
        var seen = new List<Vector3>();
        var box = run.Box("Box", Vector2.Zero, new Vector2(1, 1));
        box.Node.Add<DragRecorder>(r => r.Seen = seen);
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();
        run.Pointer(PointerPhase.Moved, run.ScreenOf(new Vector2(2, 1)));
        run.Step();

        // Single also shows that the frame of the press sends no drag of its own.
        Assert.Equal(new Vector3(2, 1, 0), seen.Single(), Near.Vectors);
    }

    /// <summary>
    /// The release reaches the pressed collider in each case; the tap is added only if that same
    /// collider is found under the pointer at the end and the touch was not canceled.
    /// </summary>
    public static TheoryData<string, string[]> TapCases => new()
    {
        { "same collider", ["Press A", "Release A", "Tap A"] },
        { "moved to other", ["Press A", "Release A"] },
        { "collider switched off", ["Press A", "Release A"] },
        { "canceled", ["Press A", "Release A"] },
    };

    [Theory]
    [MemberData(nameof(TapCases))]
    public void TapNeedsPressAndReleaseOnTheSameCollider(string how, string[] expected)
    {
        using var run = new TestRun();
        var a = run.Box("A", Vector2.Zero, new Vector2(1, 1));
        run.Box("B", new Vector2(3, 0), new Vector2(1, 1));
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();
        if (how == "collider switched off")
        {
            a.Enabled = false;
        }

        var end = how == "moved to other" ? new Vector2(3, 0) : Vector2.Zero;
        run.Pointer(how == "canceled" ? PointerPhase.Canceled : PointerPhase.Ended, run.ScreenOf(end));
        run.Step();

        // Leaves out the Enter, Exit and Drag lines, which differ between the cases and are not
        // the point here.
        Assert.Equal(expected, run.Heard.Where(l => !l.StartsWith("E", StringComparison.Ordinal) && !l.StartsWith("Drag", StringComparison.Ordinal)));
    }

    [Fact]
    public void PressAndReleaseInOneFrameAreBothDeliveredAndBothPhasesShow()
    {
        using var run = new TestRun();
        run.Box("A", Vector2.Zero, new Vector2(1, 1));
        var at = run.ScreenOf(Vector2.Zero);
        run.Pointer(PointerPhase.Began, at);
        run.Pointer(PointerPhase.Ended, at);
        run.Step();

        // Events are not spread over frames: all four lines are there after a single step, while
        // the polled touch below still shows Began and needs the next frame to show Ended.
        Assert.Equal(["Enter A", "Press A", "Release A", "Tap A"], run.Heard);
        var input = run.Engine.Input;
        Assert.Equal(PointerPhase.Began, Assert.Single(input.Touches).Phase);
        Assert.True(input.WasPressedThisFrame);
        Assert.True(input.IsPointerDown);
        Assert.False(input.WasReleasedThisFrame);

        run.Step();
        Assert.Equal(PointerPhase.Ended, Assert.Single(input.Touches).Phase);
        Assert.True(input.WasReleasedThisFrame);
        Assert.False(input.IsPointerDown);
        run.Step();
        Assert.Empty(input.Touches);
        // The later Ended phase is for polling only and sends no second release; the mouse also
        // stays over the box, so there is no exit.
        Assert.Equal(4, run.Heard.Count);
    }

    [Fact]
    public void HoverEntersAndExitsAsTheMouseMovesAndAsCollidersChange()
    {
        using var run = new TestRun();
        var a = run.Box("A", Vector2.Zero, new Vector2(1, 1));
        run.Box("B", new Vector2(3, 0), new Vector2(1, 1));
        run.Pointer(PointerPhase.Moved, run.ScreenOf(Vector2.Zero));
        run.Step();
        run.Pointer(PointerPhase.Moved, run.ScreenOf(new Vector2(3, 0)));
        run.Step();
        run.Pointer(PointerPhase.Moved, run.ScreenOf(Vector2.Zero));
        run.Step();
        // The mouse does not move from here on. Hover is worked out anew each frame, so hiding the
        // node causes an exit and showing it again causes an enter.
        a.Node.SetActive(false);
        run.Step();
        a.Node.SetActive(true);
        run.Step();

        Assert.Equal(["Enter A", "Exit A", "Enter B", "Exit B", "Enter A", "Exit A", "Enter A"], run.Heard);
    }

    [Fact]
    public void EventsReachSwitchedOffComponentsBeforeTheFrameStepPastAFailingOne()
    {
        using var run = new TestRun();
        var node = new Node("A");
        // Added before the log, so its exception would keep the press from the log if errors were
        // not caught for each component.
        node.Add<Thrower>();
        node.Add<PointerLog>(l => l.Heard = run.Heard).Enabled = false;
        var box = node.Add<BoxCollider>();
        var order = new List<string>();
        box.Node.Add<FrameOrderProbe>(p => p.Steps = order);
        // Gives one frame without a press, so the list starts with "frame"; in the second step the
        // press must come ahead of that frame's own entry.
        run.Step();
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();

        Assert.Contains("Press A", run.Heard);
        Assert.Equal(["frame", "press", "frame"], order);
        Assert.Contains(run.Engine.CaughtErrors, e => e.StartsWith("pointer press of Thrower", StringComparison.Ordinal));
    }

    [Fact]
    public void FingersAreRoutedApartFromEachOther()
    {
        using var run = new TestRun();
        run.Box("A", Vector2.Zero, new Vector2(1, 1));
        run.Box("B", new Vector2(3, 0), new Vector2(1, 1));
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero), id: 4);
        run.Pointer(PointerPhase.Began, run.ScreenOf(new Vector2(3, 0)), id: 9);
        run.Step();
        // Finger 9 lifts over box A, where finger 4 is still pressing. The release still goes to
        // B, and with a different collider under it there is no tap. Finger 4 has no new event and
        // only gets its drag for the frame, after the events of finger 9.
        run.Pointer(PointerPhase.Ended, run.ScreenOf(Vector2.Zero), id: 9);
        run.Step();

        Assert.Equal(
            ["Enter A #4", "Press A #4", "Enter B #9", "Press B #9", "Drag B #9", "Release B #9", "Exit B #9", "Drag A #4"],
            run.Heard);
        // The lifted finger remains listed for the frame in which it ends, so both ids are
        // present.
        Assert.Equal([4, 9], run.Engine.Input.Touches.Select(t => t.PointerId));
        Assert.Equal(PointerPhase.Ended, run.Engine.Input.Touches[1].Phase);
    }

    [Fact]
    public void AClickAboveTheExerciseViewportReachesOnlyTheListScene()
    {
        using var run = new TestRun();
        const int listLayer = 21;
        run.Camera.Depth = -5;
        run.Camera.CullingMask = 1u << listLayer;
        // The viewport takes the lower 80 percent, up to y = 576 of 720, so a point at 700 is
        // above it and one at 100 is within. The two culling masks are opposites: each box is seen
        // by exactly one camera.
        var exercise = run.AddCamera("Exercise Camera", depth: 0, viewport: new Rect(0, 0, 1, 0.8f), cullingMask: ~(1u << listLayer));
        run.Box("List tile", Vector2.Zero, new Vector2(20, 20), layer: listLayer);
        // Its order is below the tile's, so when it wins at the low point the reason is the
        // greater camera depth and not sorting.
        run.Box("Answer", Vector2.Zero, new Vector2(20, 20), sortingOrder: -10);

        var top = new Vector2(640, 700);
        var low = new Vector2(640, 100);
        Assert.Equal("List tile", run.Engine.Physics.PickAt(top)!.Value.Collider.Name);
        Assert.Equal("Answer", run.Engine.Physics.PickAt(low)!.Value.Collider.Name);
        Assert.Null(Colliders.OverlapScreenPoint(top, exercise));
        var lowWorld = exercise.ScreenToWorld(low);
        // Passing the camera limits the search to the layers it draws; the call below passes none
        // and finds both boxes at the same world point.
        Assert.Equal("Answer", Colliders.OverlapPoint(new Vector2(lowWorld.X, lowWorld.Y), exercise)!.Name);
        Assert.Equal(2, Colliders.OverlapPointAll(new Vector2(lowWorld.X, lowWorld.Y)).Count);

        run.Pointer(PointerPhase.Began, top);
        run.Pointer(PointerPhase.Ended, top);
        run.Step();
        Assert.Equal(["Enter List tile", "Press List tile", "Release List tile", "Tap List tile"], run.Heard);
    }

    [Fact]
    public void ADestroyedColliderLeavesTheTestsAtOnce()
    {
        using var run = new TestRun();
        var a = run.Box("A", Vector2.Zero, new Vector2(1, 1));
        var b = run.Box("B", new Vector2(3, 0), new Vector2(1, 1));
        // One collider is destroyed by itself and the other along with its node. No step runs
        // before the checks, so both must be gone at once and not at the end of a frame.
        World.Destroy(a);
        World.Destroy(b.Node);

        Assert.Null(Colliders.OverlapPoint(Vector2.Zero));
        Assert.Null(Colliders.Raycast(new Vector2(-5, 0), Vector2.UnitX));
        Assert.Equal(0, run.Engine.Physics.QueryableCount);
        // Switching a destroyed collider off and on must not register it again.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Null(Colliders.OverlapPoint(Vector2.Zero));
        run.Pointer(PointerPhase.Began, run.ScreenOf(Vector2.Zero));
        run.Step();
        Assert.Empty(run.Heard);
    }

    /// <summary>Remembers the world point of every drag.</summary>
    private sealed class DragRecorder : Component
    {
        /// <summary>
        /// The test replaces this with its own list and reads the points from there.
        /// </summary>
        public List<Vector3> Seen { get; set; } = [];

        protected internal override void OnPointerDrag(PointerInfo pointer) => Seen.Add(pointer.WorldPosition);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnPointerPress(PointerInfo pointer) => throw new InvalidOperationException("a broken handler");
    }

    /// <summary>Notes whether the press came before or after the frame step.</summary>
    private sealed class FrameOrderProbe : Component
    {
        /// <summary>
        /// Both handlers write to this one list, so their order within a step can be read from it.
        /// </summary>
        public List<string> Steps { get; set; } = [];

        protected internal override void OnFrame() => Steps.Add("frame");

        protected internal override void OnPointerPress(PointerInfo pointer) => Steps.Add("press");
    }
}
