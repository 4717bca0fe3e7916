/*
 * Prints the discovered targets as two aligned columns and marks those without an automatic
 * player; it ends with 1 if discovery reported problems.
 */
using System.CommandLine;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>list</c>: a line for each target, its name and then its kind.</summary>
internal static class ListCommand
{
    public static Command Create()
    {
        var command = new Command("list", "A line for each target: its name, then its kind.");
        command.SetAction(_ =>
        {
            var targets = Options.Discover();
            if (targets is null)
            {
                return 1;
            }

            // Max throws on an empty sequence, so DefaultIfEmpty supplies a 0. With a longest name
            // of 10 characters the kinds start after 12.
            var width = targets.Entries.Select(static t => t.Name.Length).DefaultIfEmpty(0).Max() + 2;
            foreach (var target in targets.Entries)
            {
                Output.Line($"{target.Name.PadRight(width)}{target.KindName}{(target.HasPlayer ? "" : "  (no automatic player)")}");
            }

            return 0;
        });
        return command;
    }
}
