/*
 * Checks the list of tags and age ranges that Utils reads from TagAndAgeRangeContainer.json:
 * lookup by exact text, the term names built from ids, and null when the list is absent. New
 * entries are made directly, without a GameRun, to check the ids they give themselves.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.App;

public sealed class TagAndAgeRangeTests
{
    /// <summary>
    /// Two age ranges share the text "3-5"; the lookup must return the first, not the one with id
    /// "second".
    /// </summary>
    private const string List = """
        {"ageRanges":[{"id":"6c1b0c59-4a0e-4b8c-9d0b-2f9a3e1c7a10","ageRange":"3-5"},{"id":"second","ageRange":"3-5"}],
         "tags":[{"id":"0f4e2a71-1d2b-4c8e-a9f3-5b6c7d8e9f01","tag":"Counting","iconName":""}]}
        """;

    [Fact]
    public void EntriesAreFoundByTheirExactTextAndNameTheirTerms()
    {
        using var run = new GameRun(platform => platform.AddContent("TagAndAgeRangeContainer.json", List));
        var container = Utils.GetTagsAndAgeRanges()!;
        Assert.Same(container, Utils.GetTagsAndAgeRanges());

        Assert.Equal("Tag_0f4e2a71-1d2b-4c8e-a9f3-5b6c7d8e9f01", container.FindTag("Counting")!.ID);
        Assert.Equal("AgeRange_6c1b0c59-4a0e-4b8c-9d0b-2f9a3e1c7a10", container.FindAgeRange("3-5")!.ID);
        // Neither letter case nor spacing is forgiven: "counting" and "3 - 5" match nothing.
        Assert.Null(container.FindTag("counting"));
        Assert.Null(container.FindAgeRange("3 - 5"));
    }

    [Fact]
    public void ANewEntryGetsAGuidOfItsOwn()
    {
        var first = new TagAndAgeRangeContainer.Tag("Letters", null);
        var second = new TagAndAgeRangeContainer.AgeRange("5-7");
        Assert.Matches("^Tag_[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.ID);
        // Compares the bare ids, since the prefixed ones would differ by their prefix alone.
        Assert.NotEqual(first.id, second.id);
    }

    [Fact]
    public void AMissingListIsNone()
    {
        using var run = new GameRun();
        Assert.Null(Utils.GetTagsAndAgeRanges());
    }
}
