using Zanthorel.Engine;

public sealed partial class CTEPanelButtonHandler
{
    /// <summary>Seconds between the list's fade and the album's opening.</summary>
    private const float AlbumOpenDelay = 0.3f;

    /// <summary>
    /// The album button: unless a tutorial runs or the album or wardrobe already shows, the list fades
    /// away and the album opens; when it closes, the list comes back (not in sleep mode).
    /// </summary>
    private void OnAlbumClicked()
    {
        if (IsTutorialRunning || (currentState is not null && (currentState == spaceshipAlbum || currentState == characterCustomization)))
        {
            return;
        }

        if (spaceshipAlbum is not { } album)
        {
            Log.Warning("Exercise list: the spaceship album is not in the scene yet; the album button opens nothing.");
            SceneTargets.NotYet(spaceshipAlbumButton.Node);
            return;
        }

        FadeOutUI(true);
        Invoker.Do(AlbumOpenDelay, () =>
        {
            if (this.IsAlive())
            {
                ChangeState(album, _ => OnAlbumClosed());
            }
        });
    }

    private void OnAlbumClosed()
    {
        if (ZanthorelTimerManager.isSleepMode)
        {
            return;
        }

        ChangeState(minigameSelection, null);
        var changing = SpaceShipManager.instance?.IsSpaceshipChanging == true;
        Invoker.Do(changing ? 0.3f : 0.6f, () =>
        {
            if (this.IsAlive())
            {
                FadeInUI(true);
            }
        });
    }
}
