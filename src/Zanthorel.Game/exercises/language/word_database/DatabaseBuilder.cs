using Zanthorel.Engine;

/// <summary>
/// The word database of the language exercises: the rows of one word list. Every query returns a new
/// builder with a copy of its own, so a game chains filters (rows with these letters, without vowel
/// marks, with a word of this length) and then draws one row.
/// </summary>
public sealed partial class DatabaseBuilder
{
    private const string DatasetFolder = "Datasets/";

    // Lines lose line breaks, spaces and commas at both ends, so a pair list may end its lines with a comma.
    private static readonly char[] LineEdges = ['\r', '\n', ' ', ','];

    private readonly List<string> rows;

    /// <summary>A builder with no rows.</summary>
    public DatabaseBuilder()
        : this([])
    {
    }

    /// <summary>
    /// Reads the word list of that name. Index 0 or less reads its one plain list; index n reads its parts
    /// 1 to n in order, so the material grows with the child's progress. A missing list is an error.
    /// </summary>
    public DatabaseBuilder(string databasePrefix, int currentDatabaseIndex)
        : this(Read(databasePrefix, currentDatabaseIndex))
    {
    }

    private DatabaseBuilder(List<string> rows) => this.rows = rows;

    /// <summary>The rows, in their stored order.</summary>
    public IReadOnlyList<string> Rows => rows;

    public int Count => rows.Count;

    /// <summary>The resources a word list is read from, in reading order.</summary>
    internal static IEnumerable<string> PartPaths(string databasePrefix, int currentDatabaseIndex)
    {
        var stem = DatasetFolder + databasePrefix + "/" + databasePrefix;
        return currentDatabaseIndex <= 0
            ? [stem]
            : Enumerable.Range(1, currentDatabaseIndex).Select(part => stem + "_" + part);
    }

    /// <summary>
    /// The rows of a list's text: one a line feed, every line kept (an empty one too), without line
    /// breaks, spaces and commas at its ends.
    /// </summary>
    internal static List<string> ParseRows(string text) => [.. text.Split('\n').Select(line => line.Trim(LineEdges))];

    private static List<string> Read(string databasePrefix, int currentDatabaseIndex)
    {
        var rows = new List<string>();
        foreach (var path in PartPaths(databasePrefix, currentDatabaseIndex))
        {
            var text = Engine.Current.Resources.LoadText(path)
                ?? throw new InvalidOperationException($"The word list \"{path}\" is missing.");
            rows.AddRange(ParseRows(text));
        }

        return rows;
    }

    private DatabaseBuilder Kept(Func<string, bool> keep) => new([.. rows.Where(keep)]);

    private DatabaseBuilder Edited(Func<string, string> change) => new([.. rows.Select(change)]);
}
