using Zanthorel.Engine;

/// <summary>Leaves the room: by the close button, or when the play time runs out.</summary>
public sealed class CustomizationSceneController : Component
{
    public ZanthorelButton? closeButton;

    public LevelSelector? levelSelector;

    private ZanthorelTimerManager? timer;

    /// <summary>Goes to the navigator's scene with the fading transition; nothing without a navigator.</summary>
    public void GoToMainMenuScene() => levelSelector?.GoToLevel(useTransition: true);

    protected override void OnStart()
    {
        closeButton?.AddClickListener(GoToMainMenuScene);
        timer = ZanthorelTimerManager.instance;
        if (timer is not null)
        {
            timer.onStartSleepMode += GoToMainMenuScene;
        }
    }

    protected override void OnEnd()
    {
        if (timer.IsAlive())
        {
            timer!.onStartSleepMode -= GoToMainMenuScene;
        }
    }
}
