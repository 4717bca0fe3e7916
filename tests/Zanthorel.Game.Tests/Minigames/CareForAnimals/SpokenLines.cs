using Zanthorel.Engine.Localization;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>What a scene says must be there to say, in Persian and in English: a text and a rendered clip.</summary>
internal static class SpokenLines
{
    public static void AssertEachHasTextAndClip(HeadlessRun run, IEnumerable<string> terms)
    {
        var lines = terms.ToList();
        var localization = run.Engine.Localization;
        foreach (var language in new[] { "fa", "en" })
        {
            Assert.True(localization.SetLanguage(language));
            foreach (var term in lines)
            {
                Assert.True(localization.TryTranslate(term, localization.Current, out var text) && text.Length > 0, $"{term} has no {language} text");
                Assert.True(Terms.Clip(term, optional: true) is not null, $"{term} has no {language} clip");
            }
        }
    }
}
