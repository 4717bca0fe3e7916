using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Global;

public sealed partial class GameContainer
{
    private const int RoundCount = 4;
    private const int TutorialRounds = 2;

    /// <summary>
    /// Prepares a given exercise and returns its game id; none for a disabled one unless forced. Level 0
    /// plays the stored state; another level plays a fresh state at that level and word-list part. A
    /// forced tutorial makes every round a tutorial round.
    /// </summary>
    public string? InitLoadSpeceficGame(Game g, bool forceShowTutorial, int level, int dbIndex, int tutorialCount, bool forceplayGameEvenDisabled)
    {
        if (!forceplayGameEvenDisabled && !g.isEnable)
        {
            return null;
        }

        var id = g.GetGameNumericName("_");
        var state = level == 0
            ? Utils.GetGameState(id)
            : new GameState { gameID = id, currentDatabaseIndex = dbIndex, level = level, levelCheckCounter = 1 };
        Hand(new ExerciseStart(state, RoundCount, g.gameType, forceShowTutorial ? int.MaxValue : tutorialCount, forceShowTutorial));
        return id;
    }

    /// <summary>Chooses an exercise among all abilities, prepares it and returns its game id; the load mode is not used.</summary>
    public string GetSuitableGame(LoadMode mode)
    {
        var game = GetSuitableGame() ?? throw new InvalidOperationException("No ability has a playable exercise.");
        onBeforeLoadCTE?.Invoke(game.cognitiveAbility);
        return Prepare(game);
    }

    /// <summary>Chooses an exercise of one ability, prepares it and returns its game id; the load mode is not used.</summary>
    public string GetSuitableCTE(CognitiveAbility ability, LoadMode mode)
    {
        onBeforeLoadCTE?.Invoke(ability);
        var game = getRandomGame(ability) ?? throw new InvalidOperationException($"{ability} game count == 0");
        return Prepare(game);
    }

    /// <summary>
    /// An exercise of an ability chosen by a roulette that favours the abilities with low recent scores:
    /// each ability with a playable exercise weighs 5 less its stored weight. None when no ability has one.
    /// </summary>
    public Game? GetSuitableGame()
    {
        var weights = new List<(CognitiveAbility Ability, float Weight)>();
        for (var number = 1; number <= 6; number++)
        {
            var ability = (CognitiveAbility)number;
            if (hasAnyGameIn(ability))
            {
                weights.Add((ability, 5 - Utils.GetCategoryState(ability).weight));
            }
        }

        if (weights.Count == 0)
        {
            return null;
        }

        var total = weights.Sum(entry => entry.Weight);
        foreach (var (ability, weight) in weights[..^1])
        {
            if (Dice.Range(0f, total) < weight)
            {
                return getRandomGame(ability);
            }

            total -= weight;
        }

        return getRandomGame(weights[^1].Ability);
    }

    /// <summary>
    /// Test start: the first enabled exercise of that ability and number at a fresh level and word-list
    /// part, every round a tutorial round, its scene loaded in place of the open ones.
    /// </summary>
    public void loadSpeceficGame(CognitiveAbility cognitiveAbility, int excersizeNumber, int level, int dbIndex)
    {
        var game = Games.Find(each => each.isEnable && each.cognitiveAbility == cognitiveAbility && each.exerciseNumber == excersizeNumber);
        if (game is null)
        {
            Log.Warning($"Catalogue: there is no enabled exercise {(int)cognitiveAbility}_{excersizeNumber}.");
            return;
        }

        var id = InitLoadSpeceficGame(game, forceShowTutorial: true, level, dbIndex, TutorialRounds, forceplayGameEvenDisabled: false)!;
        World.Scenes.Load(id, LoadMode.Single);
    }

    // The start is drawn over the positions from the first to the last enabled exercise of the ability,
    // so a playable one that follows a run of unplayable ones is found more often.
    private Game? getRandomGame(CognitiveAbility ability)
    {
        var first = Math.Max(0, Games.FindIndex(game => game.isEnable && game.cognitiveAbility == ability));
        var last = Math.Max(first, Games.FindLastIndex(game => game.isEnable && game.cognitiveAbility == ability));
        var start = Dice.Range(first, last + 1);
        var progress = UserProfile.GetUserProfileFromLocal().userProgress;
        return Games.Skip(start).Concat(Games.Take(start)).FirstOrDefault(game => game.cognitiveAbility == ability && IsPlayable(game, progress));
    }

    private string Prepare(Game game)
    {
        var id = game.GetGameNumericName("_");
        Hand(new ExerciseStart(Utils.GetGameState(id), RoundCount, game.gameType, TutorialRounds, ForcePlayTutorial: false));
        return id;
    }

    private void Hand(ExerciseStart start) =>
        ExerciseStart.Hand(token ?? throw new InvalidOperationException("This catalogue is a duplicate and hands over no start data."), start);
}
