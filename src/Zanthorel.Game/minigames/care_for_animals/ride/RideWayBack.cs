using Zanthorel.Engine;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The ride's way back. Until the ride has stored the animals it photographed the ward has none to
/// show and opens a new ride at once, so the way back then leads out of the world to the exercise
/// list, as the ward's own does; once they are stored it leads to the ward, where the truck brings them.
/// </summary>
public sealed class RideWayBack : Component
{
    protected override void OnCreate() => GetComponent<ZanthorelButton>()?.AddBeforeClickListener(LeaveWhenTheWardWouldRideAgain);

    /// <summary>True when the ward, opened now, would start a new ride instead of showing animals.</summary>
    public static bool WardWouldRideAgain() =>
        !AnimalList.TryRead(Constants.MainMenuItems, out var animals) || animals.Count == 0 || animals.Count > RescueRideScene.PlacesInMenu;

    private void LeaveWhenTheWardWouldRideAgain()
    {
        if (!WardWouldRideAgain() || GetComponent<ZanthorelButton>() is not { } button)
        {
            return;
        }

        var toTheList = Node.Add(new LevelSelector { CTEScene = CTEPanelScene.Name });
        button.RemoveAllClickListeners();
        button.AddClickListener(toTheList.BackToCTEScene);
    }
}
