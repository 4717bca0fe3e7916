using Zanthorel.Engine;

public sealed partial class GameHardnessParameter
{
    private bool Rises => step >= 1;

    /// <summary>The value at a level, drawn at random where the parameter says so.</summary>
    public int CalculateNumber(int level)
    {
        var value = logic == ParameterLogic.NONE_RANDOM ? Dice.Range(Math.Min(from, to), Math.Max(from, to) + 1) : LevelValue(level);
        var (low, high) = Outcomes(Clamp(value));
        return intervalType is Interval_Type.FIXED_START or Interval_Type.NOT_FIXED_START ? Dice.Range(low, high + 1) : low;
    }

    /// <summary>The least and the greatest value <see cref="CalculateNumber"/> can give at the level.</summary>
    public (int Low, int High) ValueRange(int level)
    {
        var (first, last) = logic == ParameterLogic.NONE_RANDOM ? (Math.Min(from, to), Math.Max(from, to)) : (LevelValue(level), LevelValue(level));
        var (low, high) = (int.MaxValue, int.MinValue);
        for (var value = first; value <= last; value++)
        {
            var outcomes = Outcomes(Clamp(value));
            (low, high) = (Math.Min(low, outcomes.Low), Math.Max(high, outcomes.High));
        }

        return (low, high);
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

    /// <summary>
    /// What a clamped value turns into: itself, or the random window it is drawn from, whose width grows
    /// with the distance climbed. A falling parameter's window can end below its start, so its bounds are put in order.
    /// </summary>
    private (int Low, int High) Outcomes(int bounded)
    {
        var climbed = Math.Abs(from - bounded);
        var end = Math.Min(to, from + climbed + interval_Length);
        return intervalType switch
        {
            Interval_Type.NONE => (bounded, bounded),
            Interval_Type.FIXED_START => (Math.Min(from, end), Math.Max(from, end)),
            Interval_Type.NOT_FIXED_START => (Math.Min(end - interval_Length, end), Math.Max(end - interval_Length, end)),
            _ => (-1, -1),
        };
    }
}
