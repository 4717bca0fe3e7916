namespace Zanthorel.Workbench.Content.Audio;

/// <summary>
/// Programme loudness in LUFS: the samples weighted by the ear's response, averaged over 400 ms blocks,
/// with quiet blocks gated out, so speech, music and effects can be brought to levels that sound even.
/// A clip shorter than one block is measured whole.
/// </summary>
internal static class Loudness
{
    public static double Measure(Samples samples)
    {
        var weighted = Weigh(samples);
        var block = (int)(0.4 * samples.Rate);
        if (weighted.Length <= block)
        {
            return ToLufs(MeanSquare(weighted, 0, weighted.Length));
        }

        var step = block / 4;
        var blocks = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += step)
        {
            blocks.Add(MeanSquare(weighted, start, block));
        }

        var audible = blocks.Where(power => ToLufs(power) > -70).ToList();
        if (audible.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var relativeGate = ToLufs(audible.Average()) - 10;
        var kept = audible.Where(power => ToLufs(power) > relativeGate).ToList();
        return ToLufs(kept.Average());
    }

    private static double ToLufs(double meanSquare) => meanSquare > 0 ? -0.691 + (10 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    private static double MeanSquare(double[] weighted, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += weighted[i] * weighted[i];
        }

        return count > 0 ? sum / count : 0;
    }

    /// <summary>The two-stage weighting filter (a high shelf, then a high pass), derived for any rate.</summary>
    private static double[] Weigh(Samples samples)
    {
        double rate = samples.Rate;
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / q) + (k * k);
        var shelf = new Biquad(
            (vh + (vb * k / q) + (k * k)) / a0, 2 * ((k * k) - vh) / a0, (vh - (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);

        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + (k / q) + (k * k);
        var highPass = new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);

        var result = new double[samples.Data.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = highPass.Next(shelf.Next(samples.Data[i]));
        }

        return result;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
