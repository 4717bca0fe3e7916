using Zanthorel.Engine.Scenes;

/// <summary>
/// The start-up loading scene: the splash again while the record-server client runs the loading step,
/// the error panel for a failure, the support button, and the way on to the main menu.
/// </summary>
[Scene(Name)]
public sealed class StartupLoadingScene : SceneBlueprint
{
    public const string Name = "FirstLoading";

    /// <summary>Where start-up ends.</summary>
    public const string MainMenuScene = "0_MainMenu";

    public override void Build(Scene scene)
    {
        var camera = SplashLook.Camera();
        var canvas = SplashLook.Canvas(camera, "Loading Canvas");
        var picture = SplashLook.Picture(canvas);
        var gear = SplashLook.Gear(canvas);
        BackupPanelLook.Build(canvas);
        var panel = NoInternetPanelLook.Build(canvas);

        var front = new Zanthorel.Engine.Node(nameof(FirstAppLoadingManager));
        front.Add(new LevelSelector { LevelName = MainMenuScene });
        front.Add(new FirstAppLoadingManager
        {
            splashImage = picture,
            splashGear = gear,
            _timeOutSecond = 10f,
            _networkError = panel.Node,
            splashFadeInOutDuration = 0.4f,
        });
    }
}
