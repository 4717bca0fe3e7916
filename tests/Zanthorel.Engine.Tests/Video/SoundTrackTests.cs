/*
 * Hands ReadSamples a track in memory with a probed length that is right, too short, too long or
 * zero, and expects exactly the written samples back.
 */
using System.Runtime.InteropServices;
using Zanthorel.Engine.Video;

namespace Zanthorel.Engine.Tests.Video;

public sealed class SoundTrackTests
{
    [Theory]
    [InlineData(2.0, 2.0, 0)]
    [InlineData(0.5, 3.0, 0)]
    [InlineData(3.0, 0.5, 0)]
    [InlineData(0.0, 1.0, 3)]
    public void The_whole_track_is_read_as_whole_stereo_frames_whatever_length_the_probe_said(double probedSeconds, double actualSeconds, int strayBytes)
    {
        var frames = (int)(actualSeconds * VideoDecoder.SoundRate);
        var written = new float[frames * VideoDecoder.SoundChannels];
        for (var i = 0; i < written.Length; i++)
        {
            written[i] = i % 1000 / 1000f;
        }

        // Three stray bytes are less than one four-byte float, so they must be dropped, not read
        // as a sample.
        var bytes = MemoryMarshal.AsBytes(written.AsSpan()).ToArray().Concat(new byte[strayBytes]).ToArray();

        var read = VideoDecoder.ReadSamples(new MemoryStream(bytes), probedSeconds);

        Assert.Equal(written, read);
    }
}
