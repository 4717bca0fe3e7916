/*
 * Checks how scenes are loaded, held back, given objects and unloaded through run.Engine.Scenes.
 * Loading and unloading return an operation, and run.Frames carries it to its end, so the tests
 * look at the state both before and after a frame. Recorder and SceneEvents write to run.Events,
 * while Counter supplies a routine that can only be ended from outside.
 */
using System.Collections;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_single_load_replaces_the_scenes_but_the_persistent_one_and_an_additive_load_keeps_them()
    {
        var run = new CoreRun();
        var kept = new Node("service");
        // Keeping the node puts the persistent scene into the Loaded list, where it comes last,
        // after the additive scene.
        World.KeepAcrossLoads(kept);
        run.Load("Empty");
        run.Load("Two", LoadMode.Additive);
        Assert.Equal(["Empty", "Two", SceneSystem.PersistentSceneName], run.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("Empty", run.Engine.Scenes.Active.Name);

        run.Load("Empty");
        Assert.Equal(["Empty", SceneSystem.PersistentSceneName], run.Engine.Scenes.Loaded.Select(s => s.Name));
        Assert.True(kept.IsAlive());
        Assert.Equal(0, run.Engine.Scenes.Active.BuildIndex);
        // A scene can be loaded by name and still have no build index; the lookup then gives -1
        // and does not throw.
        Assert.Equal(-1, run.Engine.Scenes.Catalog.BuildIndexOf("Two"));
    }

    [Fact]
    public void A_held_load_stops_at_nine_tenths_is_listed_and_accepts_objects()
    {
        var run = new CoreRun();
        SceneEvents.Sink = run.Events;
        var operation = run.Engine.Scenes.LoadAsync("Two", LoadMode.Additive);
        // Has to be set before the first frame runs, or the load could go on to activation.
        operation.AllowActivation = false;
        run.Frames(10);
        Assert.Equal(0.9f, operation.Progress, 3);
        Assert.False(operation.IsDone);
        Assert.Contains(operation.Scene!, run.Engine.Scenes.Loaded);

        var visitor = new Node("visitor");
        visitor.Add<Recorder>(r => r.Events = run.Events);
        // Drops what loading the scene and adding the visitor recorded, so the list holds only
        // what the move causes.
        run.Events.Clear();
        run.Engine.Scenes.MoveToScene(visitor, operation.Scene!);
        // The held scene is not active yet, so an enabled component that moves into it is
        // disabled. Activation below makes the node active in its hierarchy again.
        Assert.Equal(["disable visitor"], run.Events);

        operation.AllowActivation = true;
        run.Frames();
        Assert.True(operation.IsDone);
        Assert.Equal(operation.Scene, visitor.Scene);
        Assert.True(visitor.ActiveInHierarchy);
    }

    [Fact]
    public void A_root_moved_into_another_scene_keeps_its_routines_and_an_unload_ends_it()
    {
        var run = new CoreRun();
        var exercise = run.Load("Two", LoadMode.Additive);
        var mover = new Node("mover").Add<Counter>();
        var routine = mover.StartRoutine(mover.Count());
        run.Engine.Scenes.MoveToScene(mover.Node, exercise);
        run.Frames(2);
        Assert.True(routine.IsRunning);

        var unload = run.Engine.Scenes.UnloadAsync(exercise);
        // UnloadAsync only asks for the unload; the scene's objects live until the next frame
        // carries it out.
        Assert.True(mover.IsAlive());
        run.Frames();
        Assert.True(unload.IsDone);
        Assert.False(mover.IsAlive());
        Assert.False(routine.IsRunning);
        Assert.False(exercise.IsValid);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_not_a_crash()
    {
        var run = new CoreRun();
        var lines = new List<string>();
        var thread = Environment.CurrentManagedThreadId;

        // The log is heard by every test running beside this one; only this thread's lines count.
        using var _ = Log.Listen((level, line) =>
        {
            if (Environment.CurrentManagedThreadId == thread)
            {
                lines.Add(line);
            }
        });
        // An unknown name still returns an operation, which finishes like any other but has a null
        // Scene.
        var operation = run.Engine.Scenes.Load("Nowhere");
        run.Frames();

        Assert.True(operation.IsDone);
        Assert.Null(operation.Scene);
        Assert.Contains(lines, l => l.Contains("Nowhere"));
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
