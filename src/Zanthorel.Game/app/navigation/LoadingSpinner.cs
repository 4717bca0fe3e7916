using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace SceneTransition;

/// <summary>Turns its object a full turn a second, without end, on unscaled time.</summary>
public sealed class LoadingSpinner : Component
{
    protected override void OnStart() =>
        Node.LocalRotateTo(-360f, 1f).Relative().Ease(Ease.Linear).Loops(-1, LoopKind.Restart).Unscaled();
}
