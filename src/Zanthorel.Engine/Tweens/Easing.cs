/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no shared state.
 * Evaluate picks one formula per Ease member: short ones sit inline, while those with pinned ends
 * or several pieces go to the private helpers. Many curves are mirrors of each other, an Out being
 * 1 - In(1 - t) or the reverse, so editing InBack, OutElastic or OutBounce changes the whole
 * family. There is no common clamp on t.
 */
namespace Zanthorel.Engine.Tweens;

/// <summary>The easing curves: each maps progress 0..1 to 0..1; Back and Elastic overshoot on the way.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// The Expo arms pin one end because the power alone misses it: InExpo at 0 would give 2^-10,
    /// not 0. Max in the Circ arms stops a t outside 0 to 1 from making Sqrt return NaN.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.InOutQuad => InOut(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
        Ease.InOutCubic => InOut(t, 3),
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.OutQuart => 1f - MathF.Pow(1f - t, 4),
        Ease.InOutQuart => InOut(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.OutQuint => 1f - MathF.Pow(1f - t, 5),
        Ease.InOutQuint => InOut(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t))),
        Ease.OutCirc => MathF.Sqrt(MathF.Max(0f, 1f - ((t - 1f) * (t - 1f)))),
        Ease.InOutCirc => InOutCirc(t),
        Ease.InBack => InBack(t, BackOvershoot),
        Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
        Ease.InOutBack => t < 0.5f ? InBack(2f * t, BackOvershoot * 1.525f) / 2f : 1f - (InBack(2f - (2f * t), BackOvershoot * 1.525f) / 2f),
        Ease.InElastic => 1f - OutElastic(1f - t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an ease."),
    };

    /// <summary>
    /// The halves meet at 0.5, where both give 0.5; with power 2, t = 0.25 gives 2 * 0.0625 = 0.125
    /// and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    private static float InOutExpo(float t) => t switch
    {
        <= 0f => 0f,
        >= 1f => 1f,
        < 0.5f => MathF.Pow(2f, (20f * t) - 10f) / 2f,
        _ => (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
    };

    private static float InOutCirc(float t) => t < 0.5f
        ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - (4f * t * t)))) / 2f
        : (MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((-2f * t) + 2f, 2))) + 1f) / 2f;

    /// <summary>
    /// Dips below zero until t reaches overshoot / (overshoot + 1), about 0.63 for BackOvershoot,
    /// then climbs to exactly 1.
    /// </summary>
    private static float InBack(float t, float overshoot) => ((overshoot + 1f) * t * t * t) - (overshoot * t * t);

    private static float OutElastic(float t) => t switch
    {
        <= 0f => 0f,
        >= 1f => 1f,
        _ => (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * (2f * MathF.PI / 3f))) + 1f,
    };

    private static float InOutElastic(float t)
    {
        // Scales the phase so that at t = 0.5 the sine is at -1 and both halves give 0.5, without
        // a jump.
        const float period = 2f * MathF.PI / 4.5f;
        return t switch
        {
            <= 0f => 0f,
            >= 1f => 1f,
            < 0.5f => -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * period)) / 2f,
            _ => (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * period) / 2f) + 1f,
        };
    }

    private static float OutBounce(float t)
    {
        // Equals span squared, so the first arc reaches exactly 1 at t = 1 / span, where the next
        // one takes over.
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return strength * t * t;
        }

        if (t < 2f / span)
        {
            // Centres t on the arc's lowest point: at 1.5 / span the result is 0.75, and at both
            // edges of the arc 0.25 is added to make 1.
            t -= 1.5f / span;
            return (strength * t * t) + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return (strength * t * t) + 0.9375f;
        }

        t -= 2.625f / span;
        return (strength * t * t) + 0.984375f;
    }
}
