using System.Globalization;
using Zanthorel.Engine;

namespace Dyrk;

/// <summary>Whole numbers from the run's generator that, unless repeats are allowed, never repeat the last draw.</summary>
public sealed class DyrkRandom(bool allowRepeatInRow)
{
    /// <summary>The last value drawn, as decimal text.</summary>
    public string prev { get; private set; } = "";

    public bool allowRepeatInRow { get; } = allowRepeatInRow;

    /// <summary>
    /// A number from <paramref name="min"/> up to, not including, <paramref name="max"/>. A range of one
    /// value gives that value every time, as no other draw is possible.
    /// </summary>
    public int Range(int min, int max)
    {
        var value = Dice.Range(min, max);
        var canDiffer = (long)max - min >= 2;
        while (!allowRepeatInRow && canDiffer && Text(value) == prev)
        {
            value = Dice.Range(min, max);
        }

        prev = Text(value);
        return value;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
