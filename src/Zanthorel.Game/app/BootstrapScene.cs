using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.App;

/// <summary>
/// The first scene of the program: the persistent-object registry, before any service registers with
/// it, the exercise catalogue, the audio service with the volumes of the menus and of the exercise list, the
/// record-server client, the music, the play-time limit, the progress counter and the fading scene loader, under the
/// night sky; half a second later the splash follows.
/// </summary>
[Scene("Bootstrap", IsBootstrap = true)]
public sealed class BootstrapScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        new Node(nameof(DontDestroyOnLoadManager)).Add(new DontDestroyOnLoadManager());
        new Node(nameof(GameContainer)).Add(new GameContainer());
        new Node(nameof(SoundManager)).Add(new SoundManager
        {
            mainMenuSetting = new SceneSoundSetting(backGroundMusicVolume: 0.6f, sfxVolume: 0.9f, mainCharacterVolume: 1f, dialogVolume: 1f),
            CTEPanelSetting = new SceneSoundSetting(backGroundMusicVolume: 0.35f, sfxVolume: 0.9f, mainCharacterVolume: 1f, dialogVolume: 1f),
        });
        new Node(nameof(ZanthorelNetworkManager)).Add(new ZanthorelNetworkManager());
        new Node(nameof(SMSManager)).Add(new SMSManager());
        AddMusic();
        var timer = new Node(nameof(ZanthorelTimerManager));
        timer.Add(new ZanthorelTimerManager { _levelSelector = timer.Add(new LevelSelector { LevelName = "0_MainMenu" }) });
        new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        new Node(nameof(ZanthorelTestUtilGenerator)).Add(new ZanthorelTestUtilGenerator { zanthorelTestMenuPrefab = ZanthorelTestMenuLook.Template });
        SceneTransition.SceneLoaderTemplate.Instantiate(loader =>
        {
            loader.FadeSeconds = 0.2f;
            loader.MinimumLoadingScreenSeconds = 0.25f;
        });
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        new Node(nameof(FirstSceneLoader)).Add(new FirstSceneLoader { sceneName = SplashScene.Name });
    }

    private static void AddMusic()
    {
        var music = new Node(nameof(ZanthorelBackGroundSoundManager));
        music.Add(new AudioSource { Loop = true, Group = AudioGroup.Music });
        music.Add(new ZanthorelBackGroundSoundManager
        {
            mainMenuSnapshot = new AudioMix("MainMenu", new Dictionary<string, float> { [AudioGroup.Music] = 1f }),
            mainMenuBackgroundMusics = [Clips.Get("audio/music/space")!, Clips.Get("audio/music/calm")!],
        });
    }
}
