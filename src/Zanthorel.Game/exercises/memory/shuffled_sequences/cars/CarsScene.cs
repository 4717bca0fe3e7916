using System.Numerics;
using Game_3_31;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A city street on a sunny morning: colourful houses and trees behind a side road, and a wide road of
/// six lanes in front with a zebra crossing, a red bus lane and a yellow box; the lanes in the middle
/// have their arrows painted on them and a green box for bicycles before the crossing; along the front
/// run a cycle lane and a pavement with a bus stop, planters and a bin. Signal lamps hang from a gantry over
/// the road, on either side of the count-down, and light the number; the cars of a round stop in their
/// lanes one behind the other, and smaller cars pass on the side road.
/// </summary>
[Scene("3_31")]
internal sealed class CarsScene : ExerciseScene
{
    private const int Boards = 7;
    private const int Lanes = 6;
    private const int PassingCars = 3;
    private const float LampScale = 1.05f;

    /// <summary>From one lamp to the next: their housings almost touch.</summary>
    private const float LampSpacing = 1.68f;

    /// <summary>
    /// From the middle of the gantry to the first lamp's inner slot on either side: wide enough that the
    /// count-down, as it springs in, stays clear of the housings, and narrow enough that seven lamps
    /// still hang inside the gantry's posts.
    /// </summary>
    private const float LampHalfGap = 1.6f;
    private const float RoadScale = 1.15f;

    private static readonly string[] Bodies = ["red", "blue", "orange", "teal", "purple", "yellow"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("street");
        var road = new Node("Road") { LocalPosition = new Vector3(2f, 2.1f, 0), LocalScale = new Vector3(RoadScale, RoadScale, 1) };
        var sideRoad = new Node("Side road") { LocalPosition = new Vector3(0, 2.85f, 0), LocalScale = new Vector3(0.55f, 0.55f, 1) };
        var bodies = Bodies.Select(body => stage.Art($"car-{body}") with { Pivot = new Vector2(0.5f, 0) }).ToArray();
        var gantry = new Node("Gantry") { LocalPosition = new Vector3(0, 3.85f, 0) };
        var lamps = Enumerable.Range(0, Boards).Select(i => Lamp(stage, gantry, i)).ToArray();
        gantry.Add(new BoardRow { boards = [.. lamps.Select(lamp => lamp.Board.Node)], spacing = LampSpacing, halfGap = LampHalfGap });
        stage.Add(new Game_3_31.LevelManager
        {
            cars = [.. Enumerable.Range(0, Lanes).Select(i => MakeCar(stage, new Node($"Lane {i}", road), bodies[i], 10 + (10 * i), $"Car {i}"))],
            otherCars = [.. Enumerable.Range(0, PassingCars).Select(i => Passing(MakeCar(stage, new Node($"Side lane {i}", sideRoad), bodies[Lanes - 1 - i], i * 4, $"Passing car {i}")))],
            carSprites = bodies,
            numberBoardImage = [.. lamps.Select(lamp => lamp.Board)],
            numberBoardText = [.. lamps.Select(lamp => lamp.Digit)],
            audioClips = [Clips.Get("audio/effects/clock-tick", optional: true), Clips.Get("audio/effects/whoosh", optional: true)],
        });
    }

    /// <summary>A signal lamp on its housing, hanging from the gantry; it shows one digit and stays dark until then.</summary>
    private static (SpriteRenderer Board, TextLabel Digit) Lamp(Stage stage, Node gantry, int index)
    {
        var place = new Node($"Lamp {index}", gantry) { LocalScale = new Vector3(LampScale, LampScale, 1) };
        new Node("Housing", place) { LocalPosition = new Vector3(0, 0.11f, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("lamp-housing"), SortingLayer = "Middle", SortingOrder = 80 });
        var lamp = new Node("Lamp", place);
        var board = lamp.Add(new SpriteRenderer { Sprite = stage.Art("lamp"), SortingLayer = "Middle", SortingOrder = 81 });
        lamp.Add(new CircleCollider { Radius = 0.6f });
        lamp.Add(new Touchable { Sound = "audio/effects/click" });
        var digit = new Node("Digit", lamp).Add(new TextLabel
        {
            FontSize = 0.85f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 82,
        });
        place.SetActive(false);
        return (board, digit);
    }

