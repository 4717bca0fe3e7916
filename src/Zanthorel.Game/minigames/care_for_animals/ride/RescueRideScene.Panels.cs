/*
 * Builds the truck choice and the loading screen as two inactive panels on one canvas, for
 * GameManager to switch on in turn. Panels calls a builder for each, and these place their parts
 * through Stretched, which fills the parent, and Image, which centres a picture of fixed size.
 * Both panels get their trucks from TruckPictures, whose order must follow the numbers of
 * TruckColor, since the loading panel uses the colour as an index. The nesting of the truck's
 * slider matters too, because its handle picture is looked up by child position.
 */
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

public sealed partial class RescueRideScene
{
    /// <summary>The truck pictures, named as the choice reads them: five letters, then the colour.</summary>
    internal static Sprite?[] TruckPictures() => [Truck("TruckPink"), Truck("TruckGreen"), Truck("TruckRed")];

    /// <summary>The truck as it drives on the map, named by its file alone.</summary>
    private static Sprite? Truck(string name) => Sprites.Get(RideMap.Art + name) is { } sprite ? sprite with { Name = name } : null;

    /// <summary>The two panels over the map: the truck carousel and the loading bar, both hidden until their turn.</summary>
    private static (Node ChooseTruck, Node Loading) Panels(Camera camera)
    {
        var canvas = new Node("Panels");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI" });
        // The camera's node must have a parent: the sparkles are built under it, in the world and
        // not on the canvas.
        return (ChooseTruckPanel(canvas, camera.Node.Parent!), LoadingPanel(canvas));
    }

