/*
 * Checks how DatabaseBuilder loads word lists, filters them and draws random rows. WithLists
 * starts a GameRun whose content holds small made-up lists, and builders created afterwards read
 * them by name and index. Queries return new builders, so one source can serve many checks. The
 * last drawn row is shared by the builders of a run, which makes the order of draws matter in the
 * random tests.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.WordDatabase;

public sealed class DatabaseBuilderTests
{
    /// <summary>
    /// Written as an escape because the zero-width non-joiner cannot be seen in source text.
    /// </summary>
    private const string Zwnj = "\u200C";

    /// <summary>
    /// Index 2 gives part 1 followed by part 2, and index 3 throws because there is no Pets_3. The
    /// plain list is read for index 0 only.
    /// </summary>
    [Fact]
    public void IndexZeroReadsThePlainListAndIndexNReadsPartsOneToNInOrder()
    {
        using var run = WithLists(("Pets/Pets", "plain"), ("Pets/Pets_1", "a\nb"), ("Pets/Pets_2", "c"));

        Assert.Equal(["plain"], new DatabaseBuilder("Pets", 0).Rows);
        Assert.Equal(["a", "b"], new DatabaseBuilder("Pets", 1).Rows);
        Assert.Equal(["a", "b", "c"], new DatabaseBuilder("Pets", 2).Rows);
        Assert.Throws<InvalidOperationException>(() => new DatabaseBuilder("Pets", 3));
    }

    /// <summary>
    /// Commas inside a line stay. Lines that end up empty are kept as rows, so the line break after
    /// "y" produces a third, empty row.
    /// </summary>
    [Theory]
    [InlineData(" word, ", new[] { "word" })]
    [InlineData("head,one,two,", new[] { "head,one,two" })]
    [InlineData("x\r\ny\n", new[] { "x", "y", "" })]
    [InlineData(",\n  two words ", new[] { "", "two words" })]
    public void LinesLoseLineBreaksSpacesAndCommasAtTheirEndsAndEveryLineIsARow(string text, string[] rows) =>
        Assert.Equal(rows, DatabaseBuilder.ParseRows(text));

    [Fact]
    public void QueriesReturnNewBuildersWithFilteredCopiesAndLeaveTheirSourceAlone()
    {
        string[] stored = ["بابا", "آب", "سلام دوست", "گل  سرخ", "گل" + Zwnj + "ها", "بَچّه"];
        using var run = WithLists(("Fixture/Fixture_1", string.Join('\n', stored)));
        var source = new DatabaseBuilder("Fixture", 1);

        // Each case runs on the same source. Containing needs both letters in any order, and آب
        // fails it because آ is not ا. Two spaces in a row make an empty word between them, so "گل
        // سرخ" counts as three words. Word length ignores the joiner but counts vowel marks, so
        // بَچّه has five until RemoveDiacritic brings it to three. RemoveChar edits the rows and
        // drops none.
        var cases = new (string Query, Func<DatabaseBuilder, DatabaseBuilder> Run, string[] Rows)[]
        {
            ("both letters anywhere", b => b.Containing("با"), ["بابا"]),
            ("no letters asked", b => b.Containing(""), stored),
            ("only line breaks to avoid", b => b.NotContaining("\r\n"), stored),
            ("without LAM", b => b.NotContaining("ل\n"), ["بابا", "آب", "بَچّه"]),
            ("two words, two spaces making three", b => b.WordsCount(2), ["سلام دوست"]),
            ("a word of four letters, a joiner being none", b => b.HasWordWithLength(4), ["بابا", "سلام دوست", "گل" + Zwnj + "ها"]),
            ("vowel marks counted", b => b.HasWordWithLength(3), ["گل  سرخ"]),
            ("vowel marks removed first", b => b.RemoveDiacritic().HasWordWithLength(3), ["گل  سرخ", "بچه"]),
            ("with a shadda", b => b.Resonants(), ["بَچّه"]),
            ("without ALEF", b => b.RemoveChar("ا"), ["بب", "آب", "سلم دوست", "گل  سرخ", "گل" + Zwnj + "ه", "بَچّه"]),
            ("nothing to remove", b => b.RemoveChar(""), stored),
        };

        foreach (var (query, runQuery, rows) in cases)
        {
            var result = runQuery(source);
            Assert.NotSame(source, result);
            Assert.True(rows.SequenceEqual(result.Rows), $"{query}: got {string.Join(" | ", result.Rows)}");
        }

        // Running this after the queries proves that none of them changed the rows they started
        // from.
        Assert.Equal(stored, source.Rows);
        Assert.True(source.HasRowWithWordsCount(3));
        Assert.False(source.HasRowWithWordsCount(4));
    }

    /// <summary>
    /// In تخت both ت become ط. In سبز only the first confusable letter, س, is swapped, for ث or ص,
    /// and ز stays. باد has no confusable letter and is dropped.
    /// </summary>
    [Fact]
    public void MisspellingSwapsTheFirstConfusableLetterEverywhereAndDropsRowsWithout()
    {
        using var run = WithLists(("Fixture/Fixture_1", "تخت\nسبز\nباد"));

        var misspelled = new DatabaseBuilder("Fixture", 1).MisSpell().Rows;

        Assert.Equal(2, misspelled.Count);
        Assert.Equal("طخط", misspelled[0]);
        Assert.Contains(misspelled[1], new[] { "ثبز", "صبز" });
    }

    /// <summary>
    /// The group of ز also covers ذ, ض and ظ, so excluding it leaves only درخت. Asking for it picks
    /// one letter per call and returns that letter's rows. ض is not picked and is refused as a key.
    /// </summary>
    [Fact]
    public void SameSoundLettersFilterByTheirWholeGroupAndRefuseOtherKeys()
    {
        using var run = WithLists(("Fixture/Fixture_1", "ضرب\nظرف\nزرد\nذرت\nدرخت"));
        var words = new DatabaseBuilder("Fixture", 1);

        Assert.Equal(["درخت"], words.NotContainingSilentLetter('ز').Rows);
        // With three equally likely results, 40 calls miss one of them with a chance of about 3 ×
        // (2/3)^40, less than one in a million.
        var picked = Enumerable.Range(0, 40).Select(_ => string.Join(" ", words.WithSilentLetter('ز').Rows)).ToHashSet();
        Assert.Equal(new HashSet<string> { "ظرف", "زرد", "ذرت" }, picked);
        foreach (var key in new[] { 'ش', 'ض', 'a' })
        {
            var refused = Assert.Throws<ArgumentException>(() => words.WithSilentLetter(key));
            Assert.StartsWith("it is Not a saamet alphabet", refused.Message);
        }
    }

    /// <summary>
    /// A rhyme shares the last two letters but differs in the one before, so ماه is no rhyme of
    /// itself. Without a given word, rows that have a rhyme partner are kept, grouped by ending. آه
    /// and سیب have none. The word اه is refused because nothing comes before its last two letters.
    /// </summary>
    [Fact]
    public void RhymesNeedTheSameEndingAndADifferentLetterBeforeIt()
    {
        using var run = WithLists(("Fixture/Fixture_1", "ماه\nراه\nکلاه\nمار\nانار\nآه\nسیب"));
        var words = new DatabaseBuilder("Fixture", 1);

        Assert.Equal(["ماه", "راه", "کلاه"], words.HavingSameLastNIndexWith("شاه", 2).Rows);
        Assert.Equal(["راه", "کلاه"], words.HavingSameLastNIndexWith("ماه", 2).Rows);
        Assert.Equal(["مار", "انار", "ماه", "راه", "کلاه"], words.HavingSameLastNIndex(2).Rows);
        Assert.Throws<ArgumentOutOfRangeException>(() => words.HavingSameLastNIndexWith("اه", 2));
    }

    /// <summary>
    /// Drawing x from one list forces y from the other, as the memory spans builders. A list whose
    /// rows are all x has no alternative and may repeat it.
    /// </summary>
    [Fact]
    public void ARandomRowIsNeverTheLastOneDrawnByAnyBuilderUnlessThereIsNoOther()
    {
        using var run = WithLists(("One/One_1", "x"), ("Two/Two_1", "x\ny"), ("Same/Same_1", "x\nx"), ("Many/Many_1", "a\nb\nc\nx\ny"));
        var one = new DatabaseBuilder("One", 1);
        var two = new DatabaseBuilder("Two", 1);

        Assert.Equal("x", one.GetRandomRow());
        Assert.Equal("y", two.GetRandomRow());
        Assert.Equal(["x", "x", "x"], Enumerable.Range(0, 3).Select(_ => one.GetRandomRow()));
        Assert.Equal("x", new DatabaseBuilder("Same", 1).GetRandomRow());

        var many = new DatabaseBuilder("Many", 1);
        // ToList fixes the draws. The check below goes through them twice, and a lazy sequence
        // would draw again each time.
        var draws = Enumerable.Range(0, 200).Select(i => (i % 3 == 0 ? two : many).GetRandomRow()).ToList();
        Assert.All(draws.Zip(draws.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// Both ways of having no rows throw, and the failed draws leave the earlier x as the last row.
    /// </summary>
    [Fact]
    public void AnEmptyBuilderRefusesToDrawAndKeepsTheMemory()
    {
        using var run = WithLists(("One/One_1", "x"));
        new DatabaseBuilder("One", 1).GetRandomRow();

        Assert.Throws<ArgumentOutOfRangeException>(() => new DatabaseBuilder().GetRandomRow());
        Assert.Throws<ArgumentOutOfRangeException>(() => new DatabaseBuilder("One", 1).Containing("z").GetRandomRow());
        Assert.Equal("x", DatabaseBuilder.lastString);
    }

    /// <summary>
    /// Starting a second run gives a fresh memory, and making the first run current again brings
    /// its own back.
    /// </summary>
    [Fact]
    public void EachRunRemembersItsOwnLastRow()
    {
        using var first = WithLists(("One/One_1", "x"));
        new DatabaseBuilder("One", 1).GetRandomRow();

        using var second = new GameRun();
        Assert.Equal("", DatabaseBuilder.lastString);

        first.Engine.MakeCurrent();
        Assert.Equal("x", DatabaseBuilder.lastString);
    }

    /// <summary>
    /// Paths are given without the Datasets folder and the extension. The caller owns the returned
    /// run and must dispose it.
    /// </summary>
    private static GameRun WithLists(params (string Path, string Text)[] lists) =>
        new(platform =>
        {
            foreach (var (path, text) in lists)
            {
                platform.AddContent("Datasets/" + path + ".txt", text);
            }
        });
}
