/*
 * Runs ffmpeg to write a small film with picture and sound to the given path, and fails the
 * calling test with ffmpeg's own error text if that does not work.
 */
using System.Diagnostics;

namespace Zanthorel.Game.Tests.Exercises.Video;

/// <summary>A short film made with ffmpeg's own test sources, for the video exercises' tests.</summary>
internal static class TestFilm
{
    public static string Make(string path, double seconds)
    {
        // A culture with a decimal comma would turn 1.5 into "1,5", which would break the filter
        // arguments.
        var length = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var info = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        foreach (var argument in (string[])[
            "-v", "error", "-y",
            "-f", "lavfi", "-i", $"testsrc2=size=320x180:rate=25:duration={length}",
            "-f", "lavfi", "-i", $"sine=frequency=330:duration={length}",
            "-c:v", "libx264", "-preset", "ultrafast", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart", "-shortest", path])
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        // Read before waiting: a full error pipe would block ffmpeg, and the wait would never end.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return path;
    }
}
