namespace Zanthorel.Engine.Audio;

/// <summary>
/// Plays a clip on a node, through one group of the mix, and any number of one-shots over it. It runs
/// on real time, like all sound: a time scale of 0 does not stop it. Switching the source or its node
/// off stops it. A scheduled sound counts as playing while it waits for its delay.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private AudioClip? clip;
    private Voice? main;
    private AudioGroup? output;
    private string group = AudioGroup.Effects;
    private float volume = 1f;
    private float pitch = 1f;
    private double nextStart;

    /// <summary>The clip <see cref="Play()"/> plays. Changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
            {
                StopMain();
                clip = value;
            }
        }
    }

    /// <summary>From 0 to 1; also scales the one-shots. A change is heard at once.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed and pitch together, from 0.1 to 3; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0.1f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source while it goes on playing, so unmuting resumes where it has got to.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source is switched on, its creation included.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The name of the group it plays through; effects unless set.</summary>
    public string Group
    {
        get => group;
        set
        {
            group = value;
            output = null;
        }
    }

    /// <summary>True from a play until the clip has ended or is stopped; false while paused.</summary>
    public bool IsPlaying => main is { Paused: false };

    public bool IsPaused => main is { Paused: true };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => (float)(main?.Position ?? nextStart);
        set
        {
            var seconds = Math.Clamp(value, 0.0, clip?.LengthSeconds ?? 0.0);
            if (main is null)
            {
                nextStart = seconds;
            }
            else
            {
                main.MoveTo(seconds);
            }
        }
    }

    /// <summary>Set on the nodes of <see cref="AudioSystem.PlayAt"/>, which go when their sound is over.</summary>
    internal bool DestroyNodeWhenDone { get; set; }

    internal AudioGroup Output => output ??= Engine.Audio.Group(group);

    /// <summary>Plays the clip from the start, or from a time set while stopped; a play in progress restarts.</summary>
    public void Play() => Play(0);

    /// <summary>Plays the clip after real seconds.</summary>
    public void Play(double delaySeconds)
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        StopMain();
        main = Engine.Audio.Start(this, clip, 1f, isOneShot: false, Math.Max(0, delaySeconds), nextStart);
        nextStart = 0;
    }

    /// <summary>Plays a clip once over whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"{this} was asked for a one-shot without a clip.");
            return;
        }

        if (CanPlay())
        {
            oneShots.Add(Engine.Audio.Start(this, oneShot, Math.Max(0f, volumeScale), isOneShot: true, 0, 0));
        }
    }

    /// <summary>Stops the clip and every one-shot; the next play begins at the start.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var voice in oneShots)
        {
            Engine.Audio.Remove(voice);
        }

        oneShots.Clear();
        DestroyNodeIfDone();
    }

    /// <summary>Holds the clip and the one-shots where they are, a delay included.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal void VoiceEnded(Voice voice)
    {
        if (voice == main)
        {
            main = null;
        }
        else
        {
            oneShots.Remove(voice);
        }

        DestroyNodeIfDone();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"{this} is switched off and cannot play.");
        return false;
    }

    private void SetPaused(bool paused)
    {
        if (main is not null)
        {
            main.Paused = paused;
        }

        foreach (var voice in oneShots)
        {
            voice.Paused = paused;
        }
    }

    private void StopMain()
    {
        if (main is not null)
        {
            Engine.Audio.Remove(main);
            main = null;
        }
    }

    private void DestroyNodeIfDone()
    {
        if (DestroyNodeWhenDone && main is null && oneShots.Count == 0)
        {
            Engine.Destroy(Node);
        }
    }
}
