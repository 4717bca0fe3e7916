using System.Collections;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Playtesting.Players;

/// <summary>Plays the drive on its own, from the start of the road to the hospital.</summary>
[Plays(DriveShowcase.Name, TimeLimitSeconds = 240)]
public sealed class DriveShowcasePlayer : RideDriving
{
    public override IEnumerator Play() => DriveToTheHospital();
}
