/*
 * Checks how exercise.json files under exercises/ become the game catalogue, how that catalogue
 * survives export and loading, and how a game type works out its last level. The catalogue tests
 * register their files while the run is being built, and only then add a GameContainer to a node,
 * which reads them. One shared entry serves both, while the level theory builds its game types by
 * hand and needs no run.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Catalogue;

public sealed class ExerciseEntryTests
{
    /// <summary>
    /// Holds a comment and a trailing comma after sceneLimits, so the reader has to accept both. It
    /// gives neither an exercise number nor an enabled flag: the tests expect the first from the
    /// folder and the second to come out true.
    /// </summary>
    private const string Entry = """
        {
          // The id comes from the folder.
          "names": {"fa": "ابرهای کلمه", "en": "Word clouds"},
          "tags": ["Reading", "Visual attention"],
          "gameType": {
            "hasDatabase": true, "databasePrefix": "Words", "levelUpTriggerNumber": 2, "levelDownTriggerNumber": 2,
            "gameHardnessParameters": [{"type": "OPTIONS_COUNT", "logic": "EVERY_LEVEL", "from": 3, "to": 7, "step": 1}]
          },
          "sceneLimits": [{"type": "OPTIONS_COUNT", "min": 2, "max": 7}],
        }
        """;

    [Fact]
    public void EntriesAreFoundByTheirFoldersAndUnreadableOnesAreLeftOut()
    {
        // Folder 1_2 repeats its own number and is kept, while 1_5 claims to be 6 and is dropped.
        // 1_3 writes "name" for "names", and 1_4 gives a number where a prefix name belongs.
        using var run = new GameRun(platform =>
        {
            platform.AddContent("exercises/1_10/exercise.json", Entry);
            platform.AddContent("exercises/1_2/exercise.json", """{"names": {"fa": "هم‌معنی", "en": "Same"}, "exerciseNumber": 2}""");
            platform.AddContent("exercises/1_3/exercise.json", """{"name": {"fa": "حرف"}}""");
            platform.AddContent("exercises/1_4/exercise.json", """{"gameType": {"databasePrefix": 3}}""");
            platform.AddContent("exercises/1_5/exercise.json", """{"exerciseNumber": 6}""");
            platform.AddContent("exercises/1_6/terms.json", "{}");
            platform.AddContent("exercises/9_1/exercise.json", "{}");
            platform.AddContent("exercises/1_07/exercise.json", "{}");
        });
        var catalogue = new Node(nameof(GameContainer)).Add<GameContainer>();

        // Order is by number, not by text: as strings "1_10" would come before "1_2".
        Assert.Equal(["1_2", "1_10"], catalogue.Games.Select(game => game.GetGameNumericName("_")));
        var clouds = catalogue.Find("1_10")!;
        Assert.Equal((CognitiveAbility.Language, 10, "ابرهای کلمه", "Word clouds"), (clouds.cognitiveAbility, clouds.exerciseNumber, clouds.GameName, clouds.names.For("en")));
        // The 5 comes from the entry's one parameter: 3 at level 1, one more at each level, so 7
        // at level 5.
        Assert.Equal((DatabasePrefix.Words, 7, 5), (clouds.gameType.databasePrefix, clouds.sceneLimits[0].max, clouds.gameType.LastLevel()));
        Assert.True(clouds.isEnable);
        // One error each for 1_3, 1_4, 1_5, 9_1 and 1_07. Folder 1_6 has content but no
        // exercise.json, which earns only the warning checked next.
        Assert.Equal(5, run.Logged.Count(line => line.StartsWith("Error: Catalogue:", StringComparison.Ordinal)));
        Assert.Single(run.Logged, line => line.StartsWith("Warning: Catalogue: exercises/1_6", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCatalogueExportsAndLoadsBackItsEntriesWithNamesAndLimits()
    {
        using var run = new GameRun(platform => platform.AddContent("exercises/1_1/exercise.json", Entry));
        var catalogue = new Node(nameof(GameContainer)).Add<GameContainer>();
        catalogue.AddGame();

        // Loading replaces the list: the exported two entries come back as two, where appending
        // would give four.
        catalogue.loadGames(catalogue.ExportGames());
        Assert.Equal(2, catalogue.Games.Count);
        var clouds = catalogue.Games[0];
        Assert.Equal(("ابرهای کلمه", HardnessParameterType.OPTIONS_COUNT, 7), (clouds.names.fa, clouds.sceneLimits[0].type, clouds.gameType.gameHardnessParameters[0].to));

        catalogue.SortGameByCustomOrder([CognitiveAbility.Language, CognitiveAbility.NONE]);
        Assert.Equal([CognitiveAbility.Language, CognitiveAbility.NONE], catalogue.Games.Select(game => game.cognitiveAbility));
        // The blank game from AddGame has the ability NONE, which the plain sort puts ahead of
        // Language, undoing the custom order.
        catalogue.SortItems();
        Assert.Equal([CognitiveAbility.NONE, CognitiveAbility.Language], catalogue.Games.Select(game => game.cognitiveAbility));
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 3, 7, 1 }, 5)]
    [InlineData(new[] { 15, 3, -3 }, 5)]
    public void TheLastLevelIsTheFirstAtWhichEveryParameterHasEnded(int[] parameter, int lastLevel)
    {
        var type = new GameType();
        if (parameter.Length > 0)
        {
            // Both 3 to 7 by 1 and 15 to 3 by -3 need four steps, so they end at level 5. The
            // guide length needs two steps, at levels 2 and 4, and so does not move the result.
            type.gameHardnessParameters.Add(new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, parameter[0], parameter[1], parameter[2], ParameterLogic.EVERY_LEVEL));
            type.gameHardnessParameters.Add(new GameHardnessParameter(HardnessParameterType.GUIDE_LENGTH, 1, 3, 1, ParameterLogic.EVEN_LEVEL));
        }

        Assert.Equal(lastLevel, type.LastLevel());
        // Four steps taken on even levels alone would last until level 8, and here the expected
        // answer is null, not a later level.
        type.gameHardnessParameters.Add(new GameHardnessParameter(HardnessParameterType.GUIDE_SHOW_TIME, 15, 3, -3, ParameterLogic.EVEN_LEVEL));
        Assert.Null(type.LastLevel());
    }
}
