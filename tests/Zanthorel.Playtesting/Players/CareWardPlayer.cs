using System.Collections;
using Zanthorel.CFA;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// The ward as a finished ride leaves it: the pink truck brings the bear, the hedgehog and the deer;
/// the child beds them, treats one, lets it go home, cleans its house where the game has the
/// dormitory, and goes back to the list.
/// </summary>
[Plays("care-ward", Kind = TargetKind.Journey, Start = AnimalMenuScene.Name, TimeLimitSeconds = 900)]
public sealed class CareWardPlayer : CareForAnimalsWalk
{
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        Store.SetString(Zanthorel.CFA.Constants.MainMenuItems, "1,0,2");
        Store.SetString(Zanthorel.CFA.Constants.DirtyMainMenuItems, "");
        Store.SetInt(Zanthorel.CFA.Constants.TruckIntro, 1);
        Store.SetInt(Zanthorel.CFA.Constants.LastSelectedTruck, (int)TruckColor.PINK);
    }

    public override IEnumerator Play()
    {
        yield return Walk();
        Expect(Treated, "no animal was treated");
    }
}
