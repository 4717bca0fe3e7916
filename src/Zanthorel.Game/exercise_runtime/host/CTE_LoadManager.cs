using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The host of the exercise list that runs one exercise at a time: it has the catalogue prepare the
/// exercise, loads its scene over the list behind a loading panel, gives the exercise's camera the view
/// below the top bar, lifts the list's objects out of that camera's layers, and undoes it all when the
/// exercise finishes or is closed, counting it and telling the list.
/// </summary>
public sealed partial class CTE_LoadManager : Singleton<CTE_LoadManager>
{
    /// <summary>The stored count of exercises ended in any way.</summary>
    public const string CTE_COUNT = "ZANTHOREL_CTE_COUNT";

    /// <summary>The stored count of exercises finished, not closed by the child.</summary>
    public const string COMPLETED_CTE_COUNT = "ZANTHOREL_COMPLETED_CTE_COUNT";

    /// <summary>Layers the list's objects move up by while an exercise runs.</summary>
    public const int LayerShift = 20;

    /// <summary>An exercise is loading or running, from the load's start until its unload starts.</summary>
    public bool HasActiveCTE;

    /// <summary>The loading panel: hidden at start, shown during a load, hidden when an unload completes.</summary>
    public UiGroup canvasGroup = null!;

    /// <summary>The exercise camera's viewport: the screen below the top bar.</summary>
    public Rect cameraViewport = new(0, 0, 1, 0.8f);

    /// <summary>What the list's camera draws while an exercise runs.</summary>
    public uint layermask;

    /// <summary>Layers the exercise camera does not draw, and the list camera does not draw once the exercise is closed.</summary>
    public uint sumbackAndFront;

    /// <summary>The loading panel's button that activates the loaded exercise at once.</summary>
    public UiButton startButton = null!;

    public UiImage? loadingImage;

    /// <summary>The exercise's title on the loading panel.</summary>
    public TextLabel CTENameTxt = null!;

    /// <summary>Shown over the list after a finished exercise.</summary>
    public Template? rewardFireworkPrefab;

    /// <summary>The bar over a running exercise.</summary>
    public CTETopBar? topBar;

    /// <summary>The scene that was active when the load began: the list's.</summary>
    public Scene? backScene;

    /// <summary>The list's camera.</summary>
    public Camera backSceneCamera = null!;

    public Scene? CTE_Scene;

    /// <summary>The exercise scene's name, its game id.</summary>
    public string? CTE_SceneName;

    /// <summary>The close sequence has run for the current load.</summary>
    public bool hasClosed;

    public SceneOperation? async;

    /// <summary>The activation of the current load has been asked for.</summary>
    private bool activating;

    public event Action? onStartLoadCTE;

    /// <summary>The load has reached its threshold, before activation; the reaction characters move into the exercise then.</summary>
    public event Action? onLoadCompeletedCTE;

    /// <summary>The exercise scene is active and the cameras are set.</summary>
    public event Action? onStartCTE;

    /// <summary>Before the unload starts; the reaction characters move back.</summary>
    public event Action? onBeforeFinishedCTE;

    /// <summary>The exercise scene has been unloaded; true when the child closed it.</summary>
    public event Action<bool>? onFinishedCTE;

    /// <summary>The stored count of finished exercises.</summary>
    public static int CompletedCTE => Store.GetInt(COMPLETED_CTE_COUNT, 0);

    public void AddCompletedCTECount() => Store.SetInt(COMPLETED_CTE_COUNT, CompletedCTE + 1);

    /// <summary>Loads an exercise the catalogue chooses: of any ability for <see cref="CognitiveAbility.NONE"/>.</summary>
    public static void LoadSuitableCTE() => instance?.LoadCTE(CognitiveAbility.NONE);

    /// <summary>Loads an exercise of an ability drawn at random.</summary>
    public static void LoadRandomCTE() => instance?.LoadCTE((CognitiveAbility)Dice.Range(1, 7));

    /// <summary>Runs the close sequence once per load: restores the list, unloads the exercise, counts it.</summary>
    public void CloseCTE(bool closedByUser) => OnCTEClosed(closedByUser);

    public void CloseCTEForTest() => OnCTEClosed(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
        {
            return;
        }

        startButton.Clicked += () => StartRoutine(Activate(0));
        MonoBase.OnCTEFinished += OnCTEFinished;
    }

    protected override void OnStart() => canvasGroup.Node.SetActive(false);

    protected override void OnEnd()
    {
        MonoBase.OnCTEFinished -= OnCTEFinished;
        base.OnEnd();
    }

    private void OnCTEFinished(float mappedScore) => OnCTEClosed(closedByUser: false);
}
