/// <summary>How the word exercises cut a row into words and count a word's letters.</summary>
internal static class RowWords
{
    private const string ZeroWidthNonJoiner = "\u200C";

    /// <summary>The words of a row between single spaces; two spaces in a row leave an empty word.</summary>
    public static string[] Of(string row) => row.Split(' ');

    /// <summary>The letters of a word: without zero-width non-joiners, and without line breaks and spaces at its ends.</summary>
    public static int LetterCount(string word) =>
        word.Replace(ZeroWidthNonJoiner, "", StringComparison.Ordinal).Trim('\r', '\n', ' ').Length;
}
