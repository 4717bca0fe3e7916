using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Shakes a property about where it was: to a side and back again, each swing a little off at random
/// (from the run's <see cref="Chance"/>, so a run repeats), fading out on the way when asked to.
/// </summary>
internal sealed class ShakeTween : Tweener
{
    private readonly Vector4 strength;
    private readonly float duration;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly Vector4[] points;

    public ShakeTween(TweenSystem system, Node node, TweenAccess access, Vector3 strength, float seconds, int vibrato, float randomness, bool fadeOut)
        : base(system, node, access, access.Mask)
    {
        this.strength = new Vector4(strength, 0);
        duration = seconds;
        this.randomness = Math.Clamp(randomness, 0f, 180f) / 180f;
        this.fadeOut = fadeOut;
        points = new Vector4[PunchTween.Swings(vibrato, seconds) + 2];
    }

    public override float Duration => duration;

    internal override void Prepare()
    {
        var chance = System.Chance;
        var sides = new Vector4(Side(chance), Side(chance), Side(chance), 0);
        var swings = points.Length - 2;
        for (var k = 1; k <= swings; k++)
        {
            var fade = fadeOut ? 1f - ((k - 1) / (float)swings) : 1f;
            var turn = (k & 1) == 1 ? 1f : -1f;
            var jitter = new Vector4(Jitter(chance), Jitter(chance), Jitter(chance), 0);
            points[k] = strength * sides * jitter * (turn * fade);
        }
    }

    internal override Vector4 ValueAt(float eased, float linear, int loop)
    {
        var segments = points.Length - 1;
        var x = Math.Clamp(eased, 0f, 1f) * segments;
        var k = Math.Min((int)x, segments - 1);
        return StartValue + Vector4.Lerp(points[k], points[k + 1], x - k);
    }

    private static float Side(Chance chance) => chance.Roll(0.5f) ? 1f : -1f;

    private float Jitter(Chance chance) => 1f - (chance.Value * randomness);
}
