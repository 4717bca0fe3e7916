using System.Globalization;
using Zanthorel.Engine;

/// <summary>
/// What the report's charts read from the exercise results: the records of a time span, a record's
/// ability, the seven days up to today with their Persian-calendar labels, and the axis rounding.
/// A record whose start time or game id cannot be read is logged and left out, so one damaged
/// record does not empty the whole report.
/// </summary>
public static class ReportRecords
{
    private static readonly PersianCalendar Persian = new();

    // The charts of one page read the same records several times; each start time is read once a run.
    private static readonly RunLocal<Dictionary<string, DateTime?>> Starts = new(static () => []);

    /// <summary>The records that started between <paramref name="from"/> and <paramref name="to"/>, both included, oldest first.</summary>
    public static List<(GameAnalyseData Record, DateTime Start)> Between(IEnumerable<GameAnalyseData> records, DateTime from, DateTime to)
    {
        var kept = new List<(GameAnalyseData, DateTime)>();
        foreach (var record in records)
        {
            if (StartOf(record) is { } start && start >= from && start <= to)
            {
                kept.Add((record, start));
            }
        }

        kept.Sort(static (a, b) => a.Item2.CompareTo(b.Item2));
        return kept;
    }

    /// <summary>The ability number of a record: its game id's text before the first "_"; none when that is not a number.</summary>
    public static int? AbilityOf(GameAnalyseData record)
    {
        var id = record.gameID ?? "";
        var cut = id.IndexOf('_');
        if (int.TryParse(cut < 0 ? id : id[..cut], NumberStyles.None, CultureInfo.InvariantCulture, out var ability))
        {
            return ability;
        }

        Log.Warning($"Report: the result of \"{id}\" names no ability and is left out.");
        return null;
    }

    /// <summary>The seven days that end today, oldest first: one day after <paramref name="minTime"/>, then each next day.</summary>
    public static IEnumerable<DateTime> SevenDays(DateTime minTime)
    {
        for (var position = 1; position <= 7; position++)
        {
            yield return minTime.AddDays(position);
        }
    }

    /// <summary>The records of one calendar day.</summary>
    public static IEnumerable<GameAnalyseData> OnDay(List<(GameAnalyseData Record, DateTime Start)> records, DateTime day) =>
        records.Where(entry => entry.Start.Date == day.Date).Select(entry => entry.Record);

    /// <summary>"month/day" in the Persian calendar, without leading zeros.</summary>
    public static string DayLabel(DateTime day) =>
        string.Create(CultureInfo.InvariantCulture, $"{Persian.GetMonth(day)}/{Persian.GetDayOfMonth(day)}");

    /// <summary>10 for 0; a multiple of 10 unchanged; otherwise the next multiple of 10 above.</summary>
    public static int RoundUpToTen(int n) => n == 0 ? 10 : n % 10 == 0 ? n : ((n / 10) + 1) * 10;

    public static int Seconds(GameAnalyseData record) => record.roundData?.Sum(round => round.timeLength) ?? 0;

    private static DateTime? StartOf(GameAnalyseData record)
    {
        var text = record.startTime ?? "";
        if (!Starts.Value.TryGetValue(text, out var start))
        {
            start = Starts.Value[text] = ReadStart(record);
        }

        return start;
    }

    private static DateTime? ReadStart(GameAnalyseData record)
    {
        try
        {
            return Utils.ConvertCTEDataDateToDateTime(record.startTime ?? "");
        }
        catch (FormatException)
        {
            Log.Warning($"Report: the result of \"{record.gameID}\" has an unreadable start time and is left out.");
            return null;
        }
    }
}
