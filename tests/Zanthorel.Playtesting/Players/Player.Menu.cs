using System.Collections;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public abstract partial class Player
{
    /// <summary>Puts away what random taps may have left open over the main menu: the quit prompt, the parental check, the pop-up group.</summary>
    protected IEnumerator PutAwayWhatIsOpenInTheMenu()
    {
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
            yield return Tap(new System.Numerics.Vector2(640, 40));
        }

        yield return Wait(0.8);
    }
}
