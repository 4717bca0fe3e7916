namespace Zanthorel.Engine.Audio;

/// <summary>
/// The part of a playing sound that the sound device's thread reads. The frame thread writes the gain,
/// pitch, loop and position; the device keeps its own read position and follows the frame's position
/// only when the sound starts or is moved, so it plays smoothly between frames.
/// </summary>
internal sealed class MixVoice(AudioClip clip)
{
    private float gain;
    private float pitch = 1f;
    private bool loop;
    private double position;
    private int generation;

    public AudioClip Clip { get; } = clip;

    public float Gain
    {
        get => Volatile.Read(ref gain);
        set => Volatile.Write(ref gain, value);
    }

    public float Pitch
    {
        get => Volatile.Read(ref pitch);
        set => Volatile.Write(ref pitch, value);
    }

    public bool Loop
    {
        get => Volatile.Read(ref loop);
        set => Volatile.Write(ref loop, value);
    }

    /// <summary>Where the frame thread says the sound is, in samples of the clip.</summary>
    public double Position
    {
        get => Volatile.Read(ref position);
        set => Volatile.Write(ref position, value);
    }

    /// <summary>Counts the jumps the device must follow; it changes after the position it refers to.</summary>
    public int Generation => Volatile.Read(ref generation);

    /// <summary>Device thread only: the generation its read position follows.</summary>
    public int FollowedGeneration { get; set; } = -1;

    /// <summary>Device thread only: its read position, in samples of the clip.</summary>
    public double Cursor { get; set; }

    /// <summary>Device thread only: the gain reached at the end of the last buffer, to ramp from.</summary>
    public float AppliedGain { get; set; }

    /// <summary>Makes the device jump to <paramref name="samplePosition"/>.</summary>
    public void Seek(double samplePosition)
    {
        Position = samplePosition;
        Interlocked.Increment(ref generation);
    }
}
