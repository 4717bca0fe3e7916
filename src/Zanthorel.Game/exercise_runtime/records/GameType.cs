/// <summary>The difficulty settings of one exercise.</summary>
public sealed class GameType
{
    /// <summary>The highest level <see cref="LastLevel"/> looks at.</summary>
    public const int MaxLevel = 1000;

    /// <summary>The exercise draws its items from a word database.</summary>
    public bool hasDatabase;

    public DatabasePrefix databasePrefix;

    /// <summary>Plays counted before the level may rise.</summary>
    public int levelUpTriggerNumber;

    /// <summary>Plays counted before the level may fall.</summary>
    public int levelDownTriggerNumber;

    /// <summary>The values that depend on the level, in order.</summary>
    public List<GameHardnessParameter> gameHardnessParameters = [];

    /// <summary>
    /// The level the exercise climbs to and no further: the first at which every parameter has reached
    /// its end value, 1 without parameters; none when no level up to <see cref="MaxLevel"/> is.
    /// </summary>
    public int? LastLevel()
    {
        for (var level = 1; level <= MaxLevel; level++)
        {
            if (Utils.isLastLevel(level, gameHardnessParameters))
            {
                return level;
            }
        }

        return null;
    }
}
