using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Minigame.EnglishPictureFrames;

/// <summary>
/// A sunny classroom with a bookcase, a reading rug and a teddy: the chalkboard shows a letter, large
/// pictures hang on their wires in bright frames over the wall, and a red toy box on the mat waits for
/// the picture of that letter. A round uses only some of the hooks, so the wall has no bare nails: each
/// frame hangs by the nail at the top of its wire.
/// </summary>
[Scene("5_6")]
internal sealed class EnglishPictureFramesScene : ExerciseScene
{
    /// <summary>Larger frames than the standard, so the pictures read at a glance; the hooks spread over the wall to hold them.</summary>
    internal static readonly FrameWall Wall = new(1.3f, new Vector2(-9.75f, 2.9f), new Vector2(2.7f, 3.3f));

    private static readonly Vector2 OnTheBoard = new(8.2f, 2.0f);

    /// <summary>Each letter with the package pictures of words that start with it; a picture is named by its word.</summary>
    private static readonly (string Letter, (string Word, string Icon)[] Pictures)[] Letters =
    [
        ("a", [("apple", "red-apple")]),
        ("b", [("banana", "banana"), ("bear", "bear")]),
        ("c", [("cat", "cat"), ("cake", "birthday-cake")]),
        ("d", [("dog", "dog"), ("duck", "duck")]),
        ("e", [("egg", "egg")]),
        ("f", [("fish", "fish"), ("frog", "frog")]),
        ("g", [("goat", "goat"), ("grape", "grapes")]),
        ("h", [("horse", "horse")]),
        ("k", [("key", "key"), ("kite", "kite")]),
        ("l", [("lion", "lion"), ("lemon", "lemon")]),
        ("m", [("monkey", "monkey"), ("mouse", "mouse")]),
        ("o", [("owl", "owl"), ("octopus", "octopus")]),
        ("p", [("pig", "pig"), ("penguin", "penguin")]),
        ("r", [("rabbit", "rabbit"), ("rocket", "rocket")]),
        ("s", [("sun", "sun"), ("snake", "snake")]),
        ("t", [("tiger", "tiger"), ("train", "train"), ("tree", "deciduous-tree")]),
        ("u", [("unicorn", "unicorn")]),
        ("w", [("whale", "whale")]),
        ("z", [("zebra", "zebra")]),
    ];

    protected override void Build(Stage stage)
    {
        EnglishVoice.Handler(alphabet: [], words: EnglishVoice.Words());
        var (box, stack) = FrameRoom.Build(stage, "classroom", new BoxFrameStackManager(), Wall, nails: false);
        var board = new Node("Board letter") { LocalPosition = new Vector3(OnTheBoard, 0) };
        var letter = board.Add(new TextLabel { FontSize = 2.2f, Weight = FontWeight.ExtraBold, Color = Color.Hex("#FFF8EC"), SortingLayer = "Middle", SortingOrder = -6 });
        stage.Add(new MirrorLettersGameManager
        {
            alphabetText = FrameRoom.Frame((frame, _, picture) => new Drag { frameSpriteRenderer = frame, contentSpriteRenderer = picture }, letterSize: 1.05f, Wall),
            framePlaceHolder = stage.Markers(Wall.Hooks(), "Hooks"),
            frameSprites = FrameRoom.Frames(stage),
            alphabetSprites = [.. Letters.Select(Entry)],
            selectedAlphabetText = letter,
            boxAnimation = box,
            boxFrameStackManager = stack,
            optionsCount = 3,
            rightAnsInOptions = 1,
        });
    }

    private static MirrorLettersGameManager.AlphabetSprite Entry((string Letter, (string Word, string Icon)[] Pictures) entry) => new()
    {
        alphabet = entry.Letter.ToUpperInvariant() + entry.Letter,
        sprites = [.. entry.Pictures.Select(p => Sprite.Icon(p.Icon, 143) with { Name = p.Word })],
    };
}
