using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Curtains;

/// <summary>
/// The little stage the three curtain games share: a picture stands in the middle of an opening
/// framed by pillars and a valance, two curtains hang in front of it, two lamps shine down on it, and
/// the "same" and "different" buttons wait in a panel at the right.
/// </summary>
internal static class CurtainsStage
{
    /// <summary>The middle of the stage opening.</summary>
    public const float OpeningX = -1.6f;

    /// <summary>The width of one curtain; each hides half the opening when closed.</summary>
    public const float CurtainWidth = 5.6f;

    /// <summary>The longest side of a picture at its smallest size; at twice that it still fits the gap.</summary>
    public const float PictureSize = 1.8f;

    /// <summary>The longest side of a picture that is never grown: it fills most of the gap.</summary>
    public const float LargePictureSize = 3.2f;

    private const float CurtainMiddleY = 0.6f;
    private const float PictureY = 0.55f;
    private const float LampX = 3.3f;
    private const float LampY = 3.1f;
    private const float LabelSize = 34f;
    private const float LabelWidth = 128f;
    private const float LabelHeight = 90f;

    /// <summary>
    /// Builds the stage in the place <paramref name="place"/> with curtains drawn as
    /// <paramref name="curtainArt"/>, for pictures whose longest side is <paramref name="pictureSize"/>.
    /// </summary>
    public static T Build<T>(Stage stage, T game, string place, string curtainArt, float pictureSize = PictureSize)
        where T : CurtainsGameManager
    {
        stage.Backdrop(place);
        game.objectImage = Picture(pictureSize);
        game.curtainManager = Curtains(stage, curtainArt);
        game.lampManager = Lamps(stage);
        game.gameButtons = Buttons(stage, game);
        return stage.Add(game);
    }

    /// <summary>A package picture sized for the stage, its longest side <paramref name="size"/>.</summary>
    public static Sprite Sized(string icon, float size = PictureSize) => Sprite.Icon(icon, size * 100);

    private static SpriteRenderer Picture(float size)
    {
        var node = new Node("Object") { LocalPosition = new Vector3(OpeningX, PictureY, 0) };
        new Node("Shadow", node) { LocalPosition = new Vector3(0, -size * 0.55f, 0), LocalScale = new Vector3(0.9f * size / PictureSize, 0.25f * size / PictureSize, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 4 });
        node.Add(new BoxCollider { Size = new Vector2(size, size) });
        node.Add(new Touchable { Sound = "audio/effects/sparkle" });
        return node.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 5 });
    }

    private static CurtainManager Curtains(Stage stage, string art)
    {
        var sprite = stage.Art(art);
        sprite = sprite with { PixelSize = sprite.PixelSize * (CurtainWidth / sprite.WorldSize.X) };
        var manager = new Node("Curtains").Add(new CurtainManager { curtainWidth = CurtainWidth });
        manager.leftCurtain = Curtain(manager.Node, sprite, -1, "audio/effects/rustle");
        manager.rightCurtain = Curtain(manager.Node, sprite, 1, "audio/effects/rustle");
        return manager;
    }

    private static Node Curtain(Node parent, Sprite sprite, int side, string sound)
    {
        var place = new Node(side < 0 ? "Left curtain place" : "Right curtain place", parent)
        {
            LocalPosition = new Vector3(OpeningX + (side * CurtainWidth / 2), CurtainMiddleY, 0),
        };
        var curtain = new Node(side < 0 ? "Left curtain" : "Right curtain", place) { LocalScale = new Vector3(-side, 1, 1) };
        curtain.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = 10 });
        curtain.Add(new BoxCollider { Size = sprite.WorldSize * new Vector2(0.6f, 0.9f), Offset = new Vector2(-CurtainWidth * 0.2f, 0) });
        curtain.Add(new Touchable { Sound = sound });
        return curtain;
    }

    private static LampManager Lamps(Stage stage)
    {
        var beam = stage.Art("beam") with { Pivot = new Vector2(0.5f, 1f) };
        var manager = new Node("Lamps").Add(new LampManager());
        manager.leftLight = Beam(manager.Node, beam, -1);
        manager.rightLight = Beam(manager.Node, beam, 1);
        return manager;
    }

    private static SpriteRenderer Beam(Node parent, Sprite sprite, int side)
    {
        var node = new Node(side < 0 ? "Left beam" : "Right beam", parent)
        {
            LocalPosition = new Vector3(OpeningX + (side * LampX), LampY, 0),
            LocalScale = new Vector3(-side, 1, 1),
        };
        return node.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = 20, Color = Color.White with { A = 0 } });
    }

    private static AnswerPanel Buttons(Stage stage, CurtainsGameManager game)
    {
        var column = stage.AnswerColumn(2, Anchor.Right);
        string[] labels = ["Curtains.Same", "Curtains.Different"];
        for (var i = 0; i < column.Buttons.Count; i++)
        {
            var button = column.Buttons[i];
            var label = button.Node.Children.First(child => child.Name == "Label").GetComponent<TextLabel>()!;
            label.Text = Terms.Translate(labels[i]);
            label.FontSize = LabelSize;
            label.MaxFontSize = LabelSize;

            // "Different" is a long word in English: it shrinks to the button rather than spill over.
            label.Width = LabelWidth;
            label.Height = LabelHeight;
            label.AutoSize = true;
            button.Node.Add(new Button { isCorrextButton = i == 0, GameManager = game });
        }

        return column.Panel;
    }
}
