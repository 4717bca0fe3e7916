using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

/// <summary>One engine run on the test platform, moved on frame by frame.</summary>
internal sealed class TestRun : IDisposable
{
    public TestRun(int seed = 1)
    {
        Platform = new TestPlatform();
        Engine = new Engine(Platform, new EngineOptions { Seed = seed, StrictErrors = true });
        Engine.MakeCurrent();
    }

    public TestPlatform Platform { get; }

    public Engine Engine { get; }

    public TweenSystem Tweens => Engine.Tweens;

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>.</summary>
    public void Frame(double seconds)
    {
        Platform.Advance(seconds);
        Engine.RunFrame(draw: false);
    }

    /// <summary>Runs a frame of no length: the tweens made so far start in it, at their first moment.</summary>
    public void StartTweens() => Frame(0);

    /// <summary>
    /// Runs frames of a sixteenth of a second (exact in floats, and under the clock's longest step) until
    /// <paramref name="seconds"/> have passed.
    /// </summary>
    public void Play(double seconds)
    {
        for (var left = seconds; left > 1e-9; left -= Step)
        {
            Frame(Math.Min(Step, left));
        }
    }

    private const double Step = 1 / 16.0;

    public void Dispose()
    {
        Engine.Shutdown();
        Platform.Dispose();
    }
}

/// <summary>A component with every property the tweens can reach, standing in for sprites, texts and UI.</summary>
public sealed class Swatch : Component, IColorTarget, IAnchoredTarget, ISizeTarget, IFillTarget
{
    public Color Color { get; set; } = Color.White;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    public float Fill { get; set; }
}
