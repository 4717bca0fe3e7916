namespace Zanthorel.Engine.Audio;

/// <summary>
/// A named channel of the mix, such as music, effects or speech, with its own volume, so music can be
/// kept under speech. Every source plays through one group.
/// </summary>
public sealed class AudioGroup
{
    public const string Music = "Music";
    public const string Effects = "Effects";
    public const string Speech = "Speech";

    private float volume = 1f;
    private float fadeFrom;
    private float fadeTo;
    private double fadeLength;
    private double fadeDone;

    internal AudioGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>From 0 to 1. Setting it ends a fade.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            fadeLength = 0;
        }
    }

    /// <summary>Silences the group; its sounds go on, unheard.</summary>
    public bool Mute { get; set; }

    public bool IsFading => fadeLength > 0;

    internal float Gain => Mute ? 0f : volume;

    /// <summary>Moves the volume evenly to <paramref name="target"/> over real seconds.</summary>
    public void FadeTo(float target, float seconds)
    {
        target = Math.Clamp(target, 0f, 1f);
        if (seconds <= 0)
        {
            Volume = target;
            return;
        }

        fadeFrom = volume;
        fadeTo = target;
        fadeLength = seconds;
        fadeDone = 0;
    }

    internal void Advance(double seconds)
    {
        if (fadeLength <= 0)
        {
            return;
        }

        fadeDone += seconds;
        var share = Math.Min(1.0, fadeDone / fadeLength);
        volume = (float)(fadeFrom + ((fadeTo - fadeFrom) * share));
        if (share >= 1.0)
        {
            fadeLength = 0;
        }
    }

    public override string ToString() => Name;
}
