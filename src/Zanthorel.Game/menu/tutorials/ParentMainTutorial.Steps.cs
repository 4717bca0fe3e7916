using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class ParentMainTutorial
{
    /// <summary>One step of the tour.</summary>
    public sealed class TutorialItem
    {
        public enum FocusType
        {
            Circle = 0,
            Rect = 1,
        }

        /// <summary>Shown while the step lasts.</summary>
        public Node? textPanel;

        /// <summary>What the hand points at, or none.</summary>
        public ZanthorelButton? buttonToClick;
        public Vector3 buttonToClickOffset;

        /// <summary>Ends the step, or none.</summary>
        public ZanthorelButton? nextButton;

        /// <summary>What the hole is cut around, or none.</summary>
        public Node? focusTarget;
        public Vector3 focusTargetOffset;
        public FocusType focusType;

        /// <summary>The hole's width and height.</summary>
        public Vector2 dimCircleWidth;

        /// <summary>The target is laid out by the interface: the hole goes to its anchored place once the layout has run.</summary>
        public bool isTargetUI;

        /// <summary>A tap in the hole ends the step.</summary>
        public bool detectTouchInFocusMode;
    }

    private void ShowHint(Vector3 at)
    {
        StopHint();
        if (tutorialHand is not { } hand)
        {
            return;
        }

        // The last step's hand may still be fading out; its end must not switch this one off.
        handFade.Show(hand);
        handShow = Tween.Sequence()
            .AppendInterval(backGroundImageFadeDuration)
            .Append(hand.FadeTo(1, 0.2f))
            .Join(hand.Node.MoveTo(at, 0.5f))
            .OnComplete(() => hand.Node.ScaleTo(tutorialHandDefaultScale * 0.8f, 0.5f).Loops(-1, LoopKind.Yoyo).Id(tutorialHandClickAnimationID));
    }

    private void StopHint()
    {
        // A hand still on its way in would arrive after its step has gone.
        if (handShow is { IsActive: true } && tutorialHand is { } hand && MathF.Round(hand.Color.A) == 0)
        {
            hand.Node.SetActive(false);
        }

        handShow?.Kill();
        handShow = null;
        HideHand();
        if (Tweening.IsTweening(tutorialHandClickAnimationID))
        {
            Tweening.Kill(tutorialHandClickAnimationID);
        }
    }

    private void HideHand()
    {
        if (tutorialHand is not { } hand || MathF.Round(hand.Color.A) == 0)
        {
            return;
        }

        handFade.Hide(hand, () => hand.Node.LocalScale = tutorialHandDefaultScale);
    }

    private IEnumerator Focus(TutorialItem item)
    {
        if (parentFocusImage is not { } hole || item.focusTarget is not { } target)
        {
            yield break;
        }

        hole.Sprite = item.focusType == TutorialItem.FocusType.Rect ? tutorialFocusRect : tutorialFocusCircle;
        if (hole.GetComponent<UiMask>() is { } mask)
        {
            mask.Oval = item.focusType == TutorialItem.FocusType.Circle;
        }

        hole.Node.SetActive(true);
        var rect = hole.GetComponent<UiRect>()!;
        if (item.isTargetUI && target.GetComponent<UiRect>() is { } targetRect)
        {
            yield return Wait.EndOfFrame;
            rect.AnchoredPosition = targetRect.AnchoredPosition + new Vector2(item.focusTargetOffset.X, item.focusTargetOffset.Y);
        }
        else
        {
            hole.Node.Position = target.Position + item.focusTargetOffset;
        }

        hole.Enabled = true;
        focusImage?.Node.SetActive(true);
        backGroundImage?.Node.SetActive(false);
        Tweening.KillTarget(rect);
        rect.SizeTo(item.dimCircleWidth, 0.5f).OnComplete(() =>
        {
            if (item.detectTouchInFocusMode && hole.GetComponent<TutorialTouchDetector>() is { } detector)
            {
                detector.Radius = MathF.Max(item.dimCircleWidth.X, item.dimCircleWidth.Y);
            }
        });
    }

    private void HideStep(int index)
    {
        StopHint();
        backGroundImage?.Node.SetActive(true);
        focusImage?.Node.SetActive(false);
        if (parentFocusImage is { } hole)
        {
            hole.Enabled = false;
        }

        if (index >= 0 && index < tutorialItems.Count)
        {
            tutorialItems[index].textPanel?.SetActive(false);
        }
    }
}
