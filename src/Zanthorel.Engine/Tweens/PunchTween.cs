using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Pushes a property out by a punch and lets it spring back to where it was: out to the full punch, back past
/// the start by <c>elasticity</c> of the last swing, with swings that shrink to nothing by the end.
/// </summary>
internal sealed class PunchTween : Tweener
{
    private readonly Vector4 punch;
    private readonly float duration;
    private readonly int swings;
    private readonly float elasticity;

    public PunchTween(TweenSystem system, Node node, TweenAccess access, Vector3 punch, float seconds, int vibrato, float elasticity)
        : base(system, node, access, access.Mask)
    {
        this.punch = new Vector4(punch, 0);
        duration = seconds;
        swings = Swings(vibrato, seconds);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public override float Duration => duration;

    /// <summary>Swings of a punch or shake: <paramref name="vibrato"/> a second, at least two.</summary>
    public static int Swings(int vibrato, float seconds) => Math.Max(2, (int)(Math.Max(0, vibrato) * Math.Max(0f, seconds)));

    internal override Vector4 ValueAt(float eased, float linear, int loop)
    {
        var x = Math.Clamp(eased, 0f, 1f) * (swings + 1);
        var k = Math.Min((int)x, swings);
        var between = x - k;
        var smooth = 0.5f - (0.5f * MathF.Cos(MathF.PI * between));
        var from = Peak(k);
        return StartValue + (punch * (from + ((Peak(k + 1) - from) * smooth)));
    }

    private float Peak(int k)
    {
        if (k == 0 || k > swings)
        {
            return 0f;
        }

        var side = (k & 1) == 1 ? 1f : -elasticity;
        return side * (1f - ((k - 1) / (float)swings));
    }
}