    private static Node ChooseTruckPanel(Node canvas, Node rig)
    {
        var panel = Stretched(new Node("Choose Truck Panel", canvas, startActive: false));
        // A 0.55 alpha dims the map but leaves it visible behind the trucks.
        panel.Add(new UiImage { Color = new Color(0.11f, 0.09f, 0.31f, 0.55f) });
        var glow = Image(panel, "Glow", "glow", new Vector2(0, 10), new Vector2(640, 640));
        // Starts fully transparent and is handed to TruckChoose as its GlowFrame. It takes no
        // touches, so its 640 square does not block what lies under it.
        glow.Color = glow.Color with { A = 0 };
        glow.RaycastTarget = false;
        Image(panel, "Stage", "stage", new Vector2(0, -50), new Vector2(600, 168));
        var row = new Node("Trucks", panel);
        row.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(1280, 480), AnchoredPosition = new Vector2(0, 30) });
        // The scroll view and the carousel share the row's node, and the whirr sound listens to
        // the scroll view; movement is sideways only.
        var view = row.Add(new UiScrollView { Horizontal = true, Vertical = false });
        var carousel = row.Add(new UiCarousel { SideScale = 0.55f, SideAlpha = 0.6f });
        row.Add(new ScrollerSound { scrollSound = TherapyArt.Effect("carousel-whirr"), scroller = view });
        // The width given here must be that of the cells themselves, so both come from CellWidth.
        panel.Add(new SlotController { scroller = carousel, cellTemplate = TruckCell(), cellTemplateWidth = CellWidth });
        panel.Add(new TruckChoose
        {
            chooseTruckDialogTerm = "CareForAnimals.Ride.ChooseTruck",
            GlowFrame = glow,
            truckChooseParticle = Sparkles(rig),
            TruckSprites = TruckPictures(),
        });
        return panel;
    }

    /// <summary>A cell is twice as wide as its place on the row; the picture keeps its shape inside it.</summary>
    private const float CellWidth = 800;

    /// <summary>
    /// Each cell is a button with an image but no sprite yet; the truck pictures go to TruckChoose
    /// separately.
    /// </summary>
    private static Template TruckCell() => new("Truck Cell", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(CellWidth, 460) });
        node.Add(new UiImage { PreserveAspect = true });
        node.Add(new UiButton());
        node.Add(new UiPressSound { clip = TherapyArt.Effect("horn") });
    });

    /// <summary>Sparkles round the middle truck, drawn from the world over the panel.</summary>
    private static Node Sparkles(Node rig)
    {
        // Inactive until the choice needs it. At 9 sparkles a second, each living at most 1.1
        // seconds, about 10 are alive at once, well under the limit of 24.
        var node = new Node("Truck Sparkles", rig, startActive: false) { LocalPosition = new Vector3(0, 0.2f, 0) };
        node.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Star,
            StartColor = Color.Hex("#FFD23F"),
            Shape = ParticleShape.Circle(2.6f),
            Looping = true,
            Duration = 1,
            RateOverTime = 9,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(0.2f, 0.6f),
            StartSize = new FloatRange(0.18f, 0.34f),
            Gravity = -0.2f,
            SortingLayer = "Overlay",
            MaxParticles = 24,
        });
        return node;
    }

    /// <summary>A road as the bar, the chosen truck riding along it towards the meadow.</summary>
    private static Node LoadingPanel(Node canvas)
    {
        var panel = Stretched(new Node("Loading Panel", canvas, startActive: false));
        // An opaque colour, unlike the choice panel's, so the map is fully covered while loading.
        panel.Add(new UiImage { Color = Color.Hex("#8ED46F") });
        Image(panel, "Hills", "loading-hills", Vector2.Zero, new Vector2(1280, 720));
        var road = Image(panel, "Road", "loading-road", new Vector2(0, -170), new Vector2(1000, 90)).Node;

        // The bars sit on nodes of their own, so the road keeps its colours though the bars take no finger.
        var bar = Stretched(new Node("Loading Bar", road));
        var fillArea = new Node("Fill Area", bar);
        // The insets leave 980 by 56 of the 1000 by 90 road: 10 off each end, and 14 and 20 off
        // the height. The fill's corner radius of 28 is half of 56, which gives it round ends;
        // change them together.
        fillArea.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(10, 14), OffsetMax = new Vector2(-10, -20) });
        var fill = new Node("Fill", fillArea);
        var fillRect = fill.Add(new UiRect { SizeDelta = Vector2.Zero });
        fill.Add(new UiRoundedBox { Color = Color.Hex("#2EC4B6"), CornerRadius = 28, Shadow = false, RaycastTarget = false });
        // Not interactable, so a finger cannot move it; CarRidingLoadingPanel drives the value by
        // tween.
        var loading = bar.Add(new UiSlider { FillRect = fillRect, Interactable = false });
        // The truck has its own slider, 900 wide against the road's 1000 and set 70 units higher,
        // so it can ride above the bar while both run from the same timing.
        var track = new Node("Truck Track", panel);
        track.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(900, 10), AnchoredPosition = new Vector2(0, -100) });
        // Must stay the track's first child, with the handle as its own first child:
        // CarRidingLoadingPanel.HandleImage finds the picture by that path, and another node put
        // ahead of either would break it.
        var slideArea = new Node("Handle Slide Area", track);
        slideArea.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var handle = new Node("Handle", slideArea);
        var handleRect = handle.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(250, 172) });
        // Left without a sprite; SetCarSpriteInLoading fills it once a truck is chosen.
        handle.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var car = track.Add(new UiSlider { HandleRect = handleRect, Interactable = false });
        // Added last because it needs both finished sliders. Its truck array is a second call of
        // TruckPictures, so it matches the order used in the choice.
        panel.Add(new CarRidingLoadingPanel { loadingSlider = loading, carSlider = car, trucks = TruckPictures() });
        return panel;
    }

    private static Node Stretched(Node node)
    {
        // Anchors at opposite corners with no extra size make the node exactly as large as its
        // parent. The node is returned so that the call can wrap its creation.
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return node;
    }

    private static UiImage Image(Node parent, string name, string picture, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent);
        // The position counts from the parent's centre, so (0, -170) on the loading panel lies 170
        // below the middle.
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = size, AnchoredPosition = at });
        return node.Add(new UiImage { Sprite = TherapyArt.Picture("ride/" + picture), PreserveAspect = true });
    }
}
