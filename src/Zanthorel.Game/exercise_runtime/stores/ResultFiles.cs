using System.Text;
using System.Text.Json;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

/// <summary>
/// The result files under the data folder: one JSON line per result, each ended by a line feed,
/// UTF-8 without a byte-order mark, only ever appended to.
/// </summary>
internal static class ResultFiles
{
    public const string GameFolder = "Analyzes";
    public const string MinigameFolder = "MinigameAnalyzes";

    /// <summary>Lines shorter than this are remnants of a cut write, not records.</summary>
    private const int ShortestRecord = 10;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // A year of play is tens of thousands of records, which the parents' area reads for each of its
    // charts: a file is parsed again only when its length or time of writing changed.
    private static readonly RunLocal<Dictionary<string, ParsedFile>> Parsed = new(static () => []);

    public static string FolderPath(string folder) => Path.Combine(Engine.Current.Platform.DataFolder, folder);

    /// <summary>Appends the record to its file in one write, starting a fresh line after a line that was cut off.</summary>
    public static void Append(string folder, GameAnalyseData record)
    {
        var directory = FolderPath(folder);
        var path = Path.Combine(directory, record.gameID + ".dat");
        try
        {
            Directory.CreateDirectory(directory);
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
            var separator = EndsMidLine(file) ? "\n" : "";
            file.Seek(0, SeekOrigin.End);
            file.Write(Utf8.GetBytes(separator + JsonFields.ToJson(record) + "\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Results: the result of {record.gameID} could not be written: {exception.Message}");
        }
    }

    /// <summary>
    /// Every record of every file in the folder and its subfolders, in file-name order; short and
    /// unreadable lines are skipped and logged. Files that changed since they were last read are parsed
    /// side by side, off the frame thread, and the rest come from what was read before.
    /// </summary>
    public static List<GameAnalyseData> ReadAll(string folder)
    {
        var records = new List<GameAnalyseData>();
        var directory = FolderPath(folder);
        if (!Directory.Exists(directory))
        {
            return records;
        }

        var paths = Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        var known = Parsed.Value;
        var stamps = paths.Select(StampOf).ToList();
        var stale = Enumerable.Range(0, paths.Count).Where(i => !known.TryGetValue(paths[i], out var file) || file.Stamp != stamps[i]).ToList();
        var fresh = new ParsedFile?[paths.Count];
        Parallel.ForEach(stale, i => fresh[i] = Parse(paths[i], stamps[i]));
        for (var i = 0; i < paths.Count; i++)
        {
            if (fresh[i] is { } file)
            {
                file.Problems.ForEach(Log.Warning);
                known[paths[i]] = file with { Problems = [] };
                records.AddRange(file.Records);
            }
            else if (known.TryGetValue(paths[i], out var kept) && kept.Stamp == stamps[i])
            {
                records.AddRange(kept.Records);
            }
        }

        return records;
    }

    private static (long Length, DateTime Written) StampOf(string path)
    {
        var info = new FileInfo(path);
        return (info.Length, info.LastWriteTimeUtc);
    }

    // Runs on a worker thread: it touches no engine state and hands its warnings back.
    private static ParsedFile? Parse(string path, (long, DateTime) stamp)
    {
        var problems = new List<string>();
        string text;
        try
        {
            text = File.ReadAllText(path, Utf8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new ParsedFile((-1, default), [], [$"Results: {Path.GetFileName(path)} could not be read: {exception.Message}"]);
        }

        var records = new List<GameAnalyseData>();
        foreach (var line in text.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            if (line.Length < ShortestRecord)
            {
                problems.Add($"Results: a line of {Path.GetFileName(path)} is too short to be a result and is skipped: \"{line.Trim()}\"");
                continue;
            }

            try
            {
                records.Add(JsonFields.FromJson<GameAnalyseData>(line));
            }
            catch (JsonException exception)
            {
                problems.Add($"Results: a line of {Path.GetFileName(path)} is not a result and is skipped: {exception.Message}");
            }
        }

        return new ParsedFile(stamp, records, problems);
    }

    private static bool EndsMidLine(FileStream file)
    {
        if (file.Length == 0)
        {
            return false;
        }

        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private sealed record ParsedFile((long Length, DateTime Written) Stamp, List<GameAnalyseData> Records, List<string> Problems);
}
