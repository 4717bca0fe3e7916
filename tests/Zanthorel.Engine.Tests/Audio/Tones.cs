/*
 * Makes sound data for the audio tests without fixture files. Sine computes raw samples, SineClip
 * and Silence wrap samples as mono clips, and WriteWave lays samples out as a wave file byte by
 * byte, with WriteSample encoding one value at a time. The files carry an extra chunk before the
 * format, so a reader has to walk the chunks instead of counting on fixed offsets.
 */
using Zanthorel.Engine.Audio;

namespace Zanthorel.Engine.Tests.Audio;

/// <summary>Clips made in code, and wave files written the way other programs write them.</summary>
internal static class Tones
{
    public static float[] Sine(double frequency, int sampleRate, double seconds, float amplitude = 1f)
    {
        var samples = new float[(int)Math.Round(sampleRate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / sampleRate);
        }

        return samples;
    }

    /// <summary>
    /// At the defaults a cycle is exactly 100 samples long (48000 / 480) and one second holds 480
    /// whole cycles.
    /// </summary>
    public static AudioClip SineClip(double frequency = 480, int sampleRate = 48000, double seconds = 1, float amplitude = 1f) =>
        AudioClip.FromSamples("sine", Sine(frequency, sampleRate, seconds, amplitude), 1, sampleRate);

    /// <summary>A silent clip whose length adds up exactly in frames of the test clock.</summary>
    public static AudioClip Silence(double seconds, string name = "silence") =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>Writes interleaved samples as a RIFF wave file of integer (8, 16, 24, 32 bits) or float (32 bits) samples.</summary>
    public static void WriteWave(string path, float[] interleaved, int channels, int sampleRate, int bits, bool isFloat = false, int claimedExtraBytes = 0)
    {
        var bytesPerSample = bits / 8;
        var dataLength = interleaved.Length * bytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + dataLength);
        writer.Write("WAVE"u8);
        writer.Write("LIST"u8);
        // An odd chunk length: RIFF pads chunks to an even size, so the fourth byte written next
        // is padding that a reader must step over to find the format chunk.
        writer.Write(3);
        writer.Write("abc\0"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)(isFloat ? 3 : 1));
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bytesPerSample);
        writer.Write((short)(channels * bytesPerSample));
        writer.Write((short)bits);
        writer.Write("data"u8);
        // A positive claimedExtraBytes makes the header promise more sound than follows, as in a
        // file cut short.
        writer.Write(dataLength + claimedExtraBytes);
        foreach (var sample in interleaved)
        {
            WriteSample(writer, sample, bits, isFloat);
        }
    }

    private static void WriteSample(BinaryWriter writer, float sample, int bits, bool isFloat)
    {
        if (isFloat)
        {
            writer.Write(sample);
            return;
        }

        // At 16 bits the scale is 32767, so 0.5 becomes 16384 and -1 becomes -32767; input beyond
        // ±1 is clamped first.
        var scaled = (long)Math.Round(Math.Clamp(sample, -1f, 1f) * ((1L << (bits - 1)) - 1));
        switch (bits)
        {
            case 8:
                // Wave files store 8-bit samples unsigned, with silence at 128, so -1 is written
                // as 1 and +1 as 255.
                writer.Write((byte)(scaled + 128));
                break;
            case 16:
                writer.Write((short)scaled);
                break;
            case 24:
                // Lowest byte first, keeping the sign in the top byte: -1 scales to -8388607 and
                // is written as 01 00 80 in hexadecimal.
                writer.Write((byte)scaled);
                writer.Write((byte)(scaled >> 8));
                writer.Write((byte)(scaled >> 16));
                break;
            default:
                writer.Write((int)scaled);
                break;
        }
    }
}
