using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA.Truck;

public static partial class RideMap
{
    /// <summary>The tag of the child that marks where the truck stops for an animal.</summary>
    public const string TargetTag = "Target";

    /// <summary>
    /// One sick animal of the meadow: its figure and the size it is drawn at, where its feet are, the
    /// road stop beside it, its touch sound, and where it sits on the truck's bed in the front and the
    /// back drawing: the tall ones furthest from the eye, the hedgehog nearest, so that three fit.
    /// </summary>
    private sealed record Patient(AnimalType Type, string Name, string Rig, string Clip, Vector2 Feet, float Scale, Vector2 Stop, Vector2 Body, string Sound, Vector3 SeatFront, Vector3 SeatBack);

    private static readonly Patient[] Patients =
    [
        new(AnimalType.HedgeHog, "Hedgehog", "hedgehog/hedgehog-front", "sadIdle", new(-13.3f, 4.3f), 0.36f, new(-12, 3), new(2.8f, 2.2f), "squeak", new(0.15f, -0.29f, 0), new(-0.15f, -0.29f, 0)),
        new(AnimalType.Bear, "Bear", "bear/bear", "sad idle", new(-7.7f, 7.0f), 0.42f, new(-6, 6), new(2.6f, 4.4f), "bear-groan", new(-0.03f, 0.14f, 0), new(0.03f, 0.14f, 0)),
        new(AnimalType.Deer, "Deer", "deer/deer", "sadIdle", new(6.2f, -6.9f), 0.5f, new(4.4f, -4.9f), new(3f, 3.4f), "deer-whimper", new(0.34f, 0.08f, 0), new(-0.34f, 0.08f, 0)),
        new(AnimalType.Giraffe, "Giraffe", "giraffe/giraffe-sad", "sadIdle", new(6.7f, 1.3f), 0.36f, new(6, 0), new(2.6f, 5.4f), "boing", new(-0.37f, 0.25f, 0), new(0.37f, 0.25f, 0)),
    ];

    /// <summary>The term said when the animal is found through the viewfinder.</summary>
    public static string FoundTerm(AnimalType animal) => "CareForAnimals.Ride.Found." + animal;

    /// <summary>The animal's picture of the package, for its photograph.</summary>
    public static Sprite Portrait(AnimalType animal) => Sprite.Icon(animal == AnimalType.HedgeHog ? "hedgehog" : animal.ToString().ToLowerInvariant(), 300);

    private static List<SickAnimal> Animals(Node root) => [.. Patients.Select(patient => Animal(root, patient))];

    /// <summary>
    /// An animal stands with its glow as its first child, then its figure, its shadow and its stop,
    /// tagged <see cref="TargetTag"/>. Its collider takes the pointer and its body meets the truck.
    /// </summary>
    private static SickAnimal Animal(Node root, Patient patient)
    {
        var node = new Node(patient.Name, root) { Position = new Vector3(patient.Feet, 0) };
        var glow = new Node("Glow", node) { LocalPosition = new Vector3(0, 0.1f, 0), LocalScale = new Vector3(patient.Body.X * patient.Scale / 2.2f) };
        glow.Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "glow"), SortingLayer = "Background", SortingOrder = 6 });
        glow.Add(new LoopingTween { swell = 1.15f, seconds = 0.8f, prefix = "glow " });
        var figure = new Node("Figure", node) { LocalScale = new Vector3(patient.Scale, patient.Scale, 1) };
        figure.Add(new Puppet { DataPath = TherapyArt.Folder + patient.Rig, StartAnimation = patient.Clip, SortingLayer = "Middle", SortingOrder = DepthOrder(patient.Feet.Y) });
        figure.Add(new LoopingTween { move = new Vector3(0, 0.12f, 0), seconds = 0.6f, prefix = "call " });
        Shadow(node, new Vector3(0, 0.05f, 0), patient.Body.X * patient.Scale * 0.9f);
        new Node("Stop", node) { Tag = TargetTag, LocalPosition = new Vector3(patient.Stop - patient.Feet, 0) };
        var body = patient.Body * patient.Scale;
        node.Add(new BoxCollider { Size = body, Offset = new Vector2(0, body.Y / 2) });
        node.Add<Rigidbody>(rigidbody => rigidbody.Kind = BodyKind.Kinematic);
        node.Add(new TouchSound { clip = TherapyArt.Effect(patient.Sound) });
        return node.Add(new SickAnimal
        {
            animalType = patient.Type,
            foundDialog = FoundTerm(patient.Type),
            south = patient.SeatFront,
            west = patient.SeatFront,
            east = patient.SeatBack,
            north = patient.SeatBack,
        });
    }
}
