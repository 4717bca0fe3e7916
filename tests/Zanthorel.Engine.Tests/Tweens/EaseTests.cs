/*
 * Checks easing curves, first as plain functions and then as tweens apply them. Two theories call
 * Easing.Evaluate directly, one at both ends of the curve and one at its middle. The last test
 * goes through an engine run, where the eased progress scales the distance a node has moved. The
 * ends matter because a tween that did not map 1 to 1 would stop short of its target.
 */
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added member is checked at both ends without touching
    /// this class.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// In and Out variants mirror each other, so their values at 0.5 add up to 1: InSine 0.29289
    /// and OutSine 0.70711. Back and elastic leave the range 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Halfway_each_ease_has_its_own_shape(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Tweens_ease_out_quad_unless_told_otherwise_and_take_a_curve_of_their_own()
    {
        using var run = new TestRun();
        var plain = new Node("plain");
        var curved = new Node("curved");
        plain.MoveXTo(10, 1);
        curved.MoveXTo(10, 1).Ease(t => t * t * t);
        run.StartTweens();
        run.Play(0.5);

        // The default gives 10 * (1 - 0.5 * 0.5) = 7.5, the custom curve 10 * 0.5 * 0.5 * 0.5 =
        // 1.25.
        Assert.Equal(7.5f, plain.Position.X, 4);
        Assert.Equal(1.25f, curved.Position.X, 4);
    }
}
