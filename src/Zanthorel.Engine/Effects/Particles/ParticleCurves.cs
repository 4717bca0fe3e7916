namespace Zanthorel.Engine.Effects;

/// <summary>
/// A value over a particle's life, from 0 (born) to 1 (gone), through keys joined by straight lines;
/// before the first key and after the last the nearest key holds.
/// </summary>
public sealed class ParticleCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        times = [.. sorted.Select(static k => k.Time)];
        values = [.. sorted.Select(static k => k.Value)];
        Highest = values.Max();
    }

    /// <summary>Full size at birth, shrinking to nothing.</summary>
    public static ParticleCurve Shrink { get; } = new((0, 1), (1, 0));

    /// <summary>Grows quickly from nothing, then shrinks away: a pop.</summary>
    public static ParticleCurve Pop { get; } = new((0, 0), (0.15f, 1), (1, 0));

    /// <summary>The largest value on the curve.</summary>
    public float Highest { get; }

    public float Evaluate(float t) => KeyLerp.Evaluate(times, t, values, static (a, b, f) => a + ((b - a) * f));
}

/// <summary>A colour over a particle's life, from 0 (born) to 1 (gone), blended between keys.</summary>
public sealed class ParticleGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        times = [.. sorted.Select(static k => k.Time)];
        colors = [.. sorted.Select(static k => k.Color)];
    }

    /// <summary>Keeps the colour and fades it out over the particle's life.</summary>
    public static ParticleGradient FadeOut { get; } = new((0, Color.White), (0.6f, Color.White), (1, Color.Clear with { R = 1, G = 1, B = 1 }));

    public Color Evaluate(float t) => KeyLerp.Evaluate(times, t, colors, Color.Lerp);
}

internal static class KeyLerp
{
    public static T Evaluate<T>(float[] times, float t, T[] values, Func<T, T, float, T> lerp)
    {
        if (t <= times[0])
        {
            return values[0];
        }

        var last = times.Length - 1;
        if (t >= times[last])
        {
            return values[last];
        }

        var i = 1;
        while (times[i] < t)
        {
            i++;
        }

        var span = times[i] - times[i - 1];
        return span <= 0 ? values[i] : lerp(values[i - 1], values[i], (t - times[i - 1]) / span);
    }
}
