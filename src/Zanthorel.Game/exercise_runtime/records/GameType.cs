/// <summary>The difficulty settings of one exercise.</summary>
public sealed class GameType
{
    /// <summary>The exercise draws its items from a word database.</summary>
    public bool hasDatabase;

    public DatabasePrefix databasePrefix;

    /// <summary>Plays counted before the level may rise.</summary>
    public int levelUpTriggerNumber;

    /// <summary>Plays counted before the level may fall.</summary>
    public int levelDownTriggerNumber;

    /// <summary>The values that depend on the level, in order.</summary>
    public List<GameHardnessParameter> gameHardnessParameters = [];
}
