namespace Zanthorel.Engine.Audio;

/// <summary>Adds voices into an interleaved stereo buffer at the device's rate. Runs on the device's thread.</summary>
internal static class Mixer
{
    /// <summary>Mixes every voice, then clamps the sum to the range a device takes.</summary>
    public static void MixAll(ReadOnlySpan<MixVoice> voices, Span<float> stereo, int deviceRate)
    {
        stereo.Clear();
        foreach (var voice in voices)
        {
            Add(voice, stereo, deviceRate);
        }

        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    /// <summary>Adds one voice, read with linear interpolation; a mono clip goes to both sides.</summary>
    public static void Add(MixVoice voice, Span<float> stereo, int deviceRate)
    {
        // A clip still decoding is left out; it joins at the frame's position once it is ready.
        if (!voice.Clip.IsDecoded)
        {
            return;
        }

        var pcm = voice.Clip.Samples;
        if (pcm.Frames == 0)
        {
            return;
        }

        Follow(voice);
        var frames = stereo.Length / 2;
        var step = (double)pcm.SampleRate / deviceRate * voice.Pitch;
        var loop = voice.Loop;
        var from = voice.AppliedGain;
        var to = voice.Gain;
        var cursor = voice.Cursor;
        for (var i = 0; i < frames; i++)
        {
            if (cursor >= pcm.Frames)
            {
                if (!loop)
                {
                    break;
                }

                cursor %= pcm.Frames;
            }

            // The gain moves across the buffer so a change of volume does not click.
            var gain = from + ((to - from) * (i + 1) / frames);
            var (left, right) = Read(pcm, cursor, loop);
            stereo[2 * i] += left * gain;
            stereo[(2 * i) + 1] += right * gain;
            cursor += step;
        }

        voice.Cursor = cursor;
        voice.AppliedGain = to;
    }

    private static void Follow(MixVoice voice)
    {
        var generation = voice.Generation;
        if (generation == voice.FollowedGeneration)
        {
            return;
        }

        voice.FollowedGeneration = generation;
        voice.Cursor = voice.Position;
        voice.AppliedGain = voice.Gain;
    }

    private static (float Left, float Right) Read(Pcm pcm, double cursor, bool loop)
    {
        var at = (int)cursor;
        var share = (float)(cursor - at);
        var next = at + 1 < pcm.Frames ? at + 1 : loop ? 0 : at;
        var samples = pcm.Samples;
        var channels = pcm.Channels;
        var left = Lerp(samples[at * channels], samples[next * channels], share);
        if (channels == 1)
        {
            return (left, left);
        }

        var right = Lerp(samples[(at * channels) + 1], samples[(next * channels) + 1], share);
        return (left, right);
    }

    private static float Lerp(float a, float b, float share) => a + ((b - a) * share);
}
