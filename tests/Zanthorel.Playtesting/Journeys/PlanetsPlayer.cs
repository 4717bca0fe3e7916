using System.Collections;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// From the main menu by pointer to a minigame: the pop-up group opened, its planet button to the
/// planet menu, the planets scrolled by the arrows and by hand, and a planet tapped; the spaceship
/// flies in and the minigame opens through the loading scene, and its home button leads back to the
/// menu. At level 2 the chosen planet is the animals': its world opens at the animal ward. Making
/// mistakes, the child first leaves the planet menu and comes back, and at level 2 closes the loading
/// scene before it is done.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = MainMenuScene.Name)]
public sealed class PlanetsPlayer : PlanetMenuPlaying
{
    public const string Name = "planets";

    public override int Levels => 2;

    public override IEnumerator Play()
    {
        yield return InTheMenu();
        yield return ToThePlanets();
        if (Settings.Mistakes)
        {
            Doing = "leaving the planet menu";
            yield return TapWorld(Menu!.closeButton!.Node);
            yield return InTheMenu();
            yield return ToThePlanets();
        }

        yield return LookAround();
        if (Settings.Level >= 2)
        {
            yield return ChoosePlanet(AnimalWard);
            yield return Settings.Mistakes ? LeaveDuringTheWait() : OpensTheMinigame(AnimalWard);
            yield break;
        }

        yield return ChoosePlanet(DishWashScene.Name);
        yield return OpensTheMinigame(DishWashScene.Name);
        yield return WaitUntil(() => World.FindNode("Back") is { ActiveInHierarchy: true }, "the kitchen's way back");
        Doing = "going back from the minigame";
        yield return TapWorld(World.FindNode("Back")!);
        yield return WaitUntil(() => Settled(CTEPanelScene.Name), "the list after the minigame", 20);
        Moment("back in the list");
    }

    private IEnumerator InTheMenu()
    {
        yield return WaitUntil(() => Settled(MainMenuScene.Name) && World.Find<MainPopUpManager>() is not null, "the main menu", 20);
        yield return Wait(1);
        yield return PutAwayWhatIsOpenInTheMenu();
        Moment("menu");
    }

    private IEnumerator ToThePlanets()
    {
        Doing = "opening the pop-up group";
        var popUps = World.Find<MainPopUpManager>()!;
        yield return TapWorld(World.FindNode("Pop-up Button")!);
        yield return WaitUntil(() => popUps.isOpen, "the pop-up group to open");
        yield return Wait(0.6);
        Moment("pop-up group");
        yield return TapWorld(World.FindNode("Planets Button")!);
        yield return ArriveInThePlanetMenu();
    }
}
