/*
 * Checks the letter and word helpers in Utils: the alphabets, random letters outside a filter, the
 * word of a given length in a sentence, and a random item from a line of a list. Random helpers
 * are called many times inside a GameRun and the set of results is compared. The helpers that only
 * read their arguments are tested without a run.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.WordDatabase;

public sealed class LetterHelperTests
{
    /// <summary>
    /// With 27 equally likely letters, 400 draws miss one with a chance of about 27 × (26/27)^400,
    /// below one in 100,000.
    /// </summary>
    private const int Draws = 400;

    /// <summary>
    /// Comparing the distinct count with the length rules out repeats. The Arabic yeh and kaf look
    /// like the Persian letters, so they are excluded by code.
    /// </summary>
    [Fact]
    public void TheAlphabetsHoldTheirLettersOnceEachWithPersianYehAndKeheh()
    {
        Assert.Equal(32, Utils.PersianAlphabet.Distinct().Count());
        Assert.Equal(32, Utils.PersianAlphabet.Length);
        Assert.Contains('\u06CC', Utils.PersianAlphabet);
        Assert.Contains('\u06A9', Utils.PersianAlphabet);
        Assert.DoesNotContain('\u064A', Utils.PersianAlphabet);
        Assert.DoesNotContain('\u0643', Utils.PersianAlphabet);
        Assert.Equal(26, Utils.EnglishAlphabet.Distinct().Count());
        Assert.Equal(17, Utils.RecognizableAlphabet.Distinct().Count());
        Assert.All(Utils.RecognizableAlphabet, letter => Assert.True(letter == 'آ' || Utils.PersianAlphabet.Contains(letter)));
    }

    /// <summary>
    /// An empty filter gives only the 27 letters from the sixth on. When those are all filtered,
    /// the scan wraps and returns ا, and a full filter gives "-".
    /// </summary>
    [Fact]
    public void AMissingLetterIsScannedForFromTheSixthLetterOnAndWrapsToTheStart()
    {
        using var run = new GameRun();
        var fromSixth = Utils.PersianAlphabet[5..];

        var anyMissing = Enumerable.Range(0, Draws).Select(_ => Utils.GetRandomAlphabetNotIn("")).ToHashSet();
        Assert.Equal(fromSixth.Select(letter => letter.ToString()).ToHashSet(), anyMissing);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("ا", Utils.GetRandomAlphabetNotIn(fromSixth)));
        Assert.Equal("-", Utils.GetRandomAlphabetNotIn(Utils.PersianAlphabet));
        Assert.All(Enumerable.Range(0, Draws), _ => Assert.DoesNotContain(Utils.GetRandomAlphabetNotIn("بابا"), "با"));
    }

    /// <summary>
    /// Three filtered letters leave 26 - 3 = 23. Capitals in the filter exclude nothing, and
    /// filtering the whole alphabet throws.
    /// </summary>
    [Fact]
    public void EnglishLettersLeaveOutOnlyTheLowerCaseLettersOfTheFilter()
    {
        using var run = new GameRun();

        var withoutAbc = Enumerable.Range(0, Draws).Select(_ => Utils.GetRandomEnglishAlphabetNotIn("abc")).ToHashSet();
        Assert.Equal(23, withoutAbc.Count);
        Assert.DoesNotContain("a", withoutAbc);

        var capitalsFilter = Enumerable.Range(0, Draws).Select(_ => Utils.GetRandomEnglishAlphabetNotIn("ABC")).ToHashSet();
        Assert.Contains("a", capitalsFilter);
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.GetRandomEnglishAlphabetNotIn(Utils.EnglishAlphabet));
    }

    [Theory]
    [InlineData("کتاب\u200Cها خوب", 6, "کتاب\u200Cها")]
    [InlineData("کتاب\u200Cها خوب", 3, "خوب")]
    [InlineData("من  آب خوردم", 2, "من")]
    public void TheWordOfALengthIsTheFirstWithThatManyLettersAsWritten(string sentence, int length, string word) =>
        Assert.Equal(word, Utils.getWordWithLength(sentence, length));

    /// <summary>
    /// Both words have four letters, so a request for three finds nothing.
    /// </summary>
    [Fact]
    public void ASentenceWithoutAWordOfTheLengthIsAnError() =>
        Assert.Equal("SOMETHING WENT WRONG", Assert.Throws<InvalidOperationException>(() => Utils.getWordWithLength("سلام دوست", 3)).Message);

    /// <summary>
    /// Two items, yy and zz, are longer than one letter, so the draw is among the first two items,
    /// x and yy, and zz never comes up. Line numbers start at 0, so 2 is past the end.
    /// </summary>
    [Fact]
    public void AnItemOfALineIsDrawnFromAsManyFirstItemsAsThereAreLongItems()
    {
        using var run = new GameRun(platform => platform.AddContent("Lists/Pairs.txt", "first\nx,yy,zz,"));

        var items = Enumerable.Range(0, 100).Select(_ => Utils.GetRandomDataFromLine("Lists/Pairs", 1)).ToHashSet();

        Assert.Equal(new HashSet<string> { "x", "yy" }, items);
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.GetRandomDataFromLine("Lists/Pairs", 2));
    }
}
