using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// The main character's voice: callers name a kind of line and a random clip of it plays on the
/// character's channel. Some idle kinds speak only half of the time, and nothing is said while the
/// parent has switched the character's voice off.
/// </summary>
public sealed class MainCharacterSoundManager : Singleton<MainCharacterSoundManager>
{
    /// <summary>The kinds of the character's lines; stored as their numbers.</summary>
    public enum MainCharacterSounds
    {
        Yohoo = 0,
        Chewing = 1,
        HappinessCycle = 2,
        Hungry = 3,
        Idle = 4,
        IdleCircle = 5,
        IdleInSpaceship = 6,
        IdleClickReaction1 = 7,
        IdleClickReaction2 = 8,
        IdleClickReaction3 = 9,
        IdleClickReaction4 = 10,
        IdleHappy = 11,
        IdleSad = 12,
        Jump = 13,
        LaughterCycle = 14,
        Laughter2Cycle = 15,
        MotionDenyCycle = 16,
        MotionNodCycle = 17,
        MotionNodCycle2 = 18,
        MouthOpening = 19,
        MouthOpeningToChewing = 20,
        SadnessCycle = 21,
        ThinkingCycle = 22,
        ThinkingOutro = 23,
        ZoghCycle = 24,
        HandWave = 25,
    }

    /// <summary>The kinds that speak only when the half-chance roll comes up.</summary>
    private static readonly HashSet<MainCharacterSounds> HalfTheTime =
    [
        MainCharacterSounds.HappinessCycle,
        MainCharacterSounds.Idle,
        MainCharacterSounds.IdleCircle,
        MainCharacterSounds.IdleInSpaceship,
        MainCharacterSounds.IdleHappy,
        MainCharacterSounds.IdleSad,
        MainCharacterSounds.SadnessCycle,
        MainCharacterSounds.ThinkingCycle,
        MainCharacterSounds.HandWave,
    ];

    /// <summary>The clips of each kind; a kind without clips is silent.</summary>
    public Dictionary<MainCharacterSounds, List<AudioClip>> sounds = [];

    /// <summary>
    /// One random clip of <paramref name="kind"/> after <paramref name="delay"/> seconds, stopping the
    /// character's line before. In flight only the flight's cheer is heard. The half-chance roll is drawn
    /// for every kind, so the shared random source moves the same way whichever kind is asked for.
    /// </summary>
    public void PlaySound(MainCharacterSounds kind, float delay, bool loop)
    {
        if (kind != MainCharacterSounds.Yohoo && !CanPlaySound())
        {
            return;
        }

        var roll = Dyrk.Utility.CalculateProbability(50);
        if (!sounds.TryGetValue(kind, out var clips) || clips.Count == 0 || (HalfTheTime.Contains(kind) && !roll))
        {
            return;
        }

        if (!ParentSoundSwitches.MainCharacterSoundSetting.Value)
        {
            return;
        }

        SoundManager.instance.PlayMainCharacterDialog(clips[Dice.Range(0, clips.Count)], default, delay, loop);
    }

    /// <summary>The character keeps quiet while its spaceship flies.</summary>
    public bool CanPlaySound() => SpaceShipManager.instance?.CurrentSpaceship?.IsFlying != true;

    /// <summary>Fills the table with the character's spoken lines in the current language, kind by kind.</summary>
    public MainCharacterSoundManager WithVoiceLines()
    {
        foreach (var (kind, terms) in MainCharacterVoiceLines.Terms)
        {
            List<AudioClip> clips = [.. terms.Select(term => Zanthorel.Engine.Localization.Terms.Clip(term, optional: true)).OfType<AudioClip>()];
            if (clips.Count > 0)
            {
                sounds[kind] = clips;
            }
        }

        return this;
    }
}
