using System.Diagnostics;
using System.Globalization;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// ffmpeg, started with an argument list, taking raw frames on its input and the soundtrack from a wave
/// file, and writing H.264 with AAC sound in an MP4 whose index comes first, so it can start playing
/// while it streams. Flat cartoon pictures need few bits: the films stay small at this quality.
/// </summary>
internal sealed class FilmEncoder : IDisposable
{
    public const int FramesPerSecond = 30;

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly Stream frames;
    private bool finished;

    public FilmEncoder(int width, int height, string soundWave, double seconds, string output)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            "-nostdin", "-y", "-v", "error",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}", "-r", $"{FramesPerSecond}", "-i", "pipe:0",
            "-i", soundWave,
            "-map", "0:v", "-map", "1:a",
            "-c:v", "libx264", "-preset", "slow", "-tune", "animation", "-crf", "25", "-pix_fmt", "yuv420p",
            "-profile:v", "main", "-g", $"{FramesPerSecond * 2}",
            "-c:a", "aac", "-b:a", "64k", "-ac", "1",
            "-t", seconds.ToString("0.###", CultureInfo.InvariantCulture),
            "-map_metadata", "-1", "-fflags", "+bitexact", "-flags:v", "+bitexact", "-flags:a", "+bitexact",
            "-movflags", "+faststart",
            "-f", "mp4", output,
        ];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        process = Process.Start(start) ?? throw new ContentException("ffmpeg could not be started.");
        errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        frames = process.StandardInput.BaseStream;
    }

    public void Write(ReadOnlySpan<byte> rgbaFrame)
    {
        try
        {
            frames.Write(rgbaFrame);
        }
        catch (IOException)
        {
            Finish();
            throw new ContentException("ffmpeg stopped taking frames.");
        }
    }

    /// <summary>Ends the input and waits for the file; throws with ffmpeg's own words when it failed.</summary>
    public void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        try
        {
            frames.Close();
        }
        catch (IOException)
        {
            // ffmpeg has gone already; its exit code and words say why.
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new ContentException($"ffmpeg failed ({process.ExitCode}): {errors.Result.Trim()}");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
