using System.Globalization;

namespace Zanthorel.Desktop;

/// <summary>
/// Frame timings of a run: how long each frame's work took (input, steps, drawing, presenting) and
/// how far apart frames began, and the bytes each allocated. Kept in fixed buffers so measuring
/// allocates nothing a frame.
/// </summary>
public sealed class FrameStats(int capacity = 1 << 16)
{
    private readonly double[] work = new double[capacity];
    private readonly double[] intervals = new double[capacity];
    private readonly double[] allocated = new double[capacity];
    private int count;
    private int intervalCount;
    private double lastStart = double.NaN;

    public int Count => count;

    public void Add(double startedAt, double workSeconds, long allocatedBytes)
    {
        if (!double.IsNaN(lastStart) && intervalCount < intervals.Length)
        {
            intervals[intervalCount++] = startedAt - lastStart;
        }

        lastStart = startedAt;
        if (count < work.Length)
        {
            allocated[count] = allocatedBytes;
            work[count++] = workSeconds;
        }
    }

    /// <summary>One line of figures (times in milliseconds), for people and scripts alike.</summary>
    public string Summary(string drawingPath)
    {
        // The first frames build the scene and warm caches; they would hide the steady figure.
        var skip = Math.Min(count / 10, 30);
        var steadyWork = Steady(work, count, skip);
        var steadyGaps = Steady(intervals, intervalCount, skip);
        var steadyBytes = Steady(allocated, count, skip);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {count} drawing {drawingPath} work p50 {Milliseconds(steadyWork, 0.5):F2} ms p99 {Milliseconds(steadyWork, 0.99):F2} ms interval p50 {Milliseconds(steadyGaps, 0.5):F2} ms p99 {Milliseconds(steadyGaps, 0.99):F2} ms allocated p50 {Percentile(steadyBytes, 0.5):F0} B p99 {Percentile(steadyBytes, 0.99):F0} B");
    }

    private static double[] Steady(double[] values, int length, int skip)
    {
        var from = Math.Min(skip, length);
        var steady = values.AsSpan(from, length - from).ToArray();
        Array.Sort(steady);
        return steady;
    }

    private static double Milliseconds(double[] sortedSeconds, double fraction) => Percentile(sortedSeconds, fraction) * 1000.0;

    private static double Percentile(double[] sorted, double fraction)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
