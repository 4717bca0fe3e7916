using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>Helpers of the utility library.</summary>
public static class Utility
{
    /// <summary>An element at a uniformly drawn index.</summary>
    public static T Random<T>(T[] array) => array[Dice.Range(0, array.Length)];
}
