/// <summary>The audio service's two stored switches, both on until a stored file says otherwise.</summary>
public sealed class SoundSettings
{
    public bool MusicOn = true;

    public bool SfxOn = true;
}
