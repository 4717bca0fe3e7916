using System.Diagnostics;

namespace Zanthorel.Workbench;

/// <summary>Starts the real program in its window, through the repository's run.sh, which builds it first.</summary>
internal static class DesktopProgram
{
    /// <summary>Runs the program with <paramref name="arguments"/>, passing every line it prints to <paramref name="line"/>.</summary>
    public static int Run(IReadOnlyList<string> arguments, Action<string> line)
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root(), "run.sh"))
        {
            WorkingDirectory = Repository.Root(),
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("run.sh could not be started.");
        for (var text = process.StandardOutput.ReadLine(); text is not null; text = process.StandardOutput.ReadLine())
        {
            line(text);
        }

        process.WaitForExit();
        return process.ExitCode;
    }
}
