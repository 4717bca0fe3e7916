using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The exercise list and the host of the exercises: the space sky, the spaceship with the main
/// character aboard, the list's tiles, the catalogue, the top bar that shows over a running exercise
/// with the watching character beside it, the host with its loading panel, and the character that
/// cheers over an exercise.
/// </summary>
[Scene(Name)]
public sealed partial class CTEPanelScene : SceneBlueprint
{
    public const string Name = "CTEPanel";

    public override void Build(Scene scene)
    {
        CTEListManager.PrepareCatalogueTilePictures();
        SpaceshipData.ReadAhead();
        var camera = ListCamera();
        new Node(nameof(GameContainer)).Add(new GameContainer());

        // The list's scheduler: what an exercise leaves for later (a star, a firework) outlives the exercise's scene.
        new Node(nameof(Invoker)).Add(new Invoker());
        Backdrop();
        Spaceship();
        var (list, manager) = ExerciseList(camera);
        manager.exitButton = ButtonBar(camera, list);
        Album(camera);
        ParentalCheck(camera);
        var topBar = TopBar(camera);
        Watcher(topBar);
        Host(camera, topBar);
        ControllerPanel(camera);
        Reaction();
        Rewards(camera);
        Voice();
    }

    private static Camera ListCamera()
    {
        var node = new Node("List Camera") { Tag = Camera.MainTag };
        return node.Add(new Camera { Background = KitArt.Night, CullingMask = ~ExerciseListLayers.HiddenFromExercise });
    }

    private static void Backdrop()
    {
        var sky = new Node("Sky") { Layer = ExerciseListLayers.Backdrop };
        sky.Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        new Node("Twinkles", sky).Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Spark,
            Shape = ParticleShape.Box(17.4f, 9.6f),
            Prewarm = true,
            RateOverTime = 7,
            StartLifetime = new FloatRange(1.5f, 3.5f),
            StartSpeed = 0,
            StartSize = new FloatRange(0.12f, 0.3f),
            StartColor = new ColorRange(Color.White, Color.Hex("#FFD23F")),
            SizeOverLifetime = ParticleCurve.Pop,
            SortingLayer = "Background",
            SortingOrder = 1,
            MaxParticles = 48,
        });
        new Node("Planet", sky) { Position = new Vector3(-6.9f, -2.7f, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon("ringed-planet", 230), SortingLayer = "Background", SortingOrder = 2 });
        new Node("Moon", sky) { Position = new Vector3(6.8f, -3.4f, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon("crescent-moon", 150), SortingLayer = "Background", SortingOrder = 2 });
    }

    /// <summary>The child's spaceship flying in at the top of the list, with the main character aboard.</summary>
    private static void Spaceship()
    {
        var layer = ExerciseListLayers.Spaceship;
        var passenger = MainCharacterFigure.Create(null, inSpaceship: true, "Characters", 2).Node;
        foreach (var part in new[] { passenger }.Concat(passenger.Children))
        {
            part.Layer = layer;
        }

        ListSpaceship.Build(passenger, layer);
    }

    /// <summary>The spaceship album, opened by the bar's album button or a tap on the spaceship.</summary>
    private static void Album(Camera camera)
    {
        if (World.Find<CTEPanelButtonHandler>(includeInactive: true) is { } bar)
        {
            bar.spaceshipAlbum = SpaceshipAlbumPanel.Build(camera, bar.spaceshipAlbumButton, bar.GoToCustomScene);
        }
    }

    /// <summary>The parental check in front of the parent area, opened by the bar's parent and questionnaire buttons.</summary>
    private static void ParentalCheck(Camera camera)
    {
        if (World.Find<CTEPanelButtonHandler>(includeInactive: true) is not { } bar)
        {
            return;
        }

        var overlays = new Node("Overlay Canvas") { Layer = ExerciseListLayers.List };
        overlays.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD", SortingOrder = 10 });
        var account = MainMenuScene.ParentalCheck(overlays);
        account.levelSelector = new Node("Parent Navigator").Add(new LevelSelector { LevelName = "ParentPanel", CTEScene = Name });
        bar.accountPanel = account;
    }

    /// <summary>The character's voice for the list's reactions.</summary>
    private static void Voice()
    {
        var voice = new MainCharacterSoundManager();
        foreach (var (kind, clip) in new[]
        {
            (MainCharacterSoundManager.MainCharacterSounds.IdleClickReaction1, "audio/effects/pop"),
            (MainCharacterSoundManager.MainCharacterSounds.IdleClickReaction2, "audio/effects/pop"),
            (MainCharacterSoundManager.MainCharacterSounds.IdleClickReaction3, "audio/effects/sparkle"),
            (MainCharacterSoundManager.MainCharacterSounds.IdleClickReaction4, "audio/effects/whoosh"),
        })
        {
            if (Clips.Get(clip, optional: true) is { } sound)
            {
                voice.sounds[kind] = [sound];
            }
        }

        new Node("Character Voice").Add(voice);
    }
}
