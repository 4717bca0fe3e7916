using Zanthorel.Engine;
using Zanthorel.Global;

public static partial class Utils
{
    /// <summary>The stored state of an exercise; a new one at level 1 is stored first when there is none.</summary>
    public static GameState GetGameState(string gameId)
    {
        if (StoredJson.ReadFields<GameState>(gameId) is { } stored)
        {
            return stored;
        }

        var fresh = new GameState { gameID = gameId, level = 1, currentDatabaseIndex = 1 };
        StoredJson.WriteFields(gameId, fresh);
        return fresh;
    }

    public static void SetGameState(GameState gameData) =>
        StoredJson.WriteFields(gameData.gameID ?? throw new ArgumentException("A game state needs its game id.", nameof(gameData)), gameData);

    /// <summary>True when every parameter is at its end value at the level; an empty list makes every level the last.</summary>
    public static bool isLastLevel(int level, List<GameHardnessParameter> gameHardnessParameters) =>
        gameHardnessParameters.TrueForAll(parameter => parameter.IsAtEnd(level));

    /// <summary>The number of parts of a word database: the files of its resource folder.</summary>
    private static int DatabasePartCount(DatabasePrefix prefix) =>
        Engine.Current.Resources.List("Datasets/" + prefix).Count;
}
