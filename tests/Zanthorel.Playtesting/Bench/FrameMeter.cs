using System.Diagnostics;

namespace Zanthorel.Playtesting.Bench;

/// <summary>
/// Times frames and counts what they allocate, into buffers made up front so measuring allocates nothing.
/// A frame that loads a scene is timed, but what it allocates is the load's, not a steady frame's.
/// </summary>
public sealed class FrameMeter(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private long allocatedBytes;
    private long startedAt;
    private long allocatedAtStart;
    private int steadyFrames;

    public int Count { get; private set; }

    public void Begin()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void End(bool loadedAScene = false)
    {
        var elapsed = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        if (!loadedAScene)
        {
            allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            steadyFrames++;
        }

        if (Count < milliseconds.Length)
        {
            milliseconds[Count++] = elapsed;
        }
    }

    /// <summary>Bytes allocated a frame, over the frames that loaded no scene.</summary>
    public double BytesPerFrame => steadyFrames == 0 ? 0 : allocatedBytes / (double)steadyFrames;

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
