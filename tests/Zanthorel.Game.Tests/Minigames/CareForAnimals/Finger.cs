using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>A child's finger in the ward and the meadow: taps at world points and carries an animal by its body.</summary>
internal static class Finger
{
    /// <summary>The middle of the node's collider, where a finger takes it.</summary>
    public static Vector3 Centre(Node node) =>
        node.GetComponent<BoxCollider>() is { } box ? node.LocalToWorld(new Vector3(box.Offset, 0)) : node.Position;

    public static void Tap(HeadlessRun run, Vector3 world)
    {
        var at = Camera.Main!.WorldToScreen(world);
        Push(run, PointerPhase.Began, at);
        run.Step();
        Push(run, PointerPhase.Ended, at);
        run.Step();
    }

    /// <summary>Takes the node at its middle, moves the finger to <paramref name="to"/> and lets go; gives where the middle is then.</summary>
    public static Vector3 Carry(HeadlessRun run, Node node, Vector3 to)
    {
        Carry(run, Centre(node), to, steps: 20);
        return Centre(node);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> a frame at a time in even steps, and lets go there.</summary>
    public static void Carry(HeadlessRun run, Vector3 from, Vector3 to, int steps)
    {
        var camera = Camera.Main!;
        Push(run, PointerPhase.Began, camera.WorldToScreen(from));
        run.Step();
        for (var i = 1; i <= steps; i++)
        {
            Push(run, PointerPhase.Moved, camera.WorldToScreen(Vector3.Lerp(from, to, i / (float)steps)));
            run.Step();
        }

        Push(run, PointerPhase.Ended, camera.WorldToScreen(to));
        run.Step();
    }

    public static void Push(HeadlessRun run, PointerPhase phase, Vector2 screen) =>
        run.Platform.PushPointer(0, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));
}
