/*
 * Turns one tone or noise layer into samples and adds them to a mix. Add works through the layer's
 * repeats, makes a fresh sound for each with Tone or Noise, and mixes it in at its own time and
 * gain. Both shape their sound with Envelope. All chance comes from one generator seeded by the
 * caller, so the order in which its numbers are drawn is part of the result.
 */
using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Effects;

/// <summary>Synthesises the tone and noise layers of an effect: additive tones and filtered noise under envelopes.</summary>
internal static class EffectSynth
{
    /// <summary>Harmonic amplitudes of the wave shapes, built from sines so nothing aliases.</summary>
    private static readonly Dictionary<string, double[]> Shapes = new(StringComparer.Ordinal)
    {
        ["sine"] = [1],
        ["triangle"] = [1, 0, -1 / 9.0, 0, 1 / 25.0, 0, -1 / 49.0],
        ["square"] = [1, 0, 1 / 3.0, 0, 1 / 5.0, 0, 1 / 7.0, 0, 1 / 9.0],
        ["saw"] = [1, 1 / 2.0, 1 / 3.0, 1 / 4.0, 1 / 5.0, 1 / 6.0, 1 / 7.0, 1 / 8.0],
        ["bell"] = [1, 0, 0.5, 0, 0, 0.25, 0, 0.12],
        ["hollow"] = [1, 0.35, 0.2, 0.05],
    };

    public static void Add(Samples into, EffectLayer layer, int seed)
    {
        var random = new Random(seed);
        for (var copy = 0; copy < layer.Repeat; copy++)
        {
            var at = layer.At + (copy * layer.Every) + (layer.Jitter * random.NextDouble());
            var sound = layer.Kind == "tone" ? Tone(layer, into.Rate) : Noise(layer, into.Rate, random);
            // Only repeated sounds vary, each up to 6 dB quieter than the layer's gain, so a
            // single sound keeps exactly the gain written.
            var vary = layer.Repeat > 1 ? -6 * random.NextDouble() : 0;
            into.MixIn(sound, at, layer.Gain + vary);
        }
    }

    private static Samples Tone(EffectLayer layer, int rate)
    {
        if (!Shapes.TryGetValue(layer.Wave, out var partials))
        {
            throw new ContentException($"\"{layer.Wave}\" is not a wave ({string.Join(", ", Shapes.Keys)}).");
        }

        var result = Samples.Silence(layer.Length, rate);
        var (from, to) = layer.Pitch;
        var (vibratoRate, vibratoDepth) = layer.Vibrato;
        // Divides by the largest sum the partials and voices could reach, so a tone stays within
        // full scale before its gain: two hollow voices give 1.6 * 2 = 3.2.
        var norm = partials.Sum(Math.Abs) * layer.Voices;
        for (var voice = 0; voice < layer.Voices; voice++)
        {
            // Spreads the voices evenly from minus to plus the detune: three voices at 10 get -10,
            // 0 and 10 cents. A lone voice stays in tune, which also avoids dividing by zero.
            var cents = layer.Voices > 1 ? layer.Detune * ((2.0 * voice / (layer.Voices - 1)) - 1) : 0;
            var tuning = Math.Pow(2, cents / 1200);
            var phase = voice * 0.7;
            for (var i = 0; i < result.Data.Length; i++)
            {
                var t = (double)i / rate;
                // Sweeps by ratio, so the pitch moves evenly to the ear: 440>880 is at about 622
                // Hz halfway, not 660.
                var frequency = from * Math.Pow(to / from, t / layer.Length) * tuning
                    * Math.Pow(2, vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * t) / 12);
                // The phase is summed sample by sample because the frequency keeps changing;
                // working it out from the time alone would bend the pitch wrongly.
                phase += 2 * Math.PI * frequency / rate;
                var value = 0.0;
                // Leaves out partials near or above half the rate, which would fold back as false
                // tones. At 32000 Hz the limit is about 14545, so a 5000 Hz tone keeps two
                // partials.
                for (var k = 0; k < partials.Length && frequency * (k + 1) < rate / 2.2; k++)
                {
                    value += partials[k] * Math.Sin((k + 1) * phase);
                }

                result.Data[i] += (float)(value / norm * Envelope(layer, t));
            }
        }

        return result;
    }

    /// <summary>White noise through a band-pass filter whose centre sweeps, retuned every few samples.</summary>
    private static Samples Noise(EffectLayer layer, int rate, Random random)
    {
        var result = Samples.Silence(layer.Length, rate);
        var (from, to) = layer.Band;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, b0 = 0, b2 = 0, a1 = 0, a2 = 0;
        for (var i = 0; i < result.Data.Length; i++)
        {
            var t = (double)i / rate;
            // Retuning every 16 samples, half a millisecond at 32000 Hz, saves work; the filter's
            // memory carries on across it. The first sample always sets the coefficients, which
            // start at zero.
            if (i % 16 == 0)
            {
                // Held below half the rate, where the filter would stop working as a band-pass.
                var centre = Math.Min(from * Math.Pow(to / from, t / layer.Length), rate * 0.45);
                var w = 2 * Math.PI * centre / rate;
                var alpha = Math.Sin(w) / (2 * layer.Q);
                var a0 = 1 + alpha;
                (b0, b2, a1, a2) = (alpha / a0, -alpha / a0, -2 * Math.Cos(w) / a0, (1 - alpha) / a0);
            }

            var x = (random.NextDouble() * 2) - 1;
            var y = (b0 * x) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            result.Data[i] = (float)(y * Envelope(layer, t) * 1.5);
        }

        return result;
    }

    /// <summary>A straight rise, a fall by the decay's time constant (or a hold), and a short fade at the end.</summary>
    private static double Envelope(EffectLayer layer, double t)
    {
        // The three factors are multiplied, so they may overlap in a short sound. A setting of
        // zero switches its factor to 1 and avoids a division by zero.
        var rise = layer.Attack > 0 ? Math.Min(1, t / layer.Attack) : 1;
        // One decay time after the attack the level is exp(-1), about 0.37.
        var fall = layer.Decay > 0 && t > layer.Attack ? Math.Exp(-(t - layer.Attack) / layer.Decay) : 1;
        var end = layer.Release > 0 ? Math.Clamp((layer.Length - t) / layer.Release, 0, 1) : 1;
        return rise * fall * end;
    }
}
