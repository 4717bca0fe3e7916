/*
 * Defines two commands that publishing uses: Create finishes an already published folder through
 * ShipLayout.Finish, and CreateIcon writes the Windows icon from ShipLayout.WindowsIcon. Both take
 * their sources from Repository.Root() and turn expected failures into a printed problem and exit
 * code 1.
 */
using System.CommandLine;
using Zanthorel.Workbench.Packaging;

namespace Zanthorel.Workbench.Commands;

/// <summary>
/// <c>package FOLDER --system S --runtime RID</c>: finishes a program folder just published for a system
/// with the icon, the system's program description and the third-party licences. publish.sh runs it.
/// </summary>
internal static class PackageCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "The folder the program was published into (on macOS the bundle's Contents/MacOS)." };
        var system = new Option<ShipSystem>("--system") { Description = "linux, windows or macos.", Required = true };
        var runtime = new Option<string>("--runtime") { Description = "The runtime identifier it was published for, such as linux-x64.", Required = true };
        var command = new Command("package", "Adds the icon and the third-party licences to a published program folder (publish.sh runs it).") { folder, system, runtime };
        command.SetAction(result =>
        {
            // A missing folder is reported with 2, apart from the 1 for a failure while finishing,
            // and is not created.
            var program = result.GetValue(folder)!;
            if (!program.Exists)
            {
                Output.Problem($"package: there is no folder {program.FullName}");
                return 2;
            }

            // The filter lists InvalidDataException separately because it does not derive from
            // IOException, while a missing package folder (DirectoryNotFoundException) does and is
            // covered by it. An exception of another type is not caught here, so it does not
            // become exit code 1 with a short message.
            try
            {
                var gathered = ShipLayout.Finish(Repository.Root(), program.FullName, result.GetValue(system), result.GetValue(runtime)!);
                Output.Line($"package: the icon and the licences of {gathered.Count} packages ({gathered.Sum(static g => g.Files.Count)} files) are in place");
                return 0;
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException)
            {
                Output.Problem($"package: {problem.Message}");
                return 1;
            }
        });
        return command;
    }

    /// <summary><c>icon FILE</c>: writes the game's Windows icon file, which the publish builds into the program.</summary>
    public static Command CreateIcon()
    {
        var file = new Argument<FileInfo>("file") { Description = "The .ico file to write." };
        var command = new Command("icon", "Writes the game's Windows icon file (publish.sh builds it into the program).") { file };
        command.SetAction(result =>
        {
            var target = result.GetValue(file)!;
            try
            {
                // The icon's bytes are made before the file is opened, so a failure in drawing
                // them leaves an existing file as it was. WriteAllBytes replaces the file but does
                // not create its folder; a missing one ends in the catch below.
                File.WriteAllBytes(target.FullName, ShipLayout.WindowsIcon(Repository.Root()));
                return 0;
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Output.Problem($"icon: {problem.Message}");
                return 1;
            }
        });
        return command;
    }
}
