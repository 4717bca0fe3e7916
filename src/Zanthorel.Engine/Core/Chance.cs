namespace Zanthorel.Engine;

/// <summary>The run's seeded random generator. All chance in the game comes from here.</summary>
public sealed class Chance
{
    private Random random;

    internal Chance(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => (float)random.NextDouble();

    public bool Roll(float probability) => random.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public void Fill(Span<byte> bytes) => random.NextBytes(bytes);
}

/// <summary>Shortcuts to the current run's random generator.</summary>
public static class Dice
{
    public static Chance Current => Engine.Current.Chance;

    public static int Range(int min, int maxExclusive) => Current.Range(min, maxExclusive);

    public static float Range(float min, float max) => Current.Range(min, max);

    public static float Value => Current.Value;
}
