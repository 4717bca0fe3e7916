using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.App;

/// <summary>A slow rise and fall of the chest, so a standing figure looks alive.</summary>
public sealed class Breathing : Component
{
    public float Depth { get; init; } = 0.03f;

    public float Seconds { get; init; } = 1.6f;

    protected override void OnStart()
    {
        var scale = Node.LocalScale;
        Node.ScaleYTo(scale.Y * (1 - Depth), Seconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id($"breathe{Node.Id}");
    }
}
