using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Video;

/// <summary>What the probe says of a video: its picture's size and rate, its length and whether it has sound.</summary>
internal sealed record VideoInfo(int Width, int Height, double FramesPerSecond, double Length, bool HasSound)
{
    /// <summary>The largest picture handed to the frame: enough for the frame's 16:9 view, small enough to copy each frame.</summary>
    public const int MaxWidth = 854;
    public const int MaxHeight = 480;


    /// <summary>The size frames are decoded to: the picture's own, shrunk to fit, both sides even.</summary>
    public (int Width, int Height) OutputSize
    {
        get
        {
            var scale = Math.Min(1.0, Math.Min((double)MaxWidth / Width, (double)MaxHeight / Height));
            return (Even(Width * scale), Even(Height * scale));
        }
    }

    /// <summary>The rate frames are handed on at: the film's own, thinned to at most <paramref name="most"/>.</summary>
    public double OutputRate(double most) => FramesPerSecond > 0 && FramesPerSecond <= most ? FramesPerSecond : most;

    /// <summary>Reads the probe's JSON answer; none when it names no picture.</summary>
    public static VideoInfo? Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var length = root.TryGetProperty("format", out var format) ? Seconds(format, "duration") : 0;
        VideoInfo? picture = null;
        var hasSound = false;
        if (root.TryGetProperty("streams", out var streams))
        {
            foreach (var stream in streams.EnumerateArray())
            {
                var kind = stream.TryGetProperty("codec_type", out var type) ? type.GetString() : null;
                if (kind == "audio")
                {
                    hasSound = true;
                }
                else if (kind == "video" && picture is null && Size(stream) is { } size)
                {
                    picture = new VideoInfo(size.Width, size.Height, Rate(stream), length, false);
                }
            }
        }

        return picture is null ? null : picture with { HasSound = hasSound };
    }

    private static int Even(double value) => Math.Max(2, (int)Math.Round(value / 2) * 2);

    private static (int Width, int Height)? Size(JsonElement stream) =>
        stream.TryGetProperty("width", out var w) && stream.TryGetProperty("height", out var h) && w.GetInt32() > 0 && h.GetInt32() > 0
            ? (w.GetInt32(), h.GetInt32())
            : null;

    private static double Seconds(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? seconds
            : 0;

    /// <summary>"30000/1001" and the like.</summary>
    private static double Rate(JsonElement stream)
    {
        var text = stream.TryGetProperty("r_frame_rate", out var rate) ? rate.GetString() ?? "" : "";
        var parts = text.Split('/');
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom)
            && bottom > 0
            ? top / bottom
            : 0;
    }
}
