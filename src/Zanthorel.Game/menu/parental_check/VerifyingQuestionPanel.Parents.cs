using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Korvex.Zanthorel.Menu;

public sealed partial class VerifyingQuestionPanel
{
    private static Vector3 Beside(Vector3 home) => home with { X = home.X * 3 };

    /// <summary>The father and the mother come in from beyond the sides.</summary>
    private void ParentsIn(float delay)
    {
        Tweening.Kill(ParentExitAnimationID);
        if (fatherImage is null || motherImage is null)
        {
            return;
        }

        fatherImage.Position = Beside(fatherPosition);
        motherImage.Position = Beside(motherPosition);
        fatherImage.SetActive(true);
        motherImage.SetActive(true);
        Tween.Sequence()
            .AppendInterval(delay)
            .Append(fatherImage.MoveTo(fatherPosition, 0.4f).Ease(Ease.OutBack))
            .Join(motherImage.MoveTo(motherPosition, 0.4f).Ease(Ease.OutBack))
            .Id(ParentIntroAnimationID);
    }

    /// <summary>They leave the way they came, and wait at home, hidden.</summary>
    private void ParentsOut()
    {
        Tweening.Kill(ParentIntroAnimationID);
        if (fatherImage is null || motherImage is null)
        {
            return;
        }

        Tween.Sequence()
            .Append(fatherImage.MoveTo(Beside(fatherPosition), parentAnimationDuration))
            .Join(motherImage.MoveTo(Beside(motherPosition), parentAnimationDuration))
            .OnComplete(() =>
            {
                fatherImage.SetActive(false);
                motherImage.SetActive(false);
                fatherImage.Position = fatherPosition;
                motherImage.Position = motherPosition;
            })
            .Id(ParentExitAnimationID);
    }
}
