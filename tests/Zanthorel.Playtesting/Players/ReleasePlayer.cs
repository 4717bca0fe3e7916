using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child on the meadow: waits for the truck, takes the cured animal off it to the glowing place in
/// its herd, and watches them all wave goodbye until the ward comes back. Opened alone, the deer is
/// the one cured. With mistakes it first lets the animal go halfway, where it stays.
/// </summary>
[Plays(ReleaseScene.Name, TimeLimitSeconds = 120)]
public sealed class ReleasePlayer : CareForAnimalsPlaying
{
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        if (!Store.HasKey(Zanthorel.CFA.Constants.LastCureAnimal))
        {
            Store.SetInt(Zanthorel.CFA.Constants.LastCureAnimal, (int)AnimalType.Deer);
        }
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<AnimalUnleashItem>() is not null && MainMenuTruck.instance is not null, "the meadow");
        var animal = World.Find<AnimalUnleashItem>()!;
        var truck = MainMenuTruck.instance!;
        yield return WaitUntil(() => animal.isPlaced || !Zanthorel.Engine.Tweens.Tweening.IsTweening(truck.Node), "the truck to bring the animal", 10);
        Moment("arrived");
        var place = animal.hint!.Node;
        while (!animal.isPlaced)
        {
            var goal = Centre(place);
            if (ErrsNow(0.7))
            {
                Doing = "letting the animal go halfway to its herd";
                yield return Carry(Centre(animal.Node), Vector3.Lerp(Centre(animal.Node), goal, 0.4f), () => false, 0.2);
                Expect(!animal.isPlaced, "the animal took its place without reaching it");
                yield return Wait(0.8);
            }

            Doing = $"taking the {animal.animalType} to its herd";
            yield return Carry(Centre(animal.Node), goal, () => animal.isPlaced, 3);
        }

        Moment("home");
        var meadow = World.Scenes.Active;
        yield return Wait(1.2);
        Moment("goodbye");
        yield return WaitUntil(() => World.Scenes.Active != meadow, "the goodbyes and the way back to the ward", 15);
    }
}
