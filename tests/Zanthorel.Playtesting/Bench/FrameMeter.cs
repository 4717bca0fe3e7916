using System.Diagnostics;

namespace Zanthorel.Playtesting.Bench;

/// <summary>Times frames and counts what they allocate, into buffers made up front so measuring allocates nothing.</summary>
public sealed class FrameMeter(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private long allocatedBytes;
    private long startedAt;
    private long allocatedAtStart;

    public int Count { get; private set; }

    public void Begin()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var elapsed = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (Count < milliseconds.Length)
        {
            milliseconds[Count++] = elapsed;
        }
    }

    public double BytesPerFrame => Count == 0 ? 0 : allocatedBytes / (double)Count;

    /// <summary>The frame time that <paramref name="fraction"/> of the frames stay within.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return double.NaN;
        }

        var sorted = milliseconds[..Count];
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(fraction * Count) - 1;
        return sorted[Math.Clamp(index, 0, Count - 1)];
    }
}
