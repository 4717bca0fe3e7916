using System.Collections;

namespace Zanthorel.Playtesting.Journeys;

public sealed partial class ParentTourPlayer
{
    private IEnumerator Walkthrough()
    {
        yield return Wait(1);
        Moment("parents' area");
    }
}
