/*
 * Checks the rules that move a player between levels and database parts and that weigh the
 * cognitive abilities. Play reports one result to Utils.UpdateGameState, which changes the state
 * stored under the exercise's id, and the tests read it back through Utils.GetGameState. Finish
 * does the same for an ability's weight and then updates the assessment mode. The state lives in
 * the store, so the order of the calls decides the outcome.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Global;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class LevelRuleTests
{
    private const string Id = "4_25";

    /// <summary>
    /// Scores out of 10 add up over a window. After three plays 20 of 30 raises the level but 19 of
    /// 30 just restarts the window; after two plays 7 of 20 lowers it, though not below level 1,
    /// while 18 of 20 keeps counting. A raise, a drop or a restart sets counter and score back to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, new[] { 10, 10 }, 1, 2, 20)]
    [InlineData(3, 2, 1, new[] { 10, 10, 0 }, 2, 0, 0)]
    [InlineData(3, 2, 3, new[] { 4, 3 }, 2, 0, 0)]
    [InlineData(3, 2, 1, new[] { 4, 3 }, 1, 0, 0)]
    [InlineData(3, 2, 2, new[] { 9, 9 }, 2, 2, 18)]
    [InlineData(3, 2, 2, new[] { 9, 9, 1 }, 2, 0, 0)]
    [InlineData(2, 2, 1, new[] { 10, 10 }, 2, 0, 0)]
    // A down count of 0 undoes a rise at once.
    [InlineData(1, 0, 2, new[] { 10 }, 2, 0, 0)]
    public void TheWindowRaisesLowersOrRestarts(int up, int down, int startLevel, int[] scores, int level, int counter, int windowScore)
    {
        using var run = new GameRun();
        // Ten steps keep the last level out of reach, so the rules for moving to the next database
        // part do not interfere.
        var type = Type(up, down, new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, 1, 10, 1, ParameterLogic.EVERY_LEVEL));
        Store(new GameState { gameID = Id, level = startLevel, currentDatabaseIndex = 1 });

        foreach (var score in scores)
        {
            Play(type, score);
        }

        var state = Utils.GetGameState(Id);
        Assert.Equal((level, counter, windowScore), (state.level, state.levelCheckCounter, state.score));
    }

    /// <summary>
    /// A full score at the last level moves from part 1 to part 2 at level 1. After part 3, the
    /// last one present, the part stays and the random flag goes on. Without a database the level
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 2, false)]
    [InlineData(true, 3, 1, 3, true)]
    [InlineData(false, 1, 3, 1, false)]
    public void AtTheLastLevelTheNextDatabasePartStartsAtLevelOne(bool hasDatabase, int part, int level, int nextPart, bool pastTheEnd)
    {
        using var run = new GameRun(platform =>
        {
            foreach (var number in new[] { 1, 2, 3 })
            {
                platform.AddContent($"Datasets/Words/Words_{number}.txt", "row");
            }
        });
        // Values from 1 to 3 in steps of 1 make level 3 the last, and triggers of 1 let a single
        // play decide.
        var type = Type(1, 1, new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, 1, 3, 1, ParameterLogic.EVERY_LEVEL));
        type.hasDatabase = hasDatabase;
        type.databasePrefix = DatabasePrefix.Words;
        Store(new GameState { gameID = Id, level = 3, currentDatabaseIndex = part });

        Play(type, 10, playedLevel: 3);
        var state = Utils.GetGameState(Id);
        Assert.Equal((level, nextPart, pastTheEnd), (state.level, state.currentDatabaseIndex, state.showRandomDatabase));

        // A score of 0 must leave the random flag off, also where the play before had set it.
        Play(type, 0, playedLevel: state.level);
        Assert.False(Utils.GetGameState(Id).showRandomDatabase);
    }

    /// <summary>
    /// Text that does not parse is replaced by a fresh state and logged as a warning, not thrown.
    /// The exact stored text pins the field names and their order, which saved games depend on.
    /// </summary>
    [Fact]
    public void ANewStateIsStoredAtLevelOneAndAnUnreadableOneCountsAsMissing()
    {
        using var run = new GameRun();
        // The full name is needed because this class has a method called Store, which hides the
        // type.
        Zanthorel.Engine.Storage.Store.SetString(Id, "{not json");

        var state = Utils.GetGameState(Id);
        Assert.Equal((Id, 1, 1, 0, 0), (state.gameID, state.level, state.currentDatabaseIndex, state.score, state.levelCheckCounter));
        Assert.Equal("{\"gameID\":\"4_25\",\"currentDatabaseIndex\":1,\"showRandomDatabase\":false,\"level\":1,\"score\":0,\"levelCheckCounter\":0}", Zanthorel.Engine.Storage.Store.GetString(Id));
        Assert.Contains(run.Logged, line => line.StartsWith("Warning: Store: \"4_25\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first score is taken whole, 3.5. Later ones move the weight by a fifth of the
    /// difference: 3.5 + (1 - 3.5) / 5 = 3.0 for Math, and 0 + 4 / 5 = 0.8 for Language, even
    /// though that is its first score.
    /// </summary>
    [Fact]
    public void WeightsFollowTheScoresOneFifthOfTheWayAfterTheFirstExercise()
    {
        using var run = new GameRun();
        new Node("Catalogue") { Tag = IGameContainer.Tag }.Add<Catalogue>();

        Finish(CognitiveAbility.Math, 3.5f);
        Assert.Equal(3.5f, Utils.GetCategoryState(CognitiveAbility.Math).weight);
        Assert.Equal(0, Zanthorel.Engine.Storage.Store.GetInt("Assessment", 1));

        Finish(CognitiveAbility.Math, 1f);
        Finish(CognitiveAbility.Language, 4f);
        var math = Utils.GetCategoryState(CognitiveAbility.Math);
        Assert.Equal((3.0f, 2, 20f, 12, 8), (math.weight, math.playedCount, math.playedTime, math.totalAnswers, math.totalRightAnswers));
        Assert.Equal(0.8f, Utils.GetCategoryState(CognitiveAbility.Language).weight, 5);
        Assert.Equal(0, Utils.GetRemainingAssessmentGames());
    }

    private static void Finish(CognitiveAbility ability, float score)
    {
        Utils.UpdateCategoryState(ability, score, 10, 6, 4);
        Utils.UpdateAssesmentModeInPrefs();
    }

    private static GameType Type(int up, int down, params GameHardnessParameter[] parameters) =>
        new() { levelUpTriggerNumber = up, levelDownTriggerNumber = down, gameHardnessParameters = [.. parameters] };

    private static void Store(GameState state) => Utils.SetGameState(state);

    /// <summary>
    /// Without a playedLevel the result counts as played at the level now stored, so a series of
    /// plays follows the level as it changes.
    /// </summary>
    private static void Play(GameType type, int score, int? playedLevel = null) =>
        Utils.UpdateGameState(
            new GameAnalyseData { gameID = Id, level = playedLevel ?? Utils.GetGameState(Id).level, maxPossibleScore = 10, gameScore = score },
            type);

    private sealed class Catalogue : Component, IGameContainer
    {
        public bool hasAnyGameIn(CognitiveAbility ability) => ability is CognitiveAbility.Math or CognitiveAbility.Language;
    }
}
