using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

/// <summary>Which of the hedgehog's back animations to play.</summary>
public enum Hedgehog
{
    Idle = 0,
    Grow = 1,
}

/// <summary>Plays the animations of the hedgehog's back, and asks nothing of one that already plays.</summary>
public sealed class HedgehogAnimationManager : Component
{
    public Puppet? skeletonAnimation;
    public string idleAnimation = "idle";
    public string growAnimation = "grow";
    public string currentAnimation = "";

    public void SetAnimation(Hedgehog animation, Action? completion) =>
        _ = animation == Hedgehog.Grow ? SetAnimation(growAnimation, false, 1, completion) : SetAnimation(idleAnimation, true, 1, completion);

    /// <summary>Sets the animation on track 0 unless it is the one set last; the completion comes when it ends.</summary>
    public TrackEntry? SetAnimation(string animation, bool loop, float timeScale, Action? completion) =>
        skeletonAnimation.SetUnlessCurrent(ref currentAnimation, animation, loop, timeScale, completion);
}
