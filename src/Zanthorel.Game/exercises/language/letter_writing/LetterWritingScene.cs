using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A desert at an oasis, palms by a pond and a caravan's tent, a mud-brick citadel on the far hill: a
/// big wooden board with a sheet of cream paper clipped on it stands on the sand for the child to write
/// on in crayon, the word stands on a wooden sign behind it, and a camel in a saddle blanket watches
/// from its dune beside the board.
/// </summary>
[Scene("1_10")]
internal sealed class LetterWritingScene : ExerciseScene
{
    private static readonly Color Crayon = Color.Hex("#4B32A8");
    private static readonly Color Written = Color.Hex("#17A398");

    protected override void Build(Stage stage)
    {
        stage.Backdrop("desert");
        stage.Prop("board", new Vector2(0, -5.1f), scale: 1.0f);
        var sign = stage.Prop("sign", new Vector2(0, 1.75f), scale: 0.85f);
        var camel = Camel(stage, new Vector2(9.55f, 1.3f));

        stage.Add(new DesertGameManager
        {
            gestureOnScreenPrefab = CrayonStroke(),
            templateFolder = "exercises/1_10/letters",
            textRef = Line(sign, 2.5f, 1.25f, Stage.Ink),
            resultTxt = Line(sign, 1.38f, 1.0f, Written),
            camelAnimation = camel,
            sceneCamera = stage.Camera,
            parts = 1,
        });
    }

    /// <summary>A line of text on the sign's board, this far above the sign's foot in its own units.</summary>
    private static TextLabel Line(Node sign, float height, float fontSize, Color color) =>
        new Node("Text", sign) { LocalPosition = new Vector3(0, height, 0) }.Add(new TextLabel
        {
            FontSize = fontSize,
            Width = 6.2f,
            AutoSize = true,
            Weight = FontWeight.Bold,
            Color = color,
            SortingLayer = "Middle",
            SortingOrder = 1,
        });

    /// <summary>One crayon stroke on the board.</summary>
    private static Template CrayonStroke() => new("Crayon stroke", node =>
        node.Add(new LineRenderer { Width = 0.26f, Color = Crayon, SortingLayer = "Middle", SortingOrder = 8 }));

    /// <summary>The camel facing the board, its head on a neck that nods and shakes, blinking and breathing.</summary>
    private static CamelReactions Camel(Stage stage, Vector2 feet)
    {
        var camel = new Node("Camel") { LocalPosition = new Vector3(feet, 0), LocalScale = new Vector3(0.85f, 0.85f, 1) };
        new Node("Shadow", camel) { LocalScale = new Vector3(1.6f, 0.45f, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 1 });
        var bodyArt = stage.Art("camel") with { Pivot = new Vector2(0.5f, 0) };
        var body = new Node("Body", camel);
        body.Add(new SpriteRenderer { Sprite = bodyArt, SortingLayer = "Middle", SortingOrder = 2 });
        body.Add(new BoxCollider { Size = bodyArt.WorldSize * 0.9f, Offset = new Vector2(0, bodyArt.WorldSize.Y * 0.5f) });
        body.Add(new Touchable { Sound = "audio/effects/hop" });

        var neckPivot = new Vector2(0.9375f, 0.02f);
        var head = new Node("Head", camel) { LocalPosition = new Vector3(-0.8f, 1.4f, 0) };
        var headArt = stage.Art("camel-head") with { Pivot = neckPivot };
        head.Add(new SpriteRenderer { Sprite = headArt, SortingLayer = "Middle", SortingOrder = 3 });
        head.Add(new BoxCollider { Size = headArt.WorldSize * 0.6f, Offset = new Vector2(-headArt.WorldSize.X * 0.5f, headArt.WorldSize.Y * 0.6f) });
        head.Add(new Touchable { Sound = "audio/effects/hop" });
        var closedEyes = new Node("Eyes closed", head);
        closedEyes.Add(new SpriteRenderer { Sprite = stage.Art("camel-head-blink") with { Pivot = neckPivot }, SortingLayer = "Middle", SortingOrder = 4 });
        closedEyes.SetActive(false);
        head.Add(new Blinking { ClosedEyes = closedEyes, Delay = 2.2f }).Begin();
        return camel.Add(new CamelReactions { Head = head });
    }
}
