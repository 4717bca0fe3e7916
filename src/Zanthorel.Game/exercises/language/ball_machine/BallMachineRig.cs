using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Zanthorel.Game.BallMachines;

/// <summary>
/// The ball machine that stands in the middle of each ball-machine place: a glass globe whose inside
/// wall keeps the balls in, a base with a screen between two rows of star lights, and a handle at its
/// side. It hands its parts to the exercise's manager.
/// </summary>
public sealed class BallMachineRig<TBall, TLights>
    where TBall : MachineBall, new()
    where TLights : StarLightRows, new()
{
    private const float MachineFoot = -5f;
    private const float GlobeRadius = 3.45f;
    private const int LightsInARow = 7;

    /// <summary>The middle of the glass globe, in world units.</summary>
    public static readonly Vector2 GlobeCentre = new(0, 1f);

    private readonly Stage stage;
    private readonly MachineDress dress;

    public BallMachineRig(Stage stage, MachineDress dress)
    {
        this.stage = stage;
        this.dress = dress;
        stage.Prop("glass", GlobeCentre - new Vector2(0, 3.8f), order: -10);
        Globe();
        stage.Prop("machine", new Vector2(0, MachineFoot), order: 10);
    }

    /// <summary>Gives the manager the machine's parts, pictures and sounds.</summary>
    public TManager Fit<TManager>(TManager manager)
        where TManager : BallMachineManager<TBall, TLights>
    {
        manager.audioClips = [Clips.Get("audio/effects/whoosh")];
        manager.starLight = Lights();
        manager.machineHandle = Handle();
        manager.spawnPoints = stage.Markers(SpawnPoints(), "Ball places");
        manager.ballSprites = [.. dress.PlainBalls.Select(stage.Art)];
        manager.bubblePrefab = Ball();
        manager.mainText = Screen();
        manager.machineHandleWorkSound = Clips.Get("audio/effects/safe-handle");
        manager.mainCamera = stage.Camera;
        return manager;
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

    private Node Handle()
    {
        var handle = new Node("Handle") { LocalPosition = new Vector3(dress.HandleX, -3.6f, 0) };
        handle.Add(new SpriteRenderer { Sprite = stage.Art("handle") with { Pivot = new Vector2(0.5f, 0.09f) }, SortingLayer = "Middle", SortingOrder = 9 });
        return handle;
    }

    private Template Ball()
    {
        var art = stage.Art("ball");
        var bouncy = new PhysicsMaterial(Friction: 0f, Bounce: 1f);
        var radius = dress.BallRadius;
        var ink = dress.BallInk;
        var fontSize = dress.BallFontSize;
        return new Template("Ball", root =>
        {
            // A ball draws as one, so one ball's text never shows through another ball in front of it.
            root.Add(new SortingGroup { SortingLayer = "Middle" });
            var picture = root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle" });
            var body = root.Add<Rigidbody>(b =>
            {
                b.Mass = 1f;
                b.GravityScale = 0f;
                b.Material = bouncy;
                b.CanSleep = false;
            });
            var collider = root.Add(new CircleCollider { Radius = radius });
            root.Add(new Touchable());
            var text = new Node("Letter", root).Add(new TextLabel
            {
                FontSize = fontSize,
                Weight = FontWeight.ExtraBold,
                Color = ink,
                Width = radius * 1.7f,
                Height = radius * 1.4f,
                AutoSize = true,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            root.Add(new TBall { mrigidbody = body, collider = collider, SpriteRenderer = picture, text = text });
        });
    }

    /// <summary>The machine's screen, with the text to find lit on it.</summary>
    private TextLabel Screen()
    {
        var screen = new Node("Screen") { LocalPosition = new Vector3(0, MachineFoot + 1.3f, 0) };
        return new Node("Letter", screen).Add(new TextLabel
        {
            FontSize = dress.ScreenFontSize,
            Weight = FontWeight.ExtraBold,
            Color = dress.ScreenInk,
            Width = 3f,
            Height = 1f,
            AutoSize = true,
            SortingLayer = "Middle",
            SortingOrder = 13,
        });
    }

    /// <summary>A row of star lights over the screen and one under it, dark until a right answer.</summary>
    private TLights Lights()
    {
        var lights = new Node("Star lights");
        return lights.Add(new TLights
        {
            lights1 = Row(lights, MachineFoot + 2.2f),
            lights2 = Row(lights, MachineFoot + 0.35f),
        });
    }

    private List<SpriteRenderer> Row(Node parent, float y)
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
