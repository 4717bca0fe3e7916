using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Truck;

/// <summary>What the map of the rescue ride is made of, for the scene that puts it up.</summary>
/// <param name="Root">The node everything of the map hangs under.</param>
/// <param name="Graph">The path finder's grid over the roads.</param>
/// <param name="Animals">The findable animals, one for each animal in <see cref="AnimalType"/> order.</param>
/// <param name="Hospital">The hospital: the last stop of every ride.</param>
/// <param name="TruckStart">Where the truck waits at the start of the drive.</param>
/// <param name="Bounds">The world rectangle the map's picture covers.</param>
public sealed record DriveMap(Node Root, GridGraph Graph, IReadOnlyList<SickAnimal> Animals, Node Hospital, Vector3 TruckStart, Rect Bounds);

/// <summary>
/// The meadow the rescue truck drives across: roads at the slant of the map (two across for one up),
/// the grid the truck finds its way on, the four sick animals each beside a road with its glow and its
/// stop, and the hospital at the far end.
/// </summary>
public static partial class RideMap
{
    /// <summary>The layer of the road's dots: the only ground the path finder walks on.</summary>
    public const int RoadLayer = 8;

    public const string Art = TherapyArt.Folder + "drive/";

    /// <summary>The straight roads, each from one end to the other.</summary>
    public static readonly (Vector2 From, Vector2 To)[] Roads =
    [
        (new(-12, -5), new(-4, -1)),
        (new(-4, -1), new(4, -5)),
        (new(-4, -1), new(2, 2)),
        (new(2, 2), new(10, -2)),
        (new(4, -5), new(10, -2)),
        (new(-6, 6), new(2, 2)),
        (new(-12, 3), new(-4, -1)),
        (new(10, -2), new(14, 0)),
    ];

    public static readonly Vector3 TruckStartPoint = new(-12, -5, 0);

    /// <summary>Where the truck stops for the hospital.</summary>
    public static readonly Vector3 HospitalStop = new(14, 0, 0);

    private static readonly Rect PictureBounds = new(-23, -11.5f, 48, 24);

    private static readonly Rect GridArea = new(-14, -7, 30, 15);

    /// <summary>Builds the whole map under <paramref name="parent"/>.</summary>
    public static DriveMap Build(Node? parent)
    {
        var root = new Node("Map", parent);
        Ground(root);
        var graph = Pathfinder(root);
        RoadDots(root, graph);
        foreach (var prop in Props)
        {
            Stand(root, prop);
        }

        Station(root);
        var animals = Animals(root);
        var hospital = Hospital(root);
        return new DriveMap(root, graph, animals, hospital, TruckStartPoint, PictureBounds);
    }

    /// <summary>Drawn order on the middle layer: what stands lower on the map is in front.</summary>
    public static int DepthOrder(float y) => (int)MathF.Round(-y * 10);

    private static void Ground(Node root)
    {
        var center = new Vector3(PictureBounds.X + (PictureBounds.Width / 2), PictureBounds.Y + (PictureBounds.Height / 2), 0);
        new Node("Meadow", root) { Position = center }.Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "map"), SortingLayer = "Background" });
    }

    private static GridGraph Pathfinder(Node root) => new Node("Pathfinder", root).Add<GridGraph>(graph =>
    {
        graph.Area = GridArea;
        graph.CellSize = 0.4f;
        graph.GroundLayers = 1u << RoadLayer;
        graph.ProbeDiameter = 1;
        graph.Smooth = true;
        graph.PointSpacing = 0.7f;
    });

    private static void RoadDots(Node root, GridGraph graph)
    {
        var roads = new Node("Roads", root);
        var markers = new List<Node>();
        foreach (var (from, to) in Roads)
        {
            markers.Add(new Node("Road End", roads) { Position = new Vector3(from, 0) });
            markers.Add(new Node("Road End", roads) { Position = new Vector3(to, 0) });
        }

        roads.Add(new TwoByTwoMarkerConnector { connectedMarker = [.. markers] });
        roads.Add(new CreateGameObjects { r = graph, t = RoadDot() });
    }

    /// <summary>An unseen round of ground: the path finder counts the cells it covers as road.</summary>
    private static Template RoadDot() => new("Road Dot", node =>
    {
        node.Layer = RoadLayer;
        node.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
    });

    private static void Stand(Node root, Prop prop)
    {
        var sprite = Sprite.Icon(prop.Icon, prop.Height * Sprite.PixelsPerUnit) with { Pivot = new Vector2(0.5f, 0.04f) };
        new Node(prop.Icon, root) { Position = new Vector3(prop.At, 0) }
            .Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = DepthOrder(prop.At.Y) });
    }

    /// <summary>The soft shadow under whatever stands on the meadow, <paramref name="width"/> units across.</summary>
    private static void Shadow(Node parent, Vector3 at, float width) =>
        new Node("Shadow", parent) { LocalPosition = at, LocalScale = new Vector3(width / 2, width / 2, 1) }
            .Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "shadow"), SortingLayer = "Background", SortingOrder = 5 });

    /// <summary>The rescue station beside the start of the road, where the truck sets out from.</summary>
    private static void Station(Node root)
    {
        var at = new Vector3(-15.3f, -5.6f, 0);
        var sprite = Sprites.Get(Art + "station")! with { Pivot = new Vector2(0.5f, 0.405f) };
        new Node("Station", root) { Position = at }.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = DepthOrder(at.Y) });
    }

    /// <summary>
    /// The hospital beyond the end of the last road: low enough that its roof sign stays in view while the
    /// truck waits at its door, which faces the road; it stands on its own forecourt and shadow.
    /// </summary>
    private static Node Hospital(Node root)
    {
        var hospital = new Node("Hospital", root) { Position = HospitalStop };
        var building = Sprites.Get(Art + "hospital")! with { Pivot = new Vector2(0.5f, 0.323f) };
        var at = new Vector3(2.1f, 0.7f, 0);
        new Node("Building", hospital) { LocalPosition = at }
            .Add(new SpriteRenderer { Sprite = building, SortingLayer = "Middle", SortingOrder = DepthOrder(HospitalStop.Y + at.Y) });
        return hospital;
    }
}
