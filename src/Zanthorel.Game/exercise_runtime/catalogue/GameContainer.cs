using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>
/// The catalogue of every exercise: which are playable for the child, which one to play next, and the
/// start data of the one to be loaded. One instance lives across scene loads, tagged so the stores find
/// it; it reads the packed entries when it is made, unless it was given its games.
/// </summary>
public sealed partial class GameContainer : SingletonDontDestroyOnLoad<GameContainer>, IGameContainer
{
    /// <summary>The catalogue, in order; the exercise list and the parent area read it.</summary>
    public List<Game> Games = [];

    private GameContainerToken? token;

    /// <summary>Raised with the ability of an exercise about to be prepared by ability or at random.</summary>
    public event Action<CognitiveAbility>? onBeforeLoadCTE;

    /// <summary>The exercise of a game id ("4_25"), or none.</summary>
    public Game? Find(string gameId) => Games.Find(game => game.GetGameNumericName("_") == gameId);

    /// <summary>Enabled, within the child's progress points and not switched off by the parent.</summary>
    public bool IsPlayable(Game game) => IsPlayable(game, UserProfile.GetUserProfileFromLocal().userProgress);

    public bool hasAnyGameIn(CognitiveAbility ability)
    {
        var progress = UserProfile.GetUserProfileFromLocal().userProgress;
        return Games.Exists(game => game.cognitiveAbility == ability && IsPlayable(game, progress));
    }

    /// <summary>The exercises the parent left on, enabled or not.</summary>
    public int GetParentActiveCTECount() => Games.Count(Utils.GetCTEStateByParent);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
        {
            return;
        }

        Node.Tag = IGameContainer.Tag;
        token = GameContainerToken.Claim(this);
        if (Games.Count == 0)
        {
            Games = ExerciseEntries.ReadAll();
        }
    }

    protected override void OnStart()
    {
        if (instance == this)
        {
            DontDestroyOnLoadManager.instance?.AddGameObject(Node.Name);
        }
    }

    private static bool IsPlayable(Game game, int progress) =>
        game.isEnable && progress >= game.requireProgress && Utils.GetCTEStateByParent(game);
}
