using System.Diagnostics;
using Zanthorel.Engine;
using Zanthorel.Engine.Bench;
using GameEngine = Zanthorel.Engine.Engine;

namespace Zanthorel.Desktop;

/// <summary>
/// Measures the real window. The engine first draws the floor scene for a few frames, so the window,
/// its drawing surface and the engine's own frame are warm, as they are when a player moves from one
/// scene to the next; then the target is loaded and timed until it has opened (<see cref="LoadTimer"/>). After that,
/// every frame's work and allocation for a stretch of seconds with no frame limit; prints one line of figures.
/// </summary>
internal sealed class BenchRun(GameEngine engine, DesktopPlatform platform, string target, double seconds)
{
    /// <summary>Frames of the floor scene drawn before the target is asked for.</summary>
    public const int WarmFrames = 30;

    /// <summary>Runs the measurement; false when the window closed or a frame failed first.</summary>
    public bool Run(out BenchFigures? figures)
    {
        figures = null;
        for (var i = 0; i < WarmFrames; i++)
        {
            if (!Frame())
            {
                return false;
            }
        }

        var load = new LoadTimer(engine, target);
        var clock = Stopwatch.StartNew();
        var work = new List<double>(capacity: 1 << 16);
        var bytes = new List<double>(capacity: 1 << 16);
        while (clock.Elapsed.TotalSeconds < seconds + (load.IsDone ? load.Milliseconds / 1000 : 30))
        {
            var started = clock.Elapsed.TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (!Frame())
            {
                return false;
            }

            if (!load.IsDone)
            {
                load.AfterFrame();
                continue;
            }

            work.Add(clock.Elapsed.TotalMilliseconds - started);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        if (work.Count == 0)
        {
            Log.Warning($"The bench saw no frame of \"{target}\".");
            return false;
        }

        // The first frames warm caches and rasterise pictures; the steady figure comes after them.
        var skip = Math.Min(work.Count / 10, 30);
        var steadyWork = work.Skip(skip).Order().ToArray();
        var steadyBytes = bytes.Skip(skip).Order().ToArray();
        figures = new BenchFigures(
            target,
            platform.DrawingPath,
            steadyWork.Length,
            load.Milliseconds,
            Percentile(steadyWork, 0.5),
            Percentile(steadyWork, 0.99),
            Percentile(steadyBytes, 0.5),
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        return true;
    }

    private bool Frame()
    {
        platform.PumpEvents();
        if (platform.CloseRequested || engine.QuitRequested)
        {
            return false;
        }

        engine.RunFrame();
        return true;
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
