/*
 * Turns a RIFF wave file into its format alone or into float samples. ReadFormat and Decode each
 * open the file themselves and call ReadLayout, which walks the chunks, has ReadFmt check the
 * sample format and returns at the data chunk with its start and length. Decode then seeks to that
 * start and passes the bytes to ReadSample one sample at a time.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zanthorel.Engine.Audio;

/// <summary>Reads RIFF wave files: integer samples of 8 to 32 bits and 32-bit floats.</summary>
internal static class WavFile
{
    private const ushort IntegerSamples = 1;
    private const ushort FloatSamples = 3;
    private const ushort Extensible = 0xFFFE;

    public static ClipFormat ReadFormat(string path)
    {
        using var stream = File.OpenRead(path);
        var layout = ReadLayout(stream);
        // Whole frames only: 10 data bytes of 16-bit stereo, at 4 bytes a frame, count as 2.
        return new ClipFormat(layout.Channels, layout.SampleRate, layout.DataLength / layout.BlockAlign);
    }

    public static Pcm Decode(string path)
    {
        using var stream = File.OpenRead(path);
        var layout = ReadLayout(stream);
        var frames = layout.DataLength / layout.BlockAlign;
        var bytes = new byte[frames * layout.BlockAlign];
        stream.Position = layout.DataStart;
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        var bytesPerSample = layout.BitsPerSample / 8;
        // Sized by the bytes that were really read, in whole frames, so a short read gives a
        // shorter clip and not a silent tail.
        var samples = new float[read / layout.BlockAlign * layout.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ReadSample(bytes.AsSpan(i * bytesPerSample, bytesPerSample), layout.IsFloat);
        }

        return new Pcm(samples, layout.Channels, layout.SampleRate);
    }

    /// <summary>
    /// Integers are divided by half their range, which puts them between -1 and 1. One-byte samples
    /// are unsigned with silence at 128, so 0 gives -1 and 192 gives 0.5. Three bytes go into the
    /// top of an int, so that their sign bit becomes the int's own.
    /// </summary>
    private static float ReadSample(ReadOnlySpan<byte> bytes, bool isFloat) => bytes.Length switch
    {
        1 => (bytes[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        3 => ((bytes[2] << 24) | (bytes[1] << 16) | (bytes[0] << 8)) / 2147483648f,
        4 when isFloat => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
    };

    private static Layout ReadLayout(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (Encoding.ASCII.GetString(header[..4]) != "RIFF" || Encoding.ASCII.GetString(header[8..12]) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF wave file");
        }

        Layout? format = null;
        Span<byte> chunk = stackalloc byte[8];
        // Fewer than 8 bytes left, or a seek past the end by the step below, ends the walk.
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var start = stream.Position;
            if (id == "fmt ")
            {
                // ReadFmt may stop short of the chunk's end; the next position is counted from
                // start, so that does no harm.
                format = ReadFmt(stream, size);
            }
            else if (id == "data")
            {
                var known = format ?? throw new InvalidDataException("the data comes before its format");

                // A writer that was cut off leaves a size larger than the file: keep what is there.
                var length = Math.Min(size, stream.Length - start);
                return known with { DataStart = start, DataLength = length };
            }

            // Chunks are padded to an even length.
            stream.Position = start + size + (size & 1);
        }

        throw new InvalidDataException("no sample data");
    }

    private static Layout ReadFmt(Stream stream, uint size)
    {
        if (size < 16)
        {
            throw new InvalidDataException("format chunk too short");
        }

        // The cap bounds the stack space whatever size the file claims; the last field used ends
        // at byte 26.
        Span<byte> fmt = stackalloc byte[(int)Math.Min(size, 40)];
        stream.ReadExactly(fmt);
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        // An extensible header holds the real tag at byte 24. A chunk too short for it keeps
        // 0xFFFE and is refused below.
        if (tag == Extensible && fmt.Length >= 26)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        var layout = new Layout(
            Channels: BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]),
            SampleRate: BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]),
            BitsPerSample: BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]),
            IsFloat: tag == FloatSamples);
        var supported = (tag == IntegerSamples && layout.BitsPerSample is 8 or 16 or 24 or 32)
            || (tag == FloatSamples && layout.BitsPerSample == 32);
        // Passing this makes BlockAlign at least 1, which both callers divide by. A rate too big
        // for an int reads as negative and is refused too.
        if (!supported || layout.Channels == 0 || layout.SampleRate <= 0)
        {
            throw new InvalidDataException($"unsupported sample format {tag} with {layout.BitsPerSample} bits");
        }

        return layout;
    }

    private readonly record struct Layout(int Channels, int SampleRate, int BitsPerSample, bool IsFloat)
    {
        public int BlockAlign => Channels * (BitsPerSample / 8);

        public long DataStart { get; init; }

        public long DataLength { get; init; }
    }
}
