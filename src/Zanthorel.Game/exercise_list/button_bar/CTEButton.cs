using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>
/// A main-menu button that leads into the exercise list: once its select sound has played, the menu's
/// buttons stop and the navigator goes to its target scene, unless the play time has run out.
/// </summary>
public sealed class CTEButton : Component
{
    /// <summary>Only its length is used: the list opens when it has played.</summary>
    public AudioClip? _mainMenuItemSelect;

    /// <summary>Its target scene is the exercise list.</summary>
    public LevelSelector? _levelSelector;

    /// <summary>Goes to the list after the select sound; nothing once the play time has run out.</summary>
    public void GoToCTE()
    {
        if (ZanthorelTimerManager.instance is { timeout: true })
        {
            return;
        }

        Invoker.Do(_mainMenuItemSelect?.Length ?? 0, () =>
        {
            if (this.IsAlive())
            {
                OpenCTEScene();
            }
        });
    }

    /// <summary>Goes to the list at once, whatever the play time.</summary>
    public void OpenCTEScene()
    {
        MainMenuManager.instance?.DisableAllButtons();
        _levelSelector?.GoToLevel(useTransition: true);
    }
}
