/*
 * Checks that a start with the language panel already marked as shown reaches the main menu
 * without asking again and within MostSeconds. Prepare stores the mark before Play runs, and Play
 * reads the clock only after ArriveWithMusic has finished.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>A later start, the language long chosen: straight through the splash and the loading to the main menu, in under six seconds.</summary>
[Plays("later-run", Kind = TargetKind.Journey)]
public sealed class LaterRunPlayer : StartupJourney
{
    private const double MostSeconds = 6;

    public override void Prepare(HeadlessRun target)
    {
        base.Prepare(target);
        target.Engine.Store.SetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey, 1);
    }

    public override IEnumerator Play()
    {
        // The time limit counts only for a run joined in its first second and outside the menu;
        // otherwise Run.Seconds would include time that is not part of this start.
        var startedBefore = !InMainMenu && Run.Seconds < 1;
        if (!InMainMenu)
        {
            Expect(World.Find<ZanthorelLocalizationPanel>() is null, "a later start asks the language again");
            yield return WaitUntil(() => InMainMenu || World.Find<FirstAppLoadingManager>() is not null, "the loading scene");
            Moment("loading");
        }

        yield return ArriveWithMusic();
        Expect(!startedBefore || Run.Seconds < MostSeconds, $"the main menu took {Run.Seconds:0.0} s, more than {MostSeconds} s");
    }
}
