using System.ComponentModel;
using System.Diagnostics;

namespace Zanthorel.Engine.Video;

/// <summary>
/// One run of the decoding tool: started with an argument list and no shell, its output read as bytes,
/// its error lines kept (the last few) to say why it failed. Killing it ends it and anything it started.
/// </summary>
internal sealed class ToolProcess : IDisposable
{
    private const int KeptErrorLines = 4;

    private readonly Process process;
    private readonly Queue<string> errorLines = new();
    private int disposed;

    private ToolProcess(Process process) => this.process = process;

    public int Id { get; private set; }

    public Stream Output => process.StandardOutput.BaseStream;

    /// <summary>The last lines the tool wrote to its error output, joined.</summary>
    public string Errors
    {
        get
        {
            lock (errorLines)
            {
                return string.Join(" ", errorLines);
            }
        }
    }

    /// <summary>Starts <paramref name="program"/>; a program that cannot be started is a <see cref="VideoFailure"/>.</summary>
    public static ToolProcess Start(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var process = new Process { StartInfo = info };
        var tool = new ToolProcess(process);
        process.ErrorDataReceived += (_, line) => tool.KeepError(line.Data);
        try
        {
            process.Start();
        }
        catch (Win32Exception exception)
        {
            process.Dispose();
            throw new VideoFailure($"ffmpeg is not installed or cannot be started ({Path.GetFileName(program)}: {exception.Message})", decoderMissing: true);
        }

        tool.Id = process.Id;
        process.StandardInput.Close();
        process.BeginErrorReadLine();
        return tool;
    }

    /// <summary>Waits for the tool to end; its exit code.</summary>
    public int WaitForExit()
    {
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the tool and whatever it started, at once; harmless when it has ended.</summary>
    public void Kill()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            process.WaitForExit(2000);
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // It ended on its own meanwhile.
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        Kill();
        process.Dispose();
    }

    private void KeepError(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return;
        }

        lock (errorLines)
        {
            errorLines.Enqueue(line.Trim());
            while (errorLines.Count > KeptErrorLines)
            {
                errorLines.Dequeue();
            }
        }
    }
}

/// <summary>Why a video cannot play, in words fit for the log and the error event.</summary>
internal sealed class VideoFailure(string message, bool decoderMissing = false) : Exception(message)
{
    /// <summary>True when the decoding tool itself is missing, which says nothing of the video.</summary>
    public bool DecoderMissing { get; } = decoderMissing;
}
