/*
 * Assembles the letter-tracing exercise out of nodes and components. Build reads the letter shapes
 * from a JSON file, turns each into a Template through Letter, and hands the templates, the spawn
 * node, the owl and the sounds to GameManager, which makes one letter from them for each round.
 * Alphabet finds its strokes and dots by searching the nodes built here, while its pictures, and
 * those of MainCharacterController, are assigned directly. Positions in the JSON are in pixels and
 * pass through Local before use.
 */
using System.Numerics;
using System.Text.Json;
using Game_1_36;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny classroom with striped walls, windows, bunting, a wall clock, a pin board of drawings and a
/// bookcase with a globe: a big clipped sheet of paper stands on a wooden easel over a round rug, with
/// crayons and chalk on its ledge; the letter to trace pops up on the paper, and a little owl teacher
/// with a pointer stick stands beside it by a basket of toys.
/// </summary>
[Scene("1_36")]
internal sealed class LetterTracingScene : ExerciseScene
{
    /// <summary>
    /// Holds both letters.json and the art: a shape named b takes its outline from
    /// letters/b-outline.
    /// </summary>
    private const string LetterFolder = "letters";
    private const float LetterScale = 1.6f;
    private static readonly Vector2 PaperMiddle = new(-1.6f, -0.2f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("classroom");
        // GameManager makes its letters under this node and at its position, so moving it moves
        // them all.
        var spawn = new Node("Letters") { LocalPosition = new Vector3(PaperMiddle, 0) };
        stage.Add(new Game_1_36.GameManager
        {
            alphabetPrefabs = [.. ReadLetters(stage).Select(letter => Letter(stage, letter))],
            alphabetSpawnPoint = spawn,
            mainCharacter = Owl(stage, new Vector2(6.6f, -4.3f)),
            alphabetFillSound = Clips.Get("audio/effects/scrub", optional: true),
            dotFilledSound = Clips.Get("audio/effects/pop", optional: true),
            alphabetCompletedSound = Clips.Get("audio/effects/sparkle", optional: true),
        });
    }

    private static List<LetterShape> ReadLetters(Stage stage)
    {
        // A missing file stops the build with an exception, while a file holding just the JSON
        // value null gives an empty list.
        var text = Engine.Current.Resources.LoadText(stage.ArtPath($"{LetterFolder}/letters.json"))
            ?? throw new InvalidOperationException("The tracing letters are missing.");
        return JsonSerializer.Deserialize<List<LetterShape>>(text, new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) ?? [];
    }

    /// <summary>A letter: dotted outline, one paintable surface a stroke, its dots, and the outline and face it shows when done.</summary>
    private static Template Letter(Stage stage, LetterShape shape)
    {
        var art = (string part) => stage.Art($"{LetterFolder}/{shape.Name}-{part}");
        // Fetched once because it serves twice: as the first sprite of the eyes and as the
        // open-eyes sprite that the blinking returns to.
        var face = stage.Art("face-eyes-open");
        return new Template($"Letter {shape.Letter}", root =>
        {
            // Alphabet records this scale in OnCreate before it shrinks the letter to zero, so
            // this is the size the letter pops up to.
            root.LocalScale = new Vector3(LetterScale, LetterScale, 1);
            var outline = Picture(root, "Outline", art("outline"), 1);
            var dotted = Picture(root, "Dotted outline", art("dotted"), 2);
            // The art counts from 1, so Strokes[0] needs stroke-1. Each entry in Strokes must have
            // its own picture.
            for (var i = 0; i < shape.Strokes.Count; i++)
            {
                var stroke = new Node($"Stroke {i + 1}", root);
                // Alphabet tints this renderer on the same node as the ScratchSurface: transparent
                // while the letter is set up, then white.
                stroke.Add(new SpriteRenderer { Sprite = art($"stroke-{i + 1}"), SortingLayer = "Middle", SortingOrder = 3 });
                stroke.Add(new ScratchSurface { Look = ScratchLook.ErasingShowsPicture, Mode = ScratchMode.Erase, BrushRadius = 0.5f });
                stroke.Add(new TracePath { Points = [.. shape.Strokes[i].Select(Local)] });
            }

            foreach (var at in shape.Dots)
            {
                var dot = new Node("Dot", root) { LocalPosition = new Vector3(Local(at), 0) };
                // Starts hidden; AlphabetDots switches this renderer on when the dot is tapped.
                dot.Add(new SpriteRenderer { Sprite = art("dot"), Size = new Vector2(0.4f, 0.4f), SortingLayer = "Middle", SortingOrder = 4 }).Enabled = false;
                // Wider than the picture to make tapping easier: a radius of 0.34 against 0.2 for
                // a dot 0.4 across.
                dot.Add(new CircleCollider { Radius = 0.34f });
                dot.Add(new AlphabetDots());
            }

            var faceNode = new Node("Face", root) { LocalPosition = new Vector3(Local(shape.Face), 0), LocalScale = new Vector3(0.7f, 0.7f, 1) };
            var eyes = faceNode.Add(new SpriteRenderer { Sprite = face, SortingLayer = "Middle", SortingOrder = 5 });
            // A child of the face, so the face's scale applies to it: the mouth sits 0.42 * 0.7 =
            // 0.294 letter units below the eyes.
            var mouth = new Node("Mouth", faceNode) { LocalPosition = new Vector3(0, -0.42f, 0) }.Add(new SpriteRenderer { Sprite = stage.Art("face-mouth"), SortingLayer = "Middle", SortingOrder = 5 });
            // Added after the strokes and dots, because its OnCreate searches the nodes below for
            // them and would miss what did not exist yet.
            root.Add(new Alphabet
            {
                outline = outline,
                dottedOutline = dotted,
                eyes = eyes,
                mouth = mouth,
                openEyes = face,
                closeEyes = stage.Art("face-eyes-closed"),
                alphabetComesToLifeSound = Clips.Get("audio/effects/bloom", optional: true),
                alphabetBlinkSound = Clips.Get("audio/effects/click", optional: true),
            });
        });
    }

