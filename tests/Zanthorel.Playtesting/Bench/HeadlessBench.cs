using System.Diagnostics;
using Zanthorel.Engine.Bench;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Bench;

/// <summary>Measures a scene headless: its load, then drawn frames after a warm-up.</summary>
public static class HeadlessBench
{
    /// <summary>Frames run before measuring, so caches and the first start steps are out of the figures.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>Measures a run of the target, on the player's files in <paramref name="dataFolder"/> when one is given.</summary>
    public static BenchFigures Measure(Target target, int seed, int frames, string? dataFolder = null)
    {
        var loadWatch = Stopwatch.StartNew();
        using var run = new HeadlessRun(new RunOptions { Seed = seed, DataFolder = dataFolder });
        run.Load(target.StartScene);
        var loadMs = loadWatch.Elapsed.TotalMilliseconds;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            run.RunFrame(draw: true);
        }

        var meter = new FrameMeter(frames);
        for (var i = 0; i < frames; i++)
        {
            meter.Begin();
            run.RunFrame(draw: true);
            meter.End();
        }

        using var process = Process.GetCurrentProcess();
        return new BenchFigures(target.Name, "headless", meter.Count, loadMs, meter.Percentile(0.5), meter.Percentile(0.99), meter.BytesPerFrame, process.PeakWorkingSet64 / (1024.0 * 1024.0));
    }
}
