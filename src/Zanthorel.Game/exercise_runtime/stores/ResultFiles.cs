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

    /// <summary>Lines of this length or shorter are remnants, not records.</summary>
    private const int ShortestRecord = 10;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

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

    /// <summary>Every record of every file in the folder and its subfolders; short and unreadable lines are skipped.</summary>
    public static List<GameAnalyseData> ReadAll(string folder)
    {
        var records = new List<GameAnalyseData>();
        var directory = FolderPath(folder);
        if (!Directory.Exists(directory))
        {
            return records;
        }

        foreach (var path in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            ReadFile(path, records);
        }

        return records;
    }

    private static void ReadFile(string path, List<GameAnalyseData> records)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Utf8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Results: {Path.GetFileName(path)} could not be read: {exception.Message}");
            return;
        }

        foreach (var line in text.Split('\n'))
        {
            if (line.Length < ShortestRecord)
            {
                continue;
            }

            try
            {
                records.Add(JsonFields.FromJson<GameAnalyseData>(line));
            }
            catch (JsonException exception)
            {
                Log.Warning($"Results: a line of {Path.GetFileName(path)} is not a result and is skipped: {exception.Message}");
            }
        }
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
}
