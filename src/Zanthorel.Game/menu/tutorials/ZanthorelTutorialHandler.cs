using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>
/// The persistent chooser of the guided tutorial: it keeps whether a child or a parent plays and holds
/// the driver of the tutorial chosen for this run.
/// </summary>
public sealed class ZanthorelTutorialHandler : SingletonDontDestroyOnLoad<ZanthorelTutorialHandler>
{
    public enum TutorialPanelSelectionValue
    {
        NotSelected = -1,
        ParentSelected = 0,
        ChildSelected = 1,
    }

    /// <summary>The stored answer to who plays.</summary>
    public const string SelectionKey = "ZanthorelTutorialHandler_tutorialPanelSelectionValue";

    /// <summary>Carries the child tutorial's driver.</summary>
    public Node? childTutorial;

    /// <summary>Carries the parent tour.</summary>
    public Node? parentTutorial;

    /// <summary>The first-run question of who plays.</summary>
    public ZanthorelTutorialSelectionPanel? tutorialSelectionPanel;

    /// <summary>The chosen tutorial's object, or none.</summary>
    public Node? activeTutorial;

    public Pint tutorialPanelSelectionValue = new(SelectionKey, (int)TutorialPanelSelectionValue.NotSelected);

    private ITutorialManager? chosen;

    /// <summary>The chosen tutorial's driver while its object lives and is switched on; none otherwise.</summary>
    public ITutorialManager? ActiveTutorialManager
    {
        get
        {
            var driver = activeTutorial.IsAlive() ? activeTutorial!.GetComponentInChildren<ITutorialManager>() : chosen;
            return driver is Component component && (!component.IsAlive() || !component.Node.ActiveInHierarchy) ? null : driver;
        }
    }

    /// <summary>True when a choice is stored and a tutorial is active.</summary>
    public bool CanPlayTutorial => DidUserSelectTutorialSelectionPanel && ActiveTutorialManager is not null;

    public bool DidUserSelectTutorialSelectionPanel => tutorialPanelSelectionValue.Value != (int)TutorialPanelSelectionValue.NotSelected;

    /// <summary>Lets the parental check, asked from the choice, show above the choice.</summary>
    public void PutCanvasUnderTheCheck() => SetCanvasOrder("HUD", 9);

    /// <summary>Makes <paramref name="tutorial"/> the chosen tutorial, or none.</summary>
    public void Choose(ITutorialManager? tutorial) => chosen = tutorial;

    /// <summary>The tutorials are drawn on this object's canvas, over whichever scene is shown.</summary>
    protected override void OnLateFrame()
    {
        // The camera the canvas was made with went with its scene; the canvas follows the scene's own.
        if (GetComponent<UiCanvas>() is { } canvas && !canvas.Camera.IsAlive() && Camera.Main is { } camera)
        {
            canvas.Camera = camera;
        }
    }

    /// <summary>Kept across loads, and on the registry so that arriving at the menu or the list does not prune it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (PersistentServices.IsAccepted(this))
        {
            PersistentServices.Register(this);
        }
    }

    protected override void OnStart()
    {
        var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
        if (!settings.activateParentTutorial || settings.skipTutorial)
        {
            tutorialPanelSelectionValue.Value = (int)TutorialPanelSelectionValue.ChildSelected;
        }

        var stored = (TutorialPanelSelectionValue)tutorialPanelSelectionValue.Value;
        if (stored == TutorialPanelSelectionValue.NotSelected)
        {
            ShowChoice();
            return;
        }

        activeTutorial = TutorialOf(stored);
    }

    private Node? TutorialOf(TutorialPanelSelectionValue value) => value switch
    {
        TutorialPanelSelectionValue.ChildSelected => childTutorial,
        TutorialPanelSelectionValue.ParentSelected => parentTutorial,
        _ => null,
    };

    private void ShowChoice()
    {
        if (tutorialSelectionPanel is null || ScreenOverlayManager.instance is not { } overlays)
        {
            return;
        }

        overlays.AddOverlay(new InterfaceReference(tutorialSelectionPanel));
        tutorialSelectionPanel.OnResult += OnChoice;
    }

    private void OnChoice(TutorialPanelSelectionValue value)
    {
        if (value == TutorialPanelSelectionValue.NotSelected)
        {
            value = TutorialPanelSelectionValue.ChildSelected;
        }

        tutorialPanelSelectionValue.Value = (int)value;
        activeTutorial = TutorialOf(value);
        SetCanvasOrder("Overlay", short.MaxValue);
        ActiveTutorialManager?.StartTutorial();
    }

    private void SetCanvasOrder(string layer, int order)
    {
        if (GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.SortingLayer = layer;
            canvas.SortingOrder = order;
        }
    }
}
