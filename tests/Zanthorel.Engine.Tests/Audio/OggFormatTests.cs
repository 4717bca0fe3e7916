/*
 * Compares two ways of learning an Ogg clip's format: OggPages.TryReadFormat, which works from the
 * page layout, and NVorbis, which opens the file as a decoder. The two must agree on ordinary
 * files, and the page reader must answer null for layouts it cannot rely on, so that
 * OggFile.ReadFormat can still give the decoder's answer. xUnit makes a new instance for each test
 * case, so the temporary folder belongs to one case and Dispose removes it afterwards.
 */
using NVorbis;
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Tests.Audio;

public sealed class OggFormatTests : IDisposable
{
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zanthorel-ogg-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Files => new()
    {
        "Audio/fixtures/tone.ogg",
        "content/audio/effects/click.ogg",
        "content/audio/music/calm.ogg",
        "content/audio/speech/fa/Menu.Welcome.ogg",
        "content/audio/speech/en/1_10_intro.ogg",
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_format_read_from_the_pages_is_the_one_the_decoder_reads(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, file);
        using var stream = File.OpenRead(path);

        Assert.Equal(DecoderFormat(path), OggPages.TryReadFormat(stream));
    }

    [Fact]
    public void A_file_laid_out_otherwise_is_left_to_the_decoder()
    {
        var original = Path.Combine(AppContext.BaseDirectory, "Audio", "fixtures", "tone.ogg");
        var bytes = File.ReadAllBytes(original);
        // The cut file loses seven bytes, so its last page ends before the length its header
        // gives; the RIFF text has no Ogg page at its start.
        var cases = new Dictionary<string, byte[]>
        {
            // Bytes after the last page: its length no longer reaches the end of the file.
            ["trailing.ogg"] = [.. bytes, .. "OggS and more"u8.ToArray()],
            ["cut.ogg"] = bytes[..^7],
            ["no-ogg.ogg"] = "RIFF, not a page at all, but long enough to be read as one"u8.ToArray(),
        };

        foreach (var (name, content) in cases)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, content);
            using var stream = File.OpenRead(path);
            Assert.True(OggPages.TryReadFormat(stream) is null, name);
        }

        // The trailing bytes made the page reader give up, yet the sound itself is whole, so the
        // full reader must still report the format of the untouched file.
        Assert.Equal(DecoderFormat(original), OggFile.ReadFormat(Path.Combine(folder, "trailing.ogg")));
    }

    private static ClipFormat DecoderFormat(string path)
    {
        using var reader = new VorbisReader(path);
        return new ClipFormat(reader.Channels, reader.SampleRate, reader.TotalSamples);
    }
}
