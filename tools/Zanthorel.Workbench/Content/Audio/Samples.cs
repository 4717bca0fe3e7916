using System.Buffers.Binary;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Audio;

/// <summary>One channel of samples at a rate: what the renderers make and the finisher levels and encodes.</summary>
internal sealed class Samples(float[] data, int rate)
{
    public float[] Data { get; } = data;

    public int Rate { get; } = rate;

    public double Seconds => (double)Data.Length / Rate;

    public static Samples Silence(double seconds, int rate) => new(new float[(int)Math.Ceiling(seconds * rate)], rate);

    /// <summary>Reads any file sox reads, mixed to one channel at the rate, after the given sox effects.</summary>
    public static Samples Read(string file, int rate, params string[] effects)
    {
        var bytes = ProcessRunner.RunForBytes("sox", ["-R", file, "-t", "f32", "-L", "-c", "1", "-r", $"{rate}", "-", .. effects]);
        var data = new float[bytes.Length / 4];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 4));
        }

        return new Samples(data, rate);
    }

    public double PeakDecibels()
    {
        var peak = 0f;
        foreach (var sample in Data)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak > 0 ? 20 * Math.Log10(peak) : double.NegativeInfinity;
    }

    public void Amplify(double decibels)
    {
        var factor = (float)Math.Pow(10, decibels / 20);
        for (var i = 0; i < Data.Length; i++)
        {
            Data[i] *= factor;
        }
    }

    /// <summary>Fades the last moments to silence, so a cut tail does not click.</summary>
    public void FadeOut(double seconds)
    {
        var length = Math.Min(Data.Length, (int)(seconds * Rate));
        for (var i = 0; i < length; i++)
        {
            Data[Data.Length - 1 - i] *= (float)i / length;
        }
    }

    /// <summary>Adds another clip into this one from a moment on, as far as this one reaches.</summary>
    public void MixIn(Samples other, double atSeconds, double decibels = 0)
    {
        if (other.Rate != Rate)
        {
            throw new ContentException($"Cannot mix {other.Rate} Hz into {Rate} Hz.");
        }

        var factor = (float)Math.Pow(10, decibels / 20);
        var start = (int)Math.Round(atSeconds * Rate);
        for (var i = Math.Max(0, -start); i < other.Data.Length && start + i < Data.Length; i++)
        {
            Data[start + i] += other.Data[i] * factor;
        }
    }

    /// <summary>Writes a 32-bit float wave file.</summary>
    public void WriteWave(string file)
    {
        using var stream = File.Create(file);
        using var writer = new BinaryWriter(stream);
        var bytes = Data.Length * 4;
        writer.Write("RIFF"u8);
        writer.Write(50 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(18);
        writer.Write((short)3);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 4);
        writer.Write((short)4);
        writer.Write((short)32);
        writer.Write((short)0);
        writer.Write("fact"u8);
        writer.Write(4);
        writer.Write(Data.Length);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in Data)
        {
            writer.Write(sample);
        }
    }
}
