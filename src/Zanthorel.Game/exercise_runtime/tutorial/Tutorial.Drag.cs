using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Minigame;

public sealed partial class Tutorial
{
    private Tutorial StartDrag(DragLesson lesson)
    {
        Show();
        DragStep(lesson);
        return this;
    }

    private void DragStep(DragLesson lesson)
    {
        if (lesson.IsEmpty)
        {
            EndDemonstration();
            return;
        }

        lesson.Record(this);
        touchBlockerCollider.Enabled = false;
        var (option, target) = lesson.First;
        PlayDragAnimation(option, target, StepDuration);
        OnUserClickedRightAnswerInTutotial = Once(() => AdvanceDrag(lesson));
    }

    private void AdvanceDrag(DragLesson lesson)
    {
        Tweening.Kill(DragAnimationId);
        FadeHand(handHide, 0.5f);
        if (lesson.ContinueAfterRightAnswer())
        {
            DragStep(lesson);
        }
        else
        {
            EndDemonstration();
        }
    }

    private void RecordPair(Node? option, Node? target, bool withParent)
    {
        currentOption = option;
        currentTarget = target;
        if (withParent)
        {
            currentOptionParent = option?.Parent;
        }
    }

    /// <summary>
    /// Hops onto the option in half a step, then grips it, carries it to the target and lets go, over
    /// and over: 2.4 s of carrying and a hop back make 2.9 s a round for a step of 1 s. The hand grows
    /// to 1.5 times its size for it. Nothing starts while a drag runs or a part is missing.
    /// </summary>
    private void PlayDragAnimation(Node? option, Node? target, float duration)
    {
        if (Tweening.IsTweening(DragAnimationId) || !hand.IsAlive() || !option.IsAlive() || !target.IsAlive())
        {
            return;
        }

        var dragScale = defaultScale * 1.5f;
        cursor.JumpTo(Above(option!), HopHeight, 1, duration * 0.5f)
            .Id(DragAnimationId)
            .OnComplete(() => CarryOnce(option!, target!, duration, dragScale));
    }

    private void CarryOnce(Node option, Node target, float duration, Vector3 dragScale)
    {
        if (!option.IsAlive() || !target.IsAlive())
        {
            return;
        }

        cursor.LocalScale = dragScale;
        Tween.Sequence()
            .Append(hand.FadeTo(handShow, 0.5f))
            .AppendInterval(0.3f)
            .Append(cursor.ScaleTo(dragScale * 0.8f, duration / 5))
            .AppendInterval(0.3f)
            .Append(cursor.JumpTo(Above(target), HopHeight, 1, duration * 0.5f))
            .AppendCallback(() => PlaceOn(target))
            .AppendInterval(0.2f)
            .Append(cursor.ScaleTo(dragScale, duration / 5))
            .Append(hand.FadeTo(handHide, 0.2f))
            .Id(DragAnimationId)
            .OnComplete(() => PlayDragAnimation(option, target, duration));
    }

    private void PlaceOn(Node target)
    {
        if (target.IsAlive())
        {
            cursor.Position = Above(target);
        }
    }
}
