public sealed partial class DatabaseBuilder
{
    private const char Shadda = '\u0651';

    // Fatha, damma, kasra and shadda: the marks that a child's word may carry.
    private static readonly char[] Diacritics = ['\u064E', '\u064F', '\u0650', Shadda];

    /// <summary>The rows that hold every one of these characters, anywhere; all rows for none.</summary>
    public DatabaseBuilder Containing(string alphabets) =>
        Kept(row => alphabets.All(letter => row.Contains(letter)));

    /// <summary>The rows that hold none of these characters (line breaks at the ends of the text aside).</summary>
    public DatabaseBuilder NotContaining(string alphabets)
    {
        var letters = alphabets.Trim('\r', '\n').ToCharArray();
        return Kept(row => row.IndexOfAny(letters) < 0);
    }

    /// <summary>The rows that are none of these texts.</summary>
    public DatabaseBuilder Without(IEnumerable<string> texts)
    {
        var unwanted = texts.ToHashSet();
        return Kept(row => !unwanted.Contains(row));
    }

    /// <summary>Every row without its fatha, damma, kasra and shadda.</summary>
    public DatabaseBuilder RemoveDiacritic() => Edited(row => string.Concat(row.Where(letter => !Diacritics.Contains(letter))));

    /// <summary>The rows with a shadda.</summary>
    public DatabaseBuilder Resonants() => Kept(row => row.Contains(Shadda));

    /// <summary>The rows of exactly this many words, counted between single spaces (two spaces make an empty word).</summary>
    public DatabaseBuilder WordsCount(int length) => Kept(row => RowWords.Of(row).Length == length);

    public bool HasRowWithWordsCount(int length) => rows.Exists(row => RowWords.Of(row).Length == length);

    /// <summary>The rows, unchanged, with at least one word of exactly this many letters (a zero-width non-joiner is no letter).</summary>
    public DatabaseBuilder HasWordWithLength(int itemLength) =>
        Kept(row => RowWords.Of(row).Any(word => RowWords.LetterCount(word) == itemLength));

    /// <summary>Every row with each occurrence of this text taken out; an empty text takes out nothing.</summary>
    public DatabaseBuilder RemoveChar(string c) =>
        c.Length == 0 ? Edited(row => row) : Edited(row => row.Replace(c, "", StringComparison.Ordinal));
}
