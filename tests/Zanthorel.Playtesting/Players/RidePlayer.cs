namespace Zanthorel.Playtesting.Players;

// Inside the namespace, so the ride's GameManager and the world's Constants win over the minigames' global ones.
using System.Collections;
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

/// <summary>
/// A child on the rescue ride, by pointer only: listens to the opening, steers the drone's viewfinder
/// onto each sick animal by holding a finger down and sliding it, chooses the truck the carousel comes
/// to rest on, waits out the loading bar, and drives to each animal and on to the hospital as the
/// drive's own player does. With mistakes it lets go halfway to an animal once and turns the carousel
/// by hand before choosing, besides the drive's own slips.
/// </summary>
[Plays(RescueRideScene.Name, TimeLimitSeconds = 300)]
public sealed class RidePlayer : RideDriving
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
        yield return DriveToTheHospital();
        Moment("left for the menu");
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
