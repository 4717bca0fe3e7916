using Zanthorel.Engine;

/// <summary>
/// The panel of sleep mode: hidden until the play-time limit runs out, then shown over the scene for
/// good, with one button that quits the app.
/// </summary>
public sealed class AppSleepPanel : Component
{
    /// <summary>The panel, hidden until sleep mode.</summary>
    public Node? panel;

    /// <summary>The quit button.</summary>
    public ZanthorelButton? exitButton;

    private ZanthorelTimerManager? timer;

    /// <summary>Shows the panel; it is never hidden again.</summary>
    public void ActivatePanel()
    {
        if (panel.IsAlive() && !panel!.ActiveSelf)
        {
            panel.SetActive(true);
            AppSleepPanelLook.Appear(panel);
        }
    }

    public void ExitApplication() => Engine.Current.Quit();

    protected override void OnStart()
    {
        timer = ZanthorelTimerManager.instance;
        if (timer is not null)
        {
            if (timer.timeout)
            {
                ActivatePanel();
            }

            timer.onStartSleepMode += ActivatePanel;
        }

        exitButton?.AddClickListener(ExitApplication);
    }

    protected override void OnEnd()
    {
        if (timer.IsAlive())
        {
            timer!.onStartSleepMode -= ActivatePanel;
        }
    }
}
