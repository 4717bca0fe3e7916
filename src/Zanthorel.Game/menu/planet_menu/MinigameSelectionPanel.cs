using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The resting state of the main menu once the spaceship album has closed: its panel shows with a
/// short bounce while the state is current, and hides when the state is left or the play time ends.
/// It also brings up the no-network notice for a control that asks for it.
/// </summary>
public sealed class MinigameSelectionPanel : Singleton<MinigameSelectionPanel>, IState
{
    /// <summary>The panel that shows and hides.</summary>
    public Node? panel;

    /// <summary>The no-network notice to make when the scene holds none.</summary>
    public Template? panelReference;

    private ZanthorelTimerManager? subscribedTimer;

    /// <summary>
    /// The choice as the main menu and the exercise list hold it: a panel with nothing on it yet, so
    /// it shows nothing; the planets of the minigames are reached through their own menu.
    /// </summary>
    public static MinigameSelectionPanel Empty(Node parent)
    {
        var root = new Node(nameof(MinigameSelectionPanel), parent);
        root.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var panel = new Node("Panel", root, startActive: false);
        panel.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return root.Add(new MinigameSelectionPanel { panel = panel });
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        if (!ZanthorelTimerManager.isSleepMode)
        {
            Open();
        }
    }

    public void OnExit(IState? nextState) => Close();

    /// <summary>Shows the scene's no-network notice, or makes one under the panel.</summary>
    public void OpenNetworkErrorPanel()
    {
        if (NoNetworkPanel.instance is { } notice)
        {
            notice.Node.SetActive(true);
        }
        else
        {
            (panelReference ?? NoNetworkPanelLook.Template).Instantiate(panel ?? Node);
        }
    }

    public void Close()
    {
        if (IsDestroyed || !panel.IsAlive())
        {
            return;
        }

        panel!.SetActive(false);
    }

    protected override void OnStart()
    {
        if (ZanthorelTimerManager.instance is { } timer)
        {
            subscribedTimer = timer;
            timer.onStartSleepMode += Close;
        }
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        if (subscribedTimer.IsAlive())
        {
            subscribedTimer!.onStartSleepMode -= Close;
        }
    }

    private void Open()
    {
        if (!panel.IsAlive())
        {
            return;
        }

        panel!.SetActive(true);
        Tweening.KillTarget(panel);
        panel.LocalScale = Vector3.One;
        panel.PunchScale(new Vector3(0.1f), 1, vibrato: 3, elasticity: 1);
    }
}
