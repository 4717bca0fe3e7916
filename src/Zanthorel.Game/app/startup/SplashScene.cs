using Zanthorel.Engine.Scenes;

/// <summary>
/// The splash: the first-run language panel when it is due, then the splash picture and its gear fade
/// in, and the app moves on to the start-up loading scene.
/// </summary>
[Scene(Name)]
public sealed class SplashScene : SceneBlueprint
{
    public const string Name = "Splash";

    public override void Build(Scene scene)
    {
        var camera = SplashLook.Camera();
        var canvas = SplashLook.Canvas(camera, "Splash Canvas");
        var splash = canvas.Add(new ZanthorelSplashScreen
        {
            splashImage = SplashLook.Picture(canvas),
            gearImage = SplashLook.Gear(canvas),
            loadingSceneName = StartupLoadingScene.Name,
            splashScreenDuration = 0.3f,
            splashFadeInOutDuration = 0.3f,
        });
        splash.Node.Add(new LevelSelector());
        new Zanthorel.Engine.Node(nameof(ZanthorelLocalizationPanelHandler)).Add(new ZanthorelLocalizationPanelHandler
        {
            localizationPanelPrefab = ZanthorelLocalizationPanelLook.Template,
        });
    }
}
