namespace Zanthorel.Playtesting.Players;

// Inside the namespace, so the ride's GameManager and the world's Constants win over the minigames' global ones.
using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

/// <summary>
/// A child on the rescue ride, by pointer only: listens to the opening, steers the drone's viewfinder
/// onto each sick animal by holding a finger down and sliding it, chooses the truck the carousel comes
/// to rest on, waits out the loading bar, then holds a finger down while the truck drives to each
/// animal, carries each onto the truck and drives on to the hospital. With mistakes it lets go halfway
/// to an animal once, turns the carousel by hand before choosing, and drops an animal short of the truck once.
/// </summary>
[Plays(RescueRideScene.Name, TimeLimitSeconds = 300)]
public sealed class RidePlayer : Player
{
    /// <summary>Screen units of finger offset for each world unit still to go: the view then closes in within a second.</summary>
    private const float SteerGain = 220;

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => GameManager.instance is not null, "the ride to be built");
        var ride = GameManager.instance!;
        var viewfinder = ride.targetFollower!;
        yield return WaitUntil(() => viewfinder.Enabled || PanelShown(ride), "the opening to end and the viewfinder to start", 40);
        Moment("viewfinder");
        var slipped = false;
        while (viewfinder.Enabled && viewfinder.Photographed < viewfinder.TargetsToCaptureCount)
        {
            // Steering works only once the view circles near the animal, as a child sees it come close.
            yield return WaitUntil(() => !viewfinder.Enabled || (viewfinder.AllowCameraMovement && viewfinder.targetTransform.IsAlive() && viewfinder.handMarkerGuideTimerOn), "the viewfinder to circle near the next animal", 20);
            if (!viewfinder.Enabled)
            {
                break;
            }

            var before = viewfinder.Photographed;
            var slip = !slipped && ErrsNow(0.8);
            slipped |= slip;
            yield return Steer(viewfinder, slip);
            if (viewfinder.Photographed > before)
            {
                Moment("photograph " + viewfinder.Photographed.ToString(System.Globalization.CultureInfo.InvariantCulture));
                yield return Wait(2.3);
                Moment("picture " + viewfinder.Photographed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        yield return ChooseTruck(ride);
        Expect(AnimalList.Read(Constants.MainMenuItems).Count == RescueRideScene.PlacesInMenu, "the photographed animals were not stored for the menu");
        yield return WaitUntil(() => ride.carFollower!.Enabled, "the loading bar to lead into the drive", 15);
        Expect(Store.HasKey(Constants.LastSelectedTruck), "the chosen truck was not stored");
        Moment("drive");
        yield return Drive(ride.truckManager!.navigator!.GetComponent<Car2Target>()!);
        Expect(Store.GetInt(Constants.TruckIntro, -1) == 1, "the arrival at the hospital did not have the menu truck bring the animals");
        Expect(AnimalList.Read(Constants.DirtyMainMenuItems).Count == 0, "the arrival at the hospital left dormitories to clean");
        Moment("left for the menu");
    }

    /// <summary>Holds a finger down until the truck reaches each stop, carries the animal onto it, and drives on to the hospital.</summary>
    private IEnumerator Drive(Car2Target stops)
    {
        var dropped = false;
        while (stops.IsAlive() && stops.Enabled)
        {
            yield return WaitUntil(() => !stops.IsAlive() || !stops.Enabled || stops.CurrentTarget is not null, "the truck's next stop");
            if (!stops.IsAlive() || !stops.Enabled)
            {
                break;
            }

            if (!stops.hasReached)
            {
                yield return HoldToDrive(stops);
                continue;
            }

            if (stops.IsLastTarget)
            {
                Moment("hospital");
                yield return WaitUntil(() => !stops.IsAlive() || !stops.Enabled, "the hospital to send the animals to the menu", 10);
                break;
            }

            var animal = stops.CurrentTarget!.GetComponentInParent<AnimalPlacable>();
            if (animal is null || animal.isInTruck || !animal.Enabled)
            {
                yield return NextFrame();
                continue;
            }

            var drop = !dropped && ErrsNow(0.8);
            dropped |= drop;
            yield return CarryOnTruck(animal, stops, drop);
        }
    }

    private IEnumerator HoldToDrive(Car2Target stops)
    {
        Doing = "holding a finger down so the truck drives to " + stops.CurrentTarget!.Parent?.Name;
        var finger = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.3f);
        Press(finger);
        var until = Run.Seconds + 60;
        while (!stops.hasReached && stops.Enabled && Run.Seconds < until)
        {
            yield return NextFrame();
            Move(finger);
        }

        Release(finger);
        yield return NextFrame();
        Expect(stops.hasReached, "the truck did not reach its stop in a minute of driving");
        Moment("at " + (stops.CurrentTarget?.Parent?.Name ?? "the hospital"));
    }

    /// <summary>Takes the animal by its body and carries it to the truck; with a slip, lets go short of it first.</summary>
    private IEnumerator CarryOnTruck(AnimalPlacable animal, Car2Target stops, bool drop)
    {
        Doing = "carrying the " + animal.Node.Name + " onto the truck";
        yield return Wait(0.3);
        var camera = Camera.Main!;
        var from = camera.WorldToScreen(BodyOf(animal.Node));
        var to = camera.WorldToScreen(stops.Node.Position);
        if (drop)
        {
            to = Vector2.Lerp(from, to, 0.4f);
        }

        Press(from);
        for (var i = 1; i <= 30; i++)
        {
            yield return NextFrame();
            Move(Vector2.Lerp(from, to, i / 30f));
        }

        var until = Run.Seconds + 2;
        while (!animal.isInTruck && Run.Seconds < until)
        {
            yield return NextFrame();
            Move(to);
        }

        Release(to);
        yield return NextFrame();
        if (drop)
        {
            Moment("let the animal go");
            yield return Wait(1.5);
        }
        else
        {
            Expect(animal.isInTruck, "the animal carried to the truck did not get in");
            Moment(animal.Node.Name + " on board");
            yield return WaitUntil(() => !stops.hasReached || !stops.Enabled, "the truck to set off for its next stop", 10);
        }
    }

    /// <summary>The middle of the animal's collider, where a finger takes it.</summary>
    private static Vector3 BodyOf(Node animal)
    {
        var box = animal.GetComponent<BoxCollider>();
        return box is null ? animal.Position : animal.LocalToWorld(new Vector3(box.Offset, 0));
    }

    private static bool PanelShown(GameManager ride) => ride.isUIOnScreen() || (ride.carFollower?.Enabled ?? false);

    /// <summary>Holds a finger down and slides it the way the animal lies, further the further it is, until the shutter clicks.</summary>
    private IEnumerator Steer(TargetFollower viewfinder, bool slip)
    {
        var animal = viewfinder.targetTransform!;
        var origin = new Vector2(Screen.Width / 2, Screen.Height / 2);
        Doing = $"steering the viewfinder to the {animal.Name}";
        Press(origin);
        yield return NextFrame();
        var until = Run.Seconds + (slip ? 0.5 : 12);
        var shots = viewfinder.Photographed;
        while (viewfinder.Photographed == shots && Run.Seconds < until)
        {
            var away = animal.Position - viewfinder.Node.Position;
            var offset = new Vector2(away.X, away.Y) * SteerGain;
            var finger = Vector2.Clamp(origin + offset, new Vector2(8, 8), new Vector2(Screen.Width - 8, Screen.Height - 8));
            Move(finger);
            yield return NextFrame();
        }

        Release(origin);
        yield return NextFrame();
        if (slip)
        {
            Moment("let go too soon");
            yield return Wait(1.5);
        }
    }

    private IEnumerator ChooseTruck(GameManager ride)
    {
        yield return WaitUntil(() => ride.chooseTruckPanel!.ActiveInHierarchy || ride.carFollower!.Enabled, "the trucks to be shown", 15);
        if (!ride.chooseTruckPanel!.ActiveInHierarchy)
        {
            yield break;
        }

        var slots = ride.chooseTruckPanel.GetComponent<SlotController>()!;
        yield return WaitUntil(() => ChoosableCell(slots) is not null, "the carousel to come to rest on a truck");

        // A child looks the trucks over while the glow comes up round the middle one.
        yield return Wait(2.2);
        Moment("trucks");
        if (Settings.Mistakes)
        {
            var row = slots.scroller!.Node;
            var middle = ScreenPointOf(row);
            yield return Drag(middle, middle - new Vector2(220, 0), 0.4);
            yield return WaitUntil(() => !slots.scroller.View.IsMoving && ChoosableCell(slots) is not null, "the carousel to settle after a turn by hand");
        }

        var cell = ChoosableCell(slots)!;
        yield return TapWorld(cell);
        yield return WaitUntil(() => !ride.chooseTruckPanel.ActiveSelf, "the truck to be chosen", 5);
        Moment("loading");
    }

    /// <summary>The truck in the middle of the carousel, once its button takes a press.</summary>
    private static Node? ChoosableCell(SlotController slots)
    {
        if (slots.scroller is not { } carousel || carousel.View.IsMoving || carousel.View.IsDragging)
        {
            return null;
        }

        var index = carousel.Index;
        return index < slots.Cells.Count && slots.Cells[index].GetComponent<UiButton>() is { IsInteractable: true } ? slots.Cells[index] : null;
    }
}
