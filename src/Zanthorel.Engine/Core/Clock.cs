namespace Zanthorel.Engine;

/// <summary>The run's clocks: scaled game time, unscaled time and the wall clock.</summary>
public sealed class Clock
{
    /// <summary>The longest step one frame may take, so a stall does not throw objects across the screen.</summary>
    public const double MaxFrameStep = 0.1;

    private readonly double startedAt;
    private double lastPlatformNow;

    internal Clock(double platformNow)
    {
        startedAt = platformNow;
        lastPlatformNow = platformNow;
    }

    /// <summary>Scaled seconds of the last frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Unscaled seconds of the last frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the run began.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Seconds on the host's monotonic clock since the run began, not held by pauses.</summary>
    public double WallElapsed => lastPlatformNow - startedAt;

    /// <summary>How fast game time runs: 0 pauses it, 1 is normal.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Frames begun since the run began.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// The frames a second the game asks for. A host runs no faster than its own rate, so a request
    /// above it changes nothing; one below it slows the frames down.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;

    internal double FixedAccumulator { get; set; }

    internal void Advance(double platformNow)
    {
        var step = Math.Clamp(platformNow - lastPlatformNow, 0, MaxFrameStep);
        lastPlatformNow = platformNow;
        UnscaledDelta = (float)step;
        Delta = (float)(step * Scale);
        UnscaledElapsed += step;
        Elapsed += step * Scale;
        FrameCount++;
    }
}

/// <summary>Shortcuts to the current run's clock for game code.</summary>
public static class Time
{
    public static float Delta => Engine.Current.Clock.Delta;

    public static float UnscaledDelta => Engine.Current.Clock.UnscaledDelta;

    public static double Elapsed => Engine.Current.Clock.Elapsed;

    public static double UnscaledElapsed => Engine.Current.Clock.UnscaledElapsed;

    public static double WallElapsed => Engine.Current.Clock.WallElapsed;

    public static int FrameCount => Engine.Current.Clock.FrameCount;

    public static float FixedDelta => Engine.Current.Clock.FixedDelta;

    public static float Scale
    {
        get => Engine.Current.Clock.Scale;
        set => Engine.Current.Clock.Scale = value;
    }

    /// <summary>The local date and time, from the host (a fixed, advancing date under the headless host).</summary>
    public static DateTime LocalNow => Engine.Current.Platform.LocalNow;
}
