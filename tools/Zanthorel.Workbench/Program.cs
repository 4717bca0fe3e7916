/*
 * Builds the command line from commands that each create themselves, then parses the arguments and
 * returns the invoked command's result as the exit code.
 */
using System.CommandLine;
using Zanthorel.Workbench.Commands;

var root = new RootCommand("The developers' workbench: lists, opens, photographs, plays, monkeys and benches the game's targets, and renders its sounds.")
{
    ListCommand.Create(),
    OpenCommand.Create(),
    ShotCommand.Create(),
    PlayCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    ContentCommand.Create(),
    PackageCommand.Create(),
    PackageCommand.CreateIcon(),
};

return root.Parse(args).Invoke();
