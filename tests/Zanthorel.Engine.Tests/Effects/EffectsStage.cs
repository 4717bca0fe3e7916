using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Drawing;

namespace Zanthorel.Engine.Tests.Effects;

/// <summary>Shortcuts for effect tests over a <see cref="DrawingStage"/>: frames by the second, particle systems and pointer strokes.</summary>
internal static class EffectsStage
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>Runs whole frames, drawn or not, for about this many seconds.</summary>
    public static void Run(this DrawingStage stage, double seconds, bool draw = false)
    {
        var frames = (int)Math.Round(seconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            stage.Platform.Advance(FrameSeconds);
            stage.Engine.RunFrame(draw);
        }
    }

    /// <summary>A particle system that emits nothing until told: no rate, no loop, long-lived, still particles.</summary>
    public static ParticleSystem Particles(Vector3 at = default, Action<ParticleSystem>? setUp = null)
    {
        var node = new Node("particles") { Position = at };
        return node.Add<ParticleSystem>(p =>
        {
            p.RateOverTime = 0;
            p.Looping = false;
            p.Duration = 10;
            p.StartLifetime = 100;
            p.StartSpeed = 0;
            setUp?.Invoke(p);
        });
    }

    /// <summary>Pushes a pointer event at a world point, seen through the stage's camera.</summary>
    public static void Pointer(this DrawingStage stage, PointerPhase phase, Vector2 world)
    {
        var screen = stage.Camera.WorldToScreen(new Vector3(world, 0));
        stage.Platform.Push(new PointerEvent(0, phase, stage.Engine.Drawing.Frame.ScreenToSurface(screen)));
    }
}
