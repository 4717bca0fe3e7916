using Zanthorel.Engine;

namespace Dyrk;

public static partial class Utility
{
    private const string RandomStringAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private static readonly RunLocal<DyrkRandom> SharedRandom = new(static () => new DyrkRandom(allowRepeatInRow: false));

    /// <summary>The run's shared source for the chance roll; two draws in a row never repeat.</summary>
    public static DyrkRandom random => SharedRandom.Value;

    /// <summary>True with about <paramref name="percent"/> per cent: 100 always, 0 never.</summary>
    public static bool CalculateProbability(float percent) => percent >= random.Range(1, 101);

    /// <summary>
    /// Letters and digits drawn from a generator seeded with <paramref name="seed"/>. Stored keys are built
    /// from it, so the same seed must give the same text in every version.
    /// </summary>
    public static string RandomString(int length, int seed)
    {
        var generator = new SubtractiveGenerator(seed);
        var text = new char[Math.Max(0, length)];
        for (var i = 0; i < text.Length; i++)
        {
            text[i] = RandomStringAlphabet[generator.Below(RandomStringAlphabet.Length)];
        }

        return new string(text);
    }
}
