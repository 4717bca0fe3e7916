using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>A start with a one-minute limit: the time runs out in the main menu, the sleep panel covers it, a tap beside the button does nothing, and the button quits.</summary>
[Plays("bedtime", Kind = TargetKind.Journey)]
public sealed class BedtimePlayer : StartupJourney
{
    public override void Prepare(HeadlessRun target)
    {
        base.Prepare(target);
        target.Engine.Store.SetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey, 1);
        target.Engine.Store.SetInt(ZanthorelTimerManager.KidTimeLimitKey, 1);
    }

    public override IEnumerator Play()
    {
        yield return ArriveWithMusic();
        yield return WaitUntil(() => Sleeping is not null, "the play time to run out", patienceSeconds: 75);
        yield return Wait(0.6);
        Moment("asleep");
        var scenes = Run.Engine.Scenes.Active.Name;
        yield return Tap(new System.Numerics.Vector2(120, 620));
        yield return Wait(0.3);
        Expect(!Run.Engine.QuitRequested && Run.Engine.Scenes.Active.Name == scenes && Sleeping is not null, "a tap beside the button did something in sleep mode");
        yield return TapWorld(Sleeping!.exitButton!.Node);
        yield return WaitUntil(() => Run.Engine.QuitRequested, "the button to quit");
    }

    private static AppSleepPanel? Sleeping => World.Find<AppSleepPanel>() is { panel.ActiveSelf: true } panel ? panel : null;
}
