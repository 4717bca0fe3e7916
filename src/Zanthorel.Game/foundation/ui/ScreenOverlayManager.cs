using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

/// <summary>
/// The queue of overlay panels that screens open on their own initiative, kept across scene loads:
/// one panel shows at a time, the highest <see cref="IScreenOverlay.Priority"/> first; a panel added
/// removes the queued panels of the types it names; a closed panel's closing time is waited out before
/// the next shows. Screens ask <see cref="HasActivePanel"/> before they start actions of their own.
/// It must be placed in a scene; it is never made on demand.
/// </summary>
public sealed class ScreenOverlayManager : Singleton<ScreenOverlayManager>
{
    /// <summary>The queue, highest priority first; the showing panel stays in it until its close has ended.</summary>
    public List<InterfaceReference> screenOverlayList = [];

    /// <summary>On, a panel whose type is already queued or showing is not added again.</summary>
    public bool SingletonMode;

    /// <summary>The showing panel, or none.</summary>
    public InterfaceReference? currentPanel;

    /// <summary>True from a close request until the closed panel has left the queue.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Queues a panel and shows it when nothing shows; an absent reference, or one to no panel, is ignored.</summary>
    public void AddOverlay(InterfaceReference? reference)
    {
        DropEndedPanels();
        if (reference?.Get<IScreenOverlay>() is not { } overlay || (SingletonMode && HasPanelInQueue(overlay.GetType())))
        {
            return;
        }

        screenOverlayList.Add(reference);
        SortByPriority();
        CheckQueue(isScreenOverlayAdded: true);
    }

    /// <summary>
    /// Closes the showing panel when <paramref name="caller"/> carries a panel. A request while the close
    /// is under way is ignored: a second close would drop the next panel without closing it.
    /// </summary>
    public void CloseCurrentPanel(Node? caller)
    {
        if (currentPanel is null || IsClosing)
        {
            return;
        }

        if (caller?.GetComponentInChildren<IScreenOverlay>() is null && caller?.Name == SceneObjectOf(currentPanel)?.Name)
        {
            return;
        }

        IsClosing = true;
        StartRoutine(Close(currentPanel));
    }

    /// <summary>True when a queued or showing panel is exactly of <paramref name="type"/>.</summary>
    public bool HasPanelInQueue(Type type)
    {
        DropEndedPanels();
        return screenOverlayList.Exists(entry => entry.Get<IScreenOverlay>()?.GetType() == type);
    }

    /// <summary>True while any panel is queued, showing or closing.</summary>
    public bool HasActivePanel() => GetActivePanelCount() > 0;

    public int GetActivePanelCount()
    {
        DropEndedPanels();
        return screenOverlayList.Count;
    }

    protected override void OnStart()
    {
        World.KeepAcrossLoads(Node);
        DontDestroyOnLoadManager.instance?.AddGameObject(Node.Name);
    }

    // A panel whose object ended (its scene went, say) would otherwise block the queue for ever.
    protected override void OnFrame()
    {
        if (screenOverlayList.Count > 0 && DropEndedPanels())
        {
            CheckQueue(isScreenOverlayAdded: false);
        }
    }

    private void CheckQueue(bool isScreenOverlayAdded)
    {
        if (screenOverlayList.Count == 0)
        {
            return;
        }

        if (isScreenOverlayAdded)
        {
            KillPass();
        }

        if (currentPanel is null && screenOverlayList.Count > 0)
        {
            ShowOverlay(screenOverlayList[0]);
        }
    }

    // An entry that moves into a visited position has its own list skipped in this pass.
    private void KillPass()
    {
        for (var position = 0; position < screenOverlayList.Count; position++)
        {
            var killList = screenOverlayList[position].Get<IScreenOverlay>()?.KillPanel ?? [];
            foreach (var type in killList)
            {
                screenOverlayList.RemoveAll(entry => entry.Get<IScreenOverlay>()?.GetType() == type);
                if (currentPanel is { IsNull: false } showing && showing.Get<IScreenOverlay>()?.GetType() == type)
                {
                    CloseCurrentPanel(SceneObjectOf(showing));
                }
            }
        }
    }

    private void ShowOverlay(InterfaceReference entry)
    {
        if (currentPanel is not null)
        {
            return;
        }

        currentPanel = entry;
        entry.Get<IScreenOverlay>()?.StartPanel();
    }

    private IEnumerator Close(InterfaceReference panel)
    {
        var seconds = panel.HasEnded ? 0f : panel.Get<IScreenOverlay>()?.DestroyPanel() ?? 0f;
        yield return Wait.Seconds(seconds);
        screenOverlayList.Remove(panel);
        currentPanel = null;
        IsClosing = false;
        CheckQueue(isScreenOverlayAdded: false);
    }

    /// <summary>Drops the entries whose panel has ended, the showing one too unless it is closing; true when one went.</summary>
    private bool DropEndedPanels()
    {
        var dropped = screenOverlayList.RemoveAll(entry => entry.HasEnded && !(entry == currentPanel && IsClosing)) > 0;
        if (currentPanel is { HasEnded: true } && !IsClosing)
        {
            currentPanel = null;
            dropped = true;
        }

        return dropped;
    }

    private void SortByPriority()
    {
        var sorted = screenOverlayList.OrderByDescending(entry => entry.Get<IScreenOverlay>()?.Priority ?? int.MinValue).ToList();
        screenOverlayList.Clear();
        screenOverlayList.AddRange(sorted);
    }

    private static Node? SceneObjectOf(InterfaceReference reference) => reference.Get<IScreenOverlay>() is Component panel
        ? panel.Node
        : reference._object as Node ?? (reference._object as Component)?.Node;
}
