using System.Diagnostics;

namespace Zanthorel.Workbench.Tests.Films;

/// <summary>Runs a program with an argument list and gives what it wrote; a failure fails the test.</summary>
internal static class Programs
{
    public static string Output(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {errors.Result}");
        return output + errors.Result;
    }
}
