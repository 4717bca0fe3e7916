using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

public abstract partial class Player
{
    /// <summary>
    /// Closes an exercise that is running already (random taps may have opened one from its tile) by the
    /// top bar's close button, and waits until the list is back.
    /// </summary>
    protected IEnumerator CloseRunningExercise()
    {
        if (CTE_LoadManager.instance is not { HasActiveCTE: true } host)
        {
            yield break;
        }

        Doing = "closing the exercise random taps opened";
        var close = host.topBar!.closeButton;
        yield return WaitUntil(() => !host.HasActiveCTE || (close.Interactable && close.Node.ActiveInHierarchy && !Tweening.IsTweening(host.topBar.Node)), "the running exercise's close button");
        if (host.HasActiveCTE)
        {
            yield return TapWorld(close.Node);
        }

        yield return WaitUntil(() => !host.HasActiveCTE && host.CTE_Scene is not { IsValid: true } && !host.canvasGroup.Node.ActiveSelf, "the running exercise to close");
    }

    /// <summary>Closes the spaceship album that random taps left open over the list, by its close button.</summary>
    protected IEnumerator CloseOpenAlbum()
    {
        if (World.Find<SpaceshipCustomizationManager>() is not { IsOpen: true } album || album.closeButton is not { } close)
        {
            yield break;
        }

        Doing = "closing the album random taps opened";
        yield return WaitUntil(() => !album.IsOpen || (close.Interactable && close.Node.ActiveInHierarchy), "the album's close button");
        if (album.IsOpen)
        {
            yield return TapWorld(close.Node);
        }

        yield return WaitUntil(() => !album.IsOpen, "the album to close", 5);

        // Its panel slides away and the spaceship shows itself off before the list takes taps again.
        yield return Wait(1.5);
    }
}
