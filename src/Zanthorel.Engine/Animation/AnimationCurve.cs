namespace Zanthorel.Engine.Animation;

/// <summary>
/// A value over time, given by keys: smooth (cubic Hermite through the keys' tangents), linear or
/// stepped between them, and wrapped before the first and after the last key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] inSlopes;
    private readonly float[] outSlopes;

    public AnimationCurve(params IEnumerable<Keyframe> keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
        inSlopes = new float[this.keys.Length];
        outSlopes = new float[this.keys.Length];
        for (var i = 0; i < this.keys.Length; i++)
        {
            var auto = AutoTangent(i);
            inSlopes[i] = float.IsNaN(this.keys[i].InTangent) ? auto : this.keys[i].InTangent;
            outSlopes[i] = float.IsNaN(this.keys[i].OutTangent) ? auto : this.keys[i].OutTangent;
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>What the curve does before its first key.</summary>
    public WrapMode PreWrap { get; init; } = WrapMode.Once;

    /// <summary>What the curve does after its last key.</summary>
    public WrapMode PostWrap { get; init; } = WrapMode.Once;

    /// <summary>The time of the last key, from zero.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>A straight line from one value to another.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue, KeyInterpolation.Linear), new Keyframe(endTime, endValue, KeyInterpolation.Linear));

    /// <summary>Eases in and out between two values, flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(Keyframe.WithTangents(startTime, startValue, 0, 0), Keyframe.WithTangents(endTime, endValue, 0, 0));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        if (keys.Length == 1)
        {
            return keys[0].Value;
        }

        return Sample(WrapTime(time));
    }

    private float WrapTime(float time)
    {
        var first = keys[0].Time;
        var last = keys[^1].Time;
        var span = last - first;
        if (time < first && PreWrap != WrapMode.Once && PreWrap != WrapMode.ClampForever)
        {
            return first + Wrapping.Wrap(time - first, span, PreWrap);
        }

        if (time > last && PostWrap != WrapMode.Once && PostWrap != WrapMode.ClampForever)
        {
            return first + Wrapping.Wrap(time - first, span, PostWrap);
        }

        return Math.Clamp(time, first, last);
    }

    private float Sample(float time)
    {
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time)
        {
            next++;
        }

        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        if (span <= 0 || time >= to.Time)
        {
            return time >= to.Time ? to.Value : from.Value;
        }

        var t = (time - from.Time) / span;
        return from.Interpolation switch
        {
            KeyInterpolation.Step => from.Value,
            KeyInterpolation.Linear => from.Value + ((to.Value - from.Value) * t),
            _ => Hermite(from.Value, outSlopes[next - 1] * span, to.Value, inSlopes[next] * span, t),
        };
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (((2 * t3) - (3 * t2) + 1) * p0) + ((t3 - (2 * t2) + t) * m0) + (((-2 * t3) + (3 * t2)) * p1) + ((t3 - t2) * m1);
    }

    /// <summary>
    /// The slope through a key from its neighbours; flat at the ends and where the curve turns, so a
    /// smooth curve never overshoots the values it was given.
    /// </summary>
    private float AutoTangent(int index)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return 0;
        }

        var before = keys[index - 1];
        var key = keys[index];
        var after = keys[index + 1];
        var rise = key.Value - before.Value;
        var fall = after.Value - key.Value;
        if (rise * fall <= 0 || after.Time <= before.Time)
        {
            return 0;
        }

        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}
