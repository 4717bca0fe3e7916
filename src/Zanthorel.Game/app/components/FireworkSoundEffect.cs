using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The sounds of one firework: its launch after a delay, then one of its bangs, picked by chance, after another.</summary>
public sealed class FireworkSoundEffect : Component
{
    public AudioClip? launchSoundEffect;
    public List<AudioClip> explodeSoundEffects = [];
    public float launchSoundEffectDelay;
    public float explodeSoundEffectDelay;

    protected override void OnStart()
    {
        if (SoundManager.instance is not { } sounds)
        {
            return;
        }

        if (launchSoundEffect is not null)
        {
            sounds.PlaySound(launchSoundEffect, default, launchSoundEffectDelay);
        }

        if (explodeSoundEffects.Count > 0)
        {
            sounds.PlaySound(explodeSoundEffects[Dice.Range(0, explodeSoundEffects.Count)], default, explodeSoundEffectDelay);
        }
    }
}
