/*
 * Pins down the results of the Utility helpers and of DyrkRandom: seeded strings, chance rolls,
 * stored dates and lists, small formulas and the search through parent nodes. Tests that roll
 * unseeded numbers or build nodes open a GameRun first; the others work on plain values. The text
 * forms are checked in both directions, because what one method writes the other must read.
 */
using System.Globalization;
using System.Numerics;
using Dyrk;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class DeveloperHelperTests
{
    /// <summary>
    /// The int.MinValue case covers a seed whose absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(8, 161803398)]
    [InlineData(16, -42)]
    [InlineData(5, int.MinValue)]
    public void ARandomStringFollowsTheSeededSubtractiveGenerator(int length, int seed)
    {
        // The standard library's seeded generator is this same published algorithm, and keeps it for compatibility.
        var reference = new Random(seed);
        // One draw per character, in order, from 26 letters and 10 digits: 0 gives A and 35 gives
        // 9. An extra or missing draw would shift the rest of the string.
        var expected = new string([.. Enumerable.Range(0, length).Select(_ => "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789"[reference.Next(36)])]);
        Assert.Equal(expected, Utility.RandomString(length, seed));
    }

    [Fact]
    public void ANoRepeatSourceAlternatesOverTwoValuesAndKeepsToAOneValueRange()
    {
        using var run = new GameRun();
        var source = new DyrkRandom(allowRepeatInRow: false);
        // The upper bound is excluded, so the values are 0 and 1, and without repeats they have to
        // alternate. Eight draws give seven neighbouring pairs to compare.
        var draws = Enumerable.Range(0, 8).Select(_ => source.Range(0, 2)).ToList();
        Assert.All(draws.Zip(draws.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // A range of one value leaves no other choice, so here the no-repeat rule has to give way.
        Assert.Equal([4, 4, 4], Enumerable.Range(0, 3).Select(_ => source.Range(4, 5)));
    }

    [Fact]
    public void TheChanceRollAlwaysPassesAtAHundredAndNeverAtZero()
    {
        using var run = new GameRun();
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(Utility.CalculateProbability(100)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False(Utility.CalculateProbability(0)));
    }

    [Fact]
    public void DatesAreStoredInTheInvariantCultureWhateverTheSystemCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A Persian culture can bring its own calendar and separators, which would change the
            // stored text if the helper used the current culture. The finally block restores the
            // old one so that it does not leak into other tests.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            var date = new DateTime(2024, 3, 5, 14, 7, 9);
            var text = Utility.ConvertDateTimeToString(date, "");
            Assert.Equal("2024-03-05 14:07:09", text);
            Assert.Equal(date, Utility.ConvertToDateTime(text));
            // DateTime.MinValue stands for no date: it is written as empty text and read back as
            // MinValue.
            Assert.Equal("", Utility.ConvertDateTimeToString(DateTime.MinValue, null));
            Assert.Equal(DateTime.MinValue, Utility.ConvertToDateTime(""));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ListsRoundTripThroughCommaJoinedText()
    {
        // Empty text must give an empty list, although a plain split would yield one empty item. A
        // gap between commas is an error and is not skipped.
        Assert.Equal("", Utility.ConvertListToString<int>([]));
        Assert.Empty(Utility.ConvertStringToList<int>(""));
        Assert.Equal("1,2,3", Utility.ConvertListToString([1, 2, 3]));
        Assert.Equal([7], Utility.ConvertStringToList<int>("7"));
        Assert.Equal("0.5,2", Utility.ConvertListToString([0.5f, 2f]));
        Assert.Throws<FormatException>(() => Utility.ConvertStringToList<int>("1,,2"));
    }

    [Theory]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    public void TwoDigitText(int n, string text) => Assert.Equal(text, Utility.TwoDigitString(n));

    [Fact]
    public void SmallFormulas()
    {
        Assert.Equal("فروردین", Utility.GetPersianMonthName(1));
        Assert.Equal("", Utility.GetPersianMonthName(13));
        // The mapping is not clamped: 5 in 0..10 becomes 0.5, and 15 becomes 1.5, past the
        // target's end.
        Assert.Equal(0.5f, Utility.NumberMapping(5, new Vector2(0, 10), new Vector2(0, 1)));
        Assert.Equal(1.5f, Utility.NumberMapping(15, new Vector2(0, 10), new Vector2(0, 1)));
        // At 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 + 0.5 = 1 and y is 0.5. The cubic
        // curve at 1 is its end point.
        Assert.Equal(new Vector2(1, 0.5f), Utility.CaculateBezierCurve(Vector2.Zero, new Vector2(1, 1), new Vector2(2, 0), 0.5f));
        Assert.Equal(new Vector2(3, 0), Utility.CalculateCubicBezierCurve(Vector2.Zero, new Vector2(1, 1), new Vector2(2, 1), new Vector2(3, 0), 1));
    }

    [Fact]
    public void TheComponentAboveIsTheNearestAncestorsAndNeverTheNodesOwn()
    {
        using var run = new GameRun();
        var grandparent = new Node("Grandparent");
        var wanted = grandparent.Add<Marker>();
        var parent = new Node("Parent", grandparent);
        var child = new Node("Child", parent);
        // A decoy: a search that began at the node itself would return this one.
        child.Add<Marker>();

        Assert.Same(wanted, Utility.TryGetComponentFromParent<Marker>(child));
        Assert.Null(Utility.TryGetComponentFromParent<Marker>(grandparent));
    }

    private sealed class Marker : Component;
}
