/*
 * Checks how AudioClip reads Ogg and wave files, deals with missing or damaged ones, shares
 * decoded data and takes samples from code. Tests that need a file write or copy it into a
 * temporary folder, load it by path and compare its header values and samples with what went in.
 * Header values are read before Samples where the difference matters, since reading Samples
 * decodes the clip.
 */
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a folder of its own, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "zanthorel-clips-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_ogg_file_tells_its_length_without_decoding_and_decodes_to_the_same_length()
    {
        // A copy of its own: decoded data is shared by file, and other tests decode the fixture.
        var copy = Path.Combine(folder, "tone.ogg");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "fixtures", "tone.ogg"), copy);
        var clip = AudioClip.Load(copy, "Audio/tone")!;

        Assert.Equal("Audio/tone", clip.Name);
        Assert.Equal((1, 22050, 11025L), (clip.Channels, clip.SampleRate, clip.Frames));
        // 11025 frames at 22050 a second.
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.False(clip.IsDecoded);

        var samples = clip.Samples;
        Assert.Equal(11025, samples.Frames);
        Assert.InRange(samples.Samples.Max(), 0.45f, 0.55f);
    }

    /// <summary>
    /// The tolerance follows the sample size: an 8-bit step is 1/128, so 1/64 allows two steps,
    /// while floats must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(8, false, 1, 1f / 64)]
    [InlineData(16, false, 2, 1e-4f)]
    [InlineData(24, false, 1, 1e-6f)]
    [InlineData(32, false, 2, 1e-6f)]
    [InlineData(32, true, 2, 0f)]
    public void A_wave_file_of_each_sample_format_reads_back_its_length_and_samples(int bits, bool isFloat, int channels, float tolerance)
    {
        // The samples are interleaved, so the sine is made longer by the channel count: for
        // stereo, 4000 values form 2000 frames, still 0.25 s at 8000 Hz.
        var samples = Tones.Sine(100, 8000, 0.25 * channels, 0.8f);
        var path = Path.Combine(folder, $"tone{bits}{isFloat}.wav");
        Tones.WriteWave(path, samples, channels, 8000, bits, isFloat);

        var clip = AudioClip.Load(path)!;

        Assert.Equal($"tone{bits}{isFloat}", clip.Name);
        Assert.Equal((channels, 8000), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.25f, clip.Length, 5);
        var decoded = clip.Samples.Samples;
        Assert.Equal(samples.Length, decoded.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.True(Math.Abs(samples[i] - decoded[i]) <= tolerance, $"sample {i}: {decoded[i]} for {samples[i]}");
        }
    }

    [Fact]
    public void A_wave_file_cut_short_keeps_the_samples_it_has()
    {
        var path = Path.Combine(folder, "cut.wav");
        // The header promises 16000 bytes, or one second, more than is there; the length must come
        // from the 800 samples present, 800 / 8000 = 0.1 s.
        Tones.WriteWave(path, new float[800], 1, 8000, 16, claimedExtraBytes: 16000);

        var clip = AudioClip.Load(path)!;

        Assert.Equal(0.1f, clip.Length, 5);
        Assert.Equal(800, clip.Samples.Frames);
    }

    [Fact]
    public void A_missing_file_gives_none_quietly_and_a_broken_one_gives_none_with_an_error()
    {
        var broken = Path.Combine(folder, "broken.ogg");
        File.WriteAllText(broken, "this is no sound at all");
        var errors = new List<string>();
        var thread = Environment.CurrentManagedThreadId;

        // Other tests log beside this one (some of broken files of their own): only this thread's lines count.
        using (Log.Listen((level, message) =>
        {
            // Matching the folder name as well catches a line logged about the missing file, which
            // would then break the single-error check below.
            if (Environment.CurrentManagedThreadId == thread && (message.Contains(Path.GetFileName(folder)) || message.Contains("broken")))
            {
                lock (errors)
                {
                    errors.Add($"{level}: {message}");
                }
            }
        }))
        {
            Assert.Null(AudioClip.Load(Path.Combine(folder, "missing.ogg")));
            Assert.Null(AudioClip.Load(broken));
        }

        // Each entry begins with its level, so the part before the first colon is the level.
        Assert.Equal("Error", Assert.Single(errors).Split(':')[0]);
    }

    [Fact]
    public void Clips_of_one_file_share_their_decoded_samples()
    {
        var path = Path.Combine(folder, "shared.wav");
        Tones.WriteWave(path, Tones.Sine(200, 8000, 0.1), 1, 8000, 16);

        var first = AudioClip.Load(path, "one")!;
        var second = AudioClip.Load(path, "two")!;

        // The same object is expected although the clips have different names, so sharing goes by
        // file and not by name.
        Assert.Same(first.Samples, second.Samples);
        Assert.True(second.IsDecoded);
    }

    [Fact]
    public void Samples_given_in_code_are_copied_and_must_fill_whole_frames()
    {
        var samples = new float[] { 0.1f, 0.2f, 0.3f, 0.4f };
        var clip = AudioClip.FromSamples("made", samples, 2, 4);
        // Changes the caller's array after the clip is made; the clip must still hold 0.1.
        samples[0] = 1f;

        // Four values in two channels are 2 frames, and at 4 frames a second they last 0.5 s.
        Assert.Equal((2, 0.5f), (clip.Channels, clip.Length));
        Assert.Equal(0.1f, clip.Samples.Samples[0]);
        // Three values would leave half a stereo frame.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("odd", new float[3], 2, 4));
    }
}
