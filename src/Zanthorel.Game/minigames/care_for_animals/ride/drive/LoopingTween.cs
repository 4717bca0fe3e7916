using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// A move up and back, or a swell and back, that runs for ever from the moment its object shows;
/// it can be paused and played again, and its id is <see cref="prefix"/> followed by the component's id.
/// </summary>
public sealed class LoopingTween : Component
{
    /// <summary>A local offset to move by, out and back; zero moves nothing.</summary>
    public Vector3 move;

    /// <summary>A scale to swell to, out and back; zero swells nothing.</summary>
    public float swell;

    public float seconds = 1;

    public string prefix = "path ";

    private Tween? running;

    public string TweenId => prefix + Id.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (running is not null)
        {
            return;
        }

        running = move != Vector3.Zero
            ? Node.LocalMoveTo(Node.LocalPosition + move, seconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(TweenId)
            : Node.ScaleTo(Node.LocalScale * swell, seconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(TweenId);
    }

    public void Pause() => Tweening.Pause(TweenId);

    public void Play() => Tweening.Play(TweenId);

    protected override void OnEnd() => Tweening.Kill(TweenId);
}
