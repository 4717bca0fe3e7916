/*
 * Expands targets and levels into a flat list of PlayRequest, gives them their data folders and
 * hands them to PlayRuns. The order matters: the list must be complete before DataFolders.Give,
 * which decides by its count whether to copy. Wrong names, levels or targets are all reported
 * before the first run starts.
 */
using System.CommandLine;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>play TARGET…|all</c>: the automatic players play their targets to the end, headless, on all cores.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var names = Options.Targets("Targets to play, or 'all' for every one that has an automatic player.");
        var level = Options.Level();
        var seed = Options.Seed();
        var mistakes = new Option<bool>("--mistakes") { Description = "Let the players make mistakes on purpose." };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Start from the player's files in DIR (each of several runs gets a copy)." };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "Save the key moments and one contact sheet of them under DIR." };
        var command = new Command("play", "The automatic player plays it to its end, headless.") { names, level, seed, mistakes, dataDir, shots };
        command.SetAction(result =>
        {
            var targets = Options.Discover();
            var found = targets is null ? null : Options.Resolve(targets, result.GetValue(names)!);
            if (found is null)
            {
                return 1;
            }

            // Level is left unset here; Requests fills it in for each run on a copy of these
            // settings.
            var settings = new PlaySettings { Mistakes = result.GetValue(mistakes) };
            List<PlayRequest> requests;
            try
            {
                // Requests is an iterator and throws only while it is enumerated. Building the
                // list inside the try is what lets the catch see a bad level or a target without a
                // player. The seed is chosen once and shared by all runs.
                requests = [.. Requests(found, result.GetValue(level)!, Seeds.Choose(result.GetValue(seed)), settings, result.GetValue(shots)?.FullName)];
            }
            catch (ArgumentException problem)
            {
                Output.Problem(problem.Message);
                return 1;
            }

            if (requests.Count == 0)
            {
                Output.Problem("Nothing to play: no target has an automatic player yet.");
                return 1;
            }

            // Replaces the list's entries in place. A single request uses the folder itself, so
            // its run can change the player's files; several get a copy each.
            DataFolders.Give(requests, result.GetValue(dataDir)?.FullName);
            return PlayRuns.Run(requests, "play");
        });
        return command;
    }

    /// <summary>
    /// Yields one request for each target and level. Because one bad target throws, no run starts
    /// for the good ones before it either.
    /// </summary>
    private static IEnumerable<PlayRequest> Requests(IReadOnlyList<Target> targets, string level, int seed, PlaySettings settings, string? shots)
    {
        foreach (var target in targets)
        {
            if (!target.HasPlayer)
            {
                throw new ArgumentException($"{target.Name} has no automatic player.");
            }

            var levels = Levels.Of(target, level);
            foreach (var each in levels)
            {
                // Several levels of a target need separate folders or their pictures would mix:
                // with 'each' and three levels, a target named x saves under x-level-1 to
                // x-level-3, and with one level under x.
                var folder = levels.Count == 1 ? target.Name : $"{target.Name}-level-{each}";
                yield return new PlayRequest
                {
                    Target = target,
                    Seed = seed,
                    Settings = settings with { Level = each },
                    ShotsFolder = shots is null ? null : Path.Combine(shots, folder),
                };
            }
        }
    }
}
