/*
 * Drives the planet menu through a PlanetMenuStage that each test builds and disposes, so no test
 * starts from another's scene. Planets are chosen by pressing and releasing their nodes, and the
 * scene is then advanced through stage.Run. Results are read from the menu's nodes, from the name
 * of the active scene and from the static LoadingSceneManager.minigameToLoad. Where nothing may
 * open, a test keeps stepping for a few seconds before it looks, so that a delayed opening has
 * time to show itself.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The planet menu: its orbits and planets, the choice of a planet, and leaving it.</summary>
public sealed class PlanetMenuTests
{
    /// <summary>
    /// Each row holds the minigames, the number of orbits and the parent of each planet. The orbits
    /// number n / 2 + 1 in whole division, so 4 and 5 minigames both give 3. The planet at index i
    /// stands on orbit (i + 1) / 2 + 1 at place (i + 1) % 2: index 2 gives orbit 2, place 1.
    /// </summary>
    public static TheoryData<string[], int, string[]> Layouts => new()
    {
        { [], 1, [] },
        { ["DishWash", "CareForAnimals"], 2, ["Orbit 1/Place 1", "Orbit 2/Place 0"] },
        { ["DishWash", "CareForAnimals", "ForestRun", "CloudFlight"], 3, ["Orbit 1/Place 1", "Orbit 2/Place 0", "Orbit 2/Place 1", "Orbit 3/Place 0"] },
        { ["DishWash", "CareForAnimals", "ForestRun", "CloudFlight", "LedgeJump"], 3, ["Orbit 1/Place 1", "Orbit 2/Place 0", "Orbit 2/Place 1", "Orbit 3/Place 0", "Orbit 3/Place 1"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_minigame_of_the_settings_is_a_planet_in_its_place_on_half_as_many_orbits_and_one(string[] minigames, int orbits, string[] places)
    {
        using var stage = new PlanetMenuStage(minigames);
        var content = stage.Menu.gameSystemScroller!.Content.Node;

        // The prefix filter lets the content hold other children, while the orbits themselves must
        // be numbered from 1 without gaps and in child order.
        Assert.Equal(Enumerable.Range(1, orbits).Select(k => $"Orbit {k}"), content.Children.Where(c => c.Name.StartsWith("Orbit", StringComparison.Ordinal)).Select(c => c.Name));
        Assert.Equal(minigames, stage.Menu.miniGameButtons.Select(button => button.Node.Name));
        for (var i = 0; i < minigames.Length; i++)
        {
            Assert.Same(content.Find(places[i]), stage.Menu.miniGameButtons[i].Node.Parent);
        }

        // Of the names in these rows only two carry a description, so the others must have null
        // data and still get a planet.
        var described = stage.Menu.miniGameButtons.Select(b => b.GetComponent<MinigameSelectionButton>()!.data?.MinigameTitle);
        Assert.Equal(minigames.Select(m => m is "DishWash" or "CareForAnimals" ? m : null), described);
    }

    [Fact]
    public void A_chosen_planet_stops_every_planet_and_opens_its_minigame_through_the_loading_scene_after_the_longer_of_flight_and_line()
    {
        using var stage = new PlanetMenuStage();
        var chosen = stage.Planet("DishWash");
        var line = Terms.Clip("Minigame.DishWash.Chosen")!.Length;
        var wait = Math.Max(GameSceneBottomPanel.FlightSeconds, line);

        stage.Press(chosen.Node);
        stage.Release(chosen.Node);
        stage.Run.RunUntil(() => !chosen.Interactable, 1, "the planet's click");
        // Timing starts when the click has been handled, not at the press, so the frames spent on
        // the tap do not count towards the wait.
        var tapped = stage.Run.Seconds;
        Assert.All(stage.Menu.miniGameButtons, button => Assert.False(button.Interactable));

        stage.Run.RunUntil(() => stage.Active == LoadingSceneManager.sceneName, 6, "the loading scene");
        Assert.InRange(stage.Run.Seconds - tapped, wait - 0.1, wait + 0.1);
        // Read while the loading scene is still the active one, before the run goes on to the
        // minigame.
        Assert.Equal("DishWash", LoadingSceneManager.minigameToLoad?.MinigameTitle);
        stage.Run.RunUntil(() => stage.Active == "DishWash", 4, "the minigame");
    }

    [Fact]
    public void Leaving_the_planet_menu_while_the_spaceship_flies_in_cancels_the_choice()
    {
        using var stage = new PlanetMenuStage();
        stage.Tap(stage.Planet("DishWash").Node);
        stage.Run.StepSeconds(0.5);

        stage.Tap(stage.Menu.closeButton!.Node);
        stage.Run.RunUntil(() => stage.Active == MainMenuScene.Name, 8, "the main menu");
        // An opening that outlived the cancelled flight would replace the main menu during these
        // seconds.
        stage.Run.StepSeconds(3);

        Assert.Equal(MainMenuScene.Name, stage.Active);
        Assert.Null(LoadingSceneManager.minigameToLoad);
    }

    [Fact]
    public void A_planet_without_a_description_only_bounces_and_the_others_still_take_taps()
    {
        using var stage = new PlanetMenuStage(["ForestRun", "DishWash"]);

        stage.Tap(stage.Planet("ForestRun").Node);
        stage.Run.StepSeconds(2);

        Assert.Equal(PlanetMenuScene.Name, stage.Active);
        Assert.True(stage.Planet("DishWash").Interactable);
        Assert.Contains(stage.Run.Log.Lines, line => line.Contains("ForestRun has no description", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_of_the_play_time_during_the_flight_leaves_for_the_main_menu_and_no_minigame_opens()
    {
        // The timer manager and the selector naming the main menu are put in place by the prepare
        // step; the test later reaches the manager through its static instance.
        using var stage = new PlanetMenuStage(prepare: () =>
        {
            var node = new Node(nameof(ZanthorelTimerManager));
            node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = MainMenuScene.Name }) });
        });
        stage.Tap(stage.Planet("DishWash").Node);

        // Setting the flag and starting sleep mode by hand spares the test from waiting for the
        // play time to run out, and places the end inside the flight.
        ZanthorelTimerManager.instance!.timeout = true;
        ZanthorelTimerManager.instance.StartSleepMode();
        stage.Run.RunUntil(() => stage.Active == MainMenuScene.Name, 8, "the main menu");
        stage.Run.StepSeconds(3);

        Assert.Equal(MainMenuScene.Name, stage.Active);
        Assert.Null(LoadingSceneManager.minigameToLoad);
    }
}