    private static SpriteRenderer Picture(Node parent, string name, Sprite sprite, int order) =>
        new Node(name, parent).Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = order });

    /// <summary>A point of the letter's drawing (pixels from its middle, y down) in the letter's own units.</summary>
    private static Vector2 Local(float[] at) => new(at[0] / 100f, -at[1] / 100f);

    /// <summary>
    /// The owl's node stands at its feet. Body, eyes and stick have their pivot at the bottom
    /// middle, so they line up there without offsets.
    /// </summary>
    private static MainCharacterController Owl(Stage stage, Vector2 feet)
    {
        var owl = new Node("Owl") { LocalPosition = new Vector3(feet, 0) };
        var shadow = new Node("Shadow", owl).Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 1 });
        shadow.Node.LocalScale = new Vector3(1.1f, 0.5f, 1);
        var side = stage.Art("owl-side") with { Pivot = new Vector2(0.5f, 0) };
        var bodyNode = new Node("Body", owl);
        var body = bodyNode.Add(new SpriteRenderer { Sprite = side, SortingLayer = "Middle", SortingOrder = 2 });
        // The pivot is at the feet, so the box is raised by half the height to centre it on the
        // body. A body 4 units high gets a box 3.4 high with its middle at 2.
        bodyNode.Add(new BoxCollider { Size = side.WorldSize * 0.85f, Offset = new Vector2(0, side.WorldSize.Y * 0.5f) });
        bodyNode.Add(new Touchable { Sound = "audio/effects/squeak" });
        // A child of the body, so the eyes move with it when the breathing animation scales its
        // height. The stick and the clapping hands hang on the owl itself and are not squeezed.
        var eyes = new Node("Eyes", bodyNode).Add(new SpriteRenderer { Sprite = stage.Art("owl-eyes-open") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 3 });
        var stick = new Node("Stick hand", owl).Add(new SpriteRenderer { Sprite = stage.Art("owl-stick") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 4 });
        var clapNode = new Node("Clapping hands", owl) { LocalPosition = new Vector3(0, 1.5f, 0) };
        var clap = clapNode.Add(new SpriteRenderer { Sprite = stage.Art("owl-clap"), SortingLayer = "Middle", SortingOrder = 4 });
        clap.Enabled = false;
        var clapping = clapNode.Add(new Clapping());
        // Clapping starts an endless animation when enabled, so it stays off, like its sprite,
        // until PlayClapAnimation switches both on.
        clapping.Enabled = false;
        return owl.Add(new MainCharacterController
        {
            body = body,
            eyes = eyes,
            handWithStick = stick,
            shadow = shadow,
            clapingHandSprite = clap,
            clapingHandAnimator = clapping,
            frontBodySprite = stage.Art("owl-front") with { Pivot = new Vector2(0.5f, 0) },
            sideBodySprite = side,
            sideOpenEyes = stage.Art("owl-eyes-open") with { Pivot = new Vector2(0.5f, 0) },
            sideClosedEyes = stage.Art("owl-eyes-closed") with { Pivot = new Vector2(0.5f, 0) },
            shadowFrontBodyPos = new Vector3(0, 0.02f, 0),
            shadowSideBodyPos = new Vector3(0.1f, 0.02f, 0),
            clapSound = Clips.Get("audio/effects/applause", optional: true),
        });
    }

    /// <summary>
    /// One entry of letters.json. A point is an x, y pair, so Local turns [50, -120] into (0.5,
    /// 1.2). Strokes holds a list of points for each stroke. A letter without dots still needs an
    /// empty Dots list, because a left-out one is read as null and Letter loops over it.
    /// </summary>
    private sealed record LetterShape(string Letter, string Name, List<float[][]> Strokes, List<float[]> Dots, float[] Face);
}

/// <summary>The middle line of a stroke, in its letter's units, from where a hand starts to where it lifts.</summary>
public sealed class TracePath : Component
{
    public Vector2[] Points { get; init; } = [];
}
