/*
 * Follows the loading scene from the moment a minigame is chosen until the player ends up back in
 * the list or in the sleep scene. Each test calls SetMinigameToLoad on a running planet menu,
 * steps twice so the loading scene is up, then lets the wait run or interrupts it. The two
 * interruption tests record scene changes as they happen, because a minigame that opened briefly
 * would not show in the final active scene.
 */
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The loading scene between the planet menu and a minigame.</summary>
public sealed class MinigameLoadingTests
{
    [Theory]
    [InlineData("Persian", "خطا در دانلود مینی گیم")]
    [InlineData("English", "The minigame could not be downloaded")]
    public void A_minigame_the_game_does_not_hold_is_announced_and_the_scene_goes_back_to_the_list(string language, string toast)
    {
        using var stage = new PlanetMenuStage();
        Assert.True(stage.Run.Engine.Localization.SetLanguage(language));
        LoadingSceneManager.SetMinigameToLoad(NotHeld());
        stage.Run.Step(2);
        var manager = World.Find<LoadingSceneManager>()!;

        // The notice has to appear while the loading scene is still active; the return to the list
        // follows later, with up to 15 seconds allowed.
        stage.Run.RunUntil(() => manager.notReadyPanel!.ActiveInHierarchy, 3, "the notice");
        Assert.Equal(LoadingSceneManager.sceneName, stage.Active);
        Assert.Equal(toast, stage.Run.Engine.Device.Toasts.Current?.Text);
        stage.Run.RunUntil(() => stage.Active == "CTEPanel", 15, "the way back to the list");
        // The loading scene must be recorded as the previous one, so the list can tell where the
        // player came from.
        Assert.Equal(LoadingSceneManager.sceneName, LevelSelector.PreviousSceneName);
    }

    [Fact]
    public void Closing_during_the_wait_leads_to_the_list_and_the_minigame_never_opens()
    {
        using var stage = new PlanetMenuStage();
        LoadingSceneManager.SetMinigameToLoad(MinigameData.Of(MinigameName.DishWash)!);
        stage.Run.Step(2);

        var shown = new List<string>();
        World.Scenes.ActiveSceneChanged += (_, scene) => shown.Add(scene.Name);

        // Late in the wait, so the wait ends while the fade to the list still runs.
        stage.Run.StepSeconds(0.7);
        stage.Tap(World.Find<LoadingSceneManager>()!.closeButton!.Node);
        stage.Run.RunUntil(() => stage.Active == "CTEPanel", 10, "the list");
        // Steps on well past the wait, so a minigame load that was still pending would have time
        // to show up in the list.
        stage.Run.StepSeconds(2);

        Assert.DoesNotContain(DishWashScene.Name, shown);
        Assert.Equal("CTEPanel", stage.Active);
        Assert.Equal(LoadingSceneManager.sceneName, LevelSelector.PreviousSceneName);
    }

    [Fact]
    public void The_end_of_the_play_time_during_the_wait_keeps_the_minigame_shut()
    {
        // The timer manager is created before the scene loads, with a level selector whose target,
        // the main menu, serves as the sleep scene.
        using var stage = new PlanetMenuStage(prepare: () =>
        {
            var node = new Node(nameof(ZanthorelTimerManager));
            node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = MainMenuScene.Name }) });
        });
        LoadingSceneManager.SetMinigameToLoad(MinigameData.Of(MinigameName.DishWash)!);
        stage.Run.Step(2);
        var shown = new List<string>();
        World.Scenes.ActiveSceneChanged += (_, scene) => shown.Add(scene.Name);

        stage.Run.StepSeconds(0.5);
        // The play time is ended by hand in mid-wait, so the change to the sleep scene competes
        // with the pending minigame.
        ZanthorelTimerManager.instance!.timeout = true;
        ZanthorelTimerManager.instance.StartSleepMode();
        stage.Run.RunUntil(() => stage.Active == MainMenuScene.Name, 8, "the sleep scene");
        stage.Run.StepSeconds(2);

        Assert.DoesNotContain(DishWashScene.Name, shown);
        // The last recorded change counts: nothing may replace the sleep scene in the two seconds
        // after it.
        Assert.Equal(MainMenuScene.Name, shown[^1]);
    }

    // A minigame whose scene the game does not hold: a copy of one description that names another scene.
    private static MinigameData NotHeld() => MinigameData.Parse("FirstAid", """
        {
          "m_minigameNameEnum": 12,
          "m_sceneRef": { "BundleName": "12_FirstAid_Scene", "AssetName": "minigames/first_aid/FirstAid" },
          "m_assetRef": { "BundleName": "12_FirstAid_Asset", "AssetName": "minigames/first_aid/assets" }
        }
        """)!;
}
