using NVorbis;

namespace Zanthorel.Engine.Audio;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggFile
{
    /// <summary>
    /// The channels and rate from the first page and the length from the last, read straight from
    /// the file: the decoder's reader would also unpack the codebooks, which a scene full of clips
    /// would pay for on every clip it loads. A file laid out otherwise is left to the decoder.
    /// </summary>
    public static ClipFormat ReadFormat(string path)
    {
        using var stream = File.OpenRead(path);
        if (OggPages.TryReadFormat(stream) is { } format)
        {
            return format;
        }

        stream.Position = 0;
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        return new ClipFormat(reader.Channels, reader.SampleRate, Math.Max(0, reader.TotalSamples));
    }

    public static Pcm Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var channels = reader.Channels;

        // Decoding straight into an array of the header's size keeps a long track from being held twice.
        var samples = new float[Math.Clamp(reader.TotalSamples * channels, 0, Array.MaxLength)];
        var filled = ReadInto(reader, samples, 0);

        // A header that counted short: what is left is read in pieces, into a growing array.
        var piece = new float[filled == samples.Length ? 4096 * channels : 0];
        int read;
        while (piece.Length > 0 && (read = reader.ReadSamples(piece, 0, piece.Length)) > 0)
        {
            if (filled + read > samples.Length)
            {
                Array.Resize(ref samples, Math.Max(filled + read, samples.Length * 2));
            }

            piece.AsSpan(0, read).CopyTo(samples.AsSpan(filled));
            filled += read;
        }

        if (filled != samples.Length)
        {
            Array.Resize(ref samples, filled);
        }

        return new Pcm(samples, channels, reader.SampleRate);
    }

    /// <summary>Reads until the array is full or the stream ends; gives how much of the array is filled.</summary>
    private static int ReadInto(VorbisReader reader, float[] samples, int filled)
    {
        int read;
        while (filled < samples.Length && (read = reader.ReadSamples(samples, filled, samples.Length - filled)) > 0)
        {
            filled += read;
        }

        return filled;
    }
}
