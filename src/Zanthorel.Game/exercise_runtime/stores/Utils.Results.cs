using System.Globalization;
using Zanthorel.Engine;

public static partial class Utils
{
    private const string StartTimePattern = "yyyy-MM-dd HH:mm:ss";
    private const string OlderStartTimePattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Appends a result to its exercise's file and, when asked and a record-server client is loaded, hands it the server form.</summary>
    public static void SaveGameAnalyseData(GameAnalyseData gameAnalyseData, bool sendToServer)
    {
        ResultFiles.Append(ResultFiles.GameFolder, gameAnalyseData);
        if (sendToServer && World.Find<IResultUploader>() is { } uploader)
        {
            uploader.SendGameAnalyseToServer(new GameAnalyseDataServer(gameAnalyseData, UserSignInData.GetUserData().phoneNumber));
        }
    }

    /// <summary>Appends a minigame record to the file named by its <see cref="GameAnalyseData.gameID"/>; never sends.</summary>
    public static void SaveMinigameAnalyseData(GameAnalyseData gameAnalyseData) =>
        ResultFiles.Append(ResultFiles.MinigameFolder, gameAnalyseData);

    public static List<GameAnalyseData> GetAllGameReports() => ResultFiles.ReadAll(ResultFiles.GameFolder);

    public static List<GameAnalyseData> GetAllMinigameReports() => ResultFiles.ReadAll(ResultFiles.MinigameFolder);

    /// <summary>A record's start time; older records wrote month first. Text in neither form fails with a parse error.</summary>
    public static DateTime ConvertCTEDataDateToDateTime(string date)
    {
        if (DateTime.TryParseExact(date, StartTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            return parsed;
        }

        return DateTime.ParseExact(date, OlderStartTimePattern, CultureInfo.InvariantCulture);
    }
}
