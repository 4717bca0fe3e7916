using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

/// <summary>
/// Lets an exercise scene opened by itself (from the workbench, without the exercise list) play as
/// the list would start it: when no start data was handed over and no host is loaded, the catalogue
/// prepares the exercise's own entry at its stored level, with two tutorial rounds on a first play.
/// It runs before any game manager starts, since every creation step of a scene comes first.
/// </summary>
public sealed class StandaloneStart : Component
{
    private const int TutorialRounds = 2;

    public required string GameId { get; init; }

    protected override void OnCreate()
    {
        if (MonoBase.gameInitData?.gameID == GameId || CTE_LoadManager.instance is not null)
        {
            return;
        }

        var catalogue = GameContainer.instance ?? new Node(nameof(GameContainer)).Add(new GameContainer());
        if (catalogue.Find(GameId) is not { } entry)
        {
            Log.Warning($"The catalogue has no entry for {GameId}; the scene plays only with test start data.");
            return;
        }

        catalogue.InitLoadSpeceficGame(entry, forceShowTutorial: false, level: 0, dbIndex: 1, TutorialRounds, forceplayGameEvenDisabled: true);
    }
}
