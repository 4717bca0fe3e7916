/*
 * Checks static helpers for ability mapping, spoken numbers, shuffling, JSON arrays, weekday names
 * and digits, by comparing results with fixed values. The shuffle test alone opens a GameRun,
 * whose default seed is fixed.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class AppHelperTests
{
    [Theory]
    [InlineData(CognitiveAbility.NONE, CTE_MinigameType.NONE, "")]
    [InlineData(CognitiveAbility.Language, CTE_MinigameType.Language, "فارسی")]
    [InlineData(CognitiveAbility.English, CTE_MinigameType.English, "انگلیسی")]
    [InlineData(CognitiveAbility.InteractiveVideo, CTE_MinigameType.InteractiveVideo, "انیمیشن تعاملی")]
    public void AbilitiesMapToTileKindsAndBack(CognitiveAbility ability, CTE_MinigameType kind, string label)
    {
        Assert.Equal(kind, Utils.ConvertCognitiveToCTEMinigameType(ability));
        Assert.Equal(ability, Utils.ConvertCTEMinigameTypeToCognitive(kind));
        Assert.Equal(label, Utils.GetCognitiveAbilityLabel(ability));
    }

    /// <summary>
    /// These kinds have no matching ability and fall back to NONE, so the mapping cannot be
    /// reversed for them.
    /// </summary>
    [Theory]
    [InlineData(CTE_MinigameType.Record)]
    [InlineData(CTE_MinigameType.Entertainment)]
    [InlineData(CTE_MinigameType.Skill)]
    public void MinigameKindsHaveNoAbility(CTE_MinigameType kind) =>
        Assert.Equal(CognitiveAbility.NONE, Utils.ConvertCTEMinigameTypeToCognitive(kind));

    /// <summary>
    /// A clip name ends in O when more of the number follows. 2315 gives 2000O, 300O and then 15 as
    /// one clip, since values below 20 are not split. Zero places are skipped: 3041 has no hundreds
    /// clip.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(10, "10")]
    [InlineData(19, "19")]
    [InlineData(20, "20")]
    [InlineData(105, "100O 5")]
    [InlineData(120, "100O 20")]
    [InlineData(2315, "2000O 300O 15")]
    [InlineData(3000, "3000")]
    [InlineData(3041, "3000O 40O 1")]
    public void NumbersAreSpokenFromTheHighestPlaceDown(int number, string clips) =>
        Assert.Equal(clips, string.Join(' ', Utils.NumberClipNames(number)));

    [Fact]
    public void ShufflingKeepsEveryItemWhateverTheLength()
    {
        using var run = new GameRun();
        var items = Enumerable.Range(0, 600).ToList();
        items.Shuffle();
        // Sorting back to 0..599 proves nothing was lost or doubled; the next check proves that
        // the order did change.
        Assert.Equal(Enumerable.Range(0, 600), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 600), items);

        // A single item has nothing to swap with and must come through unchanged.
        List<int> one = [5];
        one.Shuffle();
        Assert.Equal([5], one);
    }

    [Fact]
    public void BareArraysTravelInsideAnItemsObject()
    {
        Assert.Equal("{\"Items\":[]}", JsonHelper.ToJson(Array.Empty<int>()));
        Assert.Empty(JsonHelper.FromJson<int>("{\"Items\":[]}"));
        Assert.Equal([3, 4], JsonHelper.FromJson<int>(JsonHelper.ToJson(new[] { 3, 4 }, prettyPrint: true)));
        Assert.Contains("\n", JsonHelper.ToJson(new[] { 3, 4 }, prettyPrint: true));
    }

    /// <summary>
    /// 21 March 2026 is a Saturday and the 27th a Friday, so the cases touch both ends of the week.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 21, "شنبه")]
    [InlineData(2026, 3, 22, "یک شنبه")]
    [InlineData(2026, 3, 27, "جمعه")]
    public void WeekdaysStartOnSaturday(int year, int month, int day, string name) =>
        Assert.Equal(name, DateTimeHelper.PersionDayOfWeek(new DateTime(year, month, day)));

    /// <summary>
    /// Letters and spaces pass through; the result has ASCII digits, whatever the method's name
    /// suggests.
    /// </summary>
    [Fact]
    public void PersianDigitsBecomeAsciiDigits() => Assert.Equal("a19 b", Utils.toPersianNumber("a۱۹ b"));
}
