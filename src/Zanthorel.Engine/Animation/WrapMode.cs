namespace Zanthorel.Engine.Animation;

/// <summary>What a curve or clip does past its end (and, for curves, before its start).</summary>
public enum WrapMode
{
    /// <summary>Plays to the end once and stops there; the last pose stays. A curve holds its end value.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs back and forth between the start and the end.</summary>
    PingPong,

    /// <summary>Holds the last pose and counts as playing until stopped.</summary>
    ClampForever,
}

/// <summary>How a key moves to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A smooth curve shaped by the keys' tangents.</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}

/// <summary>Time within a wrapped span.</summary>
internal static class Wrapping
{
    /// <summary>The time inside [0, length] that <paramref name="time"/> stands for under the wrap mode.</summary>
    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0)
        {
            return 0;
        }

        switch (mode)
        {
            case WrapMode.Loop:
                var looped = time % length;
                return looped < 0 ? looped + length : looped;
            case WrapMode.PingPong:
                var doubled = time % (2 * length);
                if (doubled < 0)
                {
                    doubled += 2 * length;
                }

                return doubled <= length ? doubled : (2 * length) - doubled;
            default:
                return Math.Clamp(time, 0, length);
        }
    }
}
