using System.Numerics;
using Minigame.CareforAnimals;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Truck;

/// <summary>What drives the rescue ride, for the scene that puts it up.</summary>
/// <param name="PlayerController">Holds it all; switched off until the photographs are done, and switching it on starts the drive.</param>
public sealed record DriveRig(Node PlayerController, TruckManager Truck, Navigator Navigator, Car2Target Stops, TruckCapacityManager Seats);

/// <summary>
/// The rescue truck with its pictures and seats, the unseen runner it follows with the path agent and
/// the icon trail, the marker under the finger and the hint hand.
/// </summary>
public static class RideTruck
{
    /// <summary>How the runner is scaled: loaded animals take a half or a quarter of it, which suits the truck's bed.</summary>
    public const float NavigatorScale = 1.8f;

    /// <summary>World units a second the truck drives.</summary>
    public const float Speed = 3.5f;

    private const string Art = RideMap.Art;

    private static readonly string[] Colours = ["Pink", "Green", "Red"];

    /// <summary>Where the animals ride on the bed in each drawing, from the truck's foot.</summary>
    private static readonly Vector3 FrontSeat = new(-0.31f, 0.6f, 0);
    private static readonly Vector3 BackSeat = new(-0.31f, 0.29f, 0);

    /// <summary>The roof light in each drawing.</summary>
    private static readonly Vector3 FrontBeacon = new(0.62f, 0.9f, 0);
    private static readonly Vector3 BackBeacon = new(0.62f, 1.52f, 0);

    /// <summary>Builds the drive under <paramref name="parent"/> on <paramref name="map"/>, switched off.</summary>
    public static DriveRig Build(Node? parent, DriveMap map)
    {
        var controller = new Node("Player Controller", parent, startActive: false);
        var truck = new Node("Truck", controller) { Position = map.TruckStart };
        var seats = Seats(truck);
        var radar = Radar(controller, map.TruckStart);
        var manager = truck.Add(new TruckManager
        {
            dragAnimalDialogTerm = "CareForAnimals.Drive.DragAnimal",
            truckImage = new Node("Truck Image", truck),
            SWModesGO = Pictures(controller, "front"),
            ENModesGO = Pictures(controller, "back"),
            SWRelated = Beacon(truck, "Front Beacon", FrontBeacon),
            ENRelated = Beacon(truck, "Back Beacon", BackBeacon),
            Radar = radar,
            carDirection = TruckManager.Direction.EAST,
        });
        var navigator = Navigator(controller, map, manager);
        manager.navigator = navigator.GetComponent<Navigator>();
        var stops = navigator.GetComponent<Car2Target>()!;
        stops.hintHand = HintHand(controller);
        return new DriveRig(controller, manager, manager.navigator!, stops, seats);
    }

    private static TruckCapacityManager Seats(Node truck)
    {
        Node Seat(string name, Vector3 at) => new(name, truck, startActive: false) { LocalPosition = at };
        var seats = truck.Add(new TruckCapacityManager
        {
            south = Seat("South Seat", FrontSeat),
            west = Seat("West Seat", FrontSeat),
            north = Seat("North Seat", BackSeat),
            east = Seat("East Seat", BackSeat),
        });
        seats.current = seats.east;
        seats.east!.SetActive(true);
        return seats;
    }

    /// <summary>One holder a colour, each with the road shadow and the truck's body in one view.</summary>
    private static Node[] Pictures(Node controller, string view)
    {
        var shelf = new Node("Truck Pictures " + view, controller, startActive: false);
        return [.. Colours.Select(colour =>
        {
            var holder = new Node(colour, shelf);
            var body = "Truck" + colour + (view == "front" ? "" : "-back");
            new Node("Shadow", holder).Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "truck-shadow-" + view), SortingOrder = 0 });
            new Node("Body", holder).Add(new SpriteRenderer { Sprite = Sprites.Get(Art + body), SortingOrder = 10 });
            return holder;
        })];
    }

    private static Node Beacon(Node truck, string name, Vector3 at)
    {
        var node = new Node(name, truck, startActive: false) { LocalPosition = at, LocalScale = new Vector3(0.45f) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "beacon"), SortingLayer = "Characters", SortingOrder = 12 });
        node.Add(new LoopingTween { swell = 1.6f, seconds = 0.35f, prefix = "beacon " });
        return node;
    }

    private static Node Radar(Node controller, Vector3 at)
    {
        var node = new Node("Radar", controller, startActive: false) { Position = at };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "radar"), SortingLayer = "Effects", SortingOrder = 0 });
        return node;
    }

    private static Node Navigator(Node controller, DriveMap map, TruckManager truck)
    {
        var node = new Node("Navigator", controller) { Position = map.TruckStart, LocalScale = new Vector3(NavigatorScale, NavigatorScale, 1) };
        node.Add(new PathAgent { Graph = map.Graph, Speed = Speed, TurnToHeading = true, IsStopped = true });
        node.Add(new PathAgent_IconViewer { icon = TrailIcon() });
        node.Add(new Navigator { tm = truck, carMove = TherapyArt.Effect("bus-engine") });
        node.Add<CircleCollider>(collider =>
        {
            collider.Radius = 0.65f;
            collider.IsTrigger = true;
            collider.Enabled = false;
        });
        node.Add(new Car2Target
        {
            sceneRef = TherapyRoom.ExitTo(TherapyRoom.MenuScene),
            truckManager = truck,
            animalOnTruckSound = TherapyArt.Effect("ding"),
            hospitalDialogTerm = "CareForAnimals.Drive.ToHospital",
        });
        return node;
    }

    /// <summary>A paw on the road that bobs up and back for ever.</summary>
    private static Template TrailIcon() => new("Trail Paw", node =>
    {
        var paw = new Node("Paw", node) { LocalScale = new Vector3(0.6f) };
        paw.Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "paw")! with { Pivot = new Vector2(0.5f, 0.05f) }, SortingLayer = "Background", SortingOrder = 10 });
        paw.Add(new LoopingTween { move = new Vector3(0, 0.3f, 0), seconds = 0.5f, prefix = "path " });
    });

    private static SpriteRenderer HintHand(Node controller)
    {
        var node = new Node("Hint Hand", controller, startActive: false);
        return node.Add(new SpriteRenderer
        {
            Sprite = Sprite.Icon("backhand-index-pointing-up", 130) with { Pivot = new Vector2(0.42f, 0.95f) },
            SortingLayer = "Effects",
            SortingOrder = 50,
        });
    }
}
