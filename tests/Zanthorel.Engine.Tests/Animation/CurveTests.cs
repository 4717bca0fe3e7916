/*
 * Checks AnimationCurve.Evaluate: how values between two keys are formed, how tangents bend them,
 * and what the wrap modes return outside the keys.
 */
using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// Step holds the earlier key's value until the next key. Smooth starts and ends flat: at 0.25
    /// it gives 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 0.25f)]
    [InlineData(KeyInterpolation.Step, 0.75f, 0f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.15625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 0.5f)]
    public void KeysAreJoinedAsTheySay(KeyInterpolation way, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, way), new Keyframe(1, 1, way));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void TangentsShapeTheCurve()
    {
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // The first key leaves with slope 3, which lifts the curve at 0.2 to about 0.49, against
        // about 0.10 for the flat one.
        var steep = new AnimationCurve(Keyframe.WithTangents(0, 0, 0, 3), Keyframe.WithTangents(1, 1, 0, 0));
        Assert.True(steep.Evaluate(0.2f) > flat.Evaluate(0.2f) + 0.2f);

        // An automatic tangent is flat where the curve turns, so a breath never rises past its peak.
        var breath = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 1.1f), new Keyframe(2, 1));
        for (var t = 0f; t <= 2; t += 0.05f)
        {
            Assert.InRange(breath.Evaluate(t), 1f, 1.1f + 1e-5f);
        }
    }

    /// <summary>
    /// Value equals time between the keys, so the expected number is the wrapped time itself: -0.25
    /// loops to 0.75, and 1.25 in ping-pong runs back to 0.75. Once and ClampForever hold the
    /// nearest key's value.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 2.5f, 1f)]
    [InlineData(WrapMode.ClampForever, -1f, 0f)]
    [InlineData(WrapMode.Loop, 2.25f, 0.25f)]
    [InlineData(WrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f)]
    public void WrapsOutsideItsKeys(WrapMode wrap, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, KeyInterpolation.Linear), new Keyframe(1, 1, KeyInterpolation.Linear)) { PreWrap = wrap, PostWrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }
}
