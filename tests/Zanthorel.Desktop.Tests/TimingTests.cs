using SDL;
using Zanthorel.Desktop;
using Zanthorel.Engine.Platform;
using static SDL.SDL3;

namespace Zanthorel.Desktop.Tests;

public sealed class TimingTests
{
    [Fact]
    public void ThePacerNeverRunsFasterThanSixtyFramesASecond()
    {
        var pacer = new FramePacer(60);
        var gaps = new List<double>();
        var last = FramePacer.Seconds();
        for (var i = 0; i < 60; i++)
        {
            pacer.WaitForNextFrame();
            var now = FramePacer.Seconds();
            gaps.Add(now - last);
            last = now;
        }

        // The first wait may be short (the pacer began before the loop). A frame that comes late on a
        // busy machine, by less than two slots, is followed by shorter waits that keep the slots: at most
        // two slots are made up that way, so ten frames never come within eight slots.
        var total = gaps.Sum();
        Assert.InRange(total, 59 / 60.0, 1.25);
        for (var start = 1; start + 10 <= gaps.Count; start++)
        {
            var ten = gaps.Skip(start).Take(10).Sum();
            Assert.True(ten > 7.9 / 60.0, $"ten frames from frame {start} came within {ten * 1000:F1} ms");
        }
    }

    [Fact]
    public void WithOrWithoutADeviceSoundIsPulledAtTheDevicesPace()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO), SDL_GetError());
        try
        {
            using var device = SdlSoundOutput.Open(out var problem);
            Assert.True(device is not null, problem);
            Assert.True(device.HasDevice);
            using var silent = new SilentSoundOutput();
            Assert.False(silent.HasDevice);

            var fromDevice = Pull(device);
            var fromSilence = Pull(silent);

            Assert.InRange(fromDevice.FramesPerSecond, 40000, 56000);
            Assert.InRange(fromSilence.FramesPerSecond, 40000, 56000);
            Assert.False(fromDevice.OddFill || fromSilence.OddFill, "a fill was not whole stereo frames");
        }
        finally
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    private static CountingSource Pull(ISoundOutput output)
    {
        var source = new CountingSource();
        output.Start(source);
        Thread.Sleep(1000);
        output.Stop();
        var countAfterStop = source.Frames;
        Thread.Sleep(50);
        Assert.Equal(countAfterStop, source.Frames);
        return source;
    }

    private sealed class CountingSource : ISampleSource
    {
        private long floats;

        public long Frames => Interlocked.Read(ref floats) / 2;

        /// <summary>Frames pulled in the one second the output ran.</summary>
        public long FramesPerSecond => Frames;

        public bool OddFill { get; private set; }

        public void Fill(Span<float> interleavedStereo)
        {
            OddFill |= interleavedStereo.Length % 2 != 0;
            interleavedStereo.Fill(0.25f);
            Interlocked.Add(ref floats, interleavedStereo.Length);
        }
    }
}
