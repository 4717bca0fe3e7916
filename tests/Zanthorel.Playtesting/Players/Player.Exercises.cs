using System.Collections;
using Korvex.Utility;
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

        // A video has no top bar: it closes by its own button.
        var close = World.Find<ZanthorelInteractiveVideoManager>() is { } video ? video.closeButton : host.topBar!.closeButton;
        yield return WaitUntil(() => !host.HasActiveCTE || (close.Interactable && close.Node.ActiveInHierarchy && !Tweening.IsTweening(host.topBar!.Node)), "the running exercise's close button");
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

    /// <summary>Takes whatever the list gives after an exercise, as a child would, until the tiles take taps again.</summary>
    protected IEnumerator TakeTheRewards(CTEListManager list)
    {
        const double MostSeconds = 60;
        var until = Run.Seconds + MostSeconds;
        yield return Wait(0.5);
        while (list.IsGivingReward || list.IsUserPrizeActionHappening || !list.isAllItemEnable)
        {
            Expect(Run.Seconds < until, $"the rewards after {Doing} held the list for more than {MostSeconds} s");
            if (World.FindNode("SpaceshipOrSticker Reward") is { } prize && prize.GetComponent<ImageClickDetector>() is { OnClick: not null })
            {
                yield return TapWorld(prize);
                yield return Wait(0.6);
            }
            else if (World.Find<SpaceshipPuzzlePart>() is { isDraggable: true, correspondingSpaceshipPart: { } slot } part)
            {
                yield return Wait(0.2);
                yield return DragWorld(part.Node, slot.Node.Position, 0.8);
                yield return Wait(0.5);
            }
            else if (World.Find<SpaceshipPuzzleHandler>() is { } puzzle && puzzle.Node.GetComponent<ImageClickDetector>() is { OnClick: not null })
            {
                yield return TapWorld(puzzle.Node);
                yield return Wait(0.6);
            }
            else
            {
                yield return Wait(0.2);
            }
        }
    }
}
