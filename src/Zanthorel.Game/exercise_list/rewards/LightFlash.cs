using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>The rays of light that turn behind a prize under the spotlight.</summary>
public sealed class LightFlash : Component
{
    /// <summary>Seconds a full turn takes.</summary>
    public float rotateAnimationDuration = 6;

    /// <summary>Seconds of the scale-in and the scale-out.</summary>
    public float introAnimationDuration = 0.5f;

    public string animationID = "";

    /// <summary>Turns the rays without end.</summary>
    public void Play()
    {
        Stop();
        Node.LocalRotateTo(Node.LocalEuler.Z + 360, rotateAnimationDuration).Ease(Ease.Linear).Loops(-1).Id(animationID).For(Node);
    }

    public void Stop() => Tweening.Kill(animationID);

    public void IntroAnimation() => Node.ScaleTo(1, introAnimationDuration).For(Node);

    /// <summary>Shrinks the rays away; then removes them, or only stops their turning.</summary>
    public void ExitAnimation(bool doDestroy)
    {
        Node.ScaleTo(0, introAnimationDuration).For(Node);
        if (doDestroy)
        {
            World.Destroy(Node, introAnimationDuration + 0.1f);
        }
        else
        {
            Stop();
        }
    }

    protected override void OnCreate() => animationID = "LightFlash" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnd() => Stop();
}
