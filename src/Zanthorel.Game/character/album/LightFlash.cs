using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>Light rays that grow in behind a prize, turn slowly, and shrink away.</summary>
public sealed class LightFlash : Component
{
    public float introDuration = 0.5f;

    public float rotationDuration = 6;

    /// <summary>The rays; this object itself when unset.</summary>
    public Node? rays;

    private string RotationId => "LightFlashRotation" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private Node Rays => rays ?? Node;

    public void IntroAnimation() => Rays.ScaleTo(1, introDuration);

    public void Play()
    {
        Tweening.Kill(RotationId);
        Rays.LocalAngle = 0;
        Rays.LocalRotateTo(new Vector3(0, 0, -360), rotationDuration).Ease(Ease.Linear).Loops(-1).Id(RotationId);
    }

    public void Stop() => Tweening.Kill(RotationId);

    public void ExitAnimation(bool doDestroy) =>
        Rays.ScaleTo(0, introDuration).OnComplete(() =>
        {
            if (doDestroy)
            {
                World.Destroy(Node, 0.1);
            }
        });
}
