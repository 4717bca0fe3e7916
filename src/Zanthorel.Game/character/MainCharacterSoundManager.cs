using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The main character's voice: a random clip of a kind, on the audio service's character channel.</summary>
public sealed class MainCharacterSoundManager : Singleton<MainCharacterSoundManager>
{
    /// <summary>The kinds of the character's sounds.</summary>
    public enum MainCharacterSounds
    {
        Yohoo = 0,
        IdleClickReaction1 = 7,
        IdleClickReaction2 = 8,
        IdleClickReaction3 = 9,
        IdleClickReaction4 = 10,
        MotionDenyCycle = 16,
        MotionNodCycle = 17,
    }

    /// <summary>The clips of each kind; a kind without clips is silent.</summary>
    public Dictionary<MainCharacterSounds, List<AudioClip>> sounds = [];

    /// <summary>A random clip of <paramref name="kind"/> after <paramref name="delay"/> seconds; every kind but <see cref="MainCharacterSounds.Yohoo"/> only while the character's voice is on.</summary>
    public void PlaySound(MainCharacterSounds kind, float delay, bool loop)
    {
        if (!sounds.TryGetValue(kind, out var clips) || clips.Count == 0)
        {
            return;
        }

        if (kind != MainCharacterSounds.Yohoo && !ParentSoundSwitches.MainCharacterSoundSetting.Value)
        {
            return;
        }

        var clip = clips[Dice.Range(0, clips.Count)];
        SoundManager.instance.PlaySound(clip, Node.Position, delay, loop, SoundType.MainCharacter);
    }
}
