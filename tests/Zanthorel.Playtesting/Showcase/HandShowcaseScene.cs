/*
 * Builds the picnic ground node by node: sky, ground and moon first, then a panel with three
 * choice tiles, a basket, an apple and a caption. The tiles, the fruit and the caption's label are
 * handed to a HandLesson, which links itself back to the tiles and the fruit when it starts and
 * runs the lesson from there. The names "Choice", "Right choice", "Apple" and "Basket" are how the
 * player finds its targets, so renaming a node here breaks the playthrough.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The tutorial hand at work on a moonlit picnic ground: it presses the rocket among three choices
/// until it is tapped, then carries the apple into the basket until the apple is put there.
/// </summary>
[Scene(Name)]
public sealed class HandShowcaseScene : SceneBlueprint
{
    public const string Name = "showcase-hand";

    /// <summary>
    /// The ground, the hills, the basket and the apple take their heights from this, so changing it
    /// moves them together.
    /// </summary>
    public const float GroundTop = -2.2f;

    private static readonly (string Tile, string Icon)[] Choices =
    [
        ("art/kit/choice-blue", "icon:red-apple"),
        ("art/kit/choice-purple", "icon:rocket"),
        ("art/kit/choice-blue", "icon:ringed-planet"),
    ];

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new NightSky { Size = new Vector2(18, 10), SortingOrder = -100 });
        BuildGround();
        var moon = new Node("Moon") { Position = new Vector3(-6.6f, 3.4f, 0) };
        moon.Add(new SoftGlow { Radius = 1.6f, Tint = Color.Hex("#FFF3B0"), SortingOrder = -90 });
        moon.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:full-moon"), SortingOrder = -89 });

        var panel = new Node("Panel") { Position = new Vector3(0, 1.75f, 0) };
        // The border goes on a copy of the sprite made by "with"; when no sprite is found the
        // renderer gets null and the build carries on.
        panel.Add(new SpriteRenderer
        {
            Sprite = Sprites.Get("art/kit/panel") is { } p ? p with { Border = SpriteBorder.All(56) } : null,
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(8.4f, 2.9f),
            SortingLayer = "Middle",
        });
        var buttons = new List<ChoiceTile>();
        for (var i = 0; i < Choices.Length; i++)
        {
            // The tiles stand at x -2.6, 0 and 2.6. The right answer is fixed by index 1, the
            // rocket, so reordering Choices without changing this test makes another picture the
            // right one.
            buttons.Add(BuildChoice(Choices[i].Tile, Choices[i].Icon, new Vector3(-2.6f + (2.6f * i), 1.85f, 0), isRight: i == 1));
        }

        // The basket comes before the apple because DraggableFruit takes the basket node when it
        // is constructed.
        var basket = new Node("Basket") { Position = new Vector3(4.6f, GroundTop - 0.5f, 0) };
        basket.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:basket") is { } b ? b with { PixelSize = new Vector2(240, 240) } : null, SortingLayer = "Foreground" });
        Shadow(basket, new Vector2(2.2f, 0.45f), -1.05f);

        var apple = new Node("Apple") { Position = new Vector3(-4.4f, GroundTop - 0.6f, 0) };
        apple.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:red-apple") is { } a ? a with { PixelSize = new Vector2(130, 130) } : null, SortingLayer = "Characters" });
        apple.Add(new CircleCollider { Radius = 0.7f });
        var fruit = apple.Add(new DraggableFruit { Basket = basket });
        Shadow(apple, new Vector2(1.1f, 0.25f), -0.65f);

        var caption = new Node("Instruction") { Position = new Vector3(0, 4.05f, 0) };
        caption.Add(new TextLabel { FontSize = 0.6f, Weight = FontWeight.Bold, Color = Color.Hex("#FFF8EC"), SortingLayer = "UI" });
        // The lesson writes this same term again when it starts, and replaces it with the drag
        // term once the tap is answered.
        var instruction = caption.Add(new TermLabel { Term = HandLesson.TapTerm });

        new Node("Lesson").Add(new HandLesson { Choices = buttons, Fruit = fruit, Instruction = instruction });
    }

    private static void BuildGround()
    {
        var ground = new Node("Ground") { Position = new Vector3(0, GroundTop - 1.6f, 0) };
        ground.Add(new ShapeSketch { Size = new Vector2(24f, 3.4f), CornerRadius = 0.3f, Face = Color.Hex("#7453DE"), Shade = Color.Hex("#5B3FC0"), SortingOrder = -10 });
        var hills = new (float X, float Radius)[] { (-7.5f, 2.2f), (-2.5f, 1.4f), (6.8f, 2.6f) };
        foreach (var (x, radius) in hills)
        {
            // The centre sinks by 0.55 of the radius, so a larger hill sits deeper: radius 2.2
            // gives -2.2 - 0.2 - 1.21 = -3.61. Sorting order -20 keeps the hills behind the ground
            // at -10.
            var hill = new Node("Hill") { Position = new Vector3(x, GroundTop - 0.2f - (radius * 0.55f), 0) };
            hill.Add(new ShapeSketch { Radius = radius, Face = Color.Hex("#6246C9"), Shade = Color.Hex("#553BB5"), SortingOrder = -20 });
        }
    }

    private static ChoiceTile BuildChoice(string tile, string icon, Vector3 at, bool isRight)
    {
        // ChoiceTile scales back to 0.95 on release, so a different scale here would last only
        // until the first press.
        var node = new Node(isRight ? "Right choice" : "Choice") { Position = at, LocalScale = new Vector3(0.95f) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get(tile), SortingLayer = "UI" });
        node.Add(new BoxCollider { Size = new Vector2(2, 2.1f) });
        // As a child of the tile, the icon squashes and shakes with it; sorting order 1 draws it
        // over the tile in the same layer.
        var picture = new Node("Icon", node) { LocalPosition = new Vector3(0, 0.1f, 0) };
        picture.Add(new SpriteRenderer { Sprite = Sprites.Get(icon) is { } s ? s with { PixelSize = new Vector2(120, 120) } : null, SortingLayer = "UI", SortingOrder = 1 });
        return node.Add(new ChoiceTile { IsRight = isRight });
    }

    /// <summary>
    /// The shadow is a child of its owner, so the apple's shadow travels with it during a drag. The
    /// offset is local, measured from the owner's centre.
    /// </summary>
    private static void Shadow(Node owner, Vector2 size, float below) =>
        new Node("Shadow", owner) { LocalPosition = new Vector3(0, below, 0) }.Add(new SoftShadow { Size = size, SortingLayer = "Middle" });
}
