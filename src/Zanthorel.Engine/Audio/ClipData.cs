using System.Collections.Concurrent;

namespace Zanthorel.Engine.Audio;

/// <summary>
/// A sound file's format and, once asked for, its decoded samples. One is kept for each file while any
/// clip uses it, so runs side by side decode a file once. It is never changed after it is made.
/// </summary>
internal sealed class ClipData
{
    private static readonly ConcurrentDictionary<(string Path, long Size, DateTime Written), WeakReference<ClipData>> Files = new();
    private readonly Lazy<Pcm> pcm;
    private int decodeQueued;

    private ClipData(ClipFormat format, Lazy<Pcm> pcm)
    {
        Format = format;
        this.pcm = pcm;
    }

    public ClipFormat Format { get; }

    public bool IsDecoded => pcm.IsValueCreated;

    /// <summary>The samples, decoded on this thread if no one has done it yet.</summary>
    public Pcm Pcm => pcm.Value;

    public static ClipData FromPcm(Pcm samples) =>
        new(new ClipFormat(samples.Channels, samples.SampleRate, samples.Frames), new Lazy<Pcm>(samples));

    /// <summary>The data of a file, shared with other clips of the same unchanged file.</summary>
    public static ClipData Open(FileInfo file)
    {
        var key = (file.FullName, file.Length, file.LastWriteTimeUtc);
        if (Files.TryGetValue(key, out var known) && known.TryGetTarget(out var shared))
        {
            return shared;
        }

        var data = Read(file.FullName);
        Files[key] = new WeakReference<ClipData>(data);
        return data;
    }

    /// <summary>Decodes on a worker thread, so the frame never waits for it.</summary>
    public void DecodeInBackground()
    {
        if (IsDecoded || Interlocked.Exchange(ref decodeQueued, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static data => _ = data.Pcm, this, preferLocal: false);
    }

    private static ClipData Read(string path)
    {
        var kind = Sniff(path);
        var format = kind == FileKind.Ogg ? OggFile.ReadFormat(path) : WavFile.ReadFormat(path);
        if (!format.IsValid)
        {
            throw new InvalidDataException($"{format.Channels} channels at {format.SampleRate} Hz");
        }

        return new ClipData(format, new Lazy<Pcm>(() => DecodeOrSilence(path, kind, format), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    private static Pcm DecodeOrSilence(string path, FileKind kind, ClipFormat format)
    {
        try
        {
            return kind == FileKind.Ogg ? OggFile.Decode(path) : WavFile.Decode(path);
        }
        catch (Exception exception)
        {
            // This may run on a worker thread, where an escaping exception would end the program.
            // The header was fine when the clip was loaded: the clip keeps its length and plays silence.
            Log.Error($"Sound \"{Path.GetFileName(path)}\" could not be decoded: {exception.Message}");
            return new Pcm([], format.Channels, format.SampleRate);
        }
    }

    private static FileKind Sniff(string path)
    {
        Span<byte> magic = stackalloc byte[4];
        using (var stream = File.OpenRead(path))
        {
            if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4)
            {
                throw new InvalidDataException("the file is too short");
            }
        }

        return magic.SequenceEqual("OggS"u8) ? FileKind.Ogg
            : magic.SequenceEqual("RIFF"u8) ? FileKind.Wave
            : throw new InvalidDataException("neither Ogg Vorbis nor RIFF wave");
    }

    private enum FileKind
    {
        Ogg,
        Wave,
    }
}
