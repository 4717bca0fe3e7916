using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Minigame.Gallery;

/// <summary>
/// The gallery's sight: it swings slowly from side to side over the ducks, and slides over the one the
/// child taps with a little kick as the ball goes.
/// </summary>
public abstract class GallerySight : Component
{
    /// <summary>Where the idle swing starts; it swings to the same distance on the other side.</summary>
    public float idleAnimationStartX = 6f;

    public string idleAnimationID = "";

    public string hitTargetID = "";

    protected override void OnStart()
    {
        idleAnimationID = "idleAnimationID " + Id;
        hitTargetID = "hitTargetID " + Id;
    }

    /// <summary>From the start of the swing to the other side and back, for ever.</summary>
    public void StartIdleAnimation()
    {
        StopAnimation(idleAnimationID);
        Node.Position = Node.Position with { X = idleAnimationStartX };
        Node.MoveXTo(-idleAnimationStartX, 3f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo).Id(idleAnimationID);
    }

    /// <summary>Slides over the target and kicks; <paramref name="onCompleted"/> runs at the end.</summary>
    public void HitTarget(Node target, Action? onCompleted)
    {
        StopAnimation(idleAnimationID);
        StopAnimation(hitTargetID);
        var hit = Tween.Sequence().For(Node);
        hit.Append(Node.MoveTo(new Vector3(target.Position.X, Node.Position.Y, 0), 0.2f));
        hit.Append(Node.PunchScale(new Vector3(0.2f), 0.3f, vibrato: 1, elasticity: 0f));
        hit.Id(hitTargetID);
        if (onCompleted is not null)
        {
            hit.OnComplete(onCompleted);
        }
    }

    /// <summary>Grows the sight in; the length of the growth.</summary>
    public float IntroAnimation()
    {
        Node.ScaleTo(1.5f, 0.5f);
        return 0.5f;
    }

    public void StopAnimation(string animationID) => Tweening.Kill(animationID);
}
