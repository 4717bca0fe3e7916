using System.Collections;
using Zanthorel.Playtesting.Journeys;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// The planet menu on its own: the planets scrolled by the arrows and by hand, then the dish-washing
/// planet, whose minigame opens through the loading scene; at level 2 the animals' planet, whose
/// world opens at its animal ward the same way.
/// </summary>
[Plays(PlanetMenuScene.Name)]
public sealed class PlanetMenuPlayer : PlanetMenuPlaying
{
    public override int Levels => 2;

    public override IEnumerator Play()
    {
        yield return ArriveInThePlanetMenu();
        yield return LookAround();
        if (Settings.Level >= 2)
        {
            yield return ChoosePlanet(AnimalWard);
            yield return OpensTheMinigame(AnimalWard);
        }
        else
        {
            yield return ChoosePlanet(DishWashScene.Name);
            yield return OpensTheMinigame(DishWashScene.Name);
        }
    }
}
