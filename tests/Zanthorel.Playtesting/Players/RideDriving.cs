using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// What the rescue ride's drive asks of a child, by pointer only: hold a finger on the map until the
/// truck stands at the next stop, carry the animal there onto the truck, and so on to the hospital.
/// With mistakes it lifts the finger halfway once, to see the truck stop and wait, and lets an animal
/// go beside the road once, to see it hop back home.
/// </summary>
public abstract class RideDriving : Player
{
    private bool liftedOnce;
    private bool droppedOnce;

    /// <summary>Drives from wherever the drive is to the hospital and checks what the arrival stored.</summary>
    protected IEnumerator DriveToTheHospital()
    {
        yield return WaitUntil(() => World.Find<Car2Target>() is { CurrentTarget: not null }, "the drive's first stop", 20);
        while (World.Find<Car2Target>() is { } stops && stops.IsAlive() && stops.Enabled)
        {
            if (!stops.hasReached)
            {
                yield return DriveToTheStop(stops);
            }
            else if (stops.CurrentTarget?.Parent?.GetComponent<AnimalPlacable>() is { isInTruck: false, Enabled: true } animal)
            {
                yield return CarryOntoTheTruck(stops, animal);
            }
            else if (stops.IsLastTarget)
            {
                Moment("hospital");
                break;
            }
            else
            {
                yield return NextFrame();
            }
        }

        yield return WaitUntil(() => World.Find<Car2Target>() is not { Enabled: true }, "the ride to end at the hospital", 10);
        Expect(Store.GetInt(Zanthorel.CFA.Constants.TruckIntro, -1) == 1, "the hospital did not ask the menu truck to bring the animals");
        Expect(AnimalList.Read(Zanthorel.CFA.Constants.DirtyMainMenuItems).Count == 0, "the hospital left dormitories to clean from an earlier ride");
    }

    /// <summary>Holds the finger on an empty spot of the map until the truck stands at the stop.</summary>
    private IEnumerator DriveToTheStop(Car2Target stops)
    {
        var target = stops.CurrentTarget!;
        Doing = $"driving to {target.Parent?.Name ?? target.Name}";
        var spot = FreeSpot();
        Press(spot);
        var until = Run.Seconds + 40;
        var start = stops.Node.Position;
        while (!stops.hasReached && Run.Seconds < until)
        {
            yield return NextFrame();
            Move(spot);
            if (Settings.Mistakes && !liftedOnce && Vector3.Distance(start, stops.Node.Position) > 3)
            {
                liftedOnce = true;
                yield return LiftAndWait(stops, spot);
            }
        }

        Release(spot);
        yield return NextFrame();
        Expect(stops.hasReached, $"the truck did not reach {target.Parent?.Name ?? target.Name}");
        Moment(target.Parent?.GetComponent<SickAnimal>() is { } sick ? $"at the {sick.animalType}" : "at the hospital door");
    }

    /// <summary>Lifts the finger for a second: the truck must stand still, and go on from there.</summary>
    private IEnumerator LiftAndWait(Car2Target stops, Vector2 spot)
    {
        Doing = "lifting the finger halfway";
        Release(spot);
        yield return NextFrame();
        var truck = World.Find<TruckManager>()!.Node;
        var stoppedAt = truck.Position;
        yield return Wait(1);
        Expect(Vector3.Distance(truck.Position, stoppedAt) < 0.01f, "the truck went on with the finger lifted");
        Expect(Vector3.Distance(stops.Node.Position, stoppedAt) < 0.3f, "the truck's runner went on without the truck");
        Press(spot);
    }

    /// <summary>Carries the animal from its spot onto the truck, and holds it there until it is in.</summary>
    private IEnumerator CarryOntoTheTruck(Car2Target stops, AnimalPlacable animal)
    {
        var body = animal.GetComponent<BoxCollider>()!;
        var grip = new Vector3(body.Bounds.Center, 0);
        if (Settings.Mistakes && !droppedOnce)
        {
            droppedOnce = true;
            Doing = "letting the animal go beside the road";
            var home = animal.Node.Position;
            var away = grip + (Vector3.Normalize(grip - World.Find<TruckManager>()!.Node.Position) * 1.5f);
            yield return Carry(grip, away, () => false, 0);
            yield return WaitUntil(() => Vector3.Distance(animal.Node.Position, home) < 0.05f, "the animal to hop back home", 3);
            yield return Wait(0.6);
        }

        Doing = $"carrying the {animal.Node.Name} onto the truck";
        Moment("carrying");
        var truck = World.Find<TruckManager>()!.Node.Position + new Vector3(0, 0.4f, 0);
        yield return Carry(grip, truck, () => animal.isInTruck, 3);
        Expect(animal.isInTruck, $"the {animal.Node.Name} carried onto the truck did not get in");
        yield return WaitUntil(() => !stops.hasReached || !stops.IsAlive(), "the truck to be sent on", 5);
        Moment("loaded");
    }

    private IEnumerator Carry(Vector3 from, Vector3 to, Func<bool> done, double patience)
    {
        var camera = Camera.Main!;
        Press(camera.WorldToScreen(from));
        for (var f = 1; f <= 24; f++)
        {
            yield return NextFrame();
            Move(camera.WorldToScreen(Vector3.Lerp(from, to, f / 24f)));
        }

        var until = Run.Seconds + patience;
        while (!done() && Run.Seconds < until)
        {
            Move(camera.WorldToScreen(to));
            yield return NextFrame();
        }

        Release(camera.WorldToScreen(to));
        yield return NextFrame();
    }

    /// <summary>A spot low on the screen, clear of the way back and of anything to carry.</summary>
    private static Vector2 FreeSpot() => new(Screen.Width * 0.5f, Screen.Height * 0.12f);
}
