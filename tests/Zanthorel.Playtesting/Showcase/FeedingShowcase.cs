using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Feeding the main character in its room: a table slides in with a cookie, a slice of melon and a
/// doughnut, and each food dragged to the character's mouth is eaten bite by bite.
/// </summary>
[Scene(Name)]
public sealed class FeedingShowcase : SceneBlueprint
{
    public const string Name = "showcase-feeding";

    public static readonly Vector3 TableShown = new(3.6f, -3.1f, 0);

    private static readonly Template Food = new("Food", BuildFood);

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#7453DE") });
        new Node(nameof(Invoker)).Add(new Invoker());
        new Node("Room").Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/backdrop"), SortingLayer = "Background" });
        new Node("Window") { Position = new Vector3(4.6f, 1.35f, 0) }.Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/window-day"), SortingLayer = "Middle" });
        foreach (var (icon, x, size) in new[] { ("books", -6.9f, 95f), ("teddy-bear", -5.4f, 110f), ("rocket", -4.05f, 95f) })
        {
            new Node(icon) { Position = new Vector3(x, 3.25f, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon(icon, size), SortingLayer = "Middle" });
        }

        new Node("Character Voice").Add(new MainCharacterSoundManager().WithVoiceLines());
        var controller = Character();
        var table = Table();
        new Node(nameof(FeedingShowcaseHost)).Add(new FeedingShowcaseHost { table = table, character = controller });
    }

    private static MainCharacterController Character()
    {
        var controller = MainCharacterFigure.Create(null, inSpaceship: false);
        controller.Node.Position = new Vector3(-2.2f, -4.1f, 0);
        controller.Node.LocalScale = new Vector3(1.5f);

        // The mouth sits where the rig's mouth rests; the head's breathing moves it by a pixel or two.
        var mouth = new Node("Mouth", controller.Node) { LocalPosition = new Vector3(0, 1.35f, 0) };
        mouth.Add<CircleCollider>(c => (c.Radius, c.IsTrigger) = (0.45f, true));
        controller.mouth = mouth.Add(new MainCharacterMouth { eatCooldownOffset = 0.55f });
        return controller;
    }

    private static MainCharacterFoodTable Table()
    {
        var node = new Node("Food Table") { Position = new Vector3(12, TableShown.Y, 0) };
        var picture = node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = "Middle", SortingOrder = 4 });
        var places = new List<Node>();
        foreach (var x in new[] { -1.6f, 0, 1.6f })
        {
            places.Add(new Node("Place", node) { LocalPosition = new Vector3(x, 1.55f, 0) });
        }

        return node.Add(new MainCharacterFoodTable
        {
            foodTemplate = Food,
            foodPlaceHolder = places,
            foodSprites1 = Stages("cookie"),
            foodSprites2 = Stages("melon"),
            foodSprites3 = Stages("donut"),
            foodSounds = [.. new[] { "audio/effects/bite", "audio/effects/bite-2" }.Select(path => Clips.Get(path)).OfType<AudioClip>()],
            tableSprite = picture,

            // Carried food passes in front of the character, so it is drawn over everything but the crumbs.
            setFoodLayerBaseOnTable = false,
            introPosition = TableShown,
            exitPosition = node.Position,
        });
    }

    private static List<Sprite> Stages(string food) => [.. Enumerable.Range(1, 4).Select(stage => Sprites.Get($"art/character/food/{food}-{stage}")).OfType<Sprite>()];

    private static void BuildFood(Node food)
    {
        var picture = food.Add(new SpriteRenderer { SortingLayer = "Effects" });
        food.Add(new CircleCollider { Radius = 0.75f });

        // A body of its own, moved by hand, so that the mouth's trigger meets it as it is carried.
        food.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        var crumbs = new Node("Crumbs", food);
        var burst = crumbs.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Circle(0.2f),
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.2f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.4f, 0.7f),
            StartSpeed = new FloatRange(1.5f, 3f),
            StartSize = new FloatRange(0.08f, 0.18f),
            Gravity = 6,
            SortingLayer = "Effects",
            SortingOrder = 2,
            MaxParticles = 16,
        });
        burst.Bursts.Add(new ParticleBurst(0, 10));
        food.Add(new MainCharacterFood { foodSprite = picture, eatParticle = burst, chewTime = 2 });
    }
}

/// <summary>What opens the feeding here: the table slides in, and it lays out new foods once the last is eaten; the character is glad of each.</summary>
public sealed class FeedingShowcaseHost : Component
{
    public MainCharacterFoodTable table = null!;

    public MainCharacterController character = null!;

    private int eaten;

    /// <summary>How many foods have been eaten up.</summary>
    public int Eaten => eaten;

    protected internal override void OnStart() => table.IntroAnimation();

    protected internal override void OnFrame()
    {
        var finished = table.foodList.Count(food => !food.IsAlive());
        if (finished == eaten)
        {
            return;
        }

        eaten = finished;
        MainCharacterSoundManager.instance?.PlaySound(MainCharacterSoundManager.MainCharacterSounds.Chewing, 0, false);
        character.PlayPositiveReactAnimation();
        if (eaten % 3 == 0)
        {
            table.IntroAnimation();
        }
    }
}
