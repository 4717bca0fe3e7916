using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The dish-washing minigame, upright: a kitchen with a window and a shelf, a sink of soapy water
/// that a dirty dish with a weeping face rises out of, a sponge under the finger, the time left as
/// a bar, the score, the sound switch, the way back to the list and the game-over screen.
/// </summary>
[Scene(Name)]
public sealed partial class DishWashScene : SceneBlueprint
{
    public const string Name = "DishWash";

    private const string Art = "art/minigames/dish_washing/";

    public override void Build(Scene scene)
    {
        new Node(nameof(PortraitWhileHere)).Add(new PortraitWhileHere());
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#9FDCCB") });
        var canvas = new Node("Kitchen Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        Picture(canvas, "Kitchen", "kitchen", stretched: true);
        var dish = Dish(canvas);
        Sink(canvas);
        var scrub = Sponge(canvas);
        dish.dirt!.scrub = scrub;
        var hud = Hud(canvas);
        var play = PlayButton(canvas);
        var over = GameOver(canvas);
        Controls(canvas);
        var display = new Node(nameof(GUIManager)).Add(new GUIManager { GameOverScreen = over, Fader = Fader(canvas) });
        new Node(nameof(GameManager)).Add(new GameManager { introAudio = Voice(), introSoundTerm = "DishWash.Intro" });
        var controller = new Node(nameof(DishWashingController)).Add(new DishWashingController { dishWashingItem = dish });
        Sounds();
        play.AddClickListener(() =>
        {
            play.Node.SetActive(false);
            controller.OnClickPlay();
            hud.Timer.startTimer();
        });
        _ = display;
    }

    private static Sprite? Picture(string name) => Sprites.Get(Art + name);

    private static UiImage Picture(Node parent, string name, string picture, bool stretched = false)
    {
        var node = new Node(name, parent);
        if (stretched)
        {
            KitArt.Stretched(node);
        }

        return node.Add(new UiImage { Sprite = Picture(picture), PreserveAspect = !stretched, RaycastTarget = false });
    }

    private static AudioSource Voice() =>
        new Node("Intro Voice").Add(new AudioSource { Group = "Speech" });

    private static AudioClip? Effect(string name) => Clips.Get("audio/effects/" + name, optional: true);

    private static List<AudioClip> Spoken(params string[] terms) =>
        [.. terms.Select(term => Terms.Clip(term, optional: true)).OfType<AudioClip>()];

    /// <summary>The game's one source, for its music and its effects, starting with the quiet tune.</summary>
    private static void Sounds()
    {
        var calm = Clips.Get("audio/music/calm", optional: true);
        var node = new Node(nameof(Minigame.DishWash.SoundController));
        var source = node.Add(new AudioSource { Group = "Music", Loop = true, Clip = calm });
        node.Add(new Minigame.DishWash.SoundController
        {
            audioSource = source,
            MainMenuBgSound = calm,
            GameBgSound = Clips.Get("audio/music/dishes", optional: true),
            TapSound = Effect("click"),
            AppearFromWaterSound = Effect("splash"),
            DingSound = Effect("ding"),
            FeedbackSounds = Spoken("DishWash.Feedback1", "DishWash.Feedback2"),
            ApplauseSounds = [.. new[] { Effect("applause") }.OfType<AudioClip>()],
            CleanAndApplauseSounds = Spoken("DishWash.Clean1", "DishWash.Clean2", "DishWash.Clean3"),
            ChunChunSounds = [.. new[] { Effect("scrub"), Effect("scrub-2") }.OfType<AudioClip>()],
        });
    }

    /// <summary>A black veil over everything, clear until a way out darkens it.</summary>
    private static UiImage Fader(Node canvas)
    {
        var node = new Node("Fader", canvas, startActive: false);
        KitArt.Stretched(node);
        return node.Add(new UiImage { Color = new Color(0, 0, 0, 0), RaycastTarget = false });
    }
}
