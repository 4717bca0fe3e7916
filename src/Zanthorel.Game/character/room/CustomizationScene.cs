using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

/// <summary>
/// The main character's room: the character on its rug in the middle, the clothes drawer at the left,
/// a window, a sofa with its cushion, a floor lamp and a ceiling lamp to play with, and a way back to
/// the exercise list.
/// </summary>
[Scene(Name)]
public sealed partial class CustomizationScene : SceneBlueprint
{
    public const string Name = "Customization Scene";

    /// <summary>Where the room leads back to: the exercise list it is opened from.</summary>
    public const string BackTo = "CTEPanel";

    public static readonly Vector3 CharacterPlace = new(0, -4.05f, 0);

    public override void Build(Scene scene)
    {
        var camera = new Node("Room Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#7453DE") });
        new Node(nameof(Invoker)).Add(new Invoker());
        new Node("Room").Add(new SpriteRenderer { Sprite = Sprites.Get("art/room/backdrop"), SortingLayer = "Background" });
        Decorations();
        Character();
        Window();
        Sofa();
        FloorLamp();
        CeilingLamp();
        Interface(camera.GetComponent<Camera>()!);
        Voice();
    }

    /// <summary>What stands about the room and cannot be played with.</summary>
    private static void Decorations()
    {
        (string Icon, Vector2 At, float Size)[] things =
        [
            ("books", new(-6.9f, 3.2f), 95),
            ("teddy-bear", new(-5.4f, 3.3f), 110),
            ("rocket", new(-4.05f, 3.25f), 95),
            ("potted-plant", new(-6.45f, -2.75f), 170),
            ("soccer-ball", new(-3.5f, -4.25f), 80),
        ];
        foreach (var (icon, at, size) in things)
        {
            new Node(icon) { Position = new Vector3(at, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon(icon, size), SortingLayer = "Middle" });
        }
    }

    private static void Character()
    {
        var character = new Node("Main Character") { Position = CharacterPlace, LocalScale = new Vector3(1.35f) };
        character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = MainCharacterController.GetSkinName(), StartAnimation = CharacterRig.Idle1, SortingLayer = "Characters" });
        character.Add(new BoxCollider { Size = new Vector2(2f, 2.7f), Offset = new Vector2(0, 1.45f) });
        character.Add(new MainCharacterBlink());
        var sparkles = new Node("Change Sparkles", character) { LocalPosition = new Vector3(0, 1.5f, 0) };
        var burst = sparkles.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Star,
            Shape = ParticleShape.Circle(1.1f),
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.3f,
            RateOverTime = 0,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(1.5f, 3f),
            StartSize = new FloatRange(0.25f, 0.5f),
            StartSpin = new FloatRange(-240, 240),
            StartColor = new ColorRange(Color.Hex("#FFD23F"), Color.Hex("#FFF8EC")),
            SizeOverLifetime = ParticleCurve.Pop,
            Damping = 0.8f,
            SortingLayer = "Foreground",
            MaxParticles = 32,
        });
        burst.Bursts.Add(new ParticleBurst(0, 24));
        character.Add(new CharacterCustomizationManager { changeClothParticle = burst, changeClothSound = Clips.Get("audio/effects/sparkle") });
    }

    /// <summary>The character's voice in its room, and its line when the room opens.</summary>
    private static void Voice()
    {
        new Node("Character Voice").Add(new MainCharacterSoundManager().WithVoiceLines());
        var welcome = new MainCharacterLoadingSound();
        if (Zanthorel.Engine.Localization.Terms.Clip(MainCharacterVoiceLines.RoomWelcome, optional: true) is { } line)
        {
            welcome.sounds.Add(line);
        }

        new Node("Welcome").Add(welcome);
    }
}
