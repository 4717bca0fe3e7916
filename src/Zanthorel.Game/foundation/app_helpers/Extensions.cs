using Zanthorel.Engine;

/// <summary>List helpers of the app.</summary>
public static class Extensions
{
    /// <summary>
    /// Shuffles the list in place, every order equally likely, whatever its length. The draws come from
    /// the run's seeded generator, so a run repeats from its seed.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list) => Dice.Current.Shuffle(list);
}
