using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Curtains;

/// <summary>
/// The two stage curtains. Closed, both stand at x 0 of their own places; open, each has slid a third
/// of its width outwards, which leaves a gap in the middle where the object is seen.
/// </summary>
public sealed class CurtainManager : Component
{
    public Node leftCurtain = null!;

    public Node rightCurtain = null!;

    /// <summary>The width of one curtain, in its parent's units.</summary>
    public float curtainWidth;

    public float animationDuration = 0.8f;

    public float leftCurtainOpenValue;

    public float leftCurtainCloseValue;

    protected override void OnStart()
    {
        leftCurtainCloseValue = 0;
        leftCurtainOpenValue = curtainWidth / 3f;
    }

    /// <summary>Starts opening the curtains; the seconds the caller waits for them.</summary>
    public float OpenCurtains()
    {
        Slide(-leftCurtainOpenValue, leftCurtainOpenValue);
        return animationDuration;
    }

    /// <summary>Starts closing the curtains; no wait when they already stand closed.</summary>
    public float CloseCurtains()
    {
        var alreadyClosed = MathF.Round(leftCurtain.LocalPosition.X, MidpointRounding.ToEven) == 0;
        Slide(leftCurtainCloseValue, -leftCurtainCloseValue);
        return alreadyClosed ? 0 : animationDuration;
    }

    private void Slide(float leftX, float rightX)
    {
        leftCurtain.LocalMoveXTo(leftX, animationDuration);
        rightCurtain.LocalMoveXTo(rightX, animationDuration);
    }
}