    /// <summary>A car facing right with its wheels, its shadow and a number on its roof sign; it waits off the road to the left.</summary>
    private static Car MakeCar(Stage stage, Node lane, Sprite body, int order, string name)
    {
        var node = new Node(name, lane) { LocalPosition = new Vector3(-30, 0, 0) };
        new Node("Shadow", node) { LocalPosition = new Vector3(0, 0.05f, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("shadow-car"), SortingLayer = "Middle", SortingOrder = order });
        var bodyRenderer = new Node("Body", node).Add(new SpriteRenderer { Sprite = body, SortingLayer = "Middle", SortingOrder = order + 1 });
        var wheel = stage.Art("wheel");
        var rear = Tire(node, "Rear tire", wheel, -1.15f, order + 2);
        var front = Tire(node, "Front tire", wheel, 1.15f, order + 2);
        var text = new Node("Number", node) { LocalPosition = new Vector3(0, 1.8f, 0) }.Add(new TextLabel
        {
            FontSize = 0.68f,
            Width = 2.4f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = order + 3,
        });
        node.Add(new BoxCollider { Size = new Vector2(4f, 2f), Offset = new Vector2(0, 1f) }).Enabled = false;
        node.Add(new Touchable { Sound = "audio/effects/horn" });
        var player = node.Add(new ClipPlayer { PlayAutomatically = false });
        player.AddClips([DriveIn(), DriveAway(), PassBy(), BreakDown()]);
        return node.Add(new Car { body = bodyRenderer, rearTire = rear, frontTire = front, text = text, animation = player });
    }

    private static Node Tire(Node car, string name, Sprite wheel, float x, int order)
    {
        var tire = new Node(name, car) { LocalPosition = new Vector3(x, 0.38f, 0) };
        tire.Add(new SpriteRenderer { Sprite = wheel, SortingLayer = "Middle", SortingOrder = order });
        return tire;
    }

    /// <summary>A passing car's collider is on from the start: a tap on it counts as a wrong car whenever it passes.</summary>
    private static Car Passing(Car car)
    {
        car.Collider.Enabled = true;
        return car;
    }

    private static AnimationClip DriveIn() => Drive(Car.Ready, -18, 0, 1.1f, turns: 3)
        .Animate(ClipProperty.PositionY, Curve((0, 0), (1.1f, 0)));

    private static AnimationClip DriveAway() => Drive(Car.Go, 0, 18, 1.1f, turns: 3);

    private static AnimationClip PassBy() => Drive(Car.LeftToRight, -24, 24, 4.5f, turns: 12)
        .Animate(ClipProperty.PositionY, Curve((0, 0), (4.5f, 0)));

    /// <summary>The car jolts, tips back and forth and greys, then stands still where it broke down.</summary>
    private static AnimationClip BreakDown() => new AnimationClip(Car.Broken)
        .Animate(ClipProperty.EulerZ, Curve((0, 0), (0.1f, 5), (0.2f, -4), (0.32f, 3), (0.44f, -2), (0.6f, 0)))
        .Animate("Body", ClipProperty.ColorR, Curve((0, 1), (0.6f, 0.6f)))
        .Animate("Body", ClipProperty.ColorG, Curve((0, 1), (0.6f, 0.6f)))
        .Animate("Body", ClipProperty.ColorB, Curve((0, 1), (0.6f, 0.6f)));

    private static AnimationClip Drive(string name, float from, float to, float seconds, int turns) => new AnimationClip(name)
        .Animate(ClipProperty.PositionX, Curve((0, from), (seconds, to)))
        .Animate("Rear tire", ClipProperty.EulerZ, Linear((0, 0), (seconds, -360 * turns)))
        .Animate("Front tire", ClipProperty.EulerZ, Linear((0, 0), (seconds, -360 * turns)));

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));

    private static AnimationCurve Linear(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value, KeyInterpolation.Linear)));
}
