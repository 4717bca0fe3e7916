using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;

/// <summary>
/// The one music track behind every scene of a run: at start the mix moves to the menu's and a track
/// is picked at random; later scene loads only restart it when it has stopped, so a scene change never
/// interrupts it. The parent area's music switch mutes and unmutes it in place.
/// </summary>
public sealed class ZanthorelBackGroundSoundManager : SingletonDontDestroyOnLoad<ZanthorelBackGroundSoundManager>
{
    private bool accepted;
    private bool started;

    /// <summary>The mix used in every scene.</summary>
    public AudioMix? mainMenuSnapshot;

    /// <summary>The tracks to choose from; at least one.</summary>
    public AudioClip[] mainMenuBackgroundMusics = [];

    /// <summary>The mix last moved to; none at first.</summary>
    public AudioMix? currentSnapShot;

    public AudioSource? audioSource;

    /// <summary>Follows the parent area's music switch: off mutes the track, which plays on silently.</summary>
    public void OnBackGroundMusicSettingChange(bool value)
    {
        if (audioSource.IsAlive())
        {
            audioSource!.Mute = !value;
        }
    }

    /// <summary>Plays a clip from its start at the audio service's music volume.</summary>
    public void LoadAndPlayMusic(AudioClip clip)
    {
        if (!audioSource.IsAlive())
        {
            return;
        }

        audioSource!.Clip = clip;
        audioSource.Volume = SoundManager.instance.currentSetting.backGroundMusicVolume;
        audioSource.Play();
    }

    /// <summary>Moves the mix to <paramref name="snapshot"/>; false, doing nothing, when it is there already.</summary>
    public bool TransitionToSnapShot(AudioMix? snapshot, float seconds)
    {
        if (ReferenceEquals(snapshot, currentSnapShot))
        {
            return false;
        }

        currentSnapShot = snapshot;
        if (snapshot is not null)
        {
            Sound.Current.TransitionTo(snapshot, seconds);
        }

        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!PersistentServices.IsAccepted(this))
        {
            return;
        }

        accepted = true;
        audioSource = GetComponent<AudioSource>();
        OnBackGroundMusicSettingChange(ParentSoundSwitches.BackgroundMusicSetting.Value);
        PersistentServices.Register(this);
        World.Scenes.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(Node.Scene, LoadMode.Single);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (accepted)
        {
            World.Scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        var first = !started;
        started = true;
        if (mainMenuSnapshot is not null)
        {
            TransitionToSnapShot(mainMenuSnapshot, 1f);
        }

        if (first)
        {
            PlayATrack();
        }
        else if (audioSource.IsAlive() && !audioSource!.IsPlaying)
        {
            audioSource.Play();
        }
    }

    private void PlayATrack()
    {
        if (mainMenuBackgroundMusics.Length == 0)
        {
            Log.Error("The background music has no track to play.");
            return;
        }

        LoadAndPlayMusic(mainMenuBackgroundMusics[Dice.Range(0, mainMenuBackgroundMusics.Length)]);
    }
}
