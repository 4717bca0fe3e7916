using Zanthorel.Engine.Bench;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Bench;

/// <summary>Measures a scene headless: its load, then drawn frames after a warm-up.</summary>
public static class HeadlessBench
{
    /// <summary>Frames run before measuring, so caches and the first start steps are out of the figures.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>Frames of the floor scene drawn before the target is asked for, as in the real window.</summary>
    public const int FloorFrames = 30;

    /// <summary>The longest a load may take before the bench gives up on it.</summary>
    private const int MostLoadFrames = 600;

    /// <summary>Measures a run of the target, on the player's files in <paramref name="dataFolder"/> when one is given.</summary>
    public static BenchFigures Measure(Target target, int seed, int frames, string? dataFolder = null)
    {
        PeakMemory.Restart();
        using var run = new HeadlessRun(new RunOptions { Seed = seed, DataFolder = dataFolder });
        var player = TargetOpening.Opener(run, target);
        if (player is null)
        {
            PrepareAsItsPlayerDoes(run, target);
        }

        var loadMs = MeasureLoad(run, target.StartScene ?? run.Engine.Scenes.Catalog.BootstrapName ?? FloorScene.Name);
        if (player is not null)
        {
            loadMs = MeasureOpening(run, player, target);
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            run.RunFrame(draw: true);
        }

        var meter = new FrameMeter(frames);
        var loadedAScene = false;
        void NoteLoad(Zanthorel.Engine.Scenes.Scene scene, Zanthorel.Engine.Scenes.LoadMode mode) => loadedAScene = true;
        run.Engine.Scenes.SceneLoaded += NoteLoad;
        for (var i = 0; i < frames; i++)
        {
            loadedAScene = false;
            meter.Begin();
            run.RunFrame(draw: true);
            meter.End(loadedAScene);
        }

        run.Engine.Scenes.SceneLoaded -= NoteLoad;

        return new BenchFigures(target.Name, "headless", meter.Count, loadMs, meter.Percentile(0.5), meter.Percentile(0.99), meter.BytesPerFrame, PeakMemory.Megabytes());
    }

    /// <summary>
    /// The player's files as the target's player sets them up before it plays (a release needs a cured
    /// animal), so the scene measured is the one a child meets, not its complaint about a missing one.
    /// </summary>
    private static void PrepareAsItsPlayerDoes(HeadlessRun run, Target target)
    {
        if (!target.HasPlayer)
        {
            return;
        }

        var player = target.NewPlayer();
        player.Attach(run, new PlaySettings());
        player.Prepare(run);
    }

    /// <summary>Milliseconds from the player's first step to the opening of the scene it brings in; the player then goes on to the first round.</summary>
    private static double MeasureOpening(HeadlessRun run, Player player, Target target)
    {
        var scene = target.Name;
        var load = LoadTimer.ForSceneLoadedByGame(run.Engine, scene);
        void Measure() => load.AfterFrame();
        run.Engine.FrameEnded += Measure;
        try
        {
            TargetOpening.Open(player, target);
        }
        finally
        {
            run.Engine.FrameEnded -= Measure;
        }

        return load.IsDone ? load.Milliseconds : throw run.Fail($"Scene \"{scene}\" did not open");
    }

    /// <summary>
    /// Milliseconds from asking for the scene, in a run that has drawn the floor scene for a while, to
    /// its opening.
    /// </summary>
    private static double MeasureLoad(HeadlessRun run, string scene)
    {
        run.Load(FloorScene.Name);
        for (var i = 0; i < FloorFrames; i++)
        {
            run.RunFrame(draw: true);
        }

        var load = new LoadTimer(run.Engine, scene);
        for (var i = 0; i < MostLoadFrames; i++)
        {
            run.RunFrame(draw: true);
            if (load.AfterFrame())
            {
                return load.Milliseconds;
            }
        }

        throw run.Fail($"Scene \"{scene}\" did not load");
    }
}
