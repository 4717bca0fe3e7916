namespace Zanthorel.Engine.Audio;

/// <summary>
/// One sound a source plays: its clip or a one-shot. Its position moves with the run's unscaled clock,
/// so it ends at the same frame with or without a sound device.
/// </summary>
internal sealed class Voice
{
    private double lastAdvanced;

    public Voice(AudioSource owner, AudioClip clip, float volumeScale, bool isOneShot, double now)
    {
        Owner = owner;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        Mix = new MixVoice(clip);
        lastAdvanced = now;
    }

    public AudioSource Owner { get; }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    public MixVoice Mix { get; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    /// <summary>Seconds still to wait before the sound begins.</summary>
    public double DelayLeft { get; set; }

    public bool Paused { get; set; }

    /// <summary>Whether the device was last told to mix this voice.</summary>
    public bool Published { get; set; }

    public bool IsAudible => !Paused && DelayLeft <= 0;

    public bool Loop => !IsOneShot && Owner.Loop;

    public void MoveTo(double seconds)
    {
        Position = seconds;
        Mix.Seek(seconds * Clip.SampleRate);
    }

    /// <summary>Moves on to <paramref name="now"/>; false once a sound that does not loop has ended.</summary>
    public bool Advance(double now)
    {
        var step = now - lastAdvanced;
        lastAdvanced = now;
        if (Paused)
        {
            return true;
        }

        if (DelayLeft > 0)
        {
            DelayLeft -= step;
            if (DelayLeft > 0)
            {
                return true;
            }

            step = -DelayLeft;
            DelayLeft = 0;
        }

        Position += step * Owner.Pitch;
        var length = Clip.LengthSeconds;
        if (Position < length)
        {
            return true;
        }

        if (Loop && length > 0)
        {
            Position %= length;
            return true;
        }

        return false;
    }
}
