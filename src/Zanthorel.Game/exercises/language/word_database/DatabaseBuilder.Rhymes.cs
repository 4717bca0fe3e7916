using System.Globalization;

public sealed partial class DatabaseBuilder
{
    /// <summary>
    /// The rows that rhyme with <paramref name="s"/> on exactly its last <paramref name="n"/> letters:
    /// those letters are the same and the letter before them is not. Sorted by their endings.
    /// </summary>
    public DatabaseBuilder HavingSameLastNIndexWith(string s, int n)
    {
        var length = Math.Max(n, 0);
        if (s.Length < length + 1)
        {
            throw new ArgumentOutOfRangeException(nameof(s), $"A rhyme on {n} letters needs a word of at least {length + 1}.");
        }

        var rhyme = Rhyme.Of(s, length);
        return SortedByEnding(LongerThan(length).Where(row => Rhyme.Of(row, length).RhymesWith(rhyme)), length);
    }

    /// <summary>The rows that rhyme on exactly their last <paramref name="n"/> letters with another row. Sorted by their endings.</summary>
    public DatabaseBuilder HavingSameLastNIndex(int n)
    {
        var length = Math.Max(n, 0);
        var candidates = LongerThan(length).Select(row => Rhyme.Of(row, length)).ToList();
        var rhyming = candidates.Where(rhyme => candidates.Exists(other => other.RhymesWith(rhyme)));
        return SortedByEnding(rhyming.Select(rhyme => rhyme.Row), length);
    }

    private IEnumerable<string> LongerThan(int length) => rows.Where(row => row.Length > length);

    // A stable sort, so rows with the same ending keep their stored order.
    private static DatabaseBuilder SortedByEnding(IEnumerable<string> rhyming, int length) =>
        new([.. rhyming.OrderBy(row => row[^length..], StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false))]);

    /// <summary>A row's last letters and the letter just before them.</summary>
    private readonly record struct Rhyme(string Row, string Ending, char Before)
    {
        public static Rhyme Of(string row, int length) => new(row, row[^length..], row[^(length + 1)]);

        public bool RhymesWith(Rhyme other) => Ending == other.Ending && Before != other.Before;
    }
}
