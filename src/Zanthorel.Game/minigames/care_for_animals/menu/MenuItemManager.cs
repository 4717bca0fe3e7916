using Zanthorel.Engine;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;

namespace Zanthorel.CFA;

/// <summary>
/// The ward, rebuilt from the stored keys at every visit: no animals start a new rescue ride; animals
/// just brought come on the truck; otherwise the sick ones and the dirty dormitories stand in their
/// places. Keys that make no sense start a new ride too, rather than a ward that cannot be played.
/// </summary>
public sealed class MenuItemManager : Component
{
    /// <summary>The sick-animal templates, one per animal, in <see cref="AnimalType"/> order.</summary>
    public List<MenuItem> menuItems = [];

    public List<DirtMenuItem> dirtMenuItems = [];

    /// <summary>The places of the ward, each with its <see cref="MenuItemHint"/>.</summary>
    public List<Node> mainMenuPos = [];

    public CarRidingLoadingOperationBase? loading;

    /// <summary>The rescue ride.</summary>
    public BundleReference sceneRef = new("", "");

    /// <summary>The animals as stored, read at the start.</summary>
    public List<int> items = [];

    /// <summary>What the visit turned out to be, for whoever watches the ward.</summary>
    public WardStart Visit { get; private set; }

    protected override void OnStart()
    {
        if (!AnimalList.TryRead(Constants.MainMenuItems, out items) || items.Count == 0 || items.Count > mainMenuPos.Count)
        {
            GotoAnimalSelectionScene();
        }
        else if (Store.GetInt(Constants.TruckIntro, -1) == 0)
        {
            PlaceAtOnce();
        }
        else
        {
            BringByTruck();
        }
    }

    public void GotoAnimalSelectionScene()
    {
        Visit = WardStart.NewRide;
        if (loading is null)
        {
            CareForAnimalsWorld.Load(sceneRef);
            return;
        }

        loading.Node.SetActive(true);
        loading.StartLoading(TruckColor.GREEN, sceneRef);
    }

    private void PlaceAtOnce()
    {
        if (!AnimalList.TryRead(Constants.DirtyMainMenuItems, out var dirty) || dirtMenuItems.Count < mainMenuPos.Count)
        {
            GotoAnimalSelectionScene();
            return;
        }

        Visit = WardStart.InPlace;
        MainMenuTruck.instance?.MoveCameraToDefaultPosition();
        for (var i = 0; i < mainMenuPos.Count && i < items.Count; i++)
        {
            var place = mainMenuPos[i];
            if (dirty.Contains(items[i]))
            {
                dirtMenuItems.Shuffle();
                var hint = place.GetComponent<MenuItemHint>();
                var copy = Zanthorel.Engine.Node.Clone(dirtMenuItems[i].Node, place);
                copy.LocalPosition = hint?.correctPos ?? default;
                copy.GetComponent<DirtMenuItem>()!.animalType = (AnimalType)items[i];
                copy.SetActive(true);
            }
            else
            {
                var template = menuItems[items[i]];
                var copy = Zanthorel.Engine.Node.Clone(template.Node, place);
                copy.LocalPosition = template.correctPos;
                copy.SetActive(true);
                copy.GetComponent<MenuItem>()!.Selectable();
            }
        }

        foreach (var place in mainMenuPos)
        {
            if (place.GetComponent<MenuItemHint>() is { } hint)
            {
                hint.Selectable();
                hint.Enabled = false;
            }
        }
    }

    private void BringByTruck()
    {
        var brought = menuItems.Where(template => items.Contains((int)template.type)).ToList();
        if (brought.Count != mainMenuPos.Count || MainMenuTruck.instance is not { } truck)
        {
            GotoAnimalSelectionScene();
            return;
        }

        Visit = WardStart.ByTruck;
        foreach (var place in mainMenuPos)
        {
            if (place.GetComponent<MenuItemHint>() is { Enabled: true } hint)
            {
                hint.StartHintAnimation();
            }
        }

        truck.LoadMenuItems(brought);
    }
}

/// <summary>How a visit of the ward began.</summary>
public enum WardStart
{
    /// <summary>Not yet decided: the scene has not started.</summary>
    None,

    /// <summary>No animals (or keys that make no sense): the loading bar leads to a new ride.</summary>
    NewRide,

    /// <summary>The truck brings the animals of the last ride.</summary>
    ByTruck,

    /// <summary>The animals stand in their places at once.</summary>
    InPlace,
}
