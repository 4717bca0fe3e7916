/*
 * Sets up a small runner level around GameManager, LevelManager and GUIManager, with the display
 * built in code. A tap on the runner goes through TripOnTap to LevelManager.KillCharacter.
 * LifeLostPrompt hears the "LifeLost" event and offers a button while lives are left, and that
 * button calls LifeLostAction for the next try. RoadStars reads the level's speed and moves only
 * while the game is in progress. RunnerShowcasePlayer finds several buttons by node name, so those
 * names must match on both sides.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The planet minigames' display at work on a small runner level: the character runs along a
/// space road, a count-down starts each try, points come with time, a tap trips the runner and a
/// heart goes, the pause button stops time, and the record screen ends the game.
/// </summary>
[Scene(Name)]
public sealed class RunnerShowcase : SceneBlueprint
{
    public const string Name = "showcase-runner";

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node(nameof(Invoker)).Add(new Invoker());
        new Node("Space").Add(new SpriteRenderer { Sprite = Sprites.Get("art/planet_menu/backdrop"), SortingLayer = "Background" });
        var road = new Node("Road") { Position = new Vector3(0, -3.6f, 0) };
        road.Add(new SpriteRenderer { Sprite = Road, DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(24, 1.4f), SortingLayer = "Middle" });
        var start = new Node("Starting Position") { Position = new Vector3(-4, -3.1f, 0) };
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var display = Display(canvas);
        new Node(nameof(GameManager)).Add(new GameManager { TotalLives = 3 });
        // The player waits for a count-down text of "3", so StartCountdown must stay at 3 unless
        // the player changes too. The number of lives, by contrast, it reads from the game.
        new Node(nameof(LevelManager)).Add(new LevelManager
        {
            StartingPosition = start,
            PlayableCharacters = [Runner],
            StartCountdown = 3,
            StartText = "!برو",
            PointsPerSecond = 20,
            isRecordGame = true,
            ControlScheme = LevelManager.Controls.SingleButton,
            lostSoundTerm = "Applause.No1",
        });
        new Node("Stars Moving").Add(new RoadStars());
        _ = display;
    }

    /// <summary>
    /// The 60 wide borders hold the corners, whose radius is 40, so slicing stretches only the
    /// middle and the corners keep their shape at a width of 24.
    /// </summary>
    private static readonly Sprite Road = Sprite.FromSvgText("runner road", """
        <svg xmlns="http://www.w3.org/2000/svg" width="240" height="140"><rect width="240" height="140" rx="40" fill="#4B32A8"/><rect y="20" width="240" height="16" fill="#7453DE"/></svg>
        """) with { Border = new SpriteBorder(60, 60, 60, 60) };

    /// <summary>The main character as a runner that a tap trips.</summary>
    private static readonly Template Runner = new("Runner", root =>
    {
        root.LocalScale = new Vector3(0.8f);
        // The picture is a child of its own, so the bobbing below moves only it, while the root
        // keeps the collider and the position that the level works with.
        var body = new Node("Body", root);
        body.Add(new Zanthorel.Engine.Animation.Puppet { DataPath = "art/character/character", SortingLayer = "Characters" });
        root.Add(new BoxCollider { Size = new Vector2(2.4f, 3.2f), Offset = new Vector2(0, 1.3f) });
        root.Add(new PlayableCharacter());
        root.Add(new TripOnTap());
        // Runs up to 0.3 and back without end, 0.22 each way, so one full bob takes 0.44.
        body.LocalMoveYTo(0.3f, 0.22f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).For(body);
    });

    /// <summary>Points, hearts, the count-down, the pause button and screen, the life-lost and record screens.</summary>
    private static GUIManager Display(Node canvas)
    {
        var node = new Node(nameof(GUIManager), canvas);
        KitArt.Stretched(node);
        var points = Text(node, "Points", new Vector2(0.5f, 1), new Vector2(420, 70), new Vector2(0, -50), 46);
        var hearts = new Node("Hearts", node);
        KitArt.Pinned(hearts, new Vector2(1, 1), new Vector2(200, 70), new Vector2(-180, -50));
        var level = Text(node, "Level", new Vector2(0, 1), new Vector2(300, 50), new Vector2(180, -50), 26);
        var pauseScreen = Screen(node, "Pause Screen", "مکث");
        // The empty title makes Screen leave out its label; the two score texts below take that
        // place.
        var record = Screen(node, "Record Screen", "");
        var most = Text(record, "Most", new Vector2(0.5f, 0.5f), new Vector2(500, 80), new Vector2(0, 50), 52);
        var current = Text(record, "Current", new Vector2(0.5f, 0.5f), new Vector2(500, 80), new Vector2(0, -40), 44);
        var replay = new Node("Play Again", record);
        KitArt.Pinned(replay, new Vector2(0.5f, 0.5f), new Vector2(240, 100), new Vector2(0, -160));
        replay.Add(new UiImage { Sprite = KitArt.Pill("teal") });
        KitArt.Label(replay, "Label", "از نو", 40, Color.White);
        replay.Add(new ZanthorelButton()).AddClickListener(() => LevelManager.instance?.GotoLevel(Name));
        var controls = new Node("Canvas", node);
        KitArt.Stretched(controls);
        // One button both pauses and resumes: each press calls GameManager.Pause, and the player
        // expects the second press to set the game going again.
        var action = new Node("MainActionButton", controls, startActive: false);
        KitArt.Pinned(action, new Vector2(0, 0), new Vector2(110, 110), new Vector2(90, 90));
        action.Add(new UiImage { Sprite = Sprite.Icon("pause-button", 110), PreserveAspect = true });
        // Answers at once: an app button's punch runs on game time, which a pause stops.
        action.Add(new UiButton()).Clicked += () => GameManager.instance?.Pause();
        var again = new Node("Life Lost Button", node, startActive: false);
        KitArt.Pinned(again, new Vector2(0.5f, 0.5f), new Vector2(240, 100), new Vector2(0, -120));
        again.Add(new UiImage { Sprite = KitArt.Pill("orange") });
        KitArt.Label(again, "Label", "دوباره", 40, Color.White);
        again.Add(new ZanthorelButton()).AddClickListener(() =>
        {
            // The button hides itself before the next try begins, so it does not stay over the
            // running game and cannot be pressed twice for one lost life.
            again.SetActive(false);
            LevelManager.instance?.LifeLostAction();
        });
        // The prompt sits on the display's node rather than on the button, which starts inactive:
        // the prompt has to be enabled to hear the event that shows the button.
        node.Add(new LifeLostPrompt { button = again });
        var fader = new Node("Fader", node, startActive: false);
        KitArt.Stretched(fader);
        // Not a raycast target, so the cover does not catch taps meant for what lies beneath it.
        var fade = fader.Add(new UiImage { Color = new Color(0, 0, 0, 1), RaycastTarget = false });
        var countdown = Text(node, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(300, 200), new Vector2(0, 60), 150);
        return node.Add(new GUIManager
        {
            PointsText = points,
            HeartsContainer = hearts,
            CountdownText = countdown,
            LevelText = level,
            PauseScreen = pauseScreen,
            skillGamesGameOverScreen = record,
            skillGamesGameOverScreen_mostScoreText = most,
            skillGamesGameOverScreen_currentScoreText = current,
            Fader = fade,
        });
    }

    /// <summary>
    /// The label starts empty and is returned so that the caller can hand it to the GUIManager. The
    /// anchor picks the point of the parent from which the offset counts: (0.5, 1) with (0, -50) is
    /// 50 below the middle of the top edge.
    /// </summary>
    private static TextLabel Text(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 at, float fontSize)
    {
        var node = new Node(name, parent);
        KitArt.Pinned(node, anchor, size, at);
        return node.Add(new TextLabel { Text = "", FontSize = fontSize, Color = Color.White, Weight = FontWeight.ExtraBold, Alignment = TextAlignment.Center, AutoSize = true });
    }

    /// <summary>
    /// Starts inactive and covers its whole parent with a see-through night colour. An empty title
    /// adds no label.
    /// </summary>
    private static Node Screen(Node parent, string name, string title)
    {
        var node = new Node(name, parent, startActive: false);
        KitArt.Stretched(node);
        node.Add(new UiImage { Color = KitArt.Night.WithAlpha(0.6f) });
        if (title.Length > 0)
        {
            KitArt.Label(node, "Title", title, 90, Color.White);
        }

        return node;
    }
}

/// <summary>A tap trips the runner while the game is on: it falls out, and a life goes.</summary>
public sealed class TripOnTap : Component
{
    protected internal override void OnPointerTap(Zanthorel.Engine.Input.PointerInfo pointer)
    {
        // Taps during the count-down, in a pause or after the end do nothing. Without a
        // GameManager the status is null, which also fails the comparison.
        if (GameManager.instance?.Status == GameManager.GameStatus.GameInProgress && GetComponent<PlayableCharacter>() is { } runner)
        {
            LevelManager.instance?.KillCharacter(runner);
        }
    }
}

/// <summary>Offers another try when a life is lost and some are left.</summary>
public sealed class LifeLostPrompt : Component
{
    public Node? button;

    /// <summary>
    /// Kept in a field so that OnDisable hands StopListening the same delegate that OnEnable
    /// registered; a lambda written anew there would be a different one, and the listener would
    /// stay.
    /// </summary>
    private readonly Action lost;

    /// <summary>
    /// The lives are read when the delayed call runs, not when the event comes. With three lives,
    /// the first trip leaves 2 and shows the button; the third leaves 0 and keeps it hidden.
    /// </summary>
    public LifeLostPrompt() => lost = () => Invoker.Do(0.1f, () => button?.SetActive(GameManager.instance is { CurrentLives: > 0 }));

    protected internal override void OnEnable() => EventManager.StartListening("LifeLost", lost);

    protected internal override void OnDisable() => EventManager.StopListening("LifeLost", lost);
}

/// <summary>Stars beside the road that stream past at the level's speed.</summary>
public sealed class RoadStars : Component
{
    private readonly List<Node> stars = [];

    protected internal override void OnStart()
    {
        // Fourteen stars 1.8 apart run from x -12 to 11.4, in turn at y -4.6 and -4.1.
        for (var i = 0; i < 14; i++)
        {
            var star = new Node("Road Star", Node) { Position = new Vector3(-12 + (i * 1.8f), -4.6f + (0.5f * (i % 2)), 0), LocalScale = new Vector3(0.3f) };
            star.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:star"), SortingLayer = "Middle", SortingOrder = 1 });
            stars.Add(star);
        }
    }

    protected internal override void OnFrame()
    {
        var speed = (LevelManager.instance?.Speed ?? 0) * 0.1f;
        // The stars stand still in the count-down, in a pause and after the game, as the road does
        // not pass then.
        if (GameManager.instance?.Status != GameManager.GameStatus.GameInProgress)
        {
            return;
        }

        foreach (var star in stars)
        {
            var at = star.Position with { X = star.Position.X - (speed * Time.Delta) };
            // A star that leaves on the left jumps ahead by 25.2, which is 14 stars times 1.8, so
            // the gaps stay even: from -12.7 it goes to 12.5. Change this along with the count or
            // the spacing.
            star.Position = at.X < -12.6f ? at with { X = at.X + 25.2f } : at;
        }
    }
}
