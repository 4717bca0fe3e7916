namespace Zanthorel.Engine.Animation;

/// <summary>
/// One key of a curve: a value at a time, the slopes it leaves and arrives with, and how it moves to the
/// next key. A tangent of NaN is worked out from the neighbouring keys, flat at a peak or a trough.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth)
{
    /// <summary>Slope on arrival, value per second; NaN for automatic.</summary>
    public float InTangent { get; init; } = float.NaN;

    /// <summary>Slope on departure, value per second; NaN for automatic.</summary>
    public float OutTangent { get; init; } = float.NaN;

    /// <summary>A smooth key with both slopes given.</summary>
    public static Keyframe WithTangents(float time, float value, float inTangent, float outTangent) =>
        new(time, value) { InTangent = inTangent, OutTangent = outTangent };
}
