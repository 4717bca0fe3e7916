/*
 * Slides the two parent figures into the panel when it opens and out again when it closes.
 * ParentsIn and ParentsOut each kill the other's tween by its ID before starting their own, so a
 * quick close and reopen never leaves both running. Both rely on the home positions that OnStart
 * stored.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

public sealed partial class VerifyingQuestionPanel
{
    /// <summary>
    /// Tripling X keeps its sign, so each figure stays on its own side: a home at -300 starts from
    /// -900. A home at X = 0 would not move.
    /// </summary>
    private static Vector3 Beside(Vector3 home) => home with { X = home.X * 3 };

    /// <summary>The father and the mother come in from beyond the sides.</summary>
    private void ParentsIn(float delay)
    {
        // An exit still running would end by hiding the figures in the middle of their entrance.
        Tweening.Kill(ParentExitAnimationID);
        if (fatherImage is null || motherImage is null)
        {
            return;
        }

        Place(fatherImage, Beside(fatherPosition));
        Place(motherImage, Beside(motherPosition));
        fatherImage.SetActive(true);
        motherImage.SetActive(true);
        Tween.Sequence()
            .AppendInterval(delay)
            .Append(Move(fatherImage, fatherPosition, 0.4f).Ease(Ease.OutBack))
            .Join(Move(motherImage, motherPosition, 0.4f).Ease(Ease.OutBack))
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

        // Close delays the panel's shrinking by the same parentAnimationDuration, so the figures
        // are out before it starts.
        Tween.Sequence()
            .Append(Move(fatherImage, Beside(fatherPosition), parentAnimationDuration))
            .Join(Move(motherImage, Beside(motherPosition), parentAnimationDuration))
            .OnComplete(() =>
            {
                fatherImage.SetActive(false);
                motherImage.SetActive(false);
                Place(fatherImage, fatherPosition);
                Place(motherImage, motherPosition);
            })
            .Id(ParentExitAnimationID);
    }

    // Figures on the interface move on its layout; others in the world.
    private static void Place(Node figure, Vector3 at)
    {
        if (figure.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(at.X, at.Y);
        }
        else
        {
            figure.Position = at;
        }
    }

    private static Tween Move(Node figure, Vector3 to, float seconds) =>
        figure.GetComponent<UiRect>() is { } rect ? rect.AnchoredMoveTo(new Vector2(to.X, to.Y), seconds) : figure.MoveTo(to, seconds);
}
