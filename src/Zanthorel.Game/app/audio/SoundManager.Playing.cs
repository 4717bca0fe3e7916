using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

public sealed partial class SoundManager
{
    /// <summary>The name of every sound's host object.</summary>
    public const string HostName = "TempAudio";

    /// <summary>
    /// Plays a clip on a new host at <paramref name="location"/> after <paramref name="delay"/> real
    /// seconds, at its kind's volume, through its kind's channel. A one-shot's host goes a second after
    /// the sound; a looping one's lives until <see cref="StopLoopingSound"/> or the end of its scene.
    /// None, and no host, for no clip.
    /// </summary>
    public AudioSource? PlaySound(AudioClip? clip, Vector3 location, float delay = 0f, bool loop = false, SoundType type = SoundType.SFX)
    {
        if (clip is null)
        {
            return null;
        }

        var host = new Node(HostName) { Position = location };
        var source = host.Add(new AudioSource
        {
            Clip = clip,
            Group = ChannelOf(type),
            Volume = currentSetting.VolumeOf(type),
            Loop = loop,
            Mute = type == SoundType.MainCharacter && !ParentSoundSwitches.MainCharacterSoundSetting.Value,
        });
        source.Play(Math.Max(0f, delay));
        if (loop)
        {
            _loopingSounds.Add(source);
        }
        else
        {
            StartRoutine(DestroyAudioHostTask(source, clip.Length + delay));
        }

        return source;
    }

    /// <summary>Plays a spoken line on the dialog channel, stopping the one before; for no clip, logs it and the line before goes on.</summary>
    public AudioSource? PlayDialog(AudioClip? clip, Vector3 location = default, float delay = 0f, bool loop = false)
    {
        if (clip is null)
        {
            Log.Warning("SoundManager PlayDialog: AudioClip is null!!");
            return null;
        }

        StopCurrentDialog();
        _dialogMusic = PlaySound(clip, location, delay, loop, SoundType.Dialog);
        return _dialogMusic;
    }

    public void StopCurrentDialog()
    {
        if (_dialogMusic.IsAlive())
        {
            _dialogMusic!.Stop();
        }
    }

    /// <summary>Plays the main character's sound on its channel, stopping the one before, even when there is no new clip.</summary>
    public AudioSource? PlayMainCharacterDialog(AudioClip? clip, Vector3 location = default, float delay = 0f, bool loop = false)
    {
        if (_mainCharacterMusic.IsAlive())
        {
            _mainCharacterMusic!.Stop();
        }

        _mainCharacterMusic = PlaySound(clip, location, delay, loop, SoundType.MainCharacter);
        return _mainCharacterMusic;
    }

    public void StopLoopingSound(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }

        _loopingSounds.Remove(source);
        if (source.IsAlive())
        {
            World.Destroy(source.Node);
        }
    }

    /// <summary>Makes <paramref name="source"/> the looping music, unless the music switch is off, in which case the music before goes on.</summary>
    public void PlayBackgroundMusic(AudioSource source)
    {
        if (!Settings.MusicOn)
        {
            return;
        }

        if (_backgroundMusic.IsAlive() && _backgroundMusic != source)
        {
            _backgroundMusic!.Stop();
        }

        _backgroundMusic = source;
        source.Group = AudioGroup.Music;
        source.Volume = currentSetting.backGroundMusicVolume;
        source.Loop = true;
        source.Play();
    }

    /// <summary>Silences the looping sounds that play now; one-shots, dialog and music are untouched.</summary>
    public void MuteAllSfx() => SetLoopingMute(true);

    public void UnmuteAllSfx() => SetLoopingMute(false);

    /// <summary>Plays an effect asked for through <see cref="SfxEvent"/>, here, at once; channel, volume and pitch are not used.</summary>
    public void OnSfxEvent(AudioClip? clip, string? group, float volume, float pitch) => PlaySound(clip, Node.Position);

    /// <summary>Removes a one-shot's host <paramref name="duration"/> + 1 real seconds on, through pauses of game time.</summary>
    public IEnumerator DestroyAudioHostTask(AudioSource source, float duration)
    {
        yield return Wait.RealSeconds(duration + 1f);
        if (source.IsAlive())
        {
            World.Destroy(source.Node);
        }
    }

    private static string ChannelOf(SoundType type) => type switch
    {
        SoundType.Dialog or SoundType.MainCharacter => AudioGroup.Speech,
        _ => AudioGroup.Effects,
    };

    private void SetLoopingMute(bool mute)
    {
        foreach (var source in _loopingSounds)
        {
            if (source.IsAlive())
            {
                source.Mute = mute;
            }
        }
    }
}
