using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>Light rays that grow in behind a prize, turn slowly, and shrink away.</summary>
public sealed class LightFlash : Component
{
    /// <summary>Seconds a full turn of the rays takes.</summary>
    public float rotateAnimationDuration = 6;

    /// <summary>Seconds the rays take to grow in and to shrink away.</summary>
    public float introAnimationDuration = 0.5f;

    /// <summary>The tween id of the turning, one per set of rays; set at creation.</summary>
    public string animationID = "";

    /// <summary>The rays; this object itself when unset.</summary>
    public Node? rays;

    private Node Rays => rays ?? Node;

    public void IntroAnimation() => Rays.ScaleTo(1, introAnimationDuration);

    /// <summary>Turns the rays a full turn on from where they stand, again and again.</summary>
    public void Play()
    {
        Stop();
        Rays.LocalRotateTo(360, rotateAnimationDuration).Relative().Ease(Ease.Linear).Loops(-1).Id(animationID);
    }

    public void Stop() => Tweening.Kill(animationID);

    /// <summary>Shrinks the rays away; then they go, or, kept, stop turning.</summary>
    public void ExitAnimation(bool doDestroy)
    {
        Rays.ScaleTo(0, introAnimationDuration);
        if (doDestroy)
        {
            World.Destroy(Node, introAnimationDuration + 0.1);
        }
        else
        {
            Stop();
        }
    }

    protected override void OnCreate() => animationID = "LightFlash" + Id.ToString(CultureInfo.InvariantCulture);
}
