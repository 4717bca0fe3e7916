/*
 * Runs the requests through Jobs.RunAll and prints each report with its notes as it arrives. The
 * commands that repeat failures come only after all runs have ended, so they stand together near
 * the tally, whose result is the exit code.
 */
using System.Globalization;
using Zanthorel.Playtesting;

namespace Zanthorel.Workbench.Commands;

/// <summary>Plays a set of requests on all cores, reports each as it ends, and tells how to repeat a failure.</summary>
internal static class PlayRuns
{
    public static int Run(IReadOnlyList<PlayRequest> requests, string command)
    {
        var reports = Jobs.RunAll(requests, Playthrough.Play, report =>
        {
            Output.Line(report.Summary);
            foreach (var note in report.Notes)
            {
                Output.Line($"  note: {note}");
            }
        });
        foreach (var failed in reports.Where(static r => !r.Passed))
        {
            Output.Problem($"repeat: ./workbench.sh {command} {Repeat(failed.Request)}");
        }

        return Output.Tally(reports.Count(static r => r.Passed), reports.Count(static r => !r.Passed));
    }

    /// <summary>
    /// Builds the words after the command's name. A failed play at level 3 with seed 42 gives "NAME
    /// --seed 42 --level 3"; level 1 is left out because it is the default. A monkey request gives
    /// its minutes instead, as that command has no --level.
    /// </summary>
    private static string Repeat(PlayRequest request)
    {
        var words = new List<string> { request.Target.Name, "--seed", request.Seed.ToString(CultureInfo.InvariantCulture) };
        if (request.MonkeyMinutes is { } minutes)
        {
            words.AddRange(["--minutes", minutes.ToString(CultureInfo.InvariantCulture)]);
        }
        else if (request.Settings.Level != 1)
        {
            words.AddRange(["--level", request.Settings.Level.ToString(CultureInfo.InvariantCulture)]);
        }

        if (request.Settings.Mistakes)
        {
            words.Add("--mistakes");
        }

        return string.Join(' ', words);
    }
}
