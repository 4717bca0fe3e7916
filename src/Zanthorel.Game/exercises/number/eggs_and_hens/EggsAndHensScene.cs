using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace game_4_23;

/// <summary>
/// Inside a red barn in the morning: the big door open onto a meadow, a hay loft, a lantern, a
/// ladder and a window with a flower box, a straw floor with stacked hay bales and a grain sack;
/// roosters stand in a row above a row of eggs, a plus sign on a stake between them and an equals
/// sign after; three big numbered nests wait at the right, two on the floor and one on the shelf
/// above them.
/// </summary>
[Scene("4_23")]
internal sealed class EggsAndHensScene : ExerciseScene
{
    private const float RoosterHeight = 2.4f;

    /// <summary>The hips' height in the rooster's drawing, in its own units.</summary>
    private const float RoosterHipY = 0.6f;
    private const float NestRestScale = 0.8f;
    private const float EggScale = 1.25f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("barn");
        var shade = new Node("Shade") { LocalScale = new Vector3(2 * stage.HalfWidth + 2, 12, 1) };
        var dim = shade.Add(new SpriteRenderer { Sprite = stage.Art("shade"), SortingLayer = "Foreground", SortingOrder = 50 });

        stage.Add(new EggAndHenGameManager
        {
            roosterPrefab = Rooster(stage),
            eggPrefab = Egg(stage),
            nestPrefab = Nest(stage),
            plusSign = Sign(stage, "plus", new Vector2(-5.2f, -2.4f)),
            equalSign = Sign(stage, "equals", new Vector2(0.8f, -2.2f)),
            dimScreen = dim,
            roosterMiddlePlaceHolder = stage.Marker("Roosters", new Vector2(-5.2f, 0f)),
            chickenMiddlePlaceHolder = stage.Marker("Eggs", new Vector2(-5.2f, -3.35f)),
            dimScreenMiddlePlaceHolder = stage.Marker("Line-up", new Vector2(0, 1.6f)),
            nestPlaceHolderList = stage.Markers([new Vector2(6.5f, 2.95f), new Vector2(4.2f, -2.55f), new Vector2(8.8f, -2.55f)], "Nest places"),
            animalJumpIntoNestSound = Clips.Get("audio/effects/hop"),
            animalIntroSound = Clips.Get("audio/effects/rooster"),
            correctNestSelectedSound = Clips.Get("audio/effects/sparkle"),
            numberAudioClips = [.. Enumerable.Range(1, 10).Select(n => Terms.Clip($"Number.{n}")).OfType<AudioClip>()],
        });
    }

    /// <summary>A sign on a stake, standing on its foot so that it grows up out of the straw.</summary>
    private static Node Sign(Stage stage, string art, Vector2 at)
    {
        var node = new Node(art) { LocalPosition = new Vector3(at, 0) };
        node.Add(new SpriteRenderer { Sprite = stage.Art(art) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 30 });
        return node;
    }

    /// <summary>A rooster facing left, standing on its feet, with its legs on their own so the nest can hide them.</summary>
    private static Template Rooster(Stage stage)
    {
        var body = stage.Art("rooster") with { Pivot = new Vector2(0.5f, 0) };
        var scale = RoosterHeight / body.WorldSize.Y;
        return new Template("Rooster", root =>
        {
            root.LocalScale = new Vector3(scale, scale, 1);
            root.Add(new SpriteRenderer { Sprite = body, SortingLayer = "Middle", SortingOrder = 6 });
            root.Add(new BoxCollider { Size = body.WorldSize * new Vector2(0.8f, 0.9f), Offset = new Vector2(0, body.WorldSize.Y * 0.5f) });
            var feet = new Node("Feet", root);
            var legs = new[] { Leg(feet, stage, "far", -0.14f, 4), Leg(feet, stage, "near", 0.12f, 5) };
            var eyes = Part(root, stage.Art("rooster-blink") with { Pivot = new Vector2(0.5f, 0) }, "Eyes closed", 7);
            eyes.SetActive(false);
            var shadow = new Node("Shadow", root) { LocalScale = new Vector3(body.WorldSize.X * 0.5f, 0.6f, 1) };
            shadow.Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 4 });
            var blinking = root.Add(new Blinking { ClosedEyes = eyes });
            root.Add(new Rooster { blinking = blinking, feet = feet, legs = legs, shadow = shadow });
        });
    }

    /// <summary>A leg hanging from its hip under the body, so it can swing as the rooster steps.</summary>
    private static Node Leg(Node feet, Stage stage, string which, float hipX, int order)
    {
        var art = stage.Art($"rooster-leg-{which}") with { Pivot = new Vector2(0.5f, 64f / 68f) };
        var leg = Part(feet, art, $"Leg {which}", order);
        leg.LocalPosition = new Vector3(hipX, RoosterHipY, 0);
        return leg;
    }

    /// <summary>An egg in three layers, its inside, its lower and its upper shell, with a chick between them.</summary>
    private static Template Egg(Stage stage) => new("Egg", root =>
    {
        root.LocalScale = new Vector3(EggScale, EggScale, 1);
        var back = Part(root, stage.Art("egg-back"), "Inside", 10).GetComponent<SpriteRenderer>()!;
        var chick = new Node("Chick", root);
        chick.Add(new SpriteRenderer { Sprite = stage.Art("chick"), SortingLayer = "Middle", SortingOrder = 12 });
        var feet = Part(chick, stage.Art("chick-feet"), "Feet", 11);
        var eyes = Part(chick, stage.Art("chick-blink"), "Eyes closed", 13);
        eyes.SetActive(false);
        var chicken = chick.Add(new Chicken { blinking = chick.Add(new Blinking { ClosedEyes = eyes }), feet = feet });
        var bottom = Part(root, stage.Art("egg-bottom"), "Lower shell", 14).GetComponent<SpriteRenderer>()!;
        var top = Part(root, stage.Art("egg-top"), "Upper shell", 15).GetComponent<SpriteRenderer>()!;
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, -0.72f, 0), LocalScale = new Vector3(0.5f, 0.35f, 1) };
        shadow.Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 9 });
        root.Add(new BoxCollider { Size = new Vector2(1.1f, 1.4f) });
        root.Add(new Egg { topLayer = top, bottomLayer = bottom, backLayer = back, chicken = chicken, shadow = shadow });
    });

    /// <summary>A nest with nine seats for the animals between its back and its front, and its number on the front.</summary>
    private static Template Nest(Stage stage) => new("Nest", root =>
    {
        root.LocalScale = new Vector3(NestRestScale, NestRestScale, 1);
        Part(root, stage.Art("nest-back"), "Back", 2);
        Part(root, stage.Art("nest-front"), "Front", 40);
        var number = new Node("Number", root) { LocalPosition = new Vector3(0, -0.58f, 0) }.Add(new TextLabel
        {
            FontSize = 1.6f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 41,
        });
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, -1.25f, 0), LocalScale = new Vector3(2.6f, 0.7f, 1) };
        shadow.Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 1 });
        var seats = new List<Node>();
        for (var i = 0; i < 9; i++)
        {
            var back = i < 5;
            var x = back ? (i - 2) * 0.85f : (i - 6.5f) * 0.85f;
            seats.Add(new Node($"Seat {i}", root) { LocalPosition = new Vector3(x, back ? 0.55f : 0.05f, 0) });
        }

        root.Add(new BoxCollider { Size = new Vector2(4.8f, 2.5f) });
        root.Add(new ChickenNest { textObj = number, seats = seats, shadow = shadow, clickSound = Clips.Get("audio/effects/pop") });
    });

    private static Node Part(Node parent, Sprite art, string name, int order)
    {
        var node = new Node(name, parent);
        node.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = order });
        return node;
    }
}
