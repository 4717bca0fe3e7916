using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

public sealed partial class CTE_LoadManager
{
    /// <summary>The load's progress at which the exercise is ready to be activated.</summary>
    private const float ReadyProgress = 0.86f;

    /// <summary>
    /// Loads a given exercise: the catalogue prepares its start data and names its scene. The exercise
    /// list passes (game, false, 0, 1, 2, false). A disabled exercise that is not forced is not loaded.
    /// </summary>
    public void LoadCTE(Game game, bool forceShowTutorial, int level, int dbIndex, int tutorialCount, bool forcePlayCTE_EvenDisabled)
    {
        if (!CanLoad())
        {
            return;
        }

        var name = GameContainer.instance?.InitLoadSpeceficGame(game, forceShowTutorial, level, dbIndex, tutorialCount, forcePlayCTE_EvenDisabled);
        UserSignInData.GetUserData();
        Load(name);
    }

    /// <summary>Loads an exercise the catalogue chooses: within an ability, or among all for <see cref="CognitiveAbility.NONE"/>.</summary>
    public void LoadCTE(CognitiveAbility ability)
    {
        if (!CanLoad() || GameContainer.instance is not { } catalogue)
        {
            return;
        }

        Load(ability == CognitiveAbility.NONE ? catalogue.GetSuitableGame(LoadMode.Additive) : catalogue.GetSuitableCTE(ability, LoadMode.Additive));
    }

    /// <summary>One exercise at a time: a load asked for while another runs is refused.</summary>
    private bool CanLoad()
    {
        if (HasActiveCTE)
        {
            Log.Warning($"CTE_LoadManager: {CTE_SceneName} is still running; another exercise is not loaded.");
            return false;
        }

        return true;
    }

    private void Load(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Log.Warning("CTE_LoadManager: the catalogue named no exercise to load.");
            return;
        }

        hasClosed = false;
        activating = false;
        backScene = World.Scenes.Active;
        backSceneCamera.Node.Tag = "Untagged";
        backSceneCamera.Depth = -5;
        StartRoutine(LoadRoutine(sceneName));
    }

    private IEnumerator LoadRoutine(string sceneName)
    {
        HasActiveCTE = true;
        CTE_SceneName = sceneName;
        Log.Info($"Exercise {sceneName}: opening.");
        CTENameTxt.Text = Title(sceneName);
        async = World.Scenes.LoadAsync(sceneName, LoadMode.Additive);
        async.AllowActivation = false;
        if (canvasGroup.Node.GetComponentInParent<UiCanvas>() is { } canvas)
        {
            canvas.Camera = backSceneCamera;
        }

        canvasGroup.Node.SetActive(true);
        onStartLoadCTE?.Invoke();
        if (async.Scene is null)
        {
            AbandonLoad();
            yield break;
        }

        while (async.Progress < ReadyProgress)
        {
            yield return null;
        }

        onLoadCompeletedCTE?.Invoke();
        yield return Activate(0);
    }

    /// <summary>"Exercise number N for training ability", as the loading panel says it.</summary>
    private static string Title(string sceneName)
    {
        var split = sceneName.IndexOf('_', StringComparison.Ordinal);
        var ability = split > 0 && int.TryParse(sceneName[..split], out var number) ? (CognitiveAbility)number : CognitiveAbility.NONE;
        return "تمرین شماره " + sceneName[(split + 1)..] + " برای تقویت " + Utils.GetCognitiveAbilityLabel(ability);
    }

    /// <summary>Activates the loaded exercise once per load, after <paramref name="seconds"/> (a frame for 0).</summary>
    private IEnumerator Activate(int seconds)
    {
        if (activating || async is null)
        {
            yield break;
        }

        activating = true;
        yield return seconds > 0 ? Wait.Seconds(seconds) : null;
        startButton.Node.Parent?.SetActive(false);
        async.AllowActivation = true;
        CTE_Scene = async.Scene;

        // Taken at the load's end, before the exercise's first frame: what it makes at its start belongs to its own scene.
        async.Completed += _ =>
        {
            if (this.IsAlive() && CTE_Scene is { IsLoaded: true })
            {
                World.Scenes.SetActive(CTE_Scene);
                OnStartCTE();
            }
        };
        yield return async;
    }

    /// <summary>A scene that does not exist was asked for: the list comes back as it was.</summary>
    private void AbandonLoad()
    {
        HasActiveCTE = false;
        hasClosed = true;
        backSceneCamera.Node.Tag = Camera.MainTag;
        backSceneCamera.Depth = 0;
        backSceneCamera.DrawnPart = null;
        canvasGroup.Node.SetActive(false);
    }

    /// <summary>
    /// The band above the exercise's view, where the list's camera still shows the top bar; the list
    /// under the exercise is covered, so it is not drawn. None when the view is not a full-width band
    /// from the bottom.
    /// </summary>
    private Rect? UncoveredBand() =>
        cameraViewport is { X: <= 0, Y: <= 0 } view && view.XMax >= 1 && view.YMax < 1
            ? new Rect(0, view.YMax, 1, 1 - view.YMax)
            : null;

    /// <summary>The exercise camera takes the view below the top bar, and the list's objects move out of its layers.</summary>
    private void OnStartCTE()
    {
        backSceneCamera.CullingMask = layermask;
        MoveTopBar(into: scene => scene != backScene && scene.Name != SceneSystem.PersistentSceneName);
        var exerciseCamera = FirstOtherCamera();
        if (exerciseCamera is not null)
        {
            exerciseCamera.CullingMask = ~sumbackAndFront;
            exerciseCamera.Viewport = cameraViewport;
            exerciseCamera.Node.Tag = Camera.MainTag;
            backSceneCamera.DrawnPart = UncoveredBand();
        }

        ShiftList(LayerShift);
        onStartCTE?.Invoke();
    }

    private Camera? FirstOtherCamera()
    {
        foreach (var camera in Camera.AllEnabled)
        {
            if (camera.Node.Name != backSceneCamera.Node.Name)
            {
                return camera;
            }
        }

        return null;
    }
}
