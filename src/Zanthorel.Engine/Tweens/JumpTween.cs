using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>Moves to a place in hops: the way is eased, and each hop rises <c>power</c> above it and comes down again.</summary>
internal sealed class JumpTween : Tweener
{
    private readonly Vector4 end;
    private readonly float power;
    private readonly int count;
    private readonly float duration;

    public JumpTween(TweenSystem system, Node node, TweenAccess access, Vector3 end, float power, int count, float seconds)
        : base(system, node, access, access.Mask)
    {
        this.end = new Vector4(end, 0);
        this.power = power;
        this.count = Math.Max(1, count);
        duration = seconds;
    }

    public override float Duration => duration;

    internal override Vector4 ValueAt(float eased, float linear, int loop)
    {
        var hops = linear * count;
        var within = linear >= 1f ? 0f : hops - MathF.Floor(hops);
        var rise = power * 4f * within * (1f - within);
        return Vector4.Lerp(StartValue, end, eased) + new Vector4(0, rise, 0, 0);
    }
}
