using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

public sealed partial class SoundManager
{
    /// <summary>The share of its level that music keeps while a line is spoken.</summary>
    private const float MusicUnderSpeech = 0.35f;

    private const float DuckSeconds = 0.2f;
    private const float RestoreSeconds = 0.8f;

    private bool musicDucked;
    private float musicLevel = 1f;

    public void SetMusic(bool status)
    {
        Settings.MusicOn = status;
        SaveSoundSettings();
    }

    public void SetSfx(bool status)
    {
        Settings.SfxOn = status;
        SaveSoundSettings();
    }

    public void MusicOn() => SetMusic(true);

    public void MusicOff() => SetMusic(false);

    public void SfxOn() => SetSfx(true);

    public void SfxOff() => SetSfx(false);

    public void SaveSoundSettings() => SoundSettingsFile.Save(Settings);

    /// <summary>Takes the stored switches when there is a file; a damaged one gives both on.</summary>
    public void LoadSoundSettings()
    {
        if (SoundSettingsFile.Load() is { } stored)
        {
            Settings = stored;
        }
    }

    /// <summary>Removes the stored file; the switches in memory stay as they are.</summary>
    public void ResetSoundSettings() => SoundSettingsFile.Delete();

    /// <summary>
    /// Follows the parent area's switches: music is silenced while its switch is off, and the main
    /// character's sounds started while the voice switch is off are muted. Call after either changes.
    /// </summary>
    public void ApplyParentSwitches() =>
        Sound.Group(AudioGroup.Music).Mute = !ParentSoundSwitches.BackgroundMusicSetting.Value;

    /// <summary>Lowers the music while the dialog or the main character speaks, and brings it back after.</summary>
    private void KeepMusicUnderSpeech()
    {
        var speaking = IsAudible(_dialogMusic) || IsAudible(_mainCharacterMusic);
        if (speaking == musicDucked)
        {
            return;
        }

        musicDucked = speaking;
        var music = Sound.Group(AudioGroup.Music);
        if (speaking)
        {
            // Mid-way back up, the level to return to is the one already kept.
            if (!music.IsFading)
            {
                musicLevel = music.Volume;
            }

            music.FadeTo(musicLevel * MusicUnderSpeech, DuckSeconds);
        }
        else
        {
            music.FadeTo(musicLevel, RestoreSeconds);
        }
    }

    /// <summary>Gives the music back its level when the service goes while a line is spoken.</summary>
    private void RestoreMusic()
    {
        if (musicDucked)
        {
            Sound.Group(AudioGroup.Music).Volume = musicLevel;
            musicDucked = false;
        }
    }

    private static bool IsAudible(AudioSource? source) => source.IsAlive() && source!.IsPlaying && !source.Mute;
}
