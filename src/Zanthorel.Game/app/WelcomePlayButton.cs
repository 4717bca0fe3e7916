/*
 * Press and release tween the button's own scale, while a tap plays a pop and starts the separate
 * character's jump.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.App;

/// <summary>The big play button: it squashes under the finger and makes the character jump for joy.</summary>
public sealed class WelcomePlayButton : Component
{
    public Node? Character { get; init; }

    protected override void OnPointerPress(PointerInfo pointer) =>
        Node.ScaleTo(0.9f, 0.08f).Id($"press{Node.Id}");

    /// <summary>
    /// OutBack overshoots full size briefly before settling at 1.
    /// </summary>
    protected override void OnPointerRelease(PointerInfo pointer) =>
        Node.ScaleTo(1f, 0.25f).Ease(Ease.OutBack).Id($"press{Node.Id}");

    protected override void OnPointerTap(PointerInfo pointer)
    {
        Log.Info("Play pressed.");
        GetComponent<AudioSource>()?.PlayOneShot(Clips.Get("audio/effects/pop"));
        // The jump ends at the position read when it starts, so a second tap in mid-air is
        // ignored; otherwise the character would land off its resting place.
        if (Character is { IsDestroyed: false } character && !Tweening.IsTweening($"jump{character.Id}"))
        {
            character.LocalJumpTo(character.LocalPosition, power: 1.2f, count: 1, seconds: 0.6f).Id($"jump{character.Id}");
        }
    }
}
