using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The manager of the exercise list: its tiles' group, which it makes untappable while an exercise
/// ends and fades back in when the exercise has gone, and the fuel star a finished exercise earns.
/// </summary>
public sealed partial class CTEListManager : Singleton<CTEListManager>
{
    /// <summary>The group of the list's tiles.</summary>
    public UiGroup listGroup = null!;

    private CTE_LoadManager? host;

    /// <summary>True while the tiles take taps.</summary>
    public bool AreItemsInteractable => listGroup.Interactable;

    public void DisableAllCTEItems() => listGroup.Interactable = false;

    public void EnableAllCTEItems() => listGroup.Interactable = true;

    protected override void OnStart()
    {
        host = CTE_LoadManager.instance;
        if (host is not null)
        {
            host.onFinishedCTE += OnFinishedCTE;
        }
    }

    protected override void OnEnd()
    {
        if (host.IsAlive())
        {
            host!.onFinishedCTE -= OnFinishedCTE;
        }

        base.OnEnd();
    }

    /// <summary>The list fades back in; after an exercise the child closed, its tiles take taps at once.</summary>
    private void OnFinishedCTE(bool closedByUser)
    {
        var group = listGroup;
        Engine.Current.Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, 1, 0.3f).For(group);
        if (closedByUser)
        {
            EnableAllCTEItems();
        }
    }
}
