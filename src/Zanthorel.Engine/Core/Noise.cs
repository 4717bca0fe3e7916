namespace Zanthorel.Engine;

/// <summary>
/// Smooth two-dimensional gradient noise: nearby points give nearby values, from 0 to 1, and every
/// point of the integer lattice gives one half. The same point gives the same value in every run, so
/// a wobble made from it repeats with the run's clock.
/// </summary>
public static class Noise
{
    private const int Size = 256;

    private static readonly int[] Permutation = MakePermutation();

    /// <summary>The noise at a point, from 0 to 1.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - cellX, y - cellY);
        var (u, v) = (Fade(fx), Fade(fy));
        var bottom = Lerp(Corner(cellX, cellY, fx, fy), Corner(cellX + 1, cellY, fx - 1, fy), u);
        var top = Lerp(Corner(cellX, cellY + 1, fx, fy - 1), Corner(cellX + 1, cellY + 1, fx - 1, fy - 1), u);
        var value = Lerp(bottom, top, v);
        return Math.Clamp((value * 0.7071f) + 0.5f, 0f, 1f);
    }

    /// <summary>The dot of a lattice corner's gradient, one of eight directions, with the offset from it.</summary>
    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        var hash = Permutation[(Permutation[cellX & (Size - 1)] + cellY) & (Size - 1)] & 7;
        return hash switch
        {
            0 => dx + dy,
            1 => dx - dy,
            2 => -dx + dy,
            3 => -dx - dy,
            4 => dx * 1.4142f,
            5 => -dx * 1.4142f,
            6 => dy * 1.4142f,
            _ => -dy * 1.4142f,
        };
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    // A fixed shuffle of 0..255, the same in every run.
    private static int[] MakePermutation()
    {
        var table = Enumerable.Range(0, Size).ToArray();
        var state = 0x2545F491u;
        for (var i = Size - 1; i > 0; i--)
        {
            state = (state * 1664525u) + 1013904223u;
            var j = (int)(state >> 8) % (i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }

        return table;
    }
}
