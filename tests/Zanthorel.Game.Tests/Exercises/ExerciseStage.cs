using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises;

/// <summary>An exercise scene run headless, with taps where its camera shows a node's collider.</summary>
internal sealed class ExerciseStage(string gameId, int seed) : IDisposable
{
    public HeadlessRun Run { get; } = HeadlessRun.Boot(gameId, new RunOptions { Seed = seed });

    /// <summary>Waits for the exercise's start panel and taps its start button, as a child does.</summary>
    public void PressStart()
    {
        Until(() => World.Find<MonoBase>() is { overly: not null }, "the start panel");
        Run.StepSeconds(0.3);
        Tap(World.Find<MonoBase>()!.overly!.tutorialCanvas.StartGame.Node);
    }

    public void Until(Func<bool> done, string what, double seconds = 10) => Run.RunUntil(done, seconds, what);

    /// <summary>Presses and lets go on the middle of the node's collider, or on the node itself when it has none.</summary>
    public void Tap(Node node)
    {
        var center = node.GetComponent<Collider>() is { } collider ? new Vector3(collider.Bounds.Center, 0) : node.Position;
        TapAt(Camera.Main!.WorldToScreen(center));
    }

    public void TapAt(Vector2 screen)
    {
        var surface = Run.Engine.Drawing.Frame.ScreenToSurface(screen);
        Run.Platform.PushPointer(0, PointerPhase.Moved, surface);
        Run.Platform.PushPointer(0, PointerPhase.Began, surface);
        Run.Step();
        Run.Platform.PushPointer(0, PointerPhase.Ended, surface);
        Run.Step(2);
    }

    /// <summary>One pointer event at a screen point, then a frame.</summary>
    public void PointerAt(PointerPhase phase, Vector2 screen)
    {
        Run.Platform.PushPointer(0, phase, Run.Engine.Drawing.Frame.ScreenToSurface(screen));
        Run.Step();
    }

    /// <summary>
    /// Something of the exercise list drawn in front, with a collider, over <paramref name="at"/>, as a
    /// drifting decoration of the list under the exercise can be. As the host does over the list, the
    /// exercise camera is kept from seeing the list's lifted layers.
    /// </summary>
    public Node ListThingOver(Vector3 at)
    {
        Camera.Main!.CullingMask = ~ExerciseListLayers.HiddenFromExercise;
        var thing = new Node("Drifting list decoration") { Layer = ExerciseListLayers.Spaceship + CTE_LoadManager.LayerShift, Position = at };
        thing.Add(new SpriteRenderer { SortingLayer = "Foreground", SortingOrder = 50 });
        thing.Add(new BoxCollider { Size = new Vector2(3, 3) });
        Run.Step();
        return thing;
    }

    public void Dispose() => Run.Dispose();
}
