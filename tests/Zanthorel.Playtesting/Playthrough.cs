using System.Diagnostics;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting;

/// <summary>What one headless run of a target should do.</summary>
public sealed record PlayRequest
{
    public required Target Target { get; init; }

    public int Seed { get; init; } = 1;

    public PlaySettings Settings { get; init; } = new();

    /// <summary>The player's data folder to use as it is; none gives the run a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where to save the key moments and their contact sheet; none takes no pictures.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Minutes of random input before the automatic player plays; none plays at once.</summary>
    public double? MonkeyMinutes { get; init; }

    /// <summary>Assemblies with scenes besides the usual ones, such as a test's own.</summary>
    public IReadOnlyList<System.Reflection.Assembly> ExtraSceneAssemblies { get; init; } = [];
}

/// <summary>How a run went. A failed run has a <see cref="Problem"/>; its seed repeats it.</summary>
public sealed record PlayReport(PlayRequest Request, int Frames, double GameSeconds, TimeSpan Wall, string? Problem, IReadOnlyList<string> Notes)
{
    public bool Passed => Problem is null;

    /// <summary>The target and its level when more than one is played.</summary>
    public string Title => Request.Settings.Level == 1 ? Request.Target.Name : $"{Request.Target.Name} level {Request.Settings.Level}";

    public string Summary => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Passed ? "passed" : "FAILED")} {Title} (seed {Request.Seed}): {Frames} frames, {GameSeconds:0.0} s of play in {Wall.TotalSeconds:0.00} s{(Problem is null ? "" : $": {Problem}")}");
}

/// <summary>Plays one target headless: loads it, lets the monkey loose if asked, and has its automatic player finish it.</summary>
public static class Playthrough
{
    public static PlayReport Play(PlayRequest request)
    {
        var watch = Stopwatch.StartNew();
        var monkeyFirst = request.MonkeyMinutes is not null && request.Target.StartScene is null;
        var ownFolder = monkeyFirst && request.DataFolder is null ? Directory.CreateTempSubdirectory("zanthorel-run-").FullName : null;
        try
        {
            var folder = request.DataFolder ?? ownFolder;
            if (monkeyFirst)
            {
                MonkeySession(request, folder);
            }

            using var run = new HeadlessRun(Options(request, folder));
            return PlayIn(run, request, watch, monkeyFirst);
        }
        catch (Exception failure)
        {
            // The run could not even be set up, or not be closed, or the monkey's own session failed.
            return new PlayReport(request, 0, 0, watch.Elapsed, Describe(failure), []);
        }
        finally
        {
            if (ownFolder is not null && Directory.Exists(ownFolder))
            {
                Directory.Delete(ownFolder, recursive: true);
            }
        }
    }

    private static RunOptions Options(PlayRequest request, string? folder) =>
        new() { Seed = request.Seed, DataFolder = folder, ExtraSceneAssemblies = request.ExtraSceneAssemblies };

    // A journey starts where the program starts, and its game may be left for good (quit, or flown away
    // from), so the monkey has a start of the program of its own and the journey is the next start, on
    // the data the monkey left.
    private static void MonkeySession(PlayRequest request, string? folder)
    {
        using var run = new HeadlessRun(Options(request, folder));
        if (request.Target.HasPlayer)
        {
            var player = request.Target.NewPlayer();
            player.Attach(run, request.Settings);
            player.Prepare(run);
        }

        run.Load(null);
        Monkey.Loose(run, request.MonkeyMinutes!.Value);
    }

    /// <summary>Seconds given to a scene change still under way when the monkey stops: a fade out, the loading screen, a fade in.</summary>
    private const double SettleSeconds = 8;

    /// <summary>Seconds more a scene load already under way then has to arrive, before the run counts as stuck.</summary>
    private const double ArriveSeconds = 30;

    private static PlayReport PlayIn(HeadlessRun run, PlayRequest request, Stopwatch watch, bool monkeyPlayedFirst)
    {
        var notes = new List<string>();
        if (monkeyPlayedFirst)
        {
            notes.Add("the monkey had a start of its own; the journey starts the program again on the data it left");
        }

        var target = request.Target;
        var shots = request.ShotsFolder is null ? null : new MomentShots(run, request.ShotsFolder);
        try
        {
            var player = target.HasPlayer ? target.NewPlayer() : null;
            if (player is not null)
            {
                player.Attach(run, request.Settings);
                player.Prepare(run);
            }

            run.Load(target.StartScene);
            if (request.MonkeyMinutes is { } minutes && !monkeyPlayedFirst)
            {
                Monkey.Loose(run, minutes);

                // A way out the monkey tapped last may still be fading to its scene, or a flight ending in
                // one; it arrives first, so that it cannot replace the start scene loaded again below.
                run.StepSeconds(SettleSeconds);
                LetTheLoadArrive(run);
                if (target.StartScene is { } start && run.Engine.Scenes.GetByName(start) is null)
                {
                    notes.Add($"the monkey left {start}; it was loaded again");
                    EndGuidedTour(run);
                    run.Load(start);
                }
            }

            if (player is null)
            {
                notes.Add("no automatic player: only errors were looked for");
                shots?.Take("shown");
            }
            else
            {
                player.MomentReached += name => shots?.Take(name);
                player.PlayToEnd(target.TimeLimitSeconds);
                notes.AddRange(player.Notes);
            }

            shots?.Finish(Title(request), notes);
            return new PlayReport(request, run.FrameCount, run.Seconds, watch.Elapsed, null, notes);
        }
        catch (Exception failure)
        {
            shots?.TakeAfterFailure();
            shots?.Finish(Title(request) + " (failed)", notes);
            return new PlayReport(request, run.FrameCount, run.Seconds, watch.Elapsed, Describe(failure), notes);
        }
    }

    // Only a loader that is there already: asking for the shared one would make one, and a new one
    // begins by fading in from black over whatever the monkey left.
    private static void LetTheLoadArrive(HeadlessRun run)
    {
        for (var waited = 0.0; World.Find<SceneTransition.SceneLoader>() is { } loader && loader.Loading; waited += 0.5)
        {
            if (waited >= ArriveSeconds)
            {
                throw run.Fail($"the scene load the monkey began had not arrived {SettleSeconds + ArriveSeconds:0} s after it stopped");
            }

            run.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// A guided tour the monkey began leads through the scenes in its own order and holds its dim over
    /// whatever is shown; a child cannot jump back to the start scene as the player does, so the jump
    /// ends the tour with it.
    /// </summary>
    private static void EndGuidedTour(HeadlessRun run)
    {
        if (ZanthorelTutorialHandler.instance is { } tours && tours.IsAlive())
        {
            run.Engine.DestroyNow(tours.Node);
        }
    }

    private static string Describe(Exception failure) =>
        failure is RunFailedException known ? known.Problem : $"{failure.GetType().Name}: {failure.Message}";

    private static string Title(PlayRequest request) =>
        string.Create(CultureInfo.InvariantCulture, $"{request.Target.Name}  level {request.Settings.Level}  seed {request.Seed}");
}
