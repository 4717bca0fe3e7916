using System.Numerics;
using Minigame.ShuttleFule;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A fair on a warm evening, with striped tents, bunting and a big wheel far away: in the middle
/// stands a red ball machine with a clear glass globe, a screen with the letter to find between two
/// rows of star lights, and a yellow-knobbed handle at its side.
/// </summary>
[Scene("1_3")]
internal sealed class BallMachineScene : ExerciseScene
{
    private const float MachineFoot = -5f;
    private const float GlobeRadius = 3.45f;
    private const float BallRadius = 0.7f;
    private const int LightsInARow = 7;

    private static readonly Vector2 GlobeCentre = new(0, 1f);

    private static readonly string[] PlainBalls = ["ball-red", "ball-blue", "ball-green"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("fair");
        stage.Prop("glass", GlobeCentre - new Vector2(0, 3.8f), order: -10);
        Globe();
        stage.Prop("machine", new Vector2(0, MachineFoot), order: 10);
        var handle = new Node("Handle") { LocalPosition = new Vector3(3.75f, -3.6f, 0) };
        handle.Add(new SpriteRenderer { Sprite = stage.Art("handle") with { Pivot = new Vector2(0.5f, 0.09f) }, SortingLayer = "Middle", SortingOrder = 9 });

        stage.Add(new Minigame.ShuttleFule.LevelManager
        {
            isCharMode = true,
            audioClips = [Clips.Get("audio/effects/whoosh")],
            starLight = Lights(stage),
            machineHandle = handle,
            spawnPoints = stage.Markers(SpawnPoints(), "Ball places"),
            ballSprites = [.. PlainBalls.Select(stage.Art)],
            bubblePrefab = Ball(stage),
            mainText = Screen(),
            machineHandleWorkSound = Clips.Get("audio/effects/safe-handle"),
            mainCamera = stage.Camera,
            optionsCount = 3,
        });
    }

    /// <summary>Three rows of five places in the upper globe, where the balls drop in from.</summary>
    private static IEnumerable<Vector2> SpawnPoints() =>
        from y in new[] { 2.9f, 1.75f, 0.6f }
        from x in new[] { -2.2f, -1.1f, 0f, 1.1f, 2.2f }
        select new Vector2(x, y) + new Vector2(0, GlobeCentre.Y - 1f);

    /// <summary>The inside wall of the glass globe, which keeps the balls in.</summary>
    private static void Globe()
    {
        const int sides = 40;
        var wall = new Node("Globe wall") { LocalPosition = new Vector3(GlobeCentre, 0) };
        wall.Add(new EdgeCollider
        {
            Points = [.. Enumerable.Range(0, sides + 1).Select(i => i * MathF.Tau / sides).Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a)) * GlobeRadius)],
        });
    }

    private static Template Ball(Stage stage)
    {
        var art = stage.Art("ball");
        var bouncy = new PhysicsMaterial(Friction: 0f, Bounce: 1f);
        return new Template("Ball", root =>
        {
            var picture = root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            var body = root.Add<Rigidbody>(b =>
            {
                b.Mass = 1f;
                b.GravityScale = 0f;
                b.Material = bouncy;
                b.CanSleep = false;
            });
            var collider = root.Add(new CircleCollider { Radius = BallRadius });
            root.Add(new Touchable());
            var text = new Node("Letter", root).Add(new TextLabel
            {
                FontSize = 0.8f,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            root.Add(new Bubble { mrigidbody = body, collider = collider, SpriteRenderer = picture, text = text });
        });
    }

    /// <summary>The machine's screen, with the letter to find lit on it in yellow.</summary>
    private static TextLabel Screen()
    {
        var screen = new Node("Screen") { LocalPosition = new Vector3(0, MachineFoot + 1.3f, 0) };
        return new Node("Letter", screen).Add(new TextLabel
        {
            FontSize = 0.9f,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#FFD23F"),
            SortingLayer = "Middle",
            SortingOrder = 13,
        });
    }

    /// <summary>A row of star lights over the screen and one under it, dark until a right answer.</summary>
    private static StarLightManager Lights(Stage stage)
    {
        var lights = new Node("Star lights");
        return lights.Add(new StarLightManager
        {
            lights1 = Row(stage, lights, MachineFoot + 2.2f),
            lights2 = Row(stage, lights, MachineFoot + 0.35f),
        });
    }

    private static List<SpriteRenderer> Row(Stage stage, Node parent, float y)
    {
        var row = new List<SpriteRenderer>();
        for (var i = 0; i < LightsInARow; i++)
        {
            var x = -2.7f + (i * 5.4f / (LightsInARow - 1));
            var spot = new Node($"Light {i}", parent) { LocalPosition = new Vector3(x, y, 0) };
            spot.Add(new SpriteRenderer { Sprite = stage.Art("light-off"), SortingLayer = "Middle", SortingOrder = 11 });
            row.Add(new Node("Lit", spot).Add(new SpriteRenderer { Sprite = stage.Art("light"), SortingLayer = "Middle", SortingOrder = 12 }));
        }

        return row;
    }
}
