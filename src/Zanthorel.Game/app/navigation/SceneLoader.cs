using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using EngineScenes = Zanthorel.Engine.Scenes;

namespace SceneTransition;

/// <summary>
/// The persistent loader through which navigated scene changes run: it fades the screen out, shows a
/// loading screen, loads the target with its activation held until it is ready and the loading screen
/// has been up long enough, and fades the new scene in. The fades run on unscaled time, so they also
/// run while the game is paused.
/// </summary>
public sealed partial class SceneLoader : Component
{
    private static readonly RunLocal<SceneLoader?> Registered = new();

    /// <summary>Overlay shown as loading screen when no loading scene is used.</summary>
    public UiImage? LoadingScreen;

    /// <summary>The image covering the screen that fades.</summary>
    public UiImage? FadeImage;

    public bool UseSceneForLoadingScreen = true;
    public string LoadingSceneName = "Loading";
    public bool FadeInLoadingScreen = true;
    public bool FadeOutLoadingScreen = true;
    public float FadeSeconds = 1f;

    /// <summary>Least unscaled time between the start of the load and leaving the loading screen.</summary>
    public float MinimumLoadingScreenSeconds = 1f;

    public Color FadeColor = Color.Black;

    /// <summary>Load progress of the running transition, 0 to 1.</summary>
    public float Progress;

    /// <summary>The last started load.</summary>
    public EngineScenes.SceneOperation? SceneLoadingOperation;

    public bool FadingIn = true;
    public bool FadingOut;

    /// <summary>Fade fraction: 0 at the start of a fade, above 1 at its end.</summary>
    public float FadeTime;

    public Color FadeClearColor = Color.Clear;

    /// <summary>A transition runs.</summary>
    public bool Loading;

    /// <summary>Raised at the end of a fade-in when no transition runs.</summary>
    public event Action? OnSceneLoadingDone;

    /// <summary>The registered loader; else one found in the loaded scenes; else a new one from the template.</summary>
    public static SceneLoader Instance
    {
        get
        {
            if (Registered.Value.IsAlive())
            {
                return Registered.Value!;
            }

            var loader = World.Find<SceneLoader>() ?? SceneLoaderTemplate.Instantiate();
            Registered.Value = loader;
            return loader;
        }
    }

    public static void LoadScene(string name) => Instance.Load(name);

    public static void LoadScene(int buildIndex) => Instance.Load(buildIndex);

    /// <summary>Starts a transition to the named scene; dropped while one runs.</summary>
    public void Load(string name) => Begin(new Scene(name));

    /// <summary>Starts a transition to the scene of a build index; dropped while one runs.</summary>
    public void Load(int buildIndex) => Begin(new Scene(null, buildIndex));

    /// <summary>Sets the fader's colour at once.</summary>
    public void setFadeColor(Color color)
    {
        if (FadeImage is not null)
        {
            FadeImage.Color = color;
        }
    }

    protected override void OnCreate()
    {
        World.KeepAcrossLoads(Node);
        OnSceneLoadingDone += () => Log.Info("SceneLoader: OnSceneLoadingDone");
        if (Registered.Value.IsAlive() && Registered.Value != this)
        {
            World.Destroy(Registered.Value!.Node);
        }

        Registered.Value = this;
        if (FadeImage is null)
        {
            throw new InvalidOperationException("Fade Image is required!");
        }
    }

    protected override void OnStart()
    {
        EnableFaders(true);
        if (LoadingScreen is not null)
        {
            TweenLoadingScreen(Color.Clear, Color.Clear, () => LoadingScreen.Node.SetActive(false));
        }

        if (!Loading)
        {
            BeginFadeIn();
        }
    }

    protected override void OnFrame()
    {
        FollowTheMainCamera();
        if (FadingIn)
        {
            FadeInStep();
        }
        else if (FadingOut)
        {
            FadeOutStep();
        }
    }

    protected override void OnEnd()
    {
        if (Registered.Value == this)
        {
            Registered.Value = null;
        }
    }

    private void Begin(Scene target)
    {
        if (Loading)
        {
            return;
        }

        StartRoutine(Transition(target));
    }

    private void FollowTheMainCamera()
    {
        if (FadeImage?.Node.GetComponentInParent<UiCanvas>() is { } canvas && canvas.Camera != Camera.Main)
        {
            canvas.Camera = Camera.Main;
        }
    }
}
