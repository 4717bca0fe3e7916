using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

/// <summary>
/// The animal hospital's ward, the first scene of caring for animals: three beds where the sick animals
/// wait for their therapy and the cured ones leave a dirty house to clean; after a ride the truck
/// brings them in, and with no animal at all a new rescue ride begins.
/// </summary>
[Scene(Name)]
public sealed partial class AnimalMenuScene : SceneBlueprint
{
    public const string Name = "CareForAnimals";

    public const string RideScene = "CareForAnimalsRide";

    public const string DormitoryScene = "CareForAnimalsDormitory";

    /// <summary>Where the three beds stand, left to right.</summary>
    public static readonly Vector3[] Beds = [new(-5.6f, -3.5f, 0), new(0, -3.75f, 0), new(5.6f, -3.5f, 0)];

    public override void Build(Scene scene)
    {
        // The ride's map, by far its largest picture, is read while the ward shows.
        Engine.Current.Drawing.Sprites.PrepareInBackground(() => [Zanthorel.CFA.Truck.RideMap.Art + "map"]);
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#DDF4EE") });
        Ward();
        var places = Beds.Select((at, i) => Place(i + 1, at)).ToList();
        var templates = new Node("Templates", null, startActive: false);
        var truck = MenuTruck.Build(new Vector3(-20, MenuTruck.Road, 0));
        var canvas = Interface(camera);
        var manager = new Node(nameof(MenuItemManager)).Add(new MenuItemManager
        {
            menuItems = [.. Enum.GetValues<AnimalType>().Select(type => SickAnimal(templates, type))],
            dirtMenuItems = [.. Enumerable.Range(1, 3).Select(i => DirtyHouse(templates, i))],
            mainMenuPos = places,
            loading = LoadingBar(canvas),
            sceneRef = ExitTo(RideScene),
        });
        BackButton(canvas);
        Guide(manager, truck);
    }

    /// <summary>A scene of the world when the game holds it; until then the exercise list, where the minigames are.</summary>
    public static Zanthorel.Engine.Resources.BundleReference ExitTo(string sceneName) =>
        World.Scenes.Catalog.Find(sceneName) is not null ? CareForAnimalsWorld.Scene(sceneName) : new("", CTEPanelScene.Name);

    /// <summary>The ward in three layers: the wall with its windows and the open door, the floor with its lane, the plants in front.</summary>
    private static void Ward()
    {
        TherapyArt.Put(null, "Ward Wall", "menu/ward-far", Vector3.Zero, 1, "Background", 0);
        TherapyArt.Put(null, "Ward Floor", "menu/ward-floor", Vector3.Zero, 1, "Background", 1);
        TherapyArt.Put(null, "Ward Front", "menu/ward-near", Vector3.Zero, 1, "Foreground", 20);
    }

    /// <summary>A bed with its marker, which glows while the bed waits for an animal.</summary>
    private static Node Place(int number, Vector3 at)
    {
        var node = new Node($"Bed {number}") { Position = at, LocalScale = new Vector3(WardFigure.Holder) };
        TherapyArt.Put(node, "Bed", $"menu/bed-{number}", new Vector3(0, 0.2f, 0) / WardFigure.Holder, 1 / WardFigure.Holder, "Middle", 0);
        var glow = TherapyArt.Put(node, "Marker", "menu/bed-glow", new Vector3(0, 0.2f, 0) / WardFigure.Holder, 1 / WardFigure.Holder, "Middle", 1);
        TherapyArt.Box(node, new Vector2(3.2f, 2.4f) / WardFigure.Holder, new Vector2(0, 0.9f) / WardFigure.Holder, trigger: true);
        node.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        node.Add(new MenuItemHint { hintSprite = glow, correctPos = new Vector3(0, 0.15f, 0) / WardFigure.Holder });
        node.Add(new TouchSound { clip = TherapyArt.Effect("pop") });
        return node;
    }
}
