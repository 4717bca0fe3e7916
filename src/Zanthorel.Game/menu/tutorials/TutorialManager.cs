using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;

/// <summary>
/// The child tutorial's driver. In each scene it is allowed in, it plays the scene's tutorial items in
/// the order of their priorities: it dims the screen but for a hole around the item's target, points
/// the hand at it, and waits for the item to finish. An item is shown only when its priority is above
/// the last one finished since the app started; when the last priority has been played every step is
/// stored as played and the tutorial never runs again. It is shown as a panel of the overlay queue.
/// </summary>
public sealed partial class TutorialManager : Component, ITutorialManager, ITutorialDimmer, IScreenOverlay
{
    public const string TUTORIAL_MANGER_SAVE_ID = "TutorialManagerSaveID";

    /// <summary>Added to a priority to seed its key; fixed, so every build reads the flags of the last.</summary>
    public const int RANDOM_SEED = 731_402_519;

    public const int TUTORIAL_PLAYED = 1;

    public const int TUTORIAL_NOT_PLAYED = 0;

    private static readonly RunLocal<TutorialManagerTest?> Recorder = new();

    /// <summary>The overlay queue's priority of the tutorial panel.</summary>
    public int priority;

    public List<Type> killPanels = [];

    /// <summary>The pointing hand.</summary>
    public Node? hand;

    /// <summary>The dim layer, drawn everywhere but inside the hole.</summary>
    public Node? circle;

    /// <summary>The hole: its rectangle gives its place and size, and it carries the touch detector.</summary>
    public UiRect? manager;

    /// <summary>Blocks taps on everything else while a focus is shown.</summary>
    public Node? touchBlocker;

    /// <summary>Names of the scenes the tutorial runs in.</summary>
    public List<string> validScenes = [];

    /// <summary>The number of priorities, and the priority of the last item.</summary>
    public int tutorialItemTotalCount = TutorialPriority.Total;

    public List<ITutorialItem> ItutorialItems = [];

    public int lastTutorialPriority;

    public Vector3 handDefaultScale = Vector3.One;

    public Scene? lastLoadedScene;

    public int currentTutorialIndex;

    public float animationResetTime = 1;

    public float animationZoomInTime = 1;

    public bool isPanelOpen;

    public Vector3 firstSize;

    public TutorialTouchDetector? tutorialTouchDetector;

    public string handAnimationID = "";

    private Action? processFinished;

    /// <summary>The record of the run's way through the tutorial, when one is attached.</summary>
    public static TutorialManagerTest? testOBJ
    {
        get => Recorder.Value;
        set => Recorder.Value = value;
    }

    public event Action? OnTutorialProcessFinished
    {
        add => processFinished += value;
        remove => processFinished -= value;
    }

    public bool DidAllTutorialPlayed => SkipTutorial || AllFlagsStored();

    public bool IsTutorialRunning => ItutorialItems.Any(item => item.IsShowingTutorial);

    public List<Type> KillPanel => killPanels;

    public int Priority => priority;

    private static bool SkipTutorial => ZanthorelSettingsProvider.GetZanthorelSettings().skipTutorial;

    /// <summary>The key of a priority's played flag.</summary>
    public static string FlagKey(int tutorialItemPriority) =>
        TUTORIAL_MANGER_SAVE_ID + Dyrk.Utility.RandomString(20, tutorialItemPriority + RANDOM_SEED);

    public bool DidTutorialItemPlayed(int tutorialItemPriority) =>
        Store.GetInt(FlagKey(tutorialItemPriority), TUTORIAL_NOT_PLAYED) == TUTORIAL_PLAYED;

    public void SaveTutorialItemAsShowed(int tutorialItemIndex) => Store.SetInt(FlagKey(tutorialItemIndex), TUTORIAL_PLAYED);

    public void ResetTutorial()
    {
        for (var p = 0; p < tutorialItemTotalCount; p++)
        {
            Store.DeleteKey(FlagKey(p));
        }
    }

    public void StartTutorial() => OnSceneLoadingOver();

    /// <summary>Queues the tutorial panel when a step is left to play and it is not queued yet.</summary>
    public void StartShowTutorial()
    {
        if (SkipTutorial || AllFlagsStored() || ScreenOverlayManager.instance is not { } overlays)
        {
            return;
        }

        if (!overlays.HasPanelInQueue(typeof(TutorialManager)))
        {
            overlays.AddOverlay(new InterfaceReference(this));
        }
    }

    public float StartPanel()
    {
        if (SkipTutorial)
        {
            return 0;
        }

        isPanelOpen = true;
        if (currentTutorialIndex >= 0 && currentTutorialIndex < ItutorialItems.Count && !IsTutorialRunning)
        {
            testOBJ?.PanelStarted();
            PlayNextTutorial();
        }

        return 0;
    }

    public float DestroyPanel()
    {
        isPanelOpen = false;
        return 0;
    }

    protected override void OnCreate()
    {
        handDefaultScale = hand?.LocalScale ?? Vector3.One;
        if (!SkipTutorial && !AllFlagsStored())
        {
            ResetTutorial();
        }

        World.Scenes.SceneLoaded += Remember;
        SceneTransition.SceneLoader.Instance.OnSceneLoadingDone += OnSceneLoadingOver;
        tutorialTouchDetector = manager?.GetComponent<TutorialTouchDetector>();
        if (tutorialTouchDetector is not null)
        {
            tutorialTouchDetector.OnMouseDownDetected += OnTutorialClickDetected;
        }

        handAnimationID = "HandAnimationID" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        processFinished += StoreAllAndClose;
    }

    protected override void OnEnd()
    {
        World.Scenes.SceneLoaded -= Remember;
        if (SceneTransition.SceneLoader.Instance is { } loader && loader.IsAlive())
        {
            loader.OnSceneLoadingDone -= OnSceneLoadingOver;
        }
    }

    private bool AllFlagsStored()
    {
        for (var p = 0; p < tutorialItemTotalCount; p++)
        {
            if (!DidTutorialItemPlayed(p))
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(Scene scene, LoadMode mode) => lastLoadedScene = scene;

    private void StoreAllAndClose()
    {
        for (var p = 0; p < tutorialItemTotalCount; p++)
        {
            SaveTutorialItemAsShowed(p);
        }

        ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
    }
}
