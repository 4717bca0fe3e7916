/*
 * Checks the shipped word lists inside a HeadlessRun: the files in each folder, the text of each
 * row, and whether the first part alone has enough rows for the exercises. AllLists loads the
 * rows, Problems walks them, and RowProblem judges one row with help from JoinerBelongs. The row
 * and amount checks collect their findings first and assert once, so a failure names all bad rows
 * or shortages together.
 */
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.WordDatabase;

/// <summary>The packed word lists, as the exercises and the level rule read them.</summary>
public sealed class DatasetTests
{
    private const char Zwnj = '\u200C';
    private const char Shadda = '\u0651';
    /// <summary>
    /// Adds two letters to the alphabet that the row check must also accept.
    /// </summary>
    private const string PersianLetters = Utils.PersianAlphabet + "آئ";

    // Letters that never join the letter after them: a non-joiner after one of them is a stray.
    private const string RightJoiningOnly = "اآدذرزژو";

    /// <summary>
    /// RhymeWords is left out because its folder holds one file without a number.
    /// </summary>
    private static readonly DatabasePrefix[] NumberedLists = [.. Enum.GetValues<DatabasePrefix>().Where(prefix => prefix != DatabasePrefix.RhymeWords)];

    /// <summary>
    /// The numbered folders must agree on one count, and their file names must run from 1 up to it
    /// without gaps or extras.
    /// </summary>
    [Fact]
    public void EachListFolderHoldsExactlyItsPartsAndTheNumberedListsHaveAsManyPartsEach()
    {
        using var run = new HeadlessRun();
        var resources = run.Engine.Resources;

        Assert.Equal(["RhymeWords.txt"], resources.List("Datasets/RhymeWords"));
        var partCounts = NumberedLists.Select(prefix => resources.List("Datasets/" + prefix).Count).Distinct().ToList();
        var parts = Assert.Single(partCounts);
        Assert.True(parts >= 2, "The material is meant to grow with the child's progress.");
        foreach (var prefix in NumberedLists)
        {
            // Sorted by character code to match the order of the listing: part 10 would come
            // before part 2.
            var expected = Enumerable.Range(1, parts).Select(part => $"{prefix}_{part}.txt").Order(StringComparer.Ordinal);
            Assert.Equal(expected, resources.List("Datasets/" + prefix));
        }
    }

