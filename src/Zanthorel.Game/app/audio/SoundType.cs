/// <summary>The kind of a sound, which picks its volume and its channel.</summary>
public enum SoundType
{
    SFX = 0,
    Dialog = 1,
    MainCharacter = 2,
}
