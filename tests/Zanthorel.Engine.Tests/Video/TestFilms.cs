using System.Diagnostics;

namespace Zanthorel.Engine.Tests.Video;

/// <summary>Short films made with ffmpeg's own test sources, once for the test class, and a broken one.</summary>
public sealed class TestFilms : IDisposable
{
    public TestFilms()
    {
        Folder = Directory.CreateTempSubdirectory("zanthorel-films").FullName;
        Short = Make("short.mp4", seconds: 1.5);
        Long = Make("long.mp4", seconds: 30);
        Broken = Path.Combine(Folder, "broken.mp4");
        File.WriteAllBytes(Broken, [.. File.ReadAllBytes(Short).Take(600), .. new byte[4000]]);
    }

    public string Folder { get; }

    /// <summary>1.5 s of a moving test picture at 25 frames a second with a 440 Hz tone.</summary>
    public string Short { get; }

    public string Long { get; }

    /// <summary>The start of a real film followed by zeros.</summary>
    public string Broken { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private string Make(string name, double seconds)
    {
        var path = Path.Combine(Folder, name);
        var length = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var info = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        foreach (var argument in (string[])[
            "-v", "error", "-y",
            "-f", "lavfi", "-i", $"testsrc2=size=320x180:rate=25:duration={length}",
            "-f", "lavfi", "-i", $"sine=frequency=440:duration={length}",
            "-c:v", "libx264", "-preset", "ultrafast", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart", "-shortest", path])
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return path;
    }
}
