namespace Zanthorel.Global;

/// <summary>The stored adaptive state of one exercise, kept under its game id.</summary>
public sealed class GameState
{
    public string? gameID;

    /// <summary>The part of the word database in use, from 1.</summary>
    public int currentDatabaseIndex;

    /// <summary>Set when the level rule ran past the last part of the word database.</summary>
    public bool showRandomDatabase;

    /// <summary>The current level, from 1.</summary>
    public int level;

    /// <summary>The summed scores of the plays in the current check window.</summary>
    public int score;

    /// <summary>The number of plays in the current check window.</summary>
    public int levelCheckCounter;
}
