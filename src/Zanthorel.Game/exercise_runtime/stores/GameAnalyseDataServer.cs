using Zanthorel.Engine.Storage;

/// <summary>The form of a result that goes to the record server: with the parent's phone number and the rounds as JSON text.</summary>
public sealed class GameAnalyseDataServer
{
    public int id;

    public int level;

    public int maxPossibleScore;

    public int gameScore;

    public string? phoneNumber;

    public string? gameID;

    public string? startTime;

    /// <summary>The result's rounds as a JSON array.</summary>
    public string? roundData;

    public GameAnalyseDataServer()
    {
    }

    public GameAnalyseDataServer(GameAnalyseData result, string? phoneNumber)
    {
        level = result.level;
        maxPossibleScore = result.maxPossibleScore;
        gameScore = result.gameScore;
        this.phoneNumber = phoneNumber;
        gameID = result.gameID;
        startTime = result.startTime;
        roundData = GeneralJson.Serialize(result.roundData ?? []);
    }
}
