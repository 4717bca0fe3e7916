using System.Buffers.Binary;

namespace Zanthorel.Engine.Audio;

/// <summary>
/// The few fields of an Ogg Vorbis file that say its format: the identification header in the first
/// page, and the granule position (frames up to its end) of the last page, which ends the file.
/// </summary>
internal static class OggPages
{
    private const int PageHeaderSize = 27;

    /// <summary>The longest an Ogg page can be: its header, 255 lacing values and 255 segments of 255 bytes.</summary>
    private const int LongestPage = PageHeaderSize + 255 + (255 * 255);

    private const byte EndOfStream = 0x04;

    /// <summary>The format, or none when the file is not one plain Vorbis stream whose last page ends it.</summary>
    public static ClipFormat? TryReadFormat(Stream stream)
    {
        var head = new byte[PageHeaderSize + 255 + 30];
        var headLength = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (Identification(head.AsSpan(0, headLength)) is not var (serial, channels, rate))
        {
            return null;
        }

        var tailLength = (int)Math.Min(stream.Length, LongestPage);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        if (stream.ReadAtLeast(tail, tailLength, throwOnEndOfStream: false) != tailLength)
        {
            return null;
        }

        return LastGranule(tail, serial) is { } frames ? new ClipFormat(channels, rate, frames) : null;
    }

    /// <summary>The first page's stream serial, channels and rate, when it holds a Vorbis identification header.</summary>
    private static (uint Serial, int Channels, int Rate)? Identification(ReadOnlySpan<byte> head)
    {
        if (!IsPageStart(head, 0))
        {
            return null;
        }

        var segments = head[26];
        var packet = PageHeaderSize + segments;
        if (segments == 0 || head.Length < packet + 16)
        {
            return null;
        }

        var id = head[packet..];
        if (id[0] != 0x01 || !id[1..7].SequenceEqual("vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(id[7..]) != 0)
        {
            return null;
        }

        var channels = id[11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(id[12..]);
        return channels > 0 && rate is > 0 and <= int.MaxValue
            ? (BinaryPrimitives.ReadUInt32LittleEndian(head[14..]), channels, (int)rate)
            : null;
    }

    /// <summary>The granule position of the page of this stream that ends exactly at the end of <paramref name="tail"/>.</summary>
    private static long? LastGranule(ReadOnlySpan<byte> tail, uint serial)
    {
        for (var at = tail.Length - PageHeaderSize; at >= 0; at--)
        {
            if (!IsPageStart(tail, at) || tail.Length - at < PageHeaderSize + tail[at + 26])
            {
                continue;
            }

            var segments = tail[at + 26];
            var body = 0;
            foreach (var lacing in tail.Slice(at + PageHeaderSize, segments))
            {
                body += lacing;
            }

            if (at + PageHeaderSize + segments + body != tail.Length)
            {
                continue;
            }

            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail[(at + 6)..]);
            var ends = (tail[at + 5] & EndOfStream) != 0;
            return ends && granule >= 0 && BinaryPrimitives.ReadUInt32LittleEndian(tail[(at + 14)..]) == serial ? granule : null;
        }

        return null;
    }

    private static bool IsPageStart(ReadOnlySpan<byte> bytes, int at) =>
        bytes.Length - at >= PageHeaderSize && bytes.Slice(at, 4).SequenceEqual("OggS"u8) && bytes[at + 4] == 0;
}
