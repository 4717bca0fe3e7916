using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Curtains;

/// <summary>The two stage lamps, whose beams brighten and fade together.</summary>
public sealed class LampManager : Component
{
    public float lampAnimationDuration = 0.5f;

    public SpriteRenderer leftLight = null!;

    public SpriteRenderer rightLight = null!;

    /// <summary>Starts the beams brightening or fading; nobody waits for them.</summary>
    public float ToggleLights(bool turnOn)
    {
        var alpha = turnOn ? 1f : 0f;
        leftLight.FadeTo(alpha, lampAnimationDuration);
        rightLight.FadeTo(alpha, lampAnimationDuration);
        return lampAnimationDuration;
    }
}
