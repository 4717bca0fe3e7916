using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A cosy reading room in the evening, with bunting along the wallpaper and the moon in a round
/// window between the board and the shelf: the letters stand in chalk on a green board on its easel (a
/// chalk book under a magnifying glass once they are wiped), and a honey-wood bookshelf of nine cubbies,
/// each already holding a slim book, a bookend or a little plant, takes the books, their words on cream
/// labels on bright covers.
/// </summary>
[Scene("1_11")]
internal sealed class BookshelfScene : ExerciseScene
{
    /// <summary>
    /// Three rows of three places, where the books stand on the shelf's boards, each book to the left of
    /// its cubby's ornament. The shelf stands right of the middle of the room, so that the count-down,
    /// hung there over the wall, covers no cubby.
    /// </summary>
    private static readonly float[] Columns = [3.05f, 6.04f, 9.03f];

    private static readonly float[] Boards = [1.95f, -0.85f, -3.65f];

    private static readonly string[] Covers = ["book-red", "book-blue", "book-purple", "book-teal"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("library");
        var board = stage.Sign("chalkboard", new Vector2(-7f, -5f), boardHeight: 6.5f, boardWidth: 5.4f, fontSize: 1.1f);
        board.Color = Color.Hex("#FFF8EC");
        var search = stage.Prop("chalk-search", new Vector2(-7f, 0.3f), order: 1);
        search.Add(new WipedBoardPicture { Letters = board, Picture = search.GetComponent<SpriteRenderer>()! });

        var manager = new BookShelfGameManager
        {
            bookPlaceHolders = [.. stage.Markers(from y in Boards from x in Columns select new Vector2(x, y), "Book places")],
            bookPrefab = Book(stage),
            refText = board,
            booksSound = Clips.Get("audio/effects/rustle"),
            optionsCount = 4,
            guideLength = 3,
            guideShowTime = 3,
        };
        new Node("GameManager").Add(manager);
    }

    /// <summary>
    /// A chalk picture that fades in on the board while it holds no letters, so the wiped board
    /// points the child to the shelf instead of standing blank.
    /// </summary>
    private sealed class WipedBoardPicture : Component
    {
        private const float FadeSeconds = 0.3f;

        public TextLabel Letters { get; init; } = null!;

        public SpriteRenderer Picture { get; init; } = null!;

        protected override void OnStart() => Picture.Color = Picture.Color.WithAlpha(Letters.Text.Length == 0 ? 1f : 0f);

        protected override void OnFrame()
        {
            var target = Letters.Text.Length == 0 ? 1f : 0f;
            var alpha = Picture.Color.A;
            if (alpha != target)
            {
                var step = Time.Delta / FadeSeconds;
                Picture.Color = Picture.Color.WithAlpha(target > alpha ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step));
            }
        }
    }

    /// <summary>A book standing face out on its foot: a cover that takes the press, and its word on the label.</summary>
    private static Template Book(Stage stage)
    {
        var covers = Covers.Select(stage.Art).ToArray();
        return new Template("Book", root =>
        {
            var art = covers[Dice.Range(0, covers.Length)];
            var cover = new Node("Cover", root) { LocalPosition = new Vector3(0, (art.WorldSize.Y / 2f) - 0.04f, 0) };
            cover.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            cover.Add(new BoxCollider { Size = art.WorldSize * 0.95f });
            cover.Add(new Touchable { Sound = "audio/effects/knock" });
            cover.Add(new BookManager());
            new Node("Word", cover) { LocalPosition = new Vector3(0.09f, 0.04f, 0) }.Add(new TextLabel
            {
                FontSize = 0.6f,
                Width = 1.36f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
        });
    }
}
