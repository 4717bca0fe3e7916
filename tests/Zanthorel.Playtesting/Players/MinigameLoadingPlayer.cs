using System.Collections;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Journeys;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// The loading scene opened with no minigame named: it says the planet is not ready and goes back to
/// the exercise list. Making mistakes, the child closes it before it has said anything.
/// </summary>
[Plays(LoadingSceneManager.sceneName)]
public sealed class MinigameLoadingPlayer : PlanetMenuPlaying
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<LoadingSceneManager>() is not null, "the loading scene");
        yield return Wait(0.5);
        Moment("loading");
        yield return Settings.Mistakes ? LeaveDuringTheWait() : TurnedBackToTheList();
    }
}
