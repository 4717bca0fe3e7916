using System.Diagnostics;

namespace Zanthorel.Workbench;

/// <summary>Starts the real program in its window, building it first when needed.</summary>
internal static class DesktopProgram
{
    private const string Project = "src/Zanthorel.Desktop";

    /// <summary>Runs the program with <paramref name="arguments"/>, passing every line it prints to <paramref name="line"/>.</summary>
    public static int Run(IReadOnlyList<string> arguments, Action<string> line)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Repository.Root(),
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])["run", "--project", Project, "-c", "Release", "--", .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started.");
        for (var text = process.StandardOutput.ReadLine(); text is not null; text = process.StandardOutput.ReadLine())
        {
            line(text);
        }

        process.WaitForExit();
        return process.ExitCode;
    }
}
