/*
 * Pins down when the engine calls a component's life-cycle steps and what World's finds return in
 * between. Most tests hang Recorders on nodes, step a CoreRun by hand and compare the recorded
 * events as an exact ordered list, so a missing, extra or misplaced call fails. The rest check
 * destruction, caught exceptions, and the order and memory cost of finds. What happens inside a
 * call is told apart from what waits for a frame by asserting before Frames is called.
 */
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void A_scene_runs_every_creation_step_then_its_notice_then_the_start_steps()
    {
        var run = new CoreRun();
        // Set before Load, because the scene's Build reads the sink while the frame inside Load
        // runs.
        SceneEvents.Sink = run.Events;
        run.Engine.Scenes.SceneLoaded += (scene, _) => run.Events.Add($"loaded {scene.Name}");

        run.Load("Two");
        run.Frames();

        // Both nodes are created and enabled before the notice, and both are started before either
        // gets a frame. Take(9) leaves out whatever later frames add.
        Assert.Equal(
            ["create A", "enable A", "create B", "enable B", "loaded Two", "start A", "start B", "frame A", "frame B"],
            run.Events.Take(9));
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_inside_the_call_and_starts_before_its_first_frame()
    {
        var run = new CoreRun();
        var node = new Node("C");
        node.Add<Recorder>(r => r.Events = run.Events);
        // No frame has run yet, so both calls came from inside Add. That "create C" is in this
        // list also shows that the setup action runs before OnCreate.
        Assert.Equal(["create C", "enable C"], run.Events);

        run.Frames();
        Assert.Equal(["create C", "enable C", "start C", "frame C"], run.Events);
    }

    [Fact]
    public void A_template_saved_inactive_creates_nothing_until_its_maker_turns_it_on()
    {
        var run = new CoreRun();
        var template = new Template("Saved", root => root.Add<Recorder>(r => r.Events = run.Events)) { SavedInactive = true };

        var made = template.Instantiate();
        Assert.False(made.ActiveSelf);
        Assert.Empty(run.Events);

        made.SetActive(true);
        Assert.Equal(["create Saved", "enable Saved"], run.Events);
    }

    [Fact]
    public void A_switched_off_node_creates_its_components_only_when_switched_on()
    {
        var run = new CoreRun();
        var parent = new Node("P", null, startActive: false);
        var child = new Node("Q", parent);
        child.Add<Recorder>(r => r.Events = run.Events);
        run.Frames();
        Assert.Empty(run.Events);

        // Q is itself switched on but sits under a switched-off parent, so its creation waits for
        // P. No frame runs between on and off, which is why no "start Q" appears.
        parent.SetActive(true);
        parent.SetActive(false);
        Assert.Equal(["create Q", "enable Q", "disable Q"], run.Events);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_twice_is_harmless()
    {
        var run = new CoreRun();
        var node = new Node("D");
        var recorder = node.Add<Recorder>(r => r.Events = run.Events);
        run.Frames();
        run.Events.Clear();

        World.Destroy(node);
        World.Destroy(node);
        // Until the frame ends the node is alive and still gets its OnFrame, but finds already
        // pass over it. The second Destroy must not bring a second "disable D" or "end D".
        Assert.True(node.IsAlive());
        Assert.Null(World.FindNode("D"));
        run.Frames();

        Assert.False(node.IsAlive());
        Assert.False(recorder.IsAlive());
        Assert.Equal(["frame D", "disable D", "end D"], run.Events);
    }

    [Fact]
    public void A_delayed_destruction_waits_game_time_and_a_component_can_go_alone()
    {
        var run = new CoreRun();
        var node = new Node("E");
        var recorder = node.Add<Recorder>();
        World.Destroy(recorder);
        // One frame leaves the clock 1/60 second on, well short of the delay; the 30 frames
        // further down bring it to 31/60, about 0.517, which is past it.
        World.Destroy(node, delay: 0.5);
        run.Frames();
        Assert.False(recorder.IsAlive());
        Assert.True(node.IsAlive());
        Assert.Null(node.GetComponent<Recorder>());

        run.Frames(30);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void An_exception_in_a_step_is_caught_and_the_frame_goes_on()
    {
        var run = new CoreRun();
        new Node("bad").Add<Thrower>();
        var after = new Node("good");
        after.Add<Recorder>(r => r.Events = run.Events);
        run.Frames(2);

        // One error for each of the two frames: a component that throws is still called in the
        // next frame, and the node made after it gets its turn too.
        Assert.Equal(2, run.Engine.CaughtErrors.Count);
        Assert.Contains("frame good", run.Events);
    }

    [Fact]
    public void Finds_follow_creation_order_and_skip_what_is_switched_off()
    {
        var run = new CoreRun();
        var first = new Node("same") { Tag = "Pick" };
        first.Add<Recorder>();
        var second = new Node("same") { Tag = "Pick" };
        second.Add<Recorder>();
        var hidden = new Node("hidden", null, startActive: false);
        hidden.Add<Recorder>();

        Assert.Same(first, World.Find<Recorder>()!.Node);
        Assert.Equal([first, second], World.FindAll<Recorder>().Select(r => r.Node));
        // Asking for the base type with inactive ones included counts the hidden node's recorder
        // as well, although it has not been switched on.
        Assert.Equal(3, World.FindAll<Component>(includeInactive: true).Count);
        Assert.Same(first, World.FindWithTag("Pick"));
        Assert.Null(World.FindNode("hidden"));
    }

    [Fact]
    public void Finds_in_a_large_world_copy_nothing_and_skip_what_was_just_destroyed()
    {
        var run = new CoreRun();
        for (var i = 0; i < 3000; i++)
        {
            new Node("filler").Add<Recorder>();
        }

        var gone = new Node("gone") { Tag = "Gone" };
        gone.Add<Recorder>();
        // Unlike Destroy, this takes effect without a frame, so the finds below must miss the node
        // at once.
        World.DestroyNow(gone);

        // A find that misses is what a waiting routine asks every frame: it must not copy the world.
        var found = 0;
        // Counts this thread's allocations alone, so tests running beside this one do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            found += (World.FindNode("gone") is null ? 0 : 1) + (World.FindWithTag("Gone") is null ? 0 : 1);
            found += World.FindAll<Thrower>(includeInactive: true).Count + World.FindAllWithTag("Gone").Count;
        }

        // Allows 64 bytes for each of the two list-returning finds in 20 rounds, 2560 in all. A
        // single copy of 3000 references would take about 24000 bytes in a 64-bit process.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20 * 2 * 64);
        Assert.Equal(0, found);
        Assert.Equal(3000, World.FindAll<Recorder>().Count);
    }

    /// <summary>
    /// Fails in every frame for the exception test, and serves the large-world test as a type that
    /// no node there carries.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
