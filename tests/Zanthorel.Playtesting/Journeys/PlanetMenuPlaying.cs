using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>What the planet players share: the planet menu by its arrows and a drag, a planet chosen, and the flight to it.</summary>
public abstract class PlanetMenuPlaying : Player
{
    /// <summary>The first scene of the animals' world, and its planet's name.</summary>
    protected const string AnimalWard = "CareForAnimals";

    protected static MinigameManager? Menu => World.Find<MinigameManager>();

    /// <summary>
    /// A child who has played before: the guided tutorial, which holds the menu while it runs, is
    /// behind them.
    /// </summary>
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        EarlierRuns.ChildTutorialPlayed();
    }

    protected static bool Settled(string scene) =>
        World.Scenes.Active.Name == scene && !SceneTransition.SceneLoader.Instance.Loading;

    protected IEnumerator ArriveInThePlanetMenu()
    {
        yield return WaitUntil(() => Settled(PlanetMenuScene.Name) && Menu?.miniGameButtons.Count > 0, "the planet menu and its planets", 15);
        yield return Wait(0.8);
        Moment("planet menu");
    }

    /// <summary>Holds the right arrow, then the left one, and flings the planets by hand; the view must follow each.</summary>
    protected IEnumerator LookAround()
    {
        Doing = "holding the right arrow";
        var view = Menu!.gameSystemScroller!;
        var bottom = World.Find<GameSceneBottomPanel>()!;
        var from = view.HorizontalNormalizedPosition;
        var at = ScreenPointOf(bottom.nextButton!.Node);
        Press(at);
        yield return Wait(1.2);
        Release(at);
        yield return Wait(0.5);
        Expect(view.HorizontalNormalizedPosition > from + 0.2f, $"holding the right arrow did not scroll the planets (from {from:0.00} to {view.HorizontalNormalizedPosition:0.00})");
        Moment("scrolled");
        Doing = "dragging the planets back";
        yield return Drag(new Vector2(360, 420), new Vector2(900, 420), 0.35);
        yield return Wait(1.5);
        Expect(view.HorizontalNormalizedPosition < 0.5f, "a drag did not move the planets back");
    }

    /// <summary>Taps the planet of a minigame; every planet must stop taking taps and the menu must go on to the loading scene.</summary>
    protected IEnumerator ChoosePlanet(string minigame)
    {
        var planet = Menu!.miniGameButtons.Single(button => button.Node.Name == minigame);
        yield return BringIntoView(planet.Node);
        yield return TapWorld(planet.Node);
        yield return WaitUntil(() => Menu!.miniGameButtons.All(button => !button.Interactable), "every planet to stop taking taps once one is chosen", 2);
        Moment("flight into a planet");
        yield return WaitUntil(() => World.Scenes.Active.Name == LoadingSceneManager.sceneName, "the loading scene", 8);
        Expect(LoadingSceneManager.minigameToLoad?.MinigameTitle == minigame, $"the loading scene was not given {minigame}");
        yield return Wait(0.6);
        Moment("loading");
    }

    // Holds the arrow towards a planet until it is well inside the frame, away from the arrows.
    private IEnumerator BringIntoView(Node planet)
    {
        var bottom = World.Find<GameSceneBottomPanel>()!;
        float X() => Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(planet.Position).X;
        if (X() is > 220 and < 1060)
        {
            yield break;
        }

        Doing = $"holding an arrow until {planet.Name} is in view";
        var arrow = ScreenPointOf((X() >= 1060 ? bottom.nextButton! : bottom.prevButton!).Node);
        Press(arrow);
        yield return WaitUntil(() => X() is > 220 and < 1060, $"{planet.Name} to scroll into view", 6);
        Release(arrow);
        yield return Wait(0.4);
    }

    /// <summary>The loading scene opens the minigame's scene.</summary>
    protected IEnumerator OpensTheMinigame(string scene)
    {
        yield return WaitUntil(() => World.Scenes.Active.Name == scene, $"the minigame {scene}", 8);
        yield return Wait(0.5);
        Moment("minigame");
    }

    /// <summary>The loading scene says the planet is not ready and takes the way back to the exercise list.</summary>
    protected IEnumerator TurnedBackToTheList()
    {
        var manager = World.Find<LoadingSceneManager>()!;
        yield return WaitUntil(() => manager.IsAlive() && manager.notReadyPanel!.ActiveInHierarchy, "the notice that the planet is not ready", 8);
        yield return Wait(0.6);
        Moment("not ready");
        yield return WaitUntil(() => Settled("CTEPanel"), "the way back to the exercise list", 20);
        yield return Wait(1.5);
        Moment("list");
    }

    /// <summary>Closes the loading scene during its wait: the list follows and the minigame never opens.</summary>
    protected IEnumerator LeaveDuringTheWait()
    {
        var manager = World.Find<LoadingSceneManager>()!;
        yield return TapWorld(manager.closeButton!.Node);
        yield return WaitUntil(() => Settled("CTEPanel"), "the exercise list after the close", 20);
        Expect(LevelSelector.PreviousSceneName == LoadingSceneManager.sceneName, "the list was not told it was left from the loading scene");
        yield return Wait(2.5);
        Expect(World.Scenes.Active.Name == "CTEPanel", "the minigame opened after the loading scene was left");
        Moment("list after leaving");
    }
}
