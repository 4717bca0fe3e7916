/*
 * Exercises the planet menu's next arrow and its spaceship on a full PlanetMenuStage. The arrow is
 * held by a press without a release, and the effect is read from the scroll position and the
 * ship's Z angle. Flings are made by calling OnEndDrag directly, with prevScrollTime as the
 * witness: a fling that is refused leaves it unchanged.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The planet menu's arrows, the spaceship's lean and its glide back after a fling.</summary>
public sealed class PlanetSpaceshipTests
{
    [Fact]
    public void Holding_the_next_arrow_scrolls_a_twentieth_of_the_view_every_fifth_of_a_second_and_the_release_stands_the_spaceship_up()
    {
        using var stage = new PlanetMenuStage();
        var bottom = World.Find<GameSceneBottomPanel>()!;
        var view = bottom.gameSystemScroller!;
        var ship = bottom.mainCharacterSpaceShip!;
        // From the middle there is room to scroll: five steps of 0.05 in a second lead to 0.75,
        // and the range checked allows less than one step either way.
        view.HorizontalNormalizedPosition = 0.5f;

        stage.Press(bottom.nextButton!.Node);
        stage.Run.StepSeconds(1);
        Assert.InRange(view.HorizontalNormalizedPosition, 0.72f, 0.78f);
        Assert.Equal(-bottom.spaceshipRotate, Signed(ship.LocalEuler.Z), 1);
        Assert.True(bottom.DoButtonAnimation);

        stage.Release(bottom.nextButton.Node);
        var released = view.HorizontalNormalizedPosition;
        stage.Run.StepSeconds(0.5);
        Assert.Equal(released, view.HorizontalNormalizedPosition, 2);
        Assert.False(bottom.DoButtonAnimation);
        Assert.InRange(Math.Abs(Signed(ship.LocalEuler.Z)), 0, bottom.spaceshipRotate);
    }

    [Fact]
    public void Flings_closer_than_the_cooldown_start_one_glide_and_none_once_the_spaceship_has_flown_off()
    {
        using var stage = new PlanetMenuStage();
        var ship = World.Find<GameSceneSpaceShip>()!;
        // The cooldown is waited out first so that the first fling can be accepted.
        stage.Run.StepSeconds(ship.scrollCooldown);

        ship.OnEndDrag();
        var first = ship.prevScrollTime;
        stage.Run.StepSeconds(2);
        ship.OnEndDrag();
        Assert.Equal(first, ship.prevScrollTime);

        Assert.Equal(GameSceneSpaceShip.LongFlightWait, ship.FlyToPlanet(stage.Menu.miniGameButtons[0].Node));
        // With the cooldown over again, only the flight to the planet is left to refuse the fling.
        stage.Run.StepSeconds(ship.scrollCooldown);
        ship.OnEndDrag();
        Assert.Equal(first, ship.prevScrollTime);
        Assert.False(ship.scrollView!.Horizontal);
    }

    /// <summary>
    /// Turns an angle above 180 into its negative equal, so a lean read as 350 becomes -10 and can
    /// be compared with -spaceshipRotate; 180 itself stays.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
