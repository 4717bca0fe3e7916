using System.Numerics;
using Game_1_84;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A little cinema: a big screen between red curtains, where the pictures come on one by one on cream
/// cards in coloured frames on either side of the count-down, and a purple hall in front of it, where
/// animals sit in rows of low plum seats and the film strips are laid out in two columns over them; a strip
/// frames only the pictures it holds, together in its middle.
/// </summary>
[Scene("1_84")]
internal sealed class PicturesScene : ExerciseScene
{
    private const int Boards = 7;
    private const int Slots = 7;
    private const float PictureSize = 96;

    /// <summary>The boards are drawn a little under their art's size, so that six fit between the curtains with a wide middle.</summary>
    private const float BoardScale = 0.92f;

    /// <summary>From one board to the next: a narrow strip of screen shows between their frames.</summary>
    private const float BoardSpacing = 1.85f;

    /// <summary>
    /// From the middle of the screen to the first board's inner slot on either side: wide enough that the
    /// count-down, as it springs in, stays clear of the frames, and narrow enough that three boards a side
    /// still stand inside the curtains.
    /// </summary>
    private const float BoardHalfGap = 1.65f;

    private static readonly string[] Pictures =
        ["red-apple", "banana", "carrot", "rocket", "soccer-ball", "teddy-bear", "duck", "balloon", "sun", "umbrella", "butterfly", "snail"];

    private static readonly Vector2[] Places =
        [new(-4.95f, 0.5f), new(4.95f, 0.5f), new(-4.95f, -1.65f), new(4.95f, -1.65f), new(-4.95f, -3.8f), new(4.95f, -3.8f)];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("cinema");
        new Node("Popcorn") { LocalPosition = new Vector3(-10.1f, -4.1f, 0) }
            .Add(new SpriteRenderer { Sprite = Sprite.Icon("popcorn", 110), SortingLayer = "Foreground", SortingOrder = 2 });
        var row = new Node("Boards") { LocalPosition = new Vector3(0, 3.3f, 0) };
        var boards = Enumerable.Range(0, Boards).Select(i => Board(stage, row, i)).ToArray();
        row.Add(new BoardRow { boards = [.. boards.Select(board => board.Frame.Node)], spacing = BoardSpacing, halfGap = BoardHalfGap });
        stage.Add(new Game_1_84.LevelManager
        {
            numberBoardImage = [.. boards.Select(board => board.Frame)],
            numberBoardImages = [.. boards.Select(board => board.Picture)],
            sprites = [.. Pictures.Select(picture => Sprite.Icon(picture, PictureSize))],
            optionPrefab = Strip(stage),
            placeHolders = [.. stage.Markers(Places, "Strip places")],
            audioClips = [Clips.Get("audio/effects/clock-tick", optional: true), Clips.Get("audio/effects/sparkle", optional: true)],
        });
    }

    /// <summary>A frame on the screen and the picture it shows.</summary>
    private static (SpriteRenderer Frame, SpriteRenderer Picture) Board(Stage stage, Node row, int index)
    {
        var node = new Node($"Board {index}", row) { LocalScale = new Vector3(BoardScale, BoardScale, 1) };
        new Node("Card", node).Add(new SpriteRenderer { Sprite = stage.Art("board-card"), SortingLayer = "Middle", SortingOrder = 1 });
        var frame = node.Add(new SpriteRenderer { Sprite = stage.Art("board"), SortingLayer = "Middle", SortingOrder = 3 });
        node.Add(new BoxCollider { Size = new Vector2(1.8f, 1.8f) });
        node.Add(new Touchable { Sound = "audio/effects/click" });
        var picture = new Node("Picture", node) { LocalScale = new Vector3(1.4f, 1.4f, 1) }
            .Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 2 });
        return (frame, picture);
    }

    /// <summary>A film strip whose pictures stand in cream frames, as long as they need; it pops when touched.</summary>
    private static Template Strip(Stage stage)
    {
        var lengths = Enumerable.Range(2, Slots - 1).Select(count => stage.Art($"film-strip-{count}")).ToArray();
        var frameArt = stage.Art("film-frame");
        return new Template("Film strip", root =>
        {
            var strip = root.Add(new SpriteRenderer { Sprite = lengths[^1], SortingLayer = "Middle", SortingOrder = 10 });
            var collider = root.Add(new BoxCollider { Size = lengths[^1].WorldSize });
            root.Add(new Touchable { Sound = "audio/effects/card-flip" });
            var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, -1f, 0), LocalScale = new Vector3(4.7f, 0.5f, 1) };
            shadow.Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 9 });
            var slots = Enumerable.Range(0, Slots).Select(i => new Node($"Slot {i}", root) { LocalPosition = new Vector3(-3.9f + (1.3f * i), 0.04f, 0) }
                .Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 12 })).ToArray();
            var frames = slots.Select(slot => new Node("Frame", slot.Node) { LocalPosition = new Vector3(0, 0.02f, 0) }
                .Add(new SpriteRenderer { Sprite = frameArt, SortingLayer = "Middle", SortingOrder = 11 }).Node).ToArray();
            root.Add(new OptionScript { items = slots });
            root.Add(new FilmFrames { slots = slots, frames = frames, strip = strip, collider = collider, shadow = shadow, lengths = lengths });
        });
    }
}
