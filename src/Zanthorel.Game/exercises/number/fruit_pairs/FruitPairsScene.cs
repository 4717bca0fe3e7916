using System.Numerics;
using Minigame._4_3;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A fruit stall at a summer market: fruit stalls with striped awnings, trees and bunting behind, a
/// counter under a blue checked cloth in front. On the counter stands a teal scale with a metal bowl
/// and a screen for the sum, a large basket waits at its left and a chalkboard at its right, and five
/// large numbered fruits lie on plates in a row along the front.
/// </summary>
[Scene("4_3")]
internal sealed class FruitPairsScene : ExerciseScene
{
    private static readonly Vector2 ScaleFoot = new(0.6f, -0.6f);
    private static readonly Vector2 BowlMiddle = new(0.6f, 2.75f);
    private static readonly Vector2 BasketFoot = new(-8.0f, -0.9f);

    /// <summary>The fruits are drawn large, so their pictures and numbers read at a glance.</summary>
    private const float FruitScale = 1.45f;

    private static readonly string[] FruitPictures = ["red-apple", "green-apple", "pear", "peach", "tangerine", "lemon", "strawberry", "mango"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("market");
        var scale = stage.Prop("scale", ScaleFoot, order: 0).GetComponent<SpriteRenderer>()!;
        new Node("Bowl inside") { LocalPosition = new Vector3(BowlMiddle, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("bowl-back"), SortingLayer = "Middle", SortingOrder = -2 });
        var bowl = new Node("Bowl front") { LocalPosition = new Vector3(BowlMiddle, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("bowl"), SortingLayer = "Middle", SortingOrder = 6 });
        BowlWalls();
        stage.Prop("chalkboard", new Vector2(8.4f, -0.95f), scale: 1.1f);

        stage.Add(new Minigame._4_3.LevelManager
        {
            dropPoint = stage.Marker("Drop point", BowlMiddle + new Vector2(0, 1.3f)),
            scale = scale,
            scaleBowl = bowl,
            mainText = Stage.Readout(ScaleFoot + new Vector2(0, 1.3f), fontSize: 1.05f),
            spawnPoints = [.. stage.Markers(new[] { -8f, -4f, 0f, 4f, 8f }.Select(x => new Vector2(x + 0.6f, -3.0f)), "Fruit places")],
            optionPrefab = FruitTemplate(),
            basketFruitStackManager = Basket(),
            fruitIntoScaleSound = Clips.Get("audio/effects/pop"),
            fruitJumpToBasketSound = Clips.Get("audio/effects/whoosh"),
            numberClips = Stage.SpokenNumbers(),
        });
    }

    /// <summary>
    /// The bowl's solid sides, which hold the fallen fruit, and the trigger over its middle where a
    /// dragged fruit lets go. The sides go on unseen above the rim, so a second fruit falling onto the
    /// first stays in; the trigger stands clear of them, so a fruit that lets go there is inside.
    /// </summary>
    private static void BowlWalls()
    {
        var walls = new Node("Bowl walls") { LocalPosition = new Vector3(BowlMiddle, 0) };
        walls.Add(new EdgeCollider
        {
            Points = [new(-2.35f, 1.6f), new(-2.3f, 0.35f), new(-1.9f, -0.1f), new(-1.4f, -0.38f), new(1.4f, -0.38f), new(1.9f, -0.1f), new(2.3f, 0.35f), new(2.35f, 1.6f)],
        });
        new Node(Fruit.BowlName) { LocalPosition = new Vector3(BowlMiddle + new Vector2(0, 1.4f), 0) }
            .Add(new BoxCollider { Size = new Vector2(2.0f, 1.0f), IsTrigger = true });
    }

    /// <summary>A basket on the counter with six places for fruit along its top, filled two by two.</summary>
    private static BasketFruitStackManager Basket()
    {
        var basket = new Node("Basket") { LocalPosition = new Vector3(BasketFoot, 0), LocalScale = new Vector3(4.2f, 4.2f, 1) };
        basket.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:basket")! with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 1 });
        var slots = new List<SpriteRenderer>();
        for (var i = 0; i < 6; i++)
        {
            var (column, row) = (i % 3, i / 3);
            var slot = new Node($"Slot {i}") { LocalPosition = new Vector3(BasketFoot + new Vector2(-0.95f + (0.95f * column) + (row * 0.45f), 2.55f + (row * 0.35f)), 0), LocalScale = new Vector3(1.2f, 1.2f, 1) };
            slots.Add(slot.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 2 - row }));
        }

        return new Node("Basket slots").Add(new BasketFruitStackManager { stackSpriteRenderer = slots });
    }

    /// <summary>A fruit with its number on a cream badge: a round body that physics can drop into the bowl.</summary>
    private static Template FruitTemplate()
    {
        var pictures = FruitPictures.Select(name => Sprites.Get($"icon:{name}")!).ToArray();
        return new Template("Fruit", root =>
        {
            root.LocalScale = new Vector3(FruitScale, FruitScale, 1);
            var group = root.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = 1 });
            var body = root.Add<Rigidbody>(b =>
            {
                b.Kind = BodyKind.Kinematic;
                b.Drag = 0.5f;
                b.AngularDrag = 3f;
            });
            var collider = root.Add(new CircleCollider { Radius = 0.8f });
            root.Add(new Touchable());
            var picture = new Node("Picture", root) { LocalScale = new Vector3(1.75f, 1.75f, 1) }
                .Add(new SpriteRenderer { SortingLayer = "Middle" });
            var badge = new Node("Badge", root) { LocalPosition = new Vector3(0.55f, 0.35f, 0) };
            badge.Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Badge, Size = new Vector2(0.85f, 0.9f), DrawMode = SpriteDrawMode.Sliced, SortingLayer = "Middle", SortingOrder = 1 });
            var number = new Node("Number", badge) { LocalPosition = new Vector3(0, 0.05f, 0) }.Add(new TextLabel
            {
                FontSize = 0.5f,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                PersianDigits = Terms.IsRightToLeft,
                SortingLayer = "Middle",
                SortingOrder = 2,
            });
            root.Add(new Fruit
            {
                rigidbody = body,
                spriteRenderer = picture,
                sprites = pictures,
                collider = collider,
                text = number,
                sortingGroup = group,
            });
        });
    }
}
