using Korvex.Utility;

/// <summary>The parent area's stored voice and music switches, on unless the parent turned them off.</summary>
public static class ParentSoundSwitches
{
    public const string MainCharacterSoundSettingKey = "ZanthorelParentPanel_MainCharacterSoundSettingKey";
    public const string BackgroundMusicSettingKey = "ZanthorelParentPanel_backgroundMusicSettingKey";

    /// <summary>The main character's voice.</summary>
    public static readonly Pbool MainCharacterSoundSetting = new(MainCharacterSoundSettingKey, true);

    /// <summary>The background music.</summary>
    public static readonly Pbool BackgroundMusicSetting = new(BackgroundMusicSettingKey, true);
}
