using System.Globalization;

namespace Zanthorel.Engine.Bench;

/// <summary>What a bench run measured. <see cref="ToLine"/> and <see cref="TryParse"/> are the one format used by both hosts.</summary>
public sealed record BenchFigures(string Target, string Host, int Frames, double LoadMs, double FrameP50Ms, double FrameP99Ms, double BytesPerFrame, double PeakMegabytes)
{
    /// <summary>The word a figures line starts with.</summary>
    public const string LineStart = "bench:";

    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture,
        $"{LineStart} target={Target} host={Host} frames={Frames} load-ms={LoadMs:0.0} frame-p50-ms={FrameP50Ms:0.00} frame-p99-ms={FrameP99Ms:0.00} bytes-per-frame={BytesPerFrame:0} peak-mb={PeakMegabytes:0}");

    /// <summary>Reads a line written by <see cref="ToLine"/>; keys may come in any order, unknown ones are skipped.</summary>
    public static BenchFigures? TryParse(string line)
    {
        if (!line.StartsWith(LineStart, StringComparison.Ordinal))
        {
            return null;
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in line[LineStart.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                values[pair[..equals]] = pair[(equals + 1)..];
            }
        }

        double Number(string key) =>
            values.TryGetValue(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;

        return new BenchFigures(
            values.GetValueOrDefault("target", "?"),
            values.GetValueOrDefault("host", "?"),
            (int)(double.IsNaN(Number("frames")) ? 0 : Number("frames")),
            Number("load-ms"),
            Number("frame-p50-ms"),
            Number("frame-p99-ms"),
            Number("bytes-per-frame"),
            Number("peak-mb"));
    }
}
