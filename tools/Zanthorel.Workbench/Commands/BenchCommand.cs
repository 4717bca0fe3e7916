/*
 * Measures targets one after another and turns the outcomes into an exit code. Create builds the
 * command; its action resolves the targets and sends each to Headless or InWindow. Both print the
 * figures and return null for a pass or a text saying what went wrong, which the action counts and
 * prints. Only the floor scene is held to a budget, in Judge; another target fails only when its
 * run does.
 */
using System.CommandLine;
using System.Globalization;
using Zanthorel.Engine.Bench;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Bench;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Scenes;

namespace Zanthorel.Workbench.Commands;

/// <summary>
/// <c>bench [TARGET…]</c>: frame time p50 and p99, bytes allocated a frame, load time and peak memory,
/// for the targets and always for the floor scene; headless, or in the real window with --window.
/// </summary>
internal static class BenchCommand
{
    /// <summary>What the floor may allocate a frame: a still or merely moving scene must not feed the collector.</summary>
    public const double FloorBytesPerFrameBudget = 2048;

    public static Command Create()
    {
        var names = Options.Targets("Targets to measure besides the floor scene.", atLeastOne: false);
        var frames = new Option<int>("--frames") { Description = "Frames to measure headless, after a warm-up.", DefaultValueFactory = _ => 600 };
        var window = new Option<bool>("--window") { Description = "Measure in the real window, with its frame limit off." };
        var seconds = new Option<double>("--seconds") { Description = "Seconds to measure in the real window.", DefaultValueFactory = _ => 10 };
        var seed = Options.Seed();
        var dataDir = new Option<string?>("--data-dir") { Description = "A player's data folder to measure with (headless); each target gets a copy." };
        var command = new Command("bench", "Frame time p50 and p99, bytes allocated a steady frame (headless: frames that load a scene left out), load time and peak memory.") { names, frames, window, seconds, seed, dataDir };
        command.SetAction(result =>
        {
            var targets = Options.Discover();
            // The floor scene goes first in the list, so it is measured even when no target is
            // named.
            var found = targets is null ? null : Options.Resolve(targets, [FloorScene.Name, .. result.GetValue(names)!]);
            if (found is null)
            {
                return 1;
            }

            // Without --seed the seed is fixed at 1, so repeated benches start from the same one.
            // Only the headless way uses it.
            var runSeed = result.GetValue(seed) ?? 1;
            var passed = 0;
            var failed = 0;
            foreach (var target in found)
            {
                // A frame count below 1 is raised to 1. The window run takes neither the seed nor
                // the data folder.
                var problem = result.GetValue(window)
                    ? InWindow(target, result.GetValue(seconds))
                    : Headless(target, runSeed, Math.Max(1, result.GetValue(frames)), result.GetValue(dataDir));
                if (problem is null)
                {
                    passed++;
                    continue;
                }

                failed++;
                Output.Problem($"bench {target.Name} FAILED: {problem}");
            }

            return Output.Tally(passed, failed);
        });
        return command;
    }

    /// <summary>
    /// Returns null when the target passes. The player's folder is copied anew on each call, so one
    /// target's run cannot change the files the next one starts from.
    /// </summary>
    private static string? Headless(Target target, int seed, int frames, string? dataFolder)
    {
        try
        {
            var figures = HeadlessBench.Measure(target, seed, frames, dataFolder is null ? null : DataFolders.CopyOf(dataFolder));
            Output.Line(figures.ToLine());
            return Judge(figures);
        }
        catch (RunFailedException failure)
        {
            return $"{failure.Message}; repeat: ./workbench.sh bench {target.Name} --seed {failure.Seed}";
        }
    }

    /// <summary>
    /// Runs the desktop program and picks the figures out of the lines it prints. The seconds are
    /// written with the invariant culture, so 2.5 is passed as "2.5" whatever the system's decimal
    /// sign.
    /// </summary>
    private static string? InWindow(Target target, double seconds)
    {
        var arguments = new List<string> { "--no-frame-limit", "--bench", seconds.ToString(CultureInfo.InvariantCulture) };
        if (target.StartScene is { } scene)
        {
            arguments.AddRange(["--scene", scene]);
        }

        BenchFigures? figures = null;
        var exit = DesktopProgram.Run(arguments, line =>
        {
            if (BenchFigures.TryParse(line) is { } read)
            {
                // The program's own name for the target is replaced by ours, because Judge
                // compares it with FloorScene.Name. If several lines parse, the last one is
                // judged.
                figures = read with { Target = target.Name };
                Output.Line(figures.ToLine());
            }
            else
            {
                Output.Line($"  {line}");
            }
        });
        // The exit code is checked before the figures, so a program that printed good figures and
        // then failed still counts as a failure.
        if (exit != 0)
        {
            return $"the program ended with exit code {exit}";
        }

        return figures is null ? $"the program printed no line starting with \"{BenchFigures.LineStart}\"" : Judge(figures);
    }

    /// <summary>
    /// The budget itself is allowed: 2048 bytes a frame passes and 2049 fails.
    /// </summary>
    private static string? Judge(BenchFigures figures) =>
        figures.Target == FloorScene.Name && figures.BytesPerFrame > FloorBytesPerFrameBudget
            ? string.Create(CultureInfo.InvariantCulture, $"the floor allocates {figures.BytesPerFrame:0} bytes a frame; the budget is {FloorBytesPerFrameBudget:0}")
            : null;
}
