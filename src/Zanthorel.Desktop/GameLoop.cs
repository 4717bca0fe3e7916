using Zanthorel.Engine;
using GameEngine = Zanthorel.Engine.Engine;

namespace Zanthorel.Desktop;

/// <summary>
/// Runs frames of the engine in the window until the window closes or the game quits: events,
/// one engine frame, then a wait for the next sixtieth of a second, or longer when the game asks
/// for fewer frames.
/// </summary>
public sealed class GameLoop(GameEngine engine, DesktopPlatform platform)
{
    public const double FramesPerSecond = 60;

    /// <summary>When false, frames follow one another as fast as they can, to measure them.</summary>
    public bool LimitFrameRate { get; init; } = true;

    /// <summary>Timings of every frame run, when wanted.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>Runs until the end; false when an error stopped the game, after it was logged.</summary>
    public bool Run()
    {
        var rate = FramesPerSecond;
        var pacer = new FramePacer(rate);
        var pictureShown = false;
        while (true)
        {
            var asked = Math.Clamp(engine.Clock.TargetFrameRate, 1, FramesPerSecond);
            if (asked != rate)
            {
                rate = asked;
                pacer = new FramePacer(rate);
            }

            var startedAt = FramePacer.Seconds();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                platform.PumpEvents();
                if (platform.CloseRequested || engine.QuitRequested)
                {
                    return true;
                }

                engine.RunFrame(draw: !platform.IsMinimized);
                if (!pictureShown && !platform.IsMinimized)
                {
                    pictureShown = true;
                    LogFirstPicture();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "a frame");
                return false;
            }

            Stats?.Add(startedAt, FramePacer.Seconds() - startedAt, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (LimitFrameRate)
            {
                pacer.WaitForNextFrame();
            }
        }
    }

    /// <summary>How long a player waited for something to look at, counted from the start of the process.</summary>
    private static void LogFirstPicture()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var waited = DateTime.Now - process.StartTime;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"First picture {waited.TotalMilliseconds:0} ms after the program started."));
    }
}
