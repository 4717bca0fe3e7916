using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>Moves its node's local position from one point to another when played; tells when it has arrived.</summary>
public sealed class UiPositionTween : Component
{
    public Vector3 from;
    public Vector3 to;
    public float duration = 1;
    public float delay;
    public Ease ease = Ease.OutQuad;

    private Tween? running;

    /// <summary>Raised when a forward play reaches <see cref="to"/>.</summary>
    public event Action? Finished;

    /// <summary>Back at the start, not moving.</summary>
    public void ResetToBeginning()
    {
        running?.Kill();
        running = null;
        Node.LocalPosition = from;
    }

    public void PlayForward()
    {
        running?.Kill();
        running = Node.LocalMoveTo(to, duration).Ease(ease).Delay(delay).For(this).OnComplete(() => Finished?.Invoke());
    }
}
