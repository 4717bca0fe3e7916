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
    /// The screen shown when the time is up: a dim over the kitchen, a card with the score and the
    /// best score that comes up in parts, a blinking play-again button and the painting button.
    /// Returns the screen, which starts hidden.
    /// </summary>
    private static Node GameOver(Node canvas)
    {
        var screen = new Node("Game Over Screen", canvas, startActive: false);
        KitArt.Stretched(screen);
        screen.Add(new UiImage { Color = KitArt.Night.WithAlpha(0.55f) });
        var card = Part(screen, "Card", new Vector2(560, 640), new Vector2(0, 40));
        card.Node.Add(new UiImage { Sprite = KitArt.Panel });
        var stars = new Node("Stars", card.Node);
        KitArt.Pinned(stars, new Vector2(0.5f, 1), new Vector2(300, 120), new Vector2(0, -20));
        stars.Add(new UiImage { Sprite = Sprite.Icon("sparkles", 160), PreserveAspect = true, RaycastTarget = false });
        var plate = new Node("Plate", card.Node);
        KitArt.Pinned(plate, new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -170));
        plate.Add(new UiImage { Sprite = Picture("plate-blue"), PreserveAspect = true, RaycastTarget = false });
        var face = new Node("Face", plate);
        KitArt.Pinned(face, new Vector2(0.5f, 0.5f), new Vector2(90, 66));
        face.Add(new UiImage { Sprite = Picture("face-laughing"), PreserveAspect = true, RaycastTarget = false });
        var score = Line(screen, "Score", 46, new Vector2(0, -10));
        var best = Line(screen, "Best Score", 36, new Vector2(0, -80));
        var again = Part(screen, "Play Again", new Vector2(300, 112), new Vector2(0, -190));
        again.Node.Add(new UiImage { Sprite = KitArt.Pill("orange") });
        again.Node.Add(new UiGroup());
        var againIcon = new Node("Icon", again.Node);
        KitArt.Pinned(againIcon, new Vector2(0.5f, 0.5f), new Vector2(72, 72), new Vector2(0, 4));
        againIcon.Add(new UiImage { Sprite = Sprite.Icon("counterclockwise-arrows-button", 96), PreserveAspect = true, RaycastTarget = false });
        again.Node.Add(new ZanthorelButton { clickSound = Zanthorel.Engine.Audio.Clips.Get("audio/effects/click", optional: true) })
            .AddClickListener(() => SceneLoader.LoadScene(Name));
        var painting = MenuArt.IconButton(screen, "Painting", "artist-palette", new Vector2(0.5f, 0.5f), 104, new Vector2(210, -190));
        painting.Node.SetActive(false);
        painting.AddClickListener(() => World.Find<DishWashingController>()?.OnClickPainting());
        var over = new Node(nameof(GameOverScreen)).Add(new GameOverScreen
        {
            scoreLabel = score.Label,
            bestScoreLabel = best.Label,
            playAgainButton = again.Node,
            paintingButton = painting.Node,
            tweenAnimations = [card.Tween, score.Tween, best.Tween, again.Tween],
        });
        screen.Add(new OnShown { shown = over.ShowMyself });
        return screen;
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
