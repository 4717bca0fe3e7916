using Zanthorel.Engine;

public static partial class Utils
{
    /// <summary>
    /// The first word of the sentence, between single spaces, with exactly this many letters (a zero-width
    /// non-joiner is no letter), as it stands in the sentence. Callers pass a row that has one.
    /// </summary>
    public static string getWordWithLength(string sentence, int length) =>
        RowWords.Of(sentence).FirstOrDefault(word => RowWords.LetterCount(word) == length)
        ?? throw new InvalidOperationException("SOMETHING WENT WRONG");

    /// <summary>
    /// One comma-separated item of a line (from 0) of a text resource: drawn from the first k items, k being
    /// the number of items longer than one character.
    /// </summary>
    public static string GetRandomDataFromLine(string datasetName, int lineNumber)
    {
        var text = Engine.Current.Resources.LoadText(datasetName)
            ?? throw new InvalidOperationException($"The text \"{datasetName}\" is missing.");
        var lines = text.Split('\n');
        if (lineNumber < 0 || lineNumber >= lines.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(lineNumber), $"\"{datasetName}\" has {lines.Length} lines.");
        }

        var items = lines[lineNumber].Split(',');
        var longer = items.Count(item => item.Length > 1);
        return items[Dice.Range(0, longer)];
    }
}
