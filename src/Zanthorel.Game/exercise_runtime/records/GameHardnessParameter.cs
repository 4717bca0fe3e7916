/// <summary>One difficulty value as a function of the level.</summary>
public sealed partial class GameHardnessParameter
{
    public HardnessParameterType type;

    public ParameterLogic logic;

    public Interval_Type intervalType;

    /// <summary>The value at the first level, and one bound of the value.</summary>
    public int from;

    /// <summary>The end value, the other bound.</summary>
    public int to;

    /// <summary>Width of the random window.</summary>
    public int interval_Length;

    /// <summary>Change per level; its sign also tells whether the value rises (positive) or falls.</summary>
    public int step;

    public GameHardnessParameter()
    {
    }

    public GameHardnessParameter(GameHardnessParameter other)
        : this(other.type, other.from, other.to, other.interval_Length, other.step, other.logic, other.intervalType)
    {
    }

    public GameHardnessParameter(HardnessParameterType type) => this.type = type;

    public GameHardnessParameter(HardnessParameterType type, int from, int to, int step, ParameterLogic logic)
        : this(type, from, to, 0, step, logic, Interval_Type.NONE)
    {
    }

    public GameHardnessParameter(HardnessParameterType type, int from, int to, int interval_Length, int step, ParameterLogic logic, Interval_Type intervalType)
    {
        this.type = type;
        this.from = from;
        this.to = to;
        this.interval_Length = interval_Length;
        this.step = step;
        this.logic = logic;
        this.intervalType = intervalType;
    }
}
