/*
 * Checks how GameContainer chooses an exercise and what it leaves in ExerciseStart for the run
 * that follows. The tests build small catalogues with Catalogue and Entry, set the player's
 * progress and ability weights in local storage through Progress and Weigh, then call the choosing
 * methods. Handed reads the resulting start data back as one tuple. Choice is random, so those
 * tests draw hundreds of times and accept a band around the expected share.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Global;

// Inside these namespaces "Game" names the game's own namespace.
using Exercise = global::Game;

namespace Zanthorel.Game.Tests.Catalogue;

public sealed class CatalogueChoosingTests
{
    [Fact]
    public void OnlyEnabledExercisesWithinTheProgressAndLeftOnByTheParentArePlayable()
    {
        using var run = new GameRun();
        // Each entry but the first is closed for one reason alone: progress, the entry's own flag,
        // or the parent's switch.
        Exercise open = Entry(CognitiveAbility.Math, 1), later = Entry(CognitiveAbility.Math, 2, requireProgress: 10);
        Exercise disabled = Entry(CognitiveAbility.Math, 3, enabled: false), switchedOff = Entry(CognitiveAbility.Memory, 1);
        var catalogue = Catalogue(open, later, disabled, switchedOff);
        Utils.ChangeCTEStateByParent(switchedOff, false);
        Progress(9);

        // Nine points are one short of the ten required; the next lines show that reaching ten
        // exactly is enough.
        Assert.Equal([true, false, false, false], catalogue.Games.Select(catalogue.IsPlayable));
        Progress(10);
        Assert.True(catalogue.IsPlayable(later));
        Assert.False(catalogue.hasAnyGameIn(CognitiveAbility.Memory));
        // Only the parent's switch lowers this count: the disabled entry and the one needing
        // progress still belong to the three.
        Assert.Equal(3, catalogue.GetParentActiveCTECount());
        var refusal = Assert.Throws<InvalidOperationException>(() => catalogue.GetSuitableCTE(CognitiveAbility.Memory, LoadMode.Additive));
        Assert.Equal("Memory game count == 0", refusal.Message);
    }

    [Fact]
    public void TheRouletteFavoursAbilitiesWithLowWeightsAndNeverPicksOneAtFull()
    {
        using var run = new GameRun();
        var catalogue = Catalogue(Entry(CognitiveAbility.Language, 1), Entry(CognitiveAbility.Attention, 1), Entry(CognitiveAbility.Memory, 1));
        Weigh(CognitiveAbility.Language, 1);
        Weigh(CognitiveAbility.Attention, 3);
        Weigh(CognitiveAbility.Memory, 5);

        var chosen = Enumerable.Range(0, 600).Select(_ => catalogue.GetSuitableGame()!.cognitiveAbility).ToList();
        Assert.DoesNotContain(CognitiveAbility.Memory, chosen);
        // The band fits shares of 5 minus the weight: 4 for Language, 2 for Attention and 0 for
        // Memory. Language is then due 600 × 4/6 = 400 times.
        Assert.InRange(chosen.Count(ability => ability == CognitiveAbility.Language), 360, 440);
        Assert.Null(Catalogue().GetSuitableGame());
    }

    [Fact]
    public void ThePickDrawsAPositionSoAPlayableExerciseAfterClosedOnesComesUpMoreOften()
    {
        using var run = new GameRun();
        Exercise first = Entry(CognitiveAbility.Math, 1), fourth = Entry(CognitiveAbility.Math, 4);
        var catalogue = Catalogue(
            Entry(CognitiveAbility.Language, 1),
            first,
            Entry(CognitiveAbility.Math, 2, requireProgress: 30),
            Entry(CognitiveAbility.Math, 3, requireProgress: 30),
            fourth,
            Entry(CognitiveAbility.Math, 5, enabled: false));

        var picks = Enumerable.Range(0, 800).Select(_ => catalogue.GetSuitableCTE(CognitiveAbility.Math, LoadMode.Additive)).ToList();
        Assert.All(picks, id => Assert.Contains(id, new[] { "4_1", "4_4" }));
        // The drawn position moves on from a closed entry to the next playable one. Of the four
        // enabled Math entries, position 1 gives 4_1, while 2, 3 and 4 all end at 4_4, about 600
        // of 800 draws.
        Assert.InRange(picks.Count(id => id == "4_4"), 540, 660);
    }

    [Fact]
    public void PreparingHandsTheStoredOrAFreshStateToTheNextRun()
    {
        using var run = new GameRun();
        var raised = new List<CognitiveAbility>();
        Exercise game = Entry(CognitiveAbility.Math, 25), disabled = Entry(CognitiveAbility.Math, 26, enabled: false);
        var catalogue = Catalogue(game, disabled);
        catalogue.onBeforeLoadCTE += raised.Add;
        // A stored state with distinct values, so that the first hand-over can be told from a
        // fresh one.
        Utils.SetGameState(new GameState { gameID = "4_25", level = 4, currentDatabaseIndex = 2, levelCheckCounter = 1, score = 7 });

        Assert.Equal("4_25", catalogue.GetSuitableCTE(CognitiveAbility.Math, LoadMode.Additive));
        Assert.Equal([CognitiveAbility.Math], raised);
        // The stored level and score come through, with four rounds, two of tutorial and no forced
        // tutorial.
        Assert.Equal((4, 4, 2, false, 7), Handed());
        Assert.Same(game.gameType, ExerciseStart.Current!.GameType);
        Assert.Equal(("4_25", 4), (ExerciseStart.Current.InitData.gameID, ExerciseStart.Current.InitData.level));

        Assert.Equal("4_25", catalogue.InitLoadSpeceficGame(game, forceShowTutorial: true, level: 3, dbIndex: 2, tutorialCount: 2, forceplayGameEvenDisabled: false));
        // An explicit level 3 overrides the stored 4 and the score starts at 0. Forcing the
        // tutorial makes its round count int.MaxValue, so it outlasts the four rounds.
        Assert.Equal((3, 4, int.MaxValue, true, 0), Handed());
        Assert.Equal((2, 1), (ExerciseStart.Current.GameState.currentDatabaseIndex, ExerciseStart.Current.GameState.levelCheckCounter));
        // The chosen level applies to this start only; the stored one must remain 4.
        Assert.Equal(4, Utils.GetGameState("4_25").level);

        // A disabled entry yields null unless forced. When forced with level 0 and nothing stored,
        // it starts at level 1.
        Assert.Null(catalogue.InitLoadSpeceficGame(disabled, false, 0, 0, 2, forceplayGameEvenDisabled: false));
        Assert.Equal("4_26", catalogue.InitLoadSpeceficGame(disabled, false, 0, 0, 2, forceplayGameEvenDisabled: true));
        Assert.Equal((1, 4, 2, false, 0), Handed());
    }

    [Fact]
    public void OnlyTheLiveCatalogueHandsOverStartData()
    {
        using var run = new GameRun();
        var catalogue = Catalogue(Entry(CognitiveAbility.Math, 1));
        // While the first catalogue lives, this one must refuse to prepare a start at once, even
        // before the step that removes its node.
        var duplicate = new Node("Second catalogue").Add<GameContainer>(c => c.Games = [Entry(CognitiveAbility.Math, 1)]);
        Assert.Throws<InvalidOperationException>(() => duplicate.GetSuitableCTE(CognitiveAbility.Math, LoadMode.Additive));
        run.Step();
        Assert.False(duplicate.Node.IsAlive());
        Assert.Same(catalogue, GameContainer.instance);
        Assert.Equal(IGameContainer.Tag, catalogue.Node.Tag);

        catalogue.GetSuitableCTE(CognitiveAbility.Math, LoadMode.Additive);
        var start = ExerciseStart.Current;
        World.DestroyNow(catalogue.Node);
        var refused = Assert.Throws<InvalidOperationException>(() => catalogue.GetSuitableCTE(CognitiveAbility.Math, LoadMode.Additive));
        Assert.Equal("NO, You can not call this method from here...", refused.Message);
        // The refused call must leave the earlier start data in place, as the same object.
        Assert.Same(start, ExerciseStart.Current);
    }

    private static GameContainer Catalogue(params Exercise[] games) =>
        new Node(nameof(GameContainer)).Add<GameContainer>(catalogue => catalogue.Games = [.. games]);

    /// <summary>
    /// The defaults describe an entry open to a new player, so each test names only what closes it.
    /// </summary>
    private static Exercise Entry(CognitiveAbility ability, int number, int requireProgress = 0, bool enabled = true) => new()
    {
        cognitiveAbility = ability,
        exerciseNumber = number,
        requireProgress = requireProgress,
        isEnable = enabled,
        gameType = new GameType { levelUpTriggerNumber = 2, levelDownTriggerNumber = 2 },
    };

    private static void Progress(int points) => UserProfile.SaveUserProfileInLocal(new UserProfile { userProgress = points });

    /// <summary>
    /// Stored under the ability's name, which is where the roulette looks for its weight.
    /// </summary>
    private static void Weigh(CognitiveAbility ability, float weight) =>
        StoredJson.WriteFields(ability.ToString(), new CategoryState(ability) { weight = weight });

    /// <summary>
    /// Call only after a successful preparation, because without one there is no current start to
    /// read.
    /// </summary>
    private static (int Level, int Rounds, int TutorialRounds, bool Forced, int Score) Handed()
    {
        var start = ExerciseStart.Current!;
        return (start.GameState.level, start.RoundCount, start.TutorialRoundCount, start.ForcePlayTutorial, start.GameState.score);
    }
}
