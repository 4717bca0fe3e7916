using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A spring meadow with a big oak, a stream and a mouse's burrow in the hill: two green leaves float
/// in the air with the round's words, and a little mouse waits between two wooden signs in the grass,
/// "same meaning" and "opposite".
/// </summary>
[Scene("1_2")]
internal sealed class SameOrOppositeScene : ExerciseScene
{
    private const float LeafX = 3.4f;
    private const float LeafY = 1.9f;
    private const float SignX = 3.6f;
    private const float SignFoot = -4.7f;
    private const float SignScale = 1.05f;

    // The board's middle, as a share of the sign picture's height from its foot.
    private const float BoardMiddle = 0.707f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("meadow");
        stage.Drifting("leaf", new Vector2(-6f, 3.8f), speed: 0.12f, scale: 0.3f);
        var mouse = stage.Prop("mouse", new Vector2(0, SignFoot + 0.1f), scale: 0.9f);
        mouse.Add(new BoxCollider { Size = new Vector2(2f, 1.8f), Offset = new Vector2(0, 0.9f) });
        mouse.Add(new Touchable { Sound = "audio/effects/squeak" });

        var game = stage.Add(new RougeMiceGameManager { optionsCount = 2 });
        game.rightLeafTxt = Leaf(stage, LeafX);
        game.leftLeafTxt = Leaf(stage, -LeafX);
        game.rightWoodTxt = Sign(stage, game, SignX, (int)RougeMiceGameManager.RightAnswerMode.RIGHT);
        game.leftWoodTxt = Sign(stage, game, -SignX, (int)RougeMiceGameManager.RightAnswerMode.LEFT);
    }

    /// <summary>A leaf floating in the air with a word in large type; it answers a touch but judges nothing.</summary>
    private static TextLabel Leaf(Stage stage, float x)
    {
        var art = stage.Art("leaf");
        var leaf = new Node("Leaf") { LocalPosition = new Vector3(x, LeafY, 0), LocalScale = new Vector3(1.2f, 1.2f, 1) };
        leaf.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
        leaf.Add(new BoxCollider { Size = art.WorldSize * new Vector2(0.9f, 0.8f) });
        leaf.Add(new Touchable { Sound = "audio/effects/rustle" });
        leaf.Add(new Bobbing());
        return new Node("Word", leaf).Add(WordText(art.WorldSize.X * 0.62f, 0.8f));
    }

    /// <summary>
    /// A wooden sign on a post, standing in the grass, whose board the game writes on; the sign's node
    /// is the board's middle, where a child taps.
    /// </summary>
    private static TextLabel Sign(Stage stage, RougeMiceGameManager game, float x, int side)
    {
        var art = stage.Art("wood-sign") with { Pivot = new Vector2(0.5f, BoardMiddle) };
        var sign = new Node("wood-sign") { LocalPosition = new Vector3(x, SignFoot + (art.WorldSize.Y * BoardMiddle * SignScale), 0), LocalScale = new Vector3(SignScale, SignScale, 1) };
        sign.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
        sign.Add(new BoxCollider { Size = new Vector2(art.WorldSize.X * 0.95f, art.WorldSize.Y * 0.55f) });
        sign.Add(new Touchable { Sound = "audio/effects/knock" });
        sign.Add(new WoodClick { side = side, gameManager = game });
        return new Node("Board", sign).Add(WordText(3.1f, 0.72f));
    }

    private static TextLabel WordText(float width, float size) => new()
    {
        FontSize = size,
        Width = width,
        AutoSize = true,
        Weight = FontWeight.Bold,
        Color = Stage.Ink,
        SortingLayer = "Middle",
        SortingOrder = 1,
    };
}
