using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The splash: after the first-run language choice when it is due, the picture and a turning gear fade
/// in, and a set time later the app moves on to the loading scene.
/// </summary>
public sealed class ZanthorelSplashScreen : Component
{
    public UiImage? splashImage;
    public UiImage? gearImage;

    /// <summary>The next scene: a build index written as a decimal integer, or a scene name.</summary>
    public string loadingSceneName = "";

    /// <summary>Seconds the splash stays after its fade-in.</summary>
    public float splashScreenDuration = 1f;

    public float splashFadeInOutDuration = 0.5f;

    /// <summary>Turns a picture without end: a full turn a second.</summary>
    internal static void Spin(UiImage gear, string? id = null)
    {
        var spin = gear.Node.LocalRotateTo(-360f, 1f).Relative().Ease(Ease.Linear).Loops(-1, LoopKind.Restart);
        if (id is not null)
        {
            spin.Id(id);
        }
    }

    public void ShowSplashScreen()
    {
        var fade = Tween.Sequence();
        if (splashImage is not null)
        {
            fade.Append(splashImage.FadeTo(1f, splashFadeInOutDuration));
        }

        if (gearImage is not null)
        {
            fade.Join(gearImage.FadeTo(1f, splashFadeInOutDuration));
            Spin(gearImage);
        }

        fade.OnComplete(() => Invoker.Do(splashScreenDuration, GoToLoadingScene));
    }

    public void GoToLoadingScene()
    {
        var selector = GetComponent<LevelSelector>() ?? Node.Add(new LevelSelector());
        if (int.TryParse(loadingSceneName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            selector.GoToLevel(index);
        }
        else
        {
            selector.GoToLevel(loadingSceneName);
        }
    }

    protected override void OnStart()
    {
        if (ZanthorelLocalizationPanelHandler.instance is { } handler && handler.CanShowLocalizationPanel)
        {
            handler.OnPanelAnswered += ShowSplashScreen;
            return;
        }

        ShowSplashScreen();
    }
}
