/*
 * Plays the minigame's music and effects through one audio source, reached by static methods so
 * that callers need no reference. OnCreate registers the component as the run's shared controller
 * and OnEnd withdraws it; without one, or without its source, the play calls do nothing. The
 * game's start and end events swap the looped-in clip between game and menu music. The mute choice
 * is stored by toggleSound and read back in OnStart.
 */
using Dyrk;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Storage;

namespace Minigame.DishWash;

/// <summary>
/// The game's one voice: its music and every effect through a single source, so the sound switch
/// silences the whole game. The switch is kept as a setting.
/// </summary>
public sealed class SoundController : Component
{
    public const string PREFS_IS_SOUND_ON = "IS_SOUND_ON";

    private static readonly RunLocal<SoundController?> Shared = new();
    private static readonly RunLocal<DyrkRandom?> CleanAndApplause = new();

    public AudioClip? MainMenuBgSound;
    public AudioClip? GameBgSound;
    public AudioClip? TapSound;
    public AudioClip? AppearFromWaterSound;
    public AudioClip? DingSound;
    public List<AudioClip> FeedbackSounds = [];
    public List<AudioClip> ApplauseSounds = [];
    public List<AudioClip> CleanAndApplauseSounds = [];
    public List<AudioClip> ChunChunSounds = [];
    public AudioSource? audioSource;

    private readonly Action started;
    private readonly Action ended;

    public SoundController()
    {
        // Game music is played with no delay, while the menu music after a game is given a delay
        // of 2.
        started = () => Switch(GameBgSound, 0);
        ended = () => Switch(MainMenuBgSound, 2);
    }

    public static SoundController? SharedInstance => Shared.Value;

    /// <summary>Draws the praise without saying the same twice in a row.</summary>
    public static DyrkRandom? CleanAndApplauseSoundsRandom => CleanAndApplause.Value;

    public static SoundController? SharedController() => Shared.Value;

    public static void PlayFX(AudioClip? clip) => Source()?.PlayOneShot(clip);

    public static void PlayTapFX() => PlayFX(Shared.Value?.TapSound);

    public static void PlayFeedBackFX(float volume) => PlayAny(Shared.Value?.FeedbackSounds, volume);

    public static void PlayDingFX(float volume) => Source()?.PlayOneShot(Shared.Value?.DingSound, volume);

    public static void PlayApplauseFX(float volume) => PlayAny(Shared.Value?.ApplauseSounds, volume);

    public static void PlayChunChunFX(float volume) => PlayAny(Shared.Value?.ChunChunSounds, volume);

    /// <summary>A word of praise with applause, never the one before; its length in seconds.</summary>
    public static float PlayCleanAndApplauseFX(float volume)
    {
        // Returns 0 when there is no controller, no praise clip, or no draw yet, which is the case
        // until OnStart has run; a caller that waits for the returned length then waits no time.
        if (Shared.Value is not { CleanAndApplauseSounds.Count: > 0 } shared || CleanAndApplause.Value is not { } draw)
        {
            return 0;
        }

        var clip = shared.CleanAndApplauseSounds[draw.Range(0, shared.CleanAndApplauseSounds.Count)];
        Source()?.PlayOneShot(clip, volume);
        return clip.Length;
    }

    /// <summary>Mutes or unmutes the whole game and keeps the choice.</summary>
    public static void toggleSound(bool isEnabled)
    {
        if (Source() is { } source)
        {
            source.Mute = !isEnabled;
        }

        // Stored even when there is no source to mute, so the choice still applies at the next
        // OnStart.
        Store.SetInt(PREFS_IS_SOUND_ON, isEnabled ? 1 : 0);
    }

    public static void StopSound() => Source()?.Stop();

    /// <summary>The sound switch's handler, with the switch's new value.</summary>
    public void OnClickedSoundButton(bool isOn) => toggleSound(isOn);

    protected override void OnCreate()
    {
        // The controller created last takes over as the shared one.
        Shared.Value = this;
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnStart()
    {
        CleanAndApplause.Value = new DyrkRandom(allowRepeatInRow: false);
        if (audioSource is null)
        {
            return;
        }

        // A missing setting counts as 1, so sound is on by default; a stored value other than 1
        // mutes.
        audioSource.Mute = Store.GetInt(PREFS_IS_SOUND_ON, 1) != 1;
        // Playback starts even when muted, so unmuting later only has to clear the flag.
        audioSource.Play();
    }

    protected override void OnEnable()
    {
        DishWashingController.onGameStart.Add(started);
        DishWashingController.onGameEnd.Add(ended);
    }

    protected override void OnDisable()
    {
        DishWashingController.onGameStart.Remove(started);
        DishWashingController.onGameEnd.Remove(ended);
    }

    protected override void OnEnd()
    {
        // Clears the slot only if it still holds this controller; otherwise one created later,
        // which has already taken the slot, would be dropped.
        if (Shared.Value == this)
        {
            Shared.Value = null;
        }
    }

    private static AudioSource? Source() => Shared.Value?.audioSource;

    private static void PlayAny(List<AudioClip>? clips, float volume)
    {
        // The pattern rejects both a null list, which callers pass when there is no controller,
        // and an empty one, which has no clip to index.
        if (clips is { Count: > 0 })
        {
            Source()?.PlayOneShot(clips[Dice.Range(0, clips.Count)], volume);
        }
    }

    private void Switch(AudioClip? clip, double delay)
    {
        if (audioSource is null)
        {
            return;
        }

        // The old clip is stopped before the new one is assigned and played. Callers reach this
        // through the game events, so it works on this component's own source and not the shared
        // one.
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play(delay);
    }
}
