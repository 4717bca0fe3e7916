using System.Diagnostics;

namespace Zanthorel.Desktop;

/// <summary>
/// Holds the loop to a steady rate whether or not the display waits for its refresh: it sleeps
/// most of what is left of the frame, then yields until the exact moment.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Sleeps overshoot by up to about a millisecond; the last stretch is spent yielding.</summary>
    private const double SpinMargin = 0.002;

    private readonly double period;
    private double nextFrameAt;

    public FramePacer(double framesPerSecond)
    {
        period = 1.0 / framesPerSecond;
        nextFrameAt = Seconds() + period;
    }

    /// <summary>Seconds on the monotonic clock the pacer keeps to.</summary>
    public static double Seconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Waits for the start of the next frame.</summary>
    public void WaitForNextFrame()
    {
        var now = Seconds();
        if (now > nextFrameAt + period)
        {
            // A frame ran long: start the count again rather than rush through a burst of frames.
            nextFrameAt = now;
        }

        var sleep = nextFrameAt - now - SpinMargin;
        if (sleep > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }

        while (Seconds() < nextFrameAt)
        {
            Thread.Yield();
        }

        nextFrameAt += period;
    }
}
