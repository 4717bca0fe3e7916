/*
 * Reads the packed catalogue in a HeadlessRun and gathers every breach before failing, so one run
 * reports them all. EntryProblems joins the checks on a single entry: names, tags, levels, scene
 * limits and listing. Duplicates and OpennessProblems then look across the whole catalogue, the
 * latter by saving user profiles with different progress. The checks yield plain sentences, and
 * the test prefixes the id where a check does not name the entry itself.
 */
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;

// Inside these namespaces "Game" names the game's own namespace.
using Exercise = global::Game;

namespace Zanthorel.Game.Tests.Catalogue;

/// <summary>Every packed entry held to the rules of the catalogue, as the game reads it.</summary>
public sealed class CatalogueRulesTests
{
    // A game id names an exercise's scene, result file and stored level, so the set is fixed.
    private static readonly string[] Ids =
    [
        "1_1", "1_2", "1_3", "1_4", "1_5", "1_6", "1_7", "1_8", "1_9", "1_10", "1_11", "1_12", "1_13", "1_14", "1_15",
        "1_16", "1_17", "1_18", "1_19", "1_20", "1_34", "1_35", "1_36", "1_79", "1_84",
        "2_1", "2_2", "2_10", "2_13", "2_14", "2_15",
        "3_1", "3_2", "3_3", "3_4", "3_5", "3_6", "3_7", "3_8", "3_31",
        "4_1", "4_2", "4_3", "4_4", "4_16", "4_17", "4_18", "4_19", "4_20", "4_21", "4_22", "4_23", "4_24", "4_25",
        "5_1", "5_2", "5_3", "5_4", "5_5", "5_6", "5_42", "5_43",
        "6_1", "6_2", "6_3",
    ];

    /// <summary>The only exercise that is built but not offered: the game has no speech recogniser.</summary>
    private const string SwitchedOff = "1_79";

    /// <summary>The settled tags that mark an exercise on Persian letters and words, outside the English ones.</summary>
    private static readonly string[] PersianLetterAndWordTags = ["Letters", "Reading", "Spelling", "Vocabulary", "Sentences", "Handwriting"];

    /// <summary>
    /// The progress points at which every enabled exercise must be playable.
    /// </summary>
    private const int AllOpenBy = 40;

