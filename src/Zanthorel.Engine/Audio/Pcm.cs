namespace Zanthorel.Engine.Audio;

/// <summary>
/// Decoded samples of a clip, interleaved by channel. Never changed after it is made, so runs and the
/// sound device's thread may read one copy at the same time.
/// </summary>
internal sealed class Pcm
{
    public static readonly Pcm Empty = new([], 1, 44100);

    public Pcm(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples of each channel.</summary>
    public int Frames { get; }
}
