using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA;

/// <summary>The beat of a problem icon over a sick animal or a dirty dormitory: one punch without pause, and a second after each 2 s rest.</summary>
public static class ProblemPulse
{
    public static void Start(Node icon, float punch)
    {
        var amount = new Vector3(punch, punch, punch);
        var id = "ProblemPulse " + icon.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        icon.PunchScale(amount, 1, 2, 1).Loops(-1).Id(id);
        Tween.Sequence().AppendInterval(2).Append(icon.PunchScale(amount, 1, 2, 1)).Loops(-1).Id(id).For(icon);
    }
}
