using Zanthorel.Engine.Tests.Drawing;

namespace Zanthorel.Engine.Tests.Animation;

/// <summary>A strict run on a small raster surface, moved on by frames of a chosen length.</summary>
internal sealed class AnimationRun : IDisposable
{
    public AnimationRun(int width = 160, int height = 90)
    {
        Platform = new RasterPlatform(width, height);
        Engine = new Engine(Platform, new EngineOptions { Seed = 3, StrictErrors = true });
        Engine.MakeCurrent();
    }

    public RasterPlatform Platform { get; }

    public Engine Engine { get; }

    /// <summary>One frame of <paramref name="seconds"/> (at most the clock's longest step, a tenth of a second).</summary>
    public void Frame(double seconds, bool draw = false)
    {
        Platform.Advance(seconds);
        Engine.RunFrame(draw);
    }

    /// <summary>Frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Play(double seconds, double step = 1 / 16.0)
    {
        for (var left = seconds; left > 1e-9; left -= step)
        {
            Frame(Math.Min(step, left));
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Platform.Dispose();
    }
}

/// <summary>Writes down the clip events that reach it by name.</summary>
internal sealed class EventLog : Component
{
    public List<string> Heard { get; } = [];

    public void Ping() => Heard.Add("ping");

    public void Say(string text) => Heard.Add($"say {text}");

    public void Count(int number) => Heard.Add($"count {number}");
}
