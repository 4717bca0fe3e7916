using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Game.Tests.Exercises;

/// <summary>Drags on an exercise stage, by world points of its main camera.</summary>
internal static class StageDrags
{
    private const int StepsPerLeg = 8;

    /// <summary>Presses at <paramref name="from"/>, moves through the points in steps and lets go at the last.</summary>
    public static void Drag(this ExerciseStage stage, Vector3 from, params Vector3[] through)
    {
        var platform = stage.Run.Platform;
        Vector2 Surface(Vector3 world) => stage.Run.Engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(world));
        platform.PushPointer(0, PointerPhase.Moved, Surface(from));
        platform.PushPointer(0, PointerPhase.Began, Surface(from));
        stage.Run.Step();
        var last = from;
        foreach (var point in through)
        {
            for (var i = 1; i <= StepsPerLeg; i++)
            {
                platform.PushPointer(0, PointerPhase.Moved, Surface(Vector3.Lerp(last, point, i / (float)StepsPerLeg)));
                stage.Run.Step();
            }

            last = point;
        }

        platform.PushPointer(0, PointerPhase.Ended, Surface(last));
        stage.Run.Step(2);
    }
}
