/*
 * Watches the ward frame by frame: nothing happens until MenuItemManager has settled Visit, then
 * one line is said for that visit, and from there the idle hint follows the state of the truck.
 */
using Zanthorel.Engine;

namespace Zanthorel.CFA;

/// <summary>The ward's spoken lines: one when the visit is clear, and the matching hint while the child waits.</summary>
public sealed class WardGuide : Component
{
    public const string RideTerm = "CareForAnimals.Menu.Ride";
    public const string UnloadTerm = "CareForAnimals.Menu.Unload";
    public const string UnloadHintTerm = "CareForAnimals.Menu.UnloadHint";
    public const string ChooseTerm = "CareForAnimals.Menu.Choose";
    public const string ChooseHintTerm = "CareForAnimals.Menu.ChooseHint";

    public MenuItemManager? manager;
    public MainMenuTruck? truck;
    public IdleHint? hint;

    private bool spoken;

    protected override void OnFrame()
    {
        // The pattern fails for a null manager as well as for an undecided visit.
        if (manager is not { Visit: not WardStart.None } ward)
        {
            return;
        }

        var unloading = truck is { isTruckInScene: true };
        if (!spoken)
        {
            spoken = true;
            Dialog.Say(ward.Visit switch
            {
                WardStart.NewRide => RideTerm,
                WardStart.ByTruck => UnloadTerm,
                _ => ChooseTerm,
            });
        }

        if (hint is not null)
        {
            // A new ride leaves nothing to do in the ward, so the hint stays off. Otherwise its
            // term changes once the truck has finished driving off, when isTruckInScene falls.
            hint.Enabled = ward.Visit != WardStart.NewRide;
            hint.term = unloading ? UnloadHintTerm : ChooseHintTerm;
        }
    }
}
