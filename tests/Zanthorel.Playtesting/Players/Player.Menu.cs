/*
 * Clears the main menu through pointer and key events alone, testing album, quit box, question
 * panel and pop-up group in turn and skipping whichever is not open.
 */
using System.Collections;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public abstract partial class Player
{
    /// <summary>Puts away what random taps may have left open over the main menu: the album, the quit prompt, the parental check, the pop-up group.</summary>
    protected IEnumerator PutAwayWhatIsOpenInTheMenu()
    {
        if (SpaceshipCustomizationManager.instance is { } album && album.panel!.Node.ActiveSelf)
        {
            yield return WaitUntil(() => album.CurrentPreviewSpaceship is not null || album.isClosing, "the album to settle");
            // An album already closing gets no tap, because TapWorld fails the run if the button's
            // node has been switched off meanwhile.
            if (!album.isClosing)
            {
                yield return Wait(0.8);
                yield return TapWorld(album.closeButton!.Node);
            }

            // Both paths wait here, up to the default 30 seconds, before the next check.
            yield return WaitUntil(() => !album.panel.Node.ActiveSelf, "the album to close");
        }

        if (World.Find<QuitGame>()?.dialogbox is { } box && box.Node.ActiveSelf)
        {
            yield return Back();
        }

        if (World.Find<VerifyingQuestionPanel>() is { IsOpen: true } check)
        {
            yield return TapWorld(check.closeButton!.Node);
        }

        if (World.Find<MainPopUpManager>() is { isOpen: true })
        {
            // Y counts up from the frame's lower edge, so this taps near the bottom.
            yield return Tap(new System.Numerics.Vector2(640, 40));
        }

        yield return Wait(0.8);
    }
}
