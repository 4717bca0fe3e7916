/*
 * Builds the loading scene in code: a starry backdrop, planet and spaceship in the world, and a
 * canvas with the title, bouncing stars, close button and hidden notice. The minigame comes from
 * LoadingSceneManager.minigameToLoad, which must be set before the scene loads because Build reads
 * it once. Build only lays things out and starts the tweens; the LoadingSceneManager added at the
 * end waits, opens the minigame or shows the notice.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The flight to a minigame: through a tunnel of stars the child's spaceship heads for the chosen
/// planet while three stars bounce along below. A close button leads back to the exercise list, and
/// a notice says so when the planet cannot be visited yet.
/// </summary>
[Scene(LoadingSceneManager.sceneName)]
public sealed class MinigameLoadingScene : SceneBlueprint
{
    /// <summary>
    /// Serves as both the level name and the CTE scene of the close button's LevelSelector.
    /// </summary>
    public const string BackTo = "CTEPanel";

    private static readonly Vector3 PlanetSpot = new(0, 0.3f, 0);

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = MenuArt.Night });
        new Node(nameof(Invoker)).Add(new Invoker());
        var warp = new Node("Warp");
        warp.Add(new SpriteRenderer { Sprite = PlanetMenuArt.Picture("warp"), SortingLayer = "Background" });
        warp.ScaleTo(1.08f, 1.2f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        // May be null. The name and title then become empty strings, the title label is hidden,
        // and the manager ends up showing the notice.
        var chosen = LoadingSceneManager.minigameToLoad;
        var name = chosen?.MinigameTitle ?? "";
        var planet = new Node("Planet") { Position = PlanetSpot, LocalScale = new Vector3(0.9f) };
        planet.Add(new SpriteRenderer { Sprite = PlanetMenuArt.PlanetOf(name), SortingLayer = "Middle" });
        planet.ScaleTo(1.35f, 3).Ease(Ease.OutSine);
        var ship = PlanetMenuArt.ChildsSpaceship("Spaceship", new Vector3(-5.6f, -3.2f, 0), 0.5f);
        // The ship stops short of the planet and shrinks while the planet grows, which gives the
        // flight its depth. With the manager's default wait of 1.5 seconds, a minigame opens
        // before these 2.2 and 3 second moves end; they play out only when the notice keeps the
        // scene open.
        ship.MoveTo(new Vector3(-1.9f, -1.5f, 0), 2.2f).Ease(Ease.OutSine);
        ship.ScaleTo(0.36f, 2.2f).Ease(Ease.OutSine);

        var canvas = new Node("Loading Canvas");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI" });
        var title = chosen is null ? "" : Utils.GetLocalizedMinigameName(chosen.EnumMinigameName);
        var label = new Node("Minigame Name", canvas);
        MenuArt.Pinned(label, new Vector2(0.5f, 0), new Vector2(420, 66), new Vector2(0, 150));
        label.Add(new UiImage { Sprite = UiKitLook.Pill("orange"), Kind = UiImageKind.Sliced, RaycastTarget = false });
        MenuArt.Label(label, "Text", title, 32, MenuArt.Cream).Node.LocalPosition = new Vector3(0, 3, 0);
        label.SetActive(title.Length > 0);
        BouncingStars(canvas);
        var notice = NotReady(canvas, name);
        // The manager comes last because it needs the finished notice and button. It shows the
        // notice itself, and afterwards triggers this same button's click to go back.
        canvas.Add(new LoadingSceneManager { closeButton = CloseButton(canvas), notReadyPanel = notice });
    }

    private static void BouncingStars(Node canvas)
    {
        for (var i = 0; i < 3; i++)
        {
            var star = new Node($"Star {i + 1}", canvas);
            // Centres the row on the middle star: the X offsets are -74, 0 and 74.
            MenuArt.Pinned(star, new Vector2(0.5f, 0), new Vector2(54, 54), new Vector2((i - 1) * 74, 70));
            star.Add(new UiImage { Sprite = Sprites.Get("art/kit/star-small"), PreserveAspect = true, RaycastTarget = false });
            // Starts of 0, 0.18 and 0.36 seconds make the bounce run along the row as a wave
            // instead of all three pulsing together.
            star.ScaleTo(1.3f, 0.4f).Ease(Ease.InOutSine).Delay(0.18f * i).Loops(-1, LoopKind.Yoyo);
        }
    }

    private static ZanthorelButton CloseButton(Node canvas)
    {
        var node = new Node("Close Button", canvas);
        MenuArt.Pinned(node, new Vector2(0, 1), new Vector2(96, 96), new Vector2(70, -66));
        node.Add(new UiImage { Sprite = UiKitLook.CloseButton, PreserveAspect = true });
        // Must sit on the button's own node: the manager's OnClose looks it up there with
        // GetComponent. Without it a click would stop the loading but lead nowhere.
        node.Add(new LevelSelector { LevelName = BackTo, CTEScene = BackTo });
        return node.Add(new ZanthorelButton { clickSound = MenuArt.Click });
    }

    /// <summary>The notice for a planet that cannot be visited yet: a sleepy planet behind a road sign, and what it says.</summary>
    private static Node NotReady(Node canvas, string minigame)
    {
        // Starts inactive, with the whole notice beneath it, so the manager can reveal everything
        // by activating this one node.
        var dim = new Node("Not Ready", canvas, startActive: false);
        MenuArt.Stretched(dim);
        dim.Add(new UiImage { Color = new Color(0.06f, 0.04f, 0.2f, 0.55f) });
        var panel = new Node("Panel", dim);
        MenuArt.Pinned(panel, new Vector2(0.5f, 0.5f), new Vector2(640, 380), new Vector2(0, 20));
        panel.Add(new UiImage { Sprite = MenuArt.Panel, Kind = UiImageKind.Sliced, RaycastTarget = false });
        var planet = new Node("Planet", panel);
        MenuArt.Pinned(planet, new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(-60, -110));
        // Uses the same title as the planet in the flight, so the child sees the chosen planet
        // again.
        planet.Add(new UiImage { Sprite = PlanetMenuArt.PlanetOf(minigame), PreserveAspect = true, RaycastTarget = false });
        var sign = new Node("Sign", panel);
        MenuArt.Pinned(sign, new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2(90, -140));
        sign.Add(new UiImage { Sprite = Sprite.Icon("construction", 120), PreserveAspect = true, RaycastTarget = false });
        var text = new Node("Message", panel);
        MenuArt.Pinned(text, new Vector2(0.5f, 0), new Vector2(560, 120), new Vector2(0, 80));
        // The manager plays the clip of this same term, so the written and the spoken message
        // match.
        text.Add(new TextLabel { Text = Terms.Translate(LoadingSceneManager.NotReadyTerm), FontSize = 34, Color = MenuArt.Ink, Weight = FontWeight.Bold, Alignment = TextAlignment.Center });
        return dim;
    }
}
