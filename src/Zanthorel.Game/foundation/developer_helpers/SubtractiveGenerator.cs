namespace Dyrk;

/// <summary>
/// Knuth's subtractive generator with 55 lagged words, exactly as stored key names were first made
/// with it; any change renames those keys.
/// </summary>
internal sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private readonly int[] state = new int[56];
    private int first;
    private int second = 21;

    public SubtractiveGenerator(int seed)
    {
        var start = seed == int.MinValue ? Modulus : Math.Abs(seed);
        var mj = SeedConstant - start;
        state[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Modulus;
            }

            mj = state[ii];
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i < 56; i++)
            {
                state[i] -= state[1 + ((i + 30) % 55)];
                if (state[i] < 0)
                {
                    state[i] += Modulus;
                }
            }
        }
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="limit"/>.</summary>
    public int Below(int limit) => (int)(Sample() * (1.0 / Modulus) * limit);

    private int Sample()
    {
        first = first + 1 == 56 ? 1 : first + 1;
        second = second + 1 == 56 ? 1 : second + 1;
        var result = state[first] - state[second];
        if (result == Modulus)
        {
            result--;
        }

        if (result < 0)
        {
            result += Modulus;
        }

        state[first] = result;
        return result;
    }
}
