using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

public sealed partial class GameItemList
{
    /// <summary>Seconds of the punch that answers a tap; the decision follows it.</summary>
    private const float PunchSeconds = 0.2f;

    /// <summary>
    /// The tap: a tap over a collider is ignored; otherwise it sounds, every tile turns untappable, the
    /// tile punches, and then <see cref="Decide"/> starts what the tile holds.
    /// </summary>
    public void ClickItem()
    {
        if (!Dyrk.Utility.IsPointerOverColliderObject())
        {
            Tap();
        }
    }

    /// <summary>
    /// The guided first tap of the tutorial: the pointer is then over the tutorial's own hole, whose
    /// collider is only on its way out, so the test for colliders would swallow the very tap it asked for.
    /// </summary>
    public void Play() => Tap();

    private void Tap()
    {
        SoundManager.instance?.PlaySound(clickSoundEffect, Vector3.Zero, 0, false, SoundType.SFX);
        if (data is null)
        {
            return;
        }

        CTEListManager.instance?.DisableAllCTEItems();
        Node.PunchScale(Node.LocalScale * 0.07f, PunchSeconds, 1, 0).For(Node).OnComplete(Decide);
    }

    /// <summary>
    /// Opens a minigame (storing it, unless its bundles were missing, so the list comes back to it),
    /// starts an exercise of full progress through the host, and otherwise answers that the tile is
    /// not open yet and gives the tiles back.
    /// </summary>
    private void Decide()
    {
        var list = CTEListManager.instance;
        if (list is null || data is not { } item)
        {
            return;
        }

        if (downloadIcon is { Node.ActiveSelf: true })
        {
            if (item.minigameData is not null)
            {
                StartRoutine(list.DownloadMinigame(item));
            }

            list.EnableAllCTEItems();
            return;
        }

        // Whether this tap gives the tiles back once it is decided: not while a scene or an exercise takes over.
        var canEnableButtons = false;
        if (item.isComing)
        {
            NotYet();
            canEnableButtons = true;
        }
        else if (!item.isCTE)
        {
            if (item.minigameData is { } minigame)
            {
                list.SetLastOpenedMinigame(minigame.MinigameName);
                StartRoutine(list.DownloadMinigame(item));
            }
        }
        else if (item.progressPercent == 1)
        {
            var game = item.game!;
            list.StartCTE(() => CTE_LoadManager.instance?.LoadCTE(game, false, 0, 1, 2, false));
        }
        else
        {
            NotYet();
            canEnableButtons = true;
        }

        if (canEnableButtons)
        {
            list.EnableAllCTEItems();
        }
    }

    /// <summary>A shut or coming tile shakes its head with a soft sound.</summary>
    private void NotYet()
    {
        SoundManager.instance?.PlaySound(notYetSoundEffect, Vector3.Zero, 0, false, SoundType.SFX);
        Node.PunchRotation(new Vector3(0, 0, 6), 0.4f, 6, 0.5f).For(Node);
    }
}
