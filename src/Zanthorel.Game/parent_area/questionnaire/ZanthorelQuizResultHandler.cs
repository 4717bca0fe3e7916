/// <summary>
/// The stored history of finished questionnaires, oldest first, as one JSON array. A history that
/// cannot be read is logged, set aside and read as empty, so the parent area still opens.
/// </summary>
public static class ZanthorelQuizResultHandler
{
    public const string RESULT_LIST_KEY = "ZanthorelQuizResultListKey";

    /// <summary>A new list, parsed afresh, that the caller owns.</summary>
    public static List<ZanthorelQuizResult> GetResultList() => StoredList.Read<ZanthorelQuizResult>(RESULT_LIST_KEY);

    public static void SaveNewResult(ZanthorelQuizResult result)
    {
        var list = GetResultList();
        list.Add(result);
        SaveResultList(list);
    }

    public static ZanthorelQuizResult? GetLastQuizResult() => GetResultList().LastOrDefault();

    private static void SaveResultList(List<ZanthorelQuizResult> list) => StoredList.Write(RESULT_LIST_KEY, list);
}
