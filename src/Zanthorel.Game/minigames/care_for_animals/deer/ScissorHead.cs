using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The cutting tip of the scissors: a vine it touches is cut once, and no other until the blades have turned to it.</summary>
public sealed class ScissorHead : Component
{
    public Scissor? scissor;
    public bool isWorking;

    protected override void OnStart() => scissor ??= Node.Parent?.GetComponent<Scissor>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isWorking || scissor is null || other.GetComponent<Vine>() is not { } vine)
        {
            return;
        }

        isWorking = true;
        other.Enabled = false;
        scissor.WorkAnimation();
        var turn = vine.Cut();
        scissor.Node.RotateTo(turn, 0.1f).OnComplete(() => isWorking = false);
    }
}
