/*
 * Turns the command line into a ContentOptions and hands it to ContentPipeline, whose result
 * becomes the exit code. The work itself is done there, so this command only finds the repository
 * and reads the options.
 */
using System.CommandLine;
using Zanthorel.Workbench.Content;

namespace Zanthorel.Workbench.Commands;

/// <summary><c>content</c>: renders the speech, music, effects and films whose sources changed.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        var force = new Option<bool>("--force") { Description = "Render everything again, changed or not." };
        var artSheet = new Option<string?>("--art-sheet") { Description = "Also draw every picture of content/art onto one sheet, saved as this PNG." };
        var kinds = new Argument<ContentKind[]>("kinds") { Description = "Only these: speech, music, effects, video.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("content", "Renders the speech, music, effects and films whose sources changed.") { force, artSheet, kinds };
        command.SetAction(result =>
        {
            // The search starts from the current directory, so the command depends on where it is
            // run; finding no root ends it with exit code 2 before anything is rendered.
            var root = ContentPipeline.FindRepositoryRoot(Environment.CurrentDirectory);
            if (root is null)
            {
                Console.Error.WriteLine("content: run it inside the repository");
                return 2;
            }

            // Kinds given twice collapse in the set, and naming none leaves it empty.
            return ContentPipeline.Run(root, new ContentOptions
            {
                Force = result.GetValue(force),
                Only = result.GetValue(kinds)?.ToHashSet() ?? [],
                ArtSheet = result.GetValue(artSheet),
            });
        });
        return command;
    }
}
