/*
 * Translates a target and an optional level into arguments for the desktop program, runs it and
 * passes its output lines on. The names are resolved first, so an unknown target ends with 1 and
 * no window opens.
 */
using System.CommandLine;
using System.Globalization;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>open TARGET [--level N]</c>: the real window, at the target's first scene.</summary>
internal static class OpenCommand
{
    public static Command Create()
    {
        var target = Options.Target();
        var level = new Option<int?>("--level") { Description = "The level to open it at." };
        var command = new Command("open", "Opens the real window there.") { target, level };
        command.SetAction(result =>
        {
            var targets = Options.Discover();
            var found = targets is null ? null : Options.Resolve(targets, [result.GetValue(target)!]);
            if (found is null)
            {
                return 1;
            }

            var arguments = new List<string>();
            // A target without a start scene adds no --scene, which leaves the choice to the
            // program.
            if (found[0].StartScene is { } scene)
            {
                arguments.AddRange(["--scene", scene]);
            }

            if (result.GetValue(level) is { } chosen)
            {
                arguments.AddRange(["--level", chosen.ToString(CultureInfo.InvariantCulture)]);
            }

            var exit = DesktopProgram.Run(arguments, Output.Line);
            if (exit != 0)
            {
                Output.Problem($"open {found[0].Name}: the program ended with exit code {exit}");
            }

            // The program's own exit code is returned unchanged, so a 1 can also come from it and
            // not only from a failed lookup.
            return exit;
        });
        return command;
    }
}
