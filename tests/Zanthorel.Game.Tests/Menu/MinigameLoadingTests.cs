using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The loading scene between the planet menu and a minigame.</summary>
public sealed class MinigameLoadingTests
{
    [Fact]
    public void A_minigame_the_game_does_not_hold_is_announced_and_the_scene_goes_back_to_the_list()
    {
        using var stage = new PlanetMenuStage();
        LoadingSceneManager.SetMinigameToLoad(MinigameData.Of(MinigameName.CareForAnimals)!);
        stage.Run.Step(2);
        var manager = World.Find<LoadingSceneManager>()!;

        stage.Run.RunUntil(() => manager.notReadyPanel!.ActiveInHierarchy, 3, "the notice");
        Assert.Equal(LoadingSceneManager.sceneName, stage.Active);
        stage.Run.RunUntil(() => stage.Active == "CTEPanel", 15, "the way back to the list");
        Assert.Equal(LoadingSceneManager.sceneName, LevelSelector.PreviousSceneName);
    }

    [Fact]
    public void Closing_during_the_wait_leads_to_the_list_and_the_minigame_never_opens()
    {
        using var stage = new PlanetMenuStage();
        LoadingSceneManager.SetMinigameToLoad(MinigameData.Of(MinigameName.DishWash)!);
        stage.Run.Step(2);

        stage.Tap(World.Find<LoadingSceneManager>()!.closeButton!.Node);
        stage.Run.RunUntil(() => stage.Active == "CTEPanel", 10, "the list");
        stage.Run.StepSeconds(2);

        Assert.Equal("CTEPanel", stage.Active);
        Assert.Equal(LoadingSceneManager.sceneName, LevelSelector.PreviousSceneName);
    }
}
