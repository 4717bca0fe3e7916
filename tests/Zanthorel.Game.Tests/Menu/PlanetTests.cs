/*
 * Checks the planets that cross the main menu, from the path of a single one to the manager that
 * spawns, slows and selects them. The path test moves a planet of its own, while the others let
 * the manager of a MenuStage produce planets as time is stepped. Selections are observed through
 * the OnGamePlanetSelected event, and holding through the manager's speed.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The planets flying across the menu: their curve, pace, looks, and what a press does.</summary>
public sealed class PlanetTests
{
    [Fact]
    public void A_planet_passes_the_ten_curve_points_and_the_end_and_leaves_a_second_after()
    {
        using var stage = new MenuStage();
        var planet = new Node("Probe").Add(new MainMenuPlanet { planetManager = stage.Find<MainMenuPlanetManager>() });

        // The middle argument bends the curve without lying on it. At the halfway point it counts
        // for half, so a height of 6 gives a peak of 3, which is the maximum checked below.
        planet.MovePlanet(new Vector3(-10, 0, 0), new Vector3(0, 6, 0), new Vector2(10, 0));

        Assert.Equal(11, planet.path.Count);
        Assert.Equal(new Vector2(-10, 0), planet.path[0]);
        Assert.Equal(new Vector2(10, 0), planet.path[^1]);
        Assert.Equal(3, planet.path.Max(point => point.Y), 1);
        // The last index of the path is 10, so a target index of 11 means that the end point has
        // been passed.
        stage.Run.RunUntil(() => planet.currentTargetIndex >= 11, 30, "the planet to pass its end");
        var passed = stage.Run.Seconds;
        stage.Run.RunUntil(() => !planet.IsAlive(), 3, "the planet to leave");
        Assert.InRange(stage.Run.Seconds - passed, 0.95, 1.1);
    }

    [Fact]
    public void The_first_planet_comes_fast_again_after_a_fade_and_no_two_in_a_row_look_alike()
    {
        using var stage = new MenuStage();
        var planets = stage.Find<MainMenuPlanetManager>();
        Assert.Equal(planets.planetFastSpeed, planets.planetSpeed);
        stage.Run.StepSeconds(20);
        Assert.Equal(planets.planetNormalSpeed, planets.planetSpeed, 2);

        var looks = planets.planets.Where(p => p.IsAlive()).Select(p => p.GetComponent<SpriteRenderer>()!.Sprite).ToList();
        // Neighbours are compared in pairs, and with fewer than two planets the comparison would
        // pass without checking anything.
        Assert.True(looks.Count >= 3);
        Assert.All(looks.Zip(looks.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));

        planets.FadeOutPanel();
        stage.Run.StepSeconds(0.7);
        Assert.Empty(World.FindAll<MainMenuPlanet>());
        planets.FadeInPanel();
        // A single step leaves time for one planet, so a count of 1 shows that counting began anew
        // instead of going on from before the fade.
        stage.Run.Step();
        Assert.Equal(1, planets.planetGenerateCount);
        Assert.Equal(planets.planetFastSpeed, planets.planetSpeed);
    }

    [Fact]
    public void A_press_of_half_a_second_holds_the_planets_a_shorter_one_selects_and_only_the_first_selection_counts()
    {
        using var stage = new MenuStage();
        var planets = stage.Find<MainMenuPlanetManager>();
        var chosen = new List<object>();
        planets.OnGamePlanetSelected += chosen.Add;
        stage.Run.RunUntil(() => InView(planets).Count() >= 2, 20, "two planets in view");

        stage.Tap(InView(planets).First(), holdSeconds: 0.5);
        Assert.Equal(0, planets.PlanetSpeed);
        Assert.Empty(chosen);
        // The hold wears off by itself within this wait, without another press.
        stage.Run.StepSeconds(2.1);
        Assert.True(planets.PlanetSpeed > 0);

        // The planets are looked up again because they have moved on since the hold.
        var first = InView(planets).First();
        var second = InView(planets).Last();
        stage.Tap(first);
        stage.Tap(second);

        Assert.Equal([first], chosen);
        // A selection leaves the timer at -1, and the play button is disabled along with it.
        Assert.Equal(-1, planets.timer);
        Assert.True(stage.Find<MainMenuManager>().mainPlayButton!.Interactable == false);
    }

    /// <summary>
    /// Keeps living planets inside a window of the view where a tap can be aimed. The query is
    /// lazy, so positions are read at each enumeration.
    /// </summary>
    private static IEnumerable<Node> InView(MainMenuPlanetManager planets) =>
        planets.planets.Where(p => p.IsAlive() && p.Position.X is > -4.5f and < 4.2f && p.Position.Y > 1.6f);
}
