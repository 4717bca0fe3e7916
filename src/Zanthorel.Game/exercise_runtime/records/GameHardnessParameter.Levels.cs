using Zanthorel.Engine;

public sealed partial class GameHardnessParameter
{
    private bool Rises => step >= 1;

    /// <summary>The value at a level, drawn at random where the parameter says so.</summary>
    public int CalculateNumber(int level)
    {
        var value = logic == ParameterLogic.NONE_RANDOM ? DrawInclusive(from, to) : LevelValue(level);
        var bounded = Clamp(value);
        if (intervalType == Interval_Type.NONE)
        {
            return bounded;
        }

        var climbed = Math.Abs(from - bounded);
        var end = Math.Min(to, from + climbed + interval_Length);
        return intervalType switch
        {
            Interval_Type.FIXED_START => DrawInclusive(from, end),
            Interval_Type.NOT_FIXED_START => DrawInclusive(end - interval_Length, end),
            _ => -1,
        };
    }

    /// <summary>True while this parameter has not reached its end value at the level.</summary>
    public bool isNotLastLevel(int level) => !IsAtEnd(level);

    internal bool IsAtEnd(int level)
    {
        var value = LevelValue(level);
        return Rises
            ? value > to || Math.Max(value, from) == to
            : value < to || Math.Min(value, from) == to;
    }

    /// <summary>The value the level gives before any clamp; 0 for a random parameter.</summary>
    private int LevelValue(int level) => logic switch
    {
        ParameterLogic.EVERY_LEVEL => from + (step * (level - 1)),
        ParameterLogic.EVEN_LEVEL => from + (level / 2),
        ParameterLogic.ODD_LEVEL => level % 2 != 0 ? from + (level / 2) : from + ((level - 1) / 2),
        _ => 0,
    };

    private int Clamp(int value) => Rises
        ? (value > to ? to : Math.Max(value, from))
        : (value < to ? to : Math.Min(value, from));

    // A falling parameter's window can end below its start, so the bounds are put in order first.
    private static int DrawInclusive(int a, int b) => Dice.Range(Math.Min(a, b), Math.Max(a, b) + 1);
}
