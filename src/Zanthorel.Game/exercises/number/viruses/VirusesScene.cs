using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace game_4_17;

/// <summary>
/// A bright bathroom: blue tiles with a row of coloured ones, a round window, striped towels and a
/// bubbly bath with a duck at the back; the viruses float over it in two loose rows, and the pink soap
/// waits on its dish on the purple sink cabinet at the right.
/// </summary>
[Scene("4_17")]
internal sealed class VirusesScene : ExerciseScene
{
    /// <summary>Where viruses grow: left of the sink, a virus's width apart.</summary>
    private static readonly Rect Room = new(-10.3f, -3.9f, 16.5f, 8.2f);

    private static readonly (string Look, string Splash)[] Looks = [("virus-green", "#7ED957"), ("virus-pink", "#FF7AA8"), ("virus-purple", "#9B7BFF")];

    private static readonly Vector2 DishAt = new(8.6f, -1.35f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("bathroom");
        stage.Prop("soap-dish", DishAt, order: 1);
        var rest = stage.Marker("Soap rest", DishAt + new Vector2(0, 0.78f));
        var looks = Looks.Select(look => new VirusData(stage.Art(look.Look), Splash(look.Splash))).ToList();

        stage.Add(new VirusGameManager
        {
            virusPrefab = VirusTemplate(looks),
            soap = Soap(stage, rest),
            spawnPoints = stage.Markers(Stage.Grid(columns: 5, rows: 2, within: Room, stagger: 0.3f)),
        });
    }

    /// <summary>A virus that can be tapped and scrubbed; its look is chosen when it starts.</summary>
    private static Template VirusTemplate(List<VirusData> looks)
    {
        var splat = Clips.Get("audio/effects/splat");
        var touch = Clips.Get("audio/effects/pop");
        return new Template("Virus", root =>
        {
            var art = root.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 1 });
            var collider = root.Add(new CircleCollider { Radius = 1f, IsTrigger = true });
            root.Add(new Virus { spriteRenderer = art, collider = collider, virusDatas = looks, explotionAudioClip = splat, touchClip = touch });
        });
    }

    /// <summary>The soap on its dish, with the foam it makes while it scrubs.</summary>
    private static Soap Soap(Stage stage, Node rest)
    {
        var node = new Node("Soap") { LocalPosition = rest.LocalPosition };
        var art = stage.Art("soap");
        node.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 20 });
        var collider = node.Add(new BoxCollider { Size = art.WorldSize * new Vector2(0.9f, 0.85f), IsTrigger = true });
        var foam = new Node("Foam", node).Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Cone(180, radius: 0.6f),
            Looping = true,
            PlayOnEnable = false,
            RateOverTime = 40,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.6f, 1.6f),
            StartSize = new FloatRange(0.15f, 0.4f),
            StartColor = new ColorRange(Color.Hex("#FFFFFF"), Color.Hex("#D5ECFF")),
            Gravity = -1,
            SimulationSpace = SimulationSpace.World,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Middle",
            SortingOrder = 21,
            MaxParticles = 60,
        });
        return node.Add(new Soap
        {
            soapHolder = rest,
            collider = collider,
            particles = [foam],
            bacteriaKillDuration = 1f,
            workingScale = 1.2f,
            pickUpClip = Clips.Get("audio/effects/pop"),
            scrubClip = Clips.Get("audio/effects/scrub"),
        });
    }

    /// <summary>A virus's burst: drops of its colour flying out and falling.</summary>
    private static Template Splash(string colour) => new("Splash", root =>
    {
        var drops = new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Cone(180),
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(0.2f, 0.45f),
            StartColor = new ColorRange(Color.Hex(colour), Color.Hex("#FFFFFF")),
            Gravity = 8,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Effects",
            MaxParticles = 30,
        };
        drops.Bursts.Add(new ParticleBurst(0, 20));
        root.Add(drops);
    });
}
