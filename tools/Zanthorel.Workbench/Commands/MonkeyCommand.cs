/*
 * Builds one PlayRequest with MonkeyMinutes set for each chosen target and leaves the playing,
 * reporting and exit code to PlayRuns. The names, the minutes and the seed are settled before
 * anything runs, so a bad argument ends the command with 1 and no play.
 */
using System.CommandLine;
using Zanthorel.Playtesting;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>monkey TARGET…|all</c>: random input for a while, then the automatic player must still finish.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var names = Options.Targets("Targets to let the monkey loose on, or 'all' for every target.");
        var seed = Options.Seed();
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time of random input.", DefaultValueFactory = _ => 1.0 };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "Save the player's key moments after the monkey, and the picture of a failure, under DIR." };
        var command = new Command("monkey", "Random taps, double taps, drags and Escape; then the automatic player must still be able to finish.") { names, seed, minutes, shots };
        command.SetAction(result =>
        {
            var targets = Options.Discover();
            var chosen = result.GetValue(names)!;
            // 'all' anywhere among the names replaces the whole list with every entry, including
            // those without an automatic player.
            var found = targets is null ? null : Options.Resolve(targets, chosen.Contains(Playtesting.Targets.All) ? [.. targets.Entries.Select(static t => t.Name)] : chosen);
            if (found is null)
            {
                return 1;
            }

            var length = result.GetValue(minutes);
            if (length <= 0)
            {
                Output.Problem("--minutes must be more than 0.");
                return 1;
            }

            // Chosen once, so all targets of a run share the seed.
            var runSeed = Seeds.Choose(result.GetValue(seed));
            var folder = result.GetValue(shots)?.FullName;
            // Each target saves into a subfolder named after it, which keeps the pictures of
            // different targets apart.
            var requests = found.Select(t => new PlayRequest { Target = t, Seed = runSeed, MonkeyMinutes = length, ShotsFolder = folder is null ? null : Path.Combine(folder, t.Name) }).ToList();
            return PlayRuns.Run(requests, "monkey");
        });
        return command;
    }
}
