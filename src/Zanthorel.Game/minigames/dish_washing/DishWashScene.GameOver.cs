using System.Numerics;
using SceneTransition;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class DishWashScene
{
    /// <summary>
    /// The screen shown when the time is up: a dim over the kitchen and one card that comes up in parts,
    /// with the laughing plate on its top edge, the score, the best score beside a cup and the play-again
    /// button at its foot; the painting button stands beside that. Returns the screen, which starts hidden.
    /// </summary>
    private static Node GameOver(Node canvas)
    {
        var screen = new Node("Game Over Screen", canvas, startActive: false);
        KitArt.Stretched(screen);
        screen.Add(new UiImage { Color = KitArt.Night.WithAlpha(0.55f) });
        var card = Part(screen, "Card", new Vector2(540, 470), new Vector2(0, 35));
        card.Node.Add(new UiImage { Sprite = KitArt.Panel });
        Badge(card.Node);
        var score = Line(screen, "Score", 58, new Vector2(0, 118));
        var best = BestLine(screen, new Vector2(0, 30));
        var again = Part(screen, "Play Again", new Vector2(300, 112), new Vector2(0, -100));
        // The button stays a button through its blink: the bright face fades over a face of its shade.
        again.Node.Add(new UiImage { Sprite = Picture("again-base"), PreserveAspect = true });
        var face = new Node("Face", again.Node);
        KitArt.Stretched(face);
        face.Add(new UiImage { Sprite = Picture("again-face"), PreserveAspect = true, RaycastTarget = false });
        face.Add(new UiGroup());
        again.Node.Add(new ZanthorelButton { clickSound = Zanthorel.Engine.Audio.Clips.Get("audio/effects/click", optional: true) })
            .AddClickListener(() => SceneLoader.LoadScene(Name));
        var painting = MenuArt.IconButton(screen, "Painting", "artist-palette", new Vector2(0.5f, 0.5f), 104, new Vector2(212, -100));
        painting.Node.SetActive(false);
        painting.AddClickListener(() => World.Find<DishWashingController>()?.OnClickPainting());
        var over = new Node(nameof(GameOverScreen)).Add(new GameOverScreen
        {
            scoreLabel = score.Label,
            bestScoreLabel = best.Label,
            playAgainButton = face,
            paintingButton = painting.Node,
            tweenAnimations = [card.Tween, score.Tween, best.Tween, again.Tween],
        });
        screen.Add(new OnShown { shown = over.ShowMyself });
        return screen;
    }

    /// <summary>The clean plate laughing on the card's top edge, with sparkles on either side.</summary>
    private static void Badge(Node card)
    {
        var plate = new Node("Plate", card);
        KitArt.Pinned(plate, new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, -12));
        plate.Add(new UiImage { Sprite = Picture("plate-blue"), PreserveAspect = true, RaycastTarget = false });
        var face = new Node("Face", plate);
        KitArt.Pinned(face, new Vector2(0.5f, 0.5f), new Vector2(100, 74));
        face.Add(new UiImage { Sprite = Picture("face-laughing"), PreserveAspect = true, RaycastTarget = false });
        foreach (var side in new[] { -1f, 1f })
        {
            var sparkles = new Node(side < 0 ? "Sparkles Left" : "Sparkles Right", card) { LocalScale = new Vector3(-side, 1, 1) };
            KitArt.Pinned(sparkles, new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(side * 150, -10));
            sparkles.Add(new UiImage { Sprite = Sprite.Icon("sparkles", 128), PreserveAspect = true, RaycastTarget = false });
        }
    }

    /// <summary>The best score on a soft strip, a cup at its start.</summary>
    private static (TextLabel Label, UiPositionTween Tween) BestLine(Node screen, Vector2 at)
    {
        var (node, tween) = Part(screen, "Best Score", new Vector2(420, 80), at);
        node.Add(new UiRoundedBox { Color = Color.Hex("#CDBFE8").WithAlpha(0.55f), CornerRadius = 40, Shadow = false });
        var cup = new Node("Cup", node);
        KitArt.Pinned(cup, new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(48, 2));
        cup.Add(new UiImage { Sprite = Sprite.Icon("trophy", 96), PreserveAspect = true, RaycastTarget = false });
        var words = new Node("Words", node);
        words.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(84, 0), OffsetMax = new Vector2(-24, 0) });
        var label = words.Add(new TextLabel { Text = "", FontSize = 36, Color = KitArt.Ink, Weight = FontWeight.ExtraBold, Alignment = TextAlignment.Center, AutoSize = true });
        return (label, tween);
    }

    /// <summary>A part of the screen that comes up from below into its place.</summary>
    private static (Node Node, UiPositionTween Tween) Part(Node screen, string name, Vector2 size, Vector2 at)
    {
        var node = new Node(name, screen);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), size, at);
        var tween = node.Add(new UiPositionTween { from = new Vector3(at.X, at.Y - 1400, 0), to = new Vector3(at.X, at.Y, 0), ease = Ease.OutBack });
        node.LocalPosition = tween.from;
        return (node, tween);
    }

    private static (TextLabel Label, UiPositionTween Tween) Line(Node screen, string name, float size, Vector2 at)
    {
        var (node, tween) = Part(screen, name, new Vector2(480, 70), at);
        var label = node.Add(new TextLabel { Text = "", FontSize = size, Color = KitArt.Ink, Weight = FontWeight.ExtraBold, Alignment = TextAlignment.Center, AutoSize = true });
        return (label, tween);
    }
}
