using System.Collections;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    private IEnumerator Examine()
    {
        Doing = "waiting for the examination";
        yield return WaitUntil(() => Steps.currentStateIndex == Steps.states.Length - 1, "the last step", 10);
        Moment("last step");
    }
}
