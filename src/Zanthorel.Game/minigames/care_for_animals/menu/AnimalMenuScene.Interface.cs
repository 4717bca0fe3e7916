using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class AnimalMenuScene
{
    private static readonly Color Veil = new(0.11f, 0.09f, 0.31f, 0.55f);

    /// <summary>The interface over the ward.</summary>
    private static Node Interface(Camera camera)
    {
        var canvas = new Node("Interface");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD" });
        return canvas;
    }

    /// <summary>The way back to the exercise list at the top left, over the loading bar too.</summary>
    private static void BackButton(Node canvas)
    {
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -76));
        var navigator = back.Node.Add(new LevelSelector { CTEScene = CTEPanelScene.Name });

        back.AddBeforeClickListener(StopOpening);
        back.AddClickListener(navigator.BackToCTEScene);
    }

    /// <summary>The way back wins over a ride the bar was about to open, and over an animal or a house a tap was opening.</summary>
    private static void StopOpening()
    {
        Zanthorel.Engine.Tweens.Tweening.Kill(CarRidingLoadingOperationBase.loadingAnimationID);
        foreach (var opener in World.FindAll<MenuItem>().Cast<Component>().Concat(World.FindAll<DirtMenuItem>()))
        {
            opener.StopAllRoutines();
            opener.Enabled = false;
        }
    }

    /// <summary>
    /// The loading bar before a ride: over the dimmed ward, a card with a road on which the truck
    /// drives as the bar beneath it fills.
    /// </summary>
    private static CarRidingLoadingOperationBase LoadingBar(Node canvas)
    {
        var panel = new Node("Loading", canvas, startActive: false);
        MenuArt.Stretched(panel);
        panel.Add(new UiImage { Color = Veil, RaycastTarget = false });
        var card = new Node("Card", panel);
        MenuArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(860, 400));
        card.Add(new UiImage { Sprite = TherapyArt.Picture("menu/loading-card"), PreserveAspect = true, RaycastTarget = false });
        var trucks = Enum.GetValues<TruckColor>().Select(color => TherapyArt.Picture("menu/truck-" + color.ToString().ToLowerInvariant())).ToArray();
        return panel.Add(new CarRidingLoadingOperationBase
        {
            carSlider = CarSlider(card),
            loadingSlider = FillBar(card),
            trucks = trucks,
        });
    }

    // The truck rides on the road of the card: the handle of a slider that no finger moves.
    private static UiSlider CarSlider(Node card)
    {
        var node = new Node("Car Slider", card);
        MenuArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(640, 120), new Vector2(0, 30));
        var area = new Node("Handle Slide Area", node);
        MenuArt.Stretched(area);
        var handle = new Node("Handle", area);
        var rect = handle.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(260, 100) });
        handle.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        return node.Add(new UiSlider { HandleRect = rect, Interactable = false });
    }

    private static UiSlider FillBar(Node card)
    {
        var node = new Node("Loading Slider", card);
        MenuArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(600, 44), new Vector2(0, -120));
        node.Add(new UiRoundedBox { Color = Color.Hex("#CDBFE8"), CornerRadius = -1, Shadow = false, RaycastTarget = false });
        var fill = new Node("Fill", node);
        var rect = fill.Add(new UiRect { SizeDelta = Vector2.Zero });
        fill.Add(new UiRoundedBox { Color = Color.Hex("#2EC4B6"), CornerRadius = -1, Shadow = false, RaycastTarget = false });
        return node.Add(new UiSlider { FillRect = rect, Interactable = false });
    }

    /// <summary>What the ward says: why a ride begins, that the truck wants unloading, and which animal to choose; said again when the child waits.</summary>
    private static void Guide(MenuItemManager manager, MainMenuTruck truck)
    {
        var node = new Node("Guide");
        var hint = node.Add(new IdleHint { after = 9 });
        node.Add(new WardGuide { manager = manager, truck = truck, hint = hint });
    }
}
