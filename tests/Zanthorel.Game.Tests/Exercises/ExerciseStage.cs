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

    public void Until(Func<bool> done, string what, double seconds = 10) => Run.RunUntil(done, seconds, what);

    /// <summary>Presses and lets go on the middle of the node's collider.</summary>
    public void Tap(Node node)
    {
        var center = node.GetComponent<Collider>()!.Bounds.Center;
        TapAt(Camera.Main!.WorldToScreen(new Vector3(center, 0)));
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

    public void Dispose() => Run.Dispose();
}
