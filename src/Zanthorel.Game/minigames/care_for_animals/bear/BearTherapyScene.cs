using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The bear's therapy in the animal hospital: the x-ray arm finds what hurts, the stomach wash clears
/// it inside the zoomed belly, the bear is fed at a table and the examination marks it cured.
/// </summary>
[Scene(Name)]
public sealed partial class BearTherapyScene : SceneBlueprint
{
    public const string Name = "therapy-bear";

    /// <summary>Where the bear stands, and the size it is drawn at.</summary>
    private static readonly Vector3 BearFeet = new(-1.2f, -4.1f, 0);
    private const float BearScale = 0.95f;

    /// <summary>The spot in its belly the x-ray is looking for.</summary>
    private static readonly Vector3 BellySpot = new(-1.2f, -2.3f, 0);

    public override void Build(Scene scene)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#DDF4EE") });
        Ward();
        var bear = Bear();
        var belly = BellyInside();
        var scanner = XRayArm(belly);
        var lavage = StomachWash(belly);
        var table = Table();
        var canvas = Interface(camera);
        var examination = TherapyExamination.Build(new TherapyExamination.Parts(bear.animator!, "happy", AnimalType.Bear, ExitTo(ReleaseScene), Transition(canvas)), at: BearFeet, scale: BearScale);
        BackButton(canvas);
        new Node(nameof(TherapyManager)).Add(new TherapyManager { states = [scanner, lavage, table, examination] });
    }

    /// <summary>The release scene when the game holds it; until then the exercise list, where the minigames are.</summary>
    private const string ReleaseScene = "CareForAnimalsRelease";

    /// <summary>The animal menu when the game holds it; until then the exercise list.</summary>
    private const string MenuScene = "CareForAnimals";

    private static Zanthorel.Engine.Resources.BundleReference ExitTo(string sceneName) =>
        World.Scenes.Catalog.Find(sceneName) is not null ? CareForAnimalsWorld.Scene(sceneName) : new("", CTEPanelScene.Name);

    /// <summary>The ward in three layers: the wall with its window and shelf, the floor with the mat, the plants in front.</summary>
    private static void Ward()
    {
        TherapyArt.Put(null, "Ward Wall", "hospital/hospital-far", Vector3.Zero, 1, "Background", 0);
        TherapyArt.Put(null, "Ward Floor", "hospital/hospital-middle", Vector3.Zero, 1, "Background", 1);
        TherapyArt.Put(null, "Ward Front", "hospital/hospital-near", Vector3.Zero, 1, "Foreground", 10);
    }

    private static Animal_Bear Bear()
    {
        var node = new Node("Bear") { Position = BearFeet, LocalScale = new Vector3(BearScale, BearScale, 1) };
        var puppet = node.Add(new Puppet { DataPath = TherapyArt.Folder + "bear/bear", StartAnimation = "sad idle", SortingLayer = "Default", SortingOrder = 10 });
        TherapyArt.Box(node, new Vector2(2.6f, 4.4f), new Vector2(0, 2.6f));
        node.Add(new AnimalTouch { illSound = TherapyArt.Effect("bear-groan"), wellSound = TherapyArt.Effect("bear-happy") });
        var mouth = new Node("Mouth", node) { LocalPosition = new Vector3(0, 3.45f, 0) };
        TherapyArt.Round(mouth, 0.42f, trigger: true);
        var handler = mouth.Add(new Korvex.Utility.Trigger2DEventHandler());
        return node.Add(new Animal_Bear
        {
            animator = puppet,
            mouth = handler,
            hurt = TherapyArt.Effect("bear-groan"),
            animations = new AnimalAnimation
            {
                Idel = "sad idle",
                Happy = "happy",
                Happy_Loop = "idle",
                Turbulent = "hurt",
                Turbulent_Loop = "sad idle",
                Eating = "Eating",
                Eating_Loop = "Eating",
                Eating_End = "Eating_End",
                Goodbay = "goodbye",
            },
        });
    }

    /// <summary>The interface over the view: it follows the camera through the zoom.</summary>
    private static Node Interface(Camera camera)
    {
        var canvas = new Node("Interface");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD" });
        return canvas;
    }

    /// <summary>The veil the examination fades through.</summary>
    private static UiImage Transition(Node canvas)
    {
        var node = new Node("Transition", canvas, startActive: false);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return node.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0), RaycastTarget = false });
    }

    /// <summary>The way back, at the top left, over everything.</summary>
    private static void BackButton(Node canvas)
    {
        var node = new Node("Back", canvas);
        node.Add(new UiRect { Anchor = new Vector2(0, 1), SizeDelta = new Vector2(104, 110), AnchoredPosition = new Vector2(76, -76), Pivot = new Vector2(0.5f, 0.5f) });
        node.Add(new UiImage { Sprite = Sprites.Get("art/kit/button-icon"), PreserveAspect = true });
        var icon = new Node("Icon", node);
        icon.Add(new UiRect { Anchor = new Vector2(0.5f, 0.55f), SizeDelta = new Vector2(58, 58), Pivot = new Vector2(0.5f, 0.5f) });
        icon.Add(new UiImage { Sprite = Sprite.Icon("house", 96), PreserveAspect = true, RaycastTarget = false });
        node.Add(new ZanthorelButton { clickSound = TherapyArt.Effect("click") });
        node.Add(new Minigame.CareforAnimals.SceneLoader
        {
            backPressed = new Minigame.CareforAnimals.Sound { clip = TherapyArt.Effect("whoosh") },
            sceneRef = ExitTo(MenuScene),
        });
    }
}
