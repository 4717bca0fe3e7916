
namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    private const float AlbumOpenDelay = 0.5f;
    private const float AlbumReturnDelay = 0.6f;

    /// <summary>Opens the spaceship album; its object carries the album's new-prize badge.</summary>
    public ZanthorelButton? spaceshipAlbumButton;

    /// <summary>True from an accepted album press until the album opens.</summary>
    public bool spaceshipAlbumButtonCooldown;

    private void OnAlbumButton()
    {
        if (ActiveTutorial?.IsTutorialRunning == true || currentState is SpaceshipCustomizationManager
            || spaceshipAlbumButtonCooldown || CurrentSpaceship?.showOffAnimationStarted == true)
        {
            return;
        }

        spaceshipAlbumButtonCooldown = true;
        FadeOutMainMenu(includeMainCharacter: true);
        Invoker.Do(AlbumOpenDelay, () =>
        {
            ChangeState(SpaceshipCustomizationManager.instance, OnAlbumClosed);
            spaceshipAlbumButtonCooldown = false;
        });
    }

    // Back from the album the menu fades in again and rests in the minigame choice; without one in the scene no state stays.
    private void OnAlbumClosed(Korvex.Utility.IState album)
    {
        if (ZanthorelTimerManager.isSleepMode)
        {
            return;
        }

        Invoker.Do(AlbumReturnDelay, () => FadeInMainMenu(includeMainCharacter: true));
        ChangeState(MinigameSelectionPanel.instance, null);
    }
}
