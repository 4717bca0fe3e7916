using System.Numerics;
using Minigame._2_10;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// Inside a circus tent at night: deep blue stripes sprinkled with little gold stars rise to the roof,
/// whose crimson valance, edged in gold, runs along the top; pennants hang between the red poles, two
/// spotlights shine softly down, and a cheerful crowd of animals fills the three plum benches at the
/// back (frogs and pandas waving, bears and pigs in party hats, a monkey with popcorn), while a star
/// drum and a podium with a striped ball stand at the sides of the crimson ring behind its blue curb.
/// Large balloons rise out of the ring and gather under the roof; every balloon colour is bright and
/// everything behind it is deep, so none sinks into the hall, and the ropes are a tan string that
/// shows on all of it.
/// </summary>
[Scene("2_10")]
internal sealed class BalloonsScene : ExerciseScene
{
    private static readonly string[] Colours = ["red", "orange", "yellow", "teal", "blue", "purple"];

    /// <summary>The knot at the foot of a balloon's picture, where the balloon's node stands and its rope is tied.</summary>
    private static readonly Vector2 KnotPivot = new(0.5f, 10f / 170f);

    /// <summary>Where the roof's valance ends, in the world: the balloons gather just below it.</summary>
    private const float RoofBottom = 4.35f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("tent");
        stage.Add(new BalloonManager
        {
            balloonPrefab = Balloon([.. Colours.Select(colour => stage.Art($"balloon-{colour}") with { Pivot = KnotPivot })]),
            balloonPopSound = Clips.Get("audio/effects/balloon-pop", optional: true),
        });
        var bounds = new Node("Bounds");
        bounds.Add(new BorderGenerator());
        Roof(stage, bounds);
    }

    /// <summary>The roof the balloons float up against, as wide as the tent; the side walls join it at the start.</summary>
    private static void Roof(Stage stage, Node bounds)
    {
        var width = (2 * stage.HalfWidth) + 4;
        new Node("Roof", bounds) { LocalPosition = new Vector3(0, RoofBottom + 0.5f, 0) }.Add(new BoxCollider { Size = new Vector2(width, 1) });
    }

    /// <summary>A balloon standing on its knot: its picture, a body that rises, and the line its rope is drawn with.</summary>
    private static Template Balloon(Sprite[] looks) => new("Balloon", root =>
    {
        var picture = root.Add(new SpriteRenderer { Sprite = looks[0], SortingLayer = "Characters", SortingOrder = 2 });
        var line = root.Add(new LineRenderer { Width = 0.07f, Color = Color.Hex("#C0854F"), SortingLayer = "Characters", SortingOrder = 1, PointCount = 0 });
        var body = root.Add<Rigidbody>(b =>
        {
            b.Mass = 1;

            // A balloon turns slowly, the way the air holds it, and stands up again on its rope.
            b.Inertia = 4;
            b.GravityScale = -0.9f;
            b.Drag = 1.6f;
            b.AngularDrag = 4f;
            b.CanSleep = false;
        });
        var knot = new Node("Knot", root);
        root.Add(new Balloon
        {
            spriteRenderer = picture,
            sprites = looks,
            rigidbody = body,
            lineRenderer = line,
            points = [knot],
            ropeLength = 2.4f,
            giftParticle = Gifts(),
        });
    });

    /// <summary>The burst of a popped balloon: little wrapped gifts, stars and confetti flying out and falling.</summary>
    private static Template Gifts() => new("Gifts", root =>
    {
        var gifts = new ParticleSystem
        {
            Sprite = Sprites.Get("icon:wrapped-gift"),
            Shape = ParticleShape.Cone(180),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.7f, 1.1f),
            StartSpeed = new FloatRange(2.5f, 5f),
            StartSize = new FloatRange(0.35f, 0.6f),
            Gravity = 6,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Effects",
            MaxParticles = 20,
        };
        gifts.Bursts.Add(new ParticleBurst(0, 8));
        root.Add(gifts);
        var confetti = new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Cone(180),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(0.12f, 0.25f),
            StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#4EA8FF")),
            Gravity = 5,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Effects",
            MaxParticles = 40,
        };
        confetti.Bursts.Add(new ParticleBurst(0, 24));
        new Node("Confetti", root).Add(confetti);
    });
}