    [Fact]
    public void EveryEntryKeepsTheCatalogueRules()
    {
        using var run = new HeadlessRun();
        // Games is not set here, unlike in the choosing tests, so the entries compared below are
        // those the container loads itself.
        var catalogue = new Node(nameof(GameContainer)).Add<GameContainer>();
        var tags = Utils.GetTagsAndAgeRanges();
        Assert.NotNull(tags);
        // Loading must log nothing at all; this comes first because a reading error could
        // otherwise surface as a misleading rule breach.
        Assert.Empty(run.Log.Lines);
        // Both sides are sorted the same way, so order in the catalogue is free, but a missing,
        // extra or repeated id fails.
        Assert.Equal(Ids.Order(StringComparer.Ordinal), catalogue.Games.Select(Id).Order(StringComparer.Ordinal));

        var problems = catalogue.Games.SelectMany(game => EntryProblems(game, tags).Select(problem => $"{Id(game)}: {problem}")).ToList();
        problems.AddRange(Duplicates(catalogue.Games, game => game.names.fa, "Persian name"));
        problems.AddRange(Duplicates(catalogue.Games, game => game.names.en, "English name"));
        problems.AddRange(OpennessProblems(catalogue));
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static IEnumerable<string> EntryProblems(Exercise game, TagAndAgeRangeContainer tags) =>
        [.. NameProblems(game), .. TagProblems(game, tags), .. LevelProblems(game), .. LimitProblems(game), .. ListingProblems(game)];

    private static IEnumerable<string> NameProblems(Exercise game)
    {
        var persian = game.names.fa;
        // One character from the Arabic block is enough to count as Persian. The second test
        // rejects U+064A, U+0649 and U+0643, since Persian writes its own yeh and kaf, U+06CC and
        // U+06A9, and lookalikes would break text comparison.
        if (persian.Length == 0 || !persian.Any(letter => letter is >= '\u0600' and <= '\u06FF') || persian.IndexOfAny(['\u064A', '\u0649', '\u0643']) >= 0)
        {
            yield return $"the Persian name \"{persian}\" is empty, not Persian, or written with Arabic yeh or kaf";
        }

        // The length is tested apart because All is true for an empty string.
        if (game.names.en.Length == 0 || !game.names.en.All(char.IsAscii))
        {
            yield return $"the English name \"{game.names.en}\" is empty or not English";
        }

        if (game.GameName != persian)
        {
            yield return "its catalogue name is not its Persian name";
        }
    }

    private static IEnumerable<string> TagProblems(Exercise game, TagAndAgeRangeContainer tags)
    {
        if (game.tags.Count is < 2 or > 3 || game.tags.Distinct().Count() != game.tags.Count)
        {
            yield return $"it has {game.tags.Count} tags, or one twice; an entry has two or three";
        }

        foreach (var tag in game.tags.Where(tag => tags.FindTag(tag) is null))
        {
            yield return $"the tag \"{tag}\" is not in the list of tags";
        }

        if (tags.FindAgeRange(game.ageRange) is null)
        {
            yield return $"the age range \"{game.ageRange}\" is not in the list of age ranges";
        }
    }

    private static IEnumerable<string> LevelProblems(Exercise game)
    {
        var type = game.gameType;
        if (type.levelUpTriggerNumber != 2 || type.levelDownTriggerNumber != 2)
        {
            yield return $"its trigger counts are {type.levelUpTriggerNumber} up and {type.levelDownTriggerNumber} down, not 2 and 2";
        }

        var parameters = type.gameHardnessParameters;
        var scored = game.cognitiveAbility != CognitiveAbility.InteractiveVideo;
        // An interactive video may have no parameters, but the maximum of five and the ban on NONE
        // hold for it too.
        if ((scored && parameters.Count == 0) || parameters.Count > 5 || parameters.Exists(parameter => parameter.type == HardnessParameterType.NONE))
        {
            yield return $"it has {parameters.Count} difficulty parameters; a scored exercise has one to five, none of type NONE";
        }

        if (type.LastLevel() is null)
        {
            yield return "no level is its last: some parameter never reaches its end";
        }
    }

    private static IEnumerable<string> LimitProblems(Exercise game)
    {
        var parameters = game.gameType.gameHardnessParameters;
        // Without a last level, which LevelProblems reports, the limits are still checked at level
        // 1.
        var lastLevel = game.gameType.LastLevel() ?? 1;
        foreach (var parameter in parameters)
        {
            var limit = game.sceneLimits.Find(each => each.type == parameter.type);
            if (limit is null)
            {
                yield return $"its scene declares no limit for {parameter.type}";
                // With no limit there is nothing to compare, so the other checks on this parameter
                // are skipped.
                continue;
            }

            // NONE means the parameter is not tied to another one; a tie to a parameter the entry
            // lacks is reported.
            var other = limit.notAbove == HardnessParameterType.NONE ? null : parameters.Find(each => each.type == limit.notAbove);
            if (limit.notAbove != HardnessParameterType.NONE && other is null)
            {
                yield return $"{parameter.type} is held below {limit.notAbove}, which has no parameter";
            }

            for (var level = 1; level <= lastLevel; level++)
            {
                // The lowest and highest value the parameter can take at this level; both ends
                // must fit the scene.
                var (low, high) = parameter.ValueRange(level);
                if (low < limit.min || high > limit.max)
                {
                    yield return $"{parameter.type} takes {low} to {high} at level {level}; its scene holds {limit.min} to {limit.max}";
                }

                if (limit.sameEveryRound && low != high)
                {
                    yield return $"{parameter.type} changes from round to round at level {level}; its scene builds it once a run";
                }

                // Compares this one's highest with the other's lowest, because a round may combine
                // them. Ranges 3 to 5 and 4 to 6 fail, since 5 can meet 4.
                if (other is not null && high > other.ValueRange(level).Low)
                {
                    yield return $"{parameter.type} can exceed {other.type} at level {level}";
                }
            }
        }

        // The lookup above takes the first limit of a type, so a second one would go unchecked.
        foreach (var type in game.sceneLimits.GroupBy(limit => limit.type).Where(group => group.Count() > 1).Select(group => group.Key))
        {
            yield return $"its scene limits {type} twice";
        }
    }

    private static IEnumerable<string> ListingProblems(Exercise game)
    {
        var type = game.gameType;
        // Outside the English ability, an entry is Persian only if it has a letter or word tag or
        // draws from a database other than EnglishWords. All others must be listed for both
        // languages, in any order.
        var persianWords = game.cognitiveAbility != CognitiveAbility.English
            && (game.tags.Intersect(PersianLetterAndWordTags).Any() || (type.hasDatabase && type.databasePrefix != DatabasePrefix.EnglishWords));
        string[] languages = persianWords ? ["fa"] : ["fa", "en"];
        if (!game.availableForLanguagesList.Order().SequenceEqual(languages.Order()))
        {
            yield return $"it is listed for {string.Join(", ", game.availableForLanguagesList)}, not for {string.Join(", ", languages)}";
        }

        // The two sides must agree: an English exercise with a database needs EnglishWords, and
        // any other ability must not use it.
        if (type.hasDatabase && (type.databasePrefix == DatabasePrefix.EnglishWords) != (game.cognitiveAbility == CognitiveAbility.English))
        {
            yield return $"it draws from {type.databasePrefix}, a word list of the other language";
        }

        // The right side is the expected state: false for 1_79 and true for the rest. If they
        // differ, the current flag tells which message applies.
        if (game.isEnable != (Id(game) != SwitchedOff))
        {
            yield return game.isEnable ? "it is offered, though the game cannot play it" : "it is switched off";
        }

        if (game.fuelRewardCount is < 1 or > 5)
        {
            yield return $"it is worth {game.fuelRewardCount} fuel stars; a tile shows one to five";
        }
    }

    private static IEnumerable<string> OpennessProblems(GameContainer catalogue)
    {
        // Progress lives in the stored profile, so it is saved before IsPlayable is asked. The
        // second save must wait until the loop below has counted the exercises open at zero.
        UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = 0 });
        foreach (var ability in Enum.GetValues<CognitiveAbility>().Where(ability => ability != CognitiveAbility.NONE))
        {
            var open = catalogue.Games.Count(game => game.cognitiveAbility == ability && catalogue.IsPlayable(game));
            // Two is the minimum; more than two open exercises are accepted.
            if (open < 2)
            {
                yield return $"{ability} has {open} exercises open from the start, not two";
            }
        }

        UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = AllOpenBy });
        // Disabled entries are left out, since no amount of progress would open them.
        foreach (var game in catalogue.Games.Where(game => game.isEnable && !catalogue.IsPlayable(game)))
        {
            yield return $"{Id(game)} is still closed at {AllOpenBy} progress points";
        }
    }

    /// <summary>
    /// Yields one sentence per shared name, listing all the ids that bear it.
    /// </summary>
    private static IEnumerable<string> Duplicates(List<Exercise> games, Func<Exercise, string> name, string what) =>
        games.GroupBy(name).Where(group => group.Count() > 1).Select(group => $"{string.Join(" and ", group.Select(Id))} share the {what} \"{group.Key}\"");

    /// <summary>
    /// Joins the ability's number and the exercise number with an underscore, as in 4_25, the form
    /// used in Ids.
    /// </summary>
    private static string Id(Exercise game) => game.GetGameNumericName("_");
}
