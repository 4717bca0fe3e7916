using System.Numerics;
using Minigame.Gallery;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A duck gallery at a fair stand: under a striped awning a row of ducks on sticks rides on painted
/// waves, the letter or word to find hangs on a board from the awning, a sight swings over the ducks
/// and a ball waits on the counter. Each gallery is a stand of its own, with its own ducks.
/// </summary>
internal abstract class DuckStandScene : ExerciseScene
{
    /// <summary>Where the ducks' sticks stand on the rail.</summary>
    private const float RailY = -1.8f;

    private const float DuckScale = 1.3f;

    /// <summary>The ducks from the middle out, so that three stand in the middle and five fill the row.</summary>
    private static readonly float[] DuckPlaces = [-3.4f, 0f, 3.4f, -6.8f, 6.8f];

    /// <summary>The height over the rail that the sight swings at: across the ducks' heads, clear of their words.</summary>
    private const float SightY = RailY + 2.35f;

    /// <summary>The middle of a duck's badge above its foot, where its letter or word stands.</summary>
    private static readonly Vector2 BadgeCentre = new(0.25f, 1.01f);

    /// <summary>A point on the duck's stick between its badge and the rail, where the tutorial's hand touches.</summary>
    private static readonly Vector2 StickPoint = new(0, 0.3f);

    /// <summary>The ducks carry single letters rather than words.</summary>
    protected abstract bool IsCharMode { get; }

    /// <summary>The gallery's manager, sight and ball, of the language the scene teaches.</summary>
    protected abstract DuckGalleryManager NewManager();

    protected abstract GallerySight NewSight();

    protected abstract GalleryBall NewBall();

    /// <summary>What moves in the place far behind the stand, and whatever else the gallery needs there.</summary>
    protected abstract void Details(Stage stage);

    protected sealed override void Build(Stage stage)
    {
        stage.Backdrop("stand");
        Details(stage);
        var manager = NewManager();
        manager.isCharMode = IsCharMode;
        manager.audioClips = [Clips.Get("audio/effects/whoosh"), Clips.Get("audio/effects/knock")];
        manager.ducks = [.. DuckPlaces.Select((x, i) => Duck(stage, i, x))];
        manager.mainText = Board(stage);
        manager.duckTargetManager = Sight(stage);
        manager.duckBallManager = Ball(stage);
        manager.optionsCount = 3;
        stage.Add(manager);
    }

    private DuckGalleryManager.Duck Duck(Stage stage, int slot, float x)
    {
        var art = stage.Art("duck") with { Pivot = new Vector2(0.5f, 0) };
        var image = new Node($"Duck {slot}")
        {
            LocalPosition = new Vector3(x, RailY, 0),
            LocalScale = new Vector3(DuckScale, DuckScale, 1),
            LocalEuler = DuckGalleryManager.Duck.Down,
        };
        image.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 2 * slot });
        image.Add(new Bobbing { Height = 0.1f, Seconds = 1.4f });

        // Down to a little under the foot, so a finger on the stick, where the tutorial's hand points, still hits.
        var size = art.WorldSize;
        image.Add(new BoxCollider { Size = new Vector2(size.X * 0.9f, size.Y + 0.3f), Offset = new Vector2(0, (size.Y - 0.3f) / 2) });
        image.Add(new ZanthorelButton
        {
            clickSound = Clips.Get("audio/effects/pop"),
            hasClickAnimation = false,
            waitForSoundEffectBeforeClick = false,
            changeColorWhenInteractableChange = false,
        });
        var text = new Node("Text", image) { LocalPosition = new Vector3(BadgeCentre, 0) }.Add(new TextLabel
        {
            FontSize = IsCharMode ? 0.62f : 0.42f,
            Width = 1.15f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            SortingLayer = "Middle",
            SortingOrder = (2 * slot) + 1,
        });
        var handPoint = new Node("Hand point", image) { LocalPosition = new Vector3(StickPoint, 0) };
        image.SetActive(false);
        return new DuckGalleryManager.Duck { image = image, text = text, handPoint = handPoint };
    }

    /// <summary>The board that hangs from the awning with what to find on it.</summary>
    private TextLabel Board(Stage stage)
    {
        var board = stage.Prop("sign", new Vector2(0, 1.5f), scale: 0.9f, order: 20);
        var text = new Node("Text", board) { LocalPosition = new Vector3(0, 0.98f, 0) }.Add(new TextLabel
        {
            FontSize = IsCharMode ? 1.1f : 0.9f,
            Width = 4.9f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            SortingLayer = "Middle",
            SortingOrder = 21,
        });
        text.Node.SetActive(false);
        return text;
    }

    private GallerySight Sight(Stage stage)
    {
        var node = new Node("Sight") { LocalPosition = new Vector3(0, SightY, 0), LocalScale = Vector3.Zero };
        node.Add(new SpriteRenderer { Sprite = stage.Art("sight"), SortingLayer = "Foreground", SortingOrder = 20 });
        var sight = NewSight();
        sight.idleAnimationStartX = 6.8f;
        return node.Add(sight);
    }

    private GalleryBall Ball(Stage stage)
    {
        var node = new Node("Ball") { LocalPosition = new Vector3(0, -2.62f, 0) };
        node.Add(new SpriteRenderer { Sprite = stage.Art("ball"), SortingLayer = "Foreground", SortingOrder = 10 });
        var ball = NewBall();
        ball.throwSound = Clips.Get("audio/effects/whoosh");
        ball.aimHeight = BadgeCentre.Y * DuckScale;
        return node.Add(ball);
    }
}
