using System.Diagnostics;

namespace Zanthorel.Workbench.Content.Tools;

/// <summary>Runs a program with an argument list (never through a shell) and fails loudly when it fails.</summary>
internal static class ProcessRunner
{
    /// <summary>Runs the program to its end; gives what it wrote to standard output.</summary>
    public static string Run(string program, IEnumerable<string> arguments, string? standardInput = null)
    {
        using var process = Start(program, arguments, standardInput is not null);
        if (standardInput is not null)
        {
            process.StandardInput.Write(standardInput);
            process.StandardInput.Close();
        }

        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        ThrowOnFailure(process, program, error.Result);
        return output;
    }

    /// <summary>Runs the program and gives its standard output as bytes, for raw samples.</summary>
    public static byte[] RunForBytes(string program, IEnumerable<string> arguments)
    {
        using var process = Start(program, arguments, redirectInput: false);
        var error = process.StandardError.ReadToEndAsync();
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit();
        ThrowOnFailure(process, program, error.Result);
        return bytes.ToArray();
    }

    /// <summary>Whether a program of that name is on the search path.</summary>
    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static Process Start(string program, IEnumerable<string> arguments, bool redirectInput)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = redirectInput,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new ContentException($"{program} could not be started.");
    }

    private static void ThrowOnFailure(Process process, string program, string error)
    {
        if (process.ExitCode != 0)
        {
            throw new ContentException($"{program} failed ({process.ExitCode}): {error.Trim()}");
        }
    }
}
