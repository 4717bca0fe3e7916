using Zanthorel.Engine.Storage;

public static partial class Utils
{
    private const string FailedUploadsKey = "GAME_ANALYSE_FAILED_LIST";

    /// <summary>Adds a server form whose upload failed to the end of the stored list.</summary>
    public static void SaveGameAnalyseInFailedList(GameAnalyseDataServer? gameAnalyseData)
    {
        if (gameAnalyseData is null)
        {
            return;
        }

        var list = GetGameAnalyseInFailedList();
        list.Add(gameAnalyseData);
        StoredJson.WriteGeneral(FailedUploadsKey, list);
    }

    /// <summary>The stored server forms whose upload failed, in order; empty when there are none.</summary>
    public static List<GameAnalyseDataServer> GetGameAnalyseInFailedList() =>
        StoredJson.ReadGeneral<List<GameAnalyseDataServer>>(FailedUploadsKey) ?? [];

    public static void ClearGameAnalyseInFailedList() => Store.DeleteKey(FailedUploadsKey);
}
