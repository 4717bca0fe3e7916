/// <summary>One set of volumes, from 0 to 1, for the sounds a scene starts; every volume 1 by default.</summary>
public sealed class SceneSoundSetting
{
    public float backGroundMusicVolume = 1f;

    public float sfxVolume = 1f;

    public float mainCharacterVolume = 1f;

    public float dialogVolume = 1f;

    public SceneSoundSetting()
    {
    }

    public SceneSoundSetting(float backGroundMusicVolume, float sfxVolume, float mainCharacterVolume, float dialogVolume)
    {
        this.backGroundMusicVolume = backGroundMusicVolume;
        this.sfxVolume = sfxVolume;
        this.mainCharacterVolume = mainCharacterVolume;
        this.dialogVolume = dialogVolume;
    }

    /// <summary>The volume of a kind of sound; 1 for a number that names no kind.</summary>
    public float VolumeOf(SoundType type) => type switch
    {
        SoundType.SFX => sfxVolume,
        SoundType.Dialog => dialogVolume,
        SoundType.MainCharacter => mainCharacterVolume,
        _ => 1f,
    };
}
