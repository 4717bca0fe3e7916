using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Minigame;

public sealed partial class Tutorial
{
    private const float ClickHopSeconds = 0.1f;

    private Tutorial StartClick(IClickLesson lesson)
    {
        Show();
        RunStep(ClickStep(lesson));
        return this;
    }

    /// <summary>Hops onto the first present option and presses it until the child's right answer is reported.</summary>
    private IEnumerator ClickStep(IClickLesson lesson)
    {
        var option = lesson.TakeFirstPresent();
        if (option is null)
        {
            EndDemonstration();
            yield break;
        }

        var hop = cursor.JumpTo(Above(option), HopHeight, 1, ClickHopSeconds);
        yield return hop;
        if (!hop.IsComplete)
        {
            yield break;
        }

        if (!option.IsAlive())
        {
            RunStep(ClickStep(lesson));
            yield break;
        }

        cursor.Position = Above(option);
        StartPulse(option);
        touchBlockerCollider.Enabled = false;
        OnUserClickedRightAnswerInTutotial = Once(() => AdvanceClick(lesson));
    }

    /// <summary>
    /// The press, repeated without end, 2.2 s a round after a first wait of 0.5 s: a pause, the hand
    /// fades in, dips to 0.8 of its size and back, and fades out. None starts while one runs.
    /// </summary>
    private void StartPulse(Node option)
    {
        if (Tweening.IsTweening(ClickAnimationId))
        {
            return;
        }

        cursor.LocalScale = defaultScale;
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(hand.FadeTo(handShow, 0.5f))
            .AppendInterval(0.3f)
            .Append(cursor.ScaleTo(defaultScale * 0.8f, 0.2f))
            .Append(cursor.ScaleTo(defaultScale, 0.2f))
            .AppendInterval(0.3f)
            .Append(hand.FadeTo(handHide, 0.2f))
            .Delay(0.5f)
            .Loops(-1)
            .Id(ClickAnimationId)
            .OnStart(() => optionToFollow = option)
            .OnKill(() => optionToFollow = null);
    }

    private void AdvanceClick(IClickLesson lesson)
    {
        Tweening.Kill(ClickAnimationId);
        FadeHand(handHide, 0.04f);
        if (lesson.Count > 1)
        {
            lesson.RemoveAnswered();
            RunStep(ClickStep(lesson));
        }
        else
        {
            EndDemonstration();
        }
    }
}