    [Fact]
    public void EveryRowIsCleanTextAndAppearsOnceInItsList()
    {
        using var run = new HeadlessRun();
        var problems = AllLists(run).SelectMany(list => Problems(list.Prefix, list.Rows)).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Uses index 1 throughout, which reads only the first part. If that part is enough, higher
    /// indexes are too, because they add rows to it.
    /// </summary>
    [Fact]
    public void TheFirstPartAloneServesEveryLevel()
    {
        using var run = new HeadlessRun();
        var shortfalls = new List<string>();
        // Records a shortage instead of failing, so the final assert can report them together.
        void Need(string what, int count, int least)
        {
            if (count < least)
            {
                shortfalls.Add($"{what}: {count} rows, {least} needed");
            }
        }

        foreach (var prefix in new[] { DatabasePrefix.Words, DatabasePrefix.Hardwords })
        {
            // Marks are removed first, because a shadda would otherwise count as a letter in
            // Length.
            var words = SingleWords(new DatabaseBuilder(prefix.ToString(), 1).RemoveDiacritic());
            // The second argument of Range is a count, so this covers lengths 2 to 8.
            foreach (var length in Enumerable.Range(2, 7))
            {
                Need($"{prefix} of {length} letters", words.Count(word => word.Length == length), 3);
            }
        }

        var persian = new DatabaseBuilder(nameof(DatabasePrefix.Words), 1);
        Need("Words with a shadda", persian.Resonants().Count, 3);
        // MisSpell drops rows without a confusable letter, so its count is the number of usable
        // words.
        Need("Words with a confusable letter", persian.MisSpell().Count, 20);

        var english = SingleWords(new DatabaseBuilder(nameof(DatabasePrefix.EnglishWords), 1));
        Need("EnglishWords in all", english.Count, 13);
        Need("EnglishWords of 2 letters", english.Count(word => word.Length == 2), 1);
        foreach (var length in Enumerable.Range(3, 5))
        {
            Need($"EnglishWords of {length} letters", english.Count(word => word.Length == length), 3);
        }

        var sentences = new DatabaseBuilder(nameof(DatabasePrefix.Sentences), 1);
        foreach (var count in Enumerable.Range(2, 5))
        {
            Need($"Sentences of {count} words", sentences.WordsCount(count).Count, 2);
        }

        foreach (var length in Enumerable.Range(2, 5))
        {
            // Counts sentences, not words: a row counts once however many of its words fit. Words
            // with a joiner are passed over.
            var plainWordOfLength = sentences.Rows.Count(row => row.Split(' ').Any(word => word.Length == length && !word.Contains(Zwnj)));
            Need($"Sentences with a word of {length} letters", plainWordOfLength, 3);
        }

        foreach (var prefix in new[] { DatabasePrefix.Synonyms, DatabasePrefix.Antonyms })
        {
            Need(prefix.ToString(), new DatabaseBuilder(prefix.ToString(), 1).Count, 12);
        }

        Assert.True(shortfalls.Count == 0, string.Join('\n', shortfalls));
    }

    /// <summary>
    /// An index equal to the number of parts reads them all, while 0 reads the single RhymeWords
    /// file. Rows are loaded as the caller iterates, so the run must still be open then.
    /// </summary>
    private static IEnumerable<(DatabasePrefix Prefix, IReadOnlyList<string> Rows)> AllLists(HeadlessRun run)
    {
        foreach (var prefix in Enum.GetValues<DatabasePrefix>())
        {
            var parts = prefix == DatabasePrefix.RhymeWords ? 0 : run.Engine.Resources.List("Datasets/" + prefix).Count;
            yield return (prefix, new DatabaseBuilder(prefix.ToString(), parts).Rows);
        }
    }

    /// <summary>
    /// Keeps rows usable as one plain word, leaving out phrases and words with a joiner.
    /// </summary>
    private static List<string> SingleWords(DatabaseBuilder list) =>
        [.. list.Rows.Where(row => !row.Contains(' ') && !row.Contains(Zwnj))];

    private static IEnumerable<string> Problems(DatabasePrefix prefix, IReadOnlyList<string> rows)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // Add returns false for a row already seen, and such a row is reported as a repeat
            // without being judged again.
            var problem = !seen.Add(row) ? "appears twice" : RowProblem(prefix, row);
            if (problem is not null)
            {
                yield return $"{prefix}: \"{row}\" {problem}";
            }
        }
    }

    /// <summary>
    /// Returns the first fault found, or null. English rows leave before the Persian checks, which
    /// they would fail.
    /// </summary>
    private static string? RowProblem(DatabasePrefix prefix, string row)
    {
        if (row.Length == 0 || row.Contains("  ") || row.Trim() != row)
        {
            return "is empty or has a stray space";
        }

        if (prefix == DatabasePrefix.EnglishWords)
        {
            return row.All(char.IsAsciiLetterLower) ? null : "is not a word in lower-case English letters";
        }

        // These look like their Persian counterparts. The general letter check below would reject
        // them too, but with a less helpful message.
        if (row.Contains('\u064A') || row.Contains('\u0643'))
        {
            return "has an Arabic yeh or kaf";
        }

        var isPairList = prefix is DatabasePrefix.Synonyms or DatabasePrefix.Antonyms;
        // A shadda is accepted but vowel marks are not, and a comma passes only in the synonym and
        // antonym lists.
        if (row.Any(letter => !PersianLetters.Contains(letter) && letter is not (Zwnj or Shadda or ' ') && !(isPairList && letter == ',')))
        {
            return "has a character that is no Persian letter";
        }

        if (Enumerable.Range(0, row.Length).Any(i => row[i] == Zwnj && !JoinerBelongs(row, i)))
        {
            return "has a zero-width non-joiner where no letters would join";
        }

        // One item means a head word without a partner. "a,b,a" has three items but two different
        // ones, so it fails as well.
        var items = row.Split(',');
        return isPairList && (items.Length < 2 || items.Distinct().Count() != items.Length)
            ? "is not a head word with different partners"
            : null;
    }

    private static bool JoinerBelongs(string row, int at) =>
        at > 0 && at < row.Length - 1
        && PersianLetters.Contains(row[at - 1]) && !RightJoiningOnly.Contains(row[at - 1])
        && PersianLetters.Contains(row[at + 1]);
}
