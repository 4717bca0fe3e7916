namespace Zanthorel.Engine.Audio;

/// <summary>
/// A named sound: an Ogg Vorbis or wave file, or samples made in code. Its length, channels and rate
/// come from the file's header, so they are known without a sound device; the samples are decoded
/// only when a device is going to play them.
/// </summary>
public sealed class AudioClip
{
    private readonly ClipData data;

    private AudioClip(string name, ClipData data)
    {
        Name = name;
        this.data = data;
    }

    /// <summary>The file endings a sound resource may have, in the order they are looked for.</summary>
    public static IReadOnlyList<string> FileExtensions { get; } = [".ogg", ".wav"];

    /// <summary>The clip's name: the resource path it was loaded by, or the file's name.</summary>
    public string Name { get; }

    public int Channels => data.Format.Channels;

    /// <summary>Samples a second of each channel.</summary>
    public int SampleRate => data.Format.SampleRate;

    /// <summary>Samples of each channel.</summary>
    public long Frames => data.Format.Frames;

    /// <summary>Seconds the clip lasts at normal pitch.</summary>
    public float Length => (float)LengthSeconds;

    internal double LengthSeconds => (double)Frames / SampleRate;

    internal bool IsDecoded => data.IsDecoded;

    /// <summary>The decoded samples; decodes them on the calling thread when no one has yet.</summary>
    internal Pcm Samples => data.Pcm;

    /// <summary>
    /// Loads a sound file by its format, not its ending. None when the file is missing; a broken file
    /// is logged and gives none.
    /// </summary>
    public static AudioClip? Load(string path, string? name = null)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return null;
        }

        try
        {
            return new AudioClip(name ?? Path.GetFileNameWithoutExtension(path), ClipData.Open(file));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error($"Sound \"{name ?? file.Name}\" could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A clip of samples made in code, interleaved by channel; they are copied.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"{interleaved.Length} samples do not divide into {channels} channels.", nameof(interleaved));
        }

        return new AudioClip(name, ClipData.FromPcm(new Pcm(interleaved.ToArray(), channels, sampleRate)));
    }

    /// <summary>
    /// A clip over these interleaved samples themselves, not a copy, for a long sound track whose maker
    /// never changes them again; its length must divide into the channels.
    /// </summary>
    internal static AudioClip OverSamples(string name, float[] interleaved, int channels, int sampleRate)
    {
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"{interleaved.Length} samples do not divide into {channels} channels.", nameof(interleaved));
        }

        return new AudioClip(name, ClipData.FromPcm(new Pcm(interleaved, channels, sampleRate)));
    }

    /// <summary>Starts decoding on a worker thread, so the first play does not hold up a frame.</summary>
    internal void DecodeInBackground() => data.DecodeInBackground();

    public override string ToString() => $"{Name} ({Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s)";
}
