using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.Kit;

/// <summary>A slow rise and fall, so what floats looks afloat; each starts at its own moment.</summary>
public sealed class Bobbing : Component
{
    public float Height { get; init; } = 0.12f;

    public float Seconds { get; init; } = 1.8f;

    protected override void OnStart()
    {
        var y = Node.LocalPosition.Y;
        Node.LocalMoveYTo(y + Height, Seconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Delay(Dice.Range(0f, Seconds)).Id($"bob{Node.Id}");
    }
}
