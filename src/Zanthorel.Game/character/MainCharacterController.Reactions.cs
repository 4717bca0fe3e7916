using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Tweens;
using Sounds = MainCharacterSoundManager.MainCharacterSounds;

namespace Korvex.Zanthorel;

public sealed partial class MainCharacterController
{
    /// <summary>
    /// Queues the wave after what plays now; its voice comes as it starts. When it ends
    /// <paramref name="customOnCompleted"/> runs, or the resting idle without transition for none.
    /// Returns the wave's length in seconds.
    /// </summary>
    public float PlayHandShakeAnimation(Action<TrackEntry>? customOnCompleted)
    {
        var entry = Figure.State.AddAnimation(Track, animations.idle2ToHi, loop: false, delay: 0);
        entry.Start += _ => mainCharacterSoundManager?.PlaySound(Sounds.HandWave, 0, false);
        entry.Complete += customOnCompleted ?? idleAnimationDelegate;
        return entry.Duration;
    }

    /// <summary>The menu's positive reaction: the rare one one time in ten; then the resting idle.</summary>
    public void PlayPositiveReactAnimation()
    {
        var name = Dyrk.Utility.CalculateProbability(10) ? animations.idle2ToPositiveReact2 : animations.idle2ToPositiveReact1;
        Figure.State.SetAnimation(Track, name, loop: false).Complete += idleAnimationDelegate;
    }

    /// <summary>
    /// Chooses the reaction to a right answer (the confirmation, a hero's own in a hero's outfit, half the
    /// time; else the rare positive reaction) and writes its length into <paramref name="animationDuration"/>.
    /// Nothing plays until the action returned runs; it then ends in the resting idle.
    /// </summary>
    public Action PrepareCTEReactAnimation(ref float animationDuration)
    {
        var name = Dyrk.Utility.CalculateProbability(50)
            ? IsCharacterSkinHero ? animations.idle2ToConfirmHeroVersion : animations.idle2ToConfirm
            : animations.idle2ToPositiveReact2;
        var clip = animationController is { HasSkeleton: true } ? Figure.Skeleton.Data.FindClip(name) : null;
        animationDuration = clip?.Duration ?? 0;
        return () =>
        {
            if (clip is not null && this.IsAlive())
            {
                Figure.State.SetAnimation(Track, clip, loop: false).Complete += idleAnimationDelegate;
            }
        };
    }

    /// <summary>A jump with its voice; with <paramref name="playIdleAfter"/> it lands in the resting idle. Nothing while hungry.</summary>
    public void PlayJumpAnimation(bool playIdleAfter)
    {
        if (isHungry)
        {
            return;
        }

        var entry = Figure.State.SetAnimation(Track, animations.idle2ToJump, loop: false);
        entry.Start += _ => MainCharacterSoundManager.instance?.PlaySound(Sounds.Jump, 0, false);
        if (playIdleAfter)
        {
            entry.Complete += idleAnimationDelegate;
        }
    }

    /// <summary>Jumps into the dressing pose.</summary>
    public void OnCustomizationStart() => JumpToPose(customizationPosition, customizationScale);

    /// <summary>Jumps back to where it stands.</summary>
    public void OnCustomizationFinished() => JumpToPose(idlePosition, normalScale);

    private void JumpToPose(Node? place, System.Numerics.Vector3 scale)
    {
        PlayJumpAnimation(playIdleAfter: true);
        if (place is null)
        {
            return;
        }

        var sequence = Engine.Current.Tweens.Sequence();
        sequence.Append(Node.JumpTo(place.Position, 3, 1, 1));
        sequence.Join(Node.ScaleTo(scale, 1));
    }
}
