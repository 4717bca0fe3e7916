/*
 * Checks the samples the mixer hands to a sound device, and that playback timing does not depend
 * on that device. Play starts a source on a new node, run.Step brings the audio state up to date,
 * and run.Sound.Pull then takes frames as a device would, split into left and right. A step of 0
 * passes on new settings without moving time, so the tests make one between a change and the pull
 * that should hear it. RecordingSoundOutput can also act as a missing or a failing device.
 */
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Tests.Audio;

public sealed class MixerTests
{
    private const int Rate = 48000;

    /// <summary>
    /// The expected factor is the product of the three volumes: 0.5 * 0.5 * 0.5 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    public void A_sine_comes_out_scaled_by_source_group_and_master_volume(float volume, float group, float master, float expected)
    {
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, Rate));
        run.Engine.Audio.Group(AudioGroup.Music).Volume = group;
        run.Engine.Audio.MasterVolume = master;
        var clip = Tones.SineClip();
        Play(clip, volume, AudioGroup.Music);
        run.Step(0);

        var (left, right) = run.Sound.Pull(1000);

        // Exactly as long as the pull, 1000 samples, and it must match the frequency and amplitude
        // SineClip uses by default.
        var sine = Tones.Sine(480, Rate, 1000.0 / Rate);
        for (var i = 0; i < left.Length; i++)
        {
            Assert.Equal(expected * sine[i], left[i], 5);
            // A mono clip goes equally to both sides.
            Assert.Equal(left[i], right[i]);
        }
    }

    [Fact]
    public void Voices_add_up_and_the_sum_is_clamped()
    {
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, Rate));
        var quiet = Tones.SineClip(amplitude: 0.25f);
        var loud = Tones.SineClip(amplitude: 0.8f);
        Play(quiet, 1f);
        Play(quiet, 1f);
        run.Step(0);
        var (two, _) = run.Sound.Pull(1000);
        // Two voices in step at 0.25 each peak at 0.5.
        Assert.Equal(0.5f, two.Max(), 4);

        Play(loud, 1f);
        Play(loud, 1f);
        // The loud pair alone would reach 1.6 either way, so the output is cut at 1 and -1.
        run.Step(0);
        var (clamped, _) = run.Sound.Pull(1000);
        Assert.Equal(1f, clamped.Max());
        Assert.Equal(-1f, clamped.Min());
    }

    [Fact]
    public void A_clip_at_half_the_device_rate_is_stretched_smoothly_and_then_falls_silent()
    {
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, Rate));
        // Holds 1200 samples at 24000 Hz, which fill 2400 at the device's rate, every other one
        // worked out between two neighbours.
        var clip = Tones.SineClip(frequency: 240, sampleRate: Rate / 2, seconds: 0.05);
        Play(clip, 1f);
        run.Step(0);

        var (left, _) = run.Sound.Pull(3000);

        var expected = Tones.Sine(240, Rate, 0.05);
        // Leaves out the last two samples, where the clip has no next sample to blend towards.
        for (var i = 0; i < expected.Length - 2; i++)
        {
            Assert.Equal(expected[i], left[i], 2);
        }

        Assert.All(left[(expected.Length + 1)..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Stereo_stays_apart_and_a_loop_wraps_inside_the_buffer()
    {
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, Rate));
        // Just two frames long, so a pull of 10 wraps several times; a gap at the seam would show
        // as a zero, and mixed-up channels as the wrong value.
        var clip = AudioClip.FromSamples("pair", [0.5f, -0.25f, 0.5f, -0.25f], 2, Rate);
        var source = Play(clip, 1f);
        source.Loop = true;
        run.Step(0);

        var (left, right) = run.Sound.Pull(10);

        Assert.All(left, sample => Assert.Equal(0.5f, sample));
        Assert.All(right, sample => Assert.Equal(-0.25f, sample));
    }

    [Fact]
    public void Paused_and_muted_sources_are_silent_and_resume_where_they_were()
    {
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, Rate));
        // Each sample's value tells its position, so the first value after the pause shows where
        // playback resumed.
        var samples = Enumerable.Range(0, Rate).Select(i => i / (float)Rate).ToArray();
        var ramp = AudioClip.FromSamples("ramp", samples, 1, Rate);
        var source = Play(ramp, 1f);
        run.Step(0);
        var (first, _) = run.Sound.Pull(100);

        source.Pause();
        run.Step(0);
        Assert.All(run.Sound.Pull(100).Left, sample => Assert.Equal(0f, sample));

        source.UnPause();
        run.Step(0);
        var (resumed, _) = run.Sound.Pull(100);
        // The first pull ended on frame 99, so this one must begin on frame 100, as if nothing had
        // come between.
        Assert.Equal(first[^1] + (1f / Rate), resumed[0], 6);

        source.Mute = true;
        run.Step(0);
        // Pulled but not checked: after muting, silence is required from the second buffer on,
        // whereas a pause is silent from the first.
        run.Sound.Pull(100);
        Assert.All(run.Sound.Pull(100).Left, sample => Assert.Equal(0f, sample));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_group_fades_over_real_seconds_and_a_mix_moves_the_groups_it_names()
    {
        using var run = new TestRun();
        var audio = run.Engine.Audio;
        audio.Group(AudioGroup.Music).FadeTo(0f, 1f);
        run.Step(0.5);
        // Half of a one-second fade from 1 to 0.
        Assert.Equal(0.5f, audio.Group(AudioGroup.Music).Volume, 4);

        // With a time of 0 the mix applies at once, without a step, and takes over from the fade
        // still under way. Speech is not named in it and stays at 1.
        audio.TransitionTo(new AudioMix("quiet", new Dictionary<string, float> { [AudioGroup.Music] = 0.2f, ["Ambience"] = 0.1f }), 0);

        Assert.Equal((0.2f, 0.1f, 1f), (audio.Group(AudioGroup.Music).Volume, audio.Group("Ambience").Volume, audio.Group(AudioGroup.Speech).Volume));
        Assert.Equal("quiet", audio.CurrentMix?.Name);
    }

    [Fact]
    public void A_file_clip_is_decoded_off_the_frame_and_joins_the_mix_at_the_frames_position()
    {
        // The device has the clip's own rate, so the offset between samples stays the same through
        // the whole pull.
        using var run = new TestRun(new RecordingSoundOutput(hasDevice: true, 22050));
        var clip = AudioClip.Load(Path.Combine(AppContext.BaseDirectory, "Audio", "fixtures", "tone.ogg"))!;
        Play(clip, 1f);
        run.Step(0.125);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Waits on IsDecoded, because reading Samples would decode the clip itself and hide
        // whether that happens in the background. The deadline keeps a failed decode from hanging
        // the test.
        while (!clip.IsDecoded && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
        }

        var (left, _) = run.Sound.Pull(100);

        // The frame is 0.125 s in, a quarter of the way between two samples.
        var decoded = clip.Samples.Samples;
        for (var i = 0; i < left.Length; i++)
        {
            // 0.125 s at 22050 Hz is sample 2756.25: index 2756 and a quarter of the way to the
            // next.
            var at = 2756 + i;
            Assert.Equal(decoded[at] + ((decoded[at + 1] - decoded[at]) * 0.25f), left[i], 5);
        }
    }

    [Fact]
    public void Timing_is_the_same_with_a_device_without_one_and_with_one_that_fails()
    {
        // Gives the number of the frame in which the source stops playing, or -1 if it is still
        // playing after 99 frames.
        int EndingFrame(RecordingSoundOutput output)
        {
            using var run = new TestRun(output);
            var source = Play(Tones.SineClip(seconds: 0.75), 1f);
            // Starts the source over with a delay: 0.25 s and the 0.75 s clip make 1 s, or 16
            // frames of 0.0625 s.
            source.Play(0.25);
            for (var frame = 1; frame < 100; frame++)
            {
                run.Step();
                run.Sound.Pull(800);
                if (!source.IsPlaying)
                {
                    return frame;
                }
            }

            return -1;
        }

        var failing = new RecordingSoundOutput(hasDevice: true, failToStart: true);
        Assert.Equal(16, EndingFrame(new RecordingSoundOutput(hasDevice: true)));
        Assert.Equal(16, EndingFrame(new RecordingSoundOutput(hasDevice: false)));
        Assert.Equal(16, EndingFrame(failing));
        // A failed start is not counted as one.
        Assert.Equal(0, failing.Starts);
    }

    [Fact]
    public void Shutting_down_stops_the_device_once_and_leaves_silence()
    {
        var output = new RecordingSoundOutput(hasDevice: true);
        // Not a using declaration, because Dispose is the step being tested and the checks come
        // after it.
        var run = new TestRun(output);
        Assert.True(run.Engine.Audio.HasDevice);
        // Kept from before the shutdown, so that it can be asked for samples afterwards, as a late
        // device callback would.
        var mixer = output.Mixer!;
        Play(Tones.SineClip(), 1f);
        run.Step(0);

        run.Dispose();

        Assert.Equal((1, 1), (output.Starts, output.Stops));
        var buffer = new float[200];
        mixer.Fill(buffer);
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// Sets clip, volume and group before starting, and returns the source so that a test can loop,
    /// pause or mute it.
    /// </summary>
    private static AudioSource Play(AudioClip clip, float volume, string group = AudioGroup.Effects)
    {
        var source = new Node("speaker").Add<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Volume = volume;
            s.Group = group;
        });
        source.Play();
        return source;
    }
}
