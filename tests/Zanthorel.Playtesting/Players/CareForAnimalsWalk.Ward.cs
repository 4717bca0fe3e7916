/*
 * Plays one visit of the ward, which Walk starts whenever that scene is showing. Ward waits for
 * the visit's kind, then either lets the loading bar lead on to a ride or runs Unload and then
 * Choose. Choose ends the visit by leaving the scene, steered by Treated and Cleaned, which
 * PlayScene sets between visits.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

public abstract partial class CareForAnimalsWalk
{
    /// <summary>One visit of the ward: a new ride, or the truck unloaded and an animal or a house chosen, or the way back.</summary>
    private IEnumerator Ward()
    {
        yield return WaitUntil(() => World.Find<MenuItemManager>() is { Visit: not WardStart.None }, "the ward to know what it shows");
        var ward = World.Find<MenuItemManager>()!;
        // Kept so that leaving can be noticed by comparing the active scene with this one.
        var here = World.Scenes.Active;
        if (ward.Visit == WardStart.NewRide)
        {
            yield return Wait(1.5);
            Moment("loading a ride");
            yield return WaitUntil(() => World.Scenes.Active != here, "the loading bar to lead to a ride", 12);
            yield break;
        }

        yield return Unload();
        Moment("ward");
        yield return Choose(here);
    }

    private IEnumerator Unload()
    {
        var truck = MainMenuTruck.instance!;
        while (truck.isTruckInScene)
        {
            yield return WaitUntil(() => !Tweening.IsTweening(truck.Node), "the truck to stop", 10);
            // An animal still tweening is passed over, because a press aimed at its present
            // position could miss it.
            var animal = World.FindAll<MenuItem>().FirstOrDefault(item => !item.isInPlace && item.Node.ActiveInHierarchy && !Tweening.IsTweening(item.Node));
            var bed = World.FindAll<MenuItemHint>().FirstOrDefault(hint => hint.GetComponent<Zanthorel.Engine.Physics.Collider>() is { Enabled: true });
            // With nothing to carry or no free bed, the only thing left to wait for is the truck
            // driving off.
            if (animal is null || bed is null)
            {
                yield return WaitUntil(() => !truck.isTruckInScene, "the empty truck to leave", 10);
                break;
            }

            Moment("truck");
            var bedAt = Centre(bed.Node);
            if (ErrsNow(0.5))
            {
                Doing = $"letting the {animal.type} go before its bed";
                // The condition is constantly false, so Carry holds for its full 0.1 seconds and
                // lets go 35 percent of the way: from x 0 towards a bed at x 10, that is 3.5.
                yield return Carry(Centre(animal.Node), Vector3.Lerp(Centre(animal.Node), bedAt, 0.35f), () => false, 0.1);
                yield return WaitUntil(() => !Tweening.IsTweening(animal.Node), "the animal to jump back onto the truck", 3);
            }

            Doing = $"taking the {animal.type} to a bed";
            yield return Carry(Centre(animal.Node), bedAt, () => animal.isInPlace, 3);
            // Carry also returns when its 3 seconds run out, so success has to be checked here.
            Expect(animal.isInPlace, $"the {animal.type} did not take a bed");
        }
    }

    // A sick animal whose therapy the walk can play, else a dirty house, else the way back.
    private IEnumerator Choose(Scene here)
    {
        // Takes the scene name after the last slash: "a/b" gives "b". Without a slash LastIndexOf
        // gives -1, so the slice starts at 0 and keeps the whole name.
        var sick = World.FindAll<MenuItem>().FirstOrDefault(item => item.isInPlace && Playable(item.sceneRef.AssetName[(item.sceneRef.AssetName.LastIndexOf('/') + 1)..]));
        var dirty = World.FindAll<DirtMenuItem>().FirstOrDefault(house => Playable(AnimalMenuScene.DormitoryScene));
        // Each visit makes one choice. Once a therapy has been played Treated is true, so a later
        // visit turns to the house, and after that to Back.
        if (!Treated && sick is not null)
        {
            Doing = $"choosing the {sick.type}";
            yield return TapAt(Centre(sick.Node));
            yield return WaitUntil(() => World.Scenes.Active != here, $"the {sick.type}'s therapy", 10);
        }
        else if (!Cleaned && dirty is not null)
        {
            Doing = "choosing a dirty house";
            yield return TapAt(Centre(dirty.Node));
            yield return WaitUntil(() => World.Scenes.Active != here, "the dormitory", 10);
        }
        else
        {
            Doing = "going back to the list";
            yield return TapWorld(World.FindNode("Back")!);
            yield return WaitUntil(() => World.Scenes.Active != here, "the way back to the list", 10);
        }
    }
}
