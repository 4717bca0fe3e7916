/*
 * Loads one target in a HeadlessRun, steps it to the wanted moment and saves the picture. The
 * steps depend on their order: the opener is obtained before the scene loads, used after it, and
 * only then does the clock for --at begin. A RunFailedException from any step becomes exit code 1
 * and a command that repeats it.
 */
using System.CommandLine;
using System.Globalization;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>shot TARGET --out FILE [--at SECONDS]</c>: a picture of the target, headless.</summary>
internal static class ShotCommand
{
    public static Command Create()
    {
        var target = Options.Target();
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var at = new Option<double>("--at") { Description = "Seconds after the scene loaded (an exercise: after it started).", DefaultValueFactory = _ => 1.0 };
        var seed = Options.Seed();
        var command = new Command("shot", "Saves a picture, headless.") { target, output, at, seed };
        command.SetAction(result =>
        {
            var targets = Options.Discover();
            var found = targets is null ? null : Options.Resolve(targets, [result.GetValue(target)!]);
            if (found is null)
            {
                return 1;
            }

            // The seed defaults to 1, so two shots without --seed start from the same one.
            var chosenSeed = result.GetValue(seed) ?? 1;
            // A negative time counts as 0, which takes the picture with no further time asked for.
            var seconds = Math.Max(0, result.GetValue(at));
            var file = result.GetValue(output)!.FullName;
            try
            {
                // An exercise is opened from the list by its player, and photographed once it has started.
                using var run = new HeadlessRun(new RunOptions { Seed = chosenSeed });
                var opener = TargetOpening.Opener(run, found[0]);
                run.Load(found[0].StartScene);
                if (opener is not null)
                {
                    TargetOpening.Open(opener, found[0]);
                }

                // Opening an exercise may use up run time, so the start is noted after it. If the
                // run stands at 3.5 s here, --at 1 steps it to about 4.5 s and the message reports
                // about 1.00 s.
                var since = run.Seconds;
                run.StepSeconds(seconds);
                run.Shot(file);
                Output.Line(string.Create(CultureInfo.InvariantCulture, $"saved {file}: {found[0].Name} at {run.Seconds - since:0.00} s (seed {chosenSeed})"));
                return 0;
            }
            catch (RunFailedException failure)
            {
                Output.Problem($"shot {found[0].Name} FAILED: {failure.Message}");
                Output.Problem($"repeat: ./workbench.sh shot {found[0].Name} --out {file} --at {seconds.ToString(CultureInfo.InvariantCulture)} --seed {failure.Seed}");
                return 1;
            }
        });
        return command;
    }
}
