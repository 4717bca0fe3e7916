/*
 * Checks where display names come from: a term table looked up in the current language, with an
 * exercise's own names used when the table has no term for it. The same objects are asked before
 * and after the language changes, so a name must be found at the time of the call and not kept.
 */
using Zanthorel.Engine.Localization;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class LocalizedNamesTests
{
    private const string Terms = """
        {
          "Memory_Text": { "fa": "حافظه", "en": "Memory" },
          "CareForAnimals_MinigameName": { "fa": "مراقبت از حیوان‌ها", "en": "Caring for animals" },
          "4_25_MinigameName": { "fa": "شمردن حیوان‌ها", "en": "Counting animals" }
        }
        """;

    [Fact]
    public void NamesComeFromTheirTermsInTheCurrentLanguageAndAnExerciseWithoutATermKeepsItsCatalogueName()
    {
        using var run = new GameRun(platform =>
        {
            platform.AddContent("terms/names.json", Terms);
        });
        // It has no names of its own, so its name can come only from the term 4_25_MinigameName,
        // whose key ends its number with the exercise number, 25.
        var counting = new global::Game { cognitiveAbility = CognitiveAbility.Math, exerciseNumber = 25 };
        var clouds = new global::Game { cognitiveAbility = CognitiveAbility.Language, exerciseNumber = 1, names = new GameNames { fa = "ابرها", en = "Clouds" } };

        // No language has been set yet: the run starts in Persian.
        Assert.Equal(("حافظه", "مراقبت از حیوان‌ها", "شمردن حیوان‌ها", "ابرها"), Names(counting, clouds));
        run.Engine.Localization.SetLanguage(Language.English);
        Assert.Equal(("Memory", "Caring for animals", "Counting animals", "Clouds"), Names(counting, clouds));
    }

    private static (string, string, string, string) Names(global::Game counting, global::Game clouds) =>
        (Utils.CognitiveToString(CognitiveAbility.Memory), Utils.GetLocalizedMinigameName(MinigameName.CareForAnimals), counting.GetLocalizedGameName(), clouds.GetLocalizedGameName());
}
