using System.Diagnostics;
using Zanthorel.Engine;
using Zanthorel.Engine.Bench;
using GameEngine = Zanthorel.Engine.Engine;

namespace Zanthorel.Desktop;

/// <summary>
/// Measures the real window: how long the first scene takes to load, then every frame's work and
/// allocation for a stretch of seconds with no frame limit; prints one line of figures.
/// </summary>
internal sealed class BenchRun(GameEngine engine, DesktopPlatform platform, string target, double seconds)
{
    /// <summary>Runs the measurement; false when the window closed or a frame failed first.</summary>
    public bool Run(out BenchFigures? figures)
    {
        figures = null;
        var clock = Stopwatch.StartNew();
        var loadMs = double.NaN;
        var work = new List<double>(capacity: 1 << 16);
        var bytes = new List<double>(capacity: 1 << 16);
        while (clock.Elapsed.TotalSeconds < seconds + (double.IsNaN(loadMs) ? 30 : loadMs / 1000))
        {
            platform.PumpEvents();
            if (platform.CloseRequested || engine.QuitRequested)
            {
                return false;
            }

            var started = clock.Elapsed.TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame();
            if (double.IsNaN(loadMs))
            {
                if (engine.Scenes.Active.Name == target)
                {
                    loadMs = clock.Elapsed.TotalMilliseconds;
                }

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
            loadMs,
            Percentile(steadyWork, 0.5),
            Percentile(steadyWork, 0.99),
            Percentile(steadyBytes, 0.5),
            Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        return true;
    }

    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
