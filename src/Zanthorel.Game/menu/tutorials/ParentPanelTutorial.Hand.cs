using Zanthorel.Engine.Tweens;

public sealed partial class ParentPanelTutorial
{
    /// <summary>The hand goes to the button and presses it; then the dim, the buttons and the step's text come back.</summary>
    private void PressWithTheHand(ZanthorelButton button, TutorialItem item)
    {
        if (Tweening.IsTweening(tutorialHandClickAnimationID))
        {
            Tweening.Kill(tutorialHandClickAnimationID);
        }

        ShowHand();
        backGroundImage?.FadeTo(0, backGroundImageFadeDuration);
        ShowButtons(false);
        ShowDescription(null);
        if (tutorialHand is not { } hand)
        {
            return;
        }

        Tween.Sequence()
            .AppendInterval(backGroundImageFadeDuration)
            .Append(hand.FadeTo(1, 0.2f))
            .Join(hand.Node.MoveTo(button.Node.Position, 0.5f))
            .Append(hand.Node.ScaleTo(tutorialHandDefaultScale * 0.8f, 0.2f))
            .Append(hand.Node.ScaleTo(tutorialHandDefaultScale, 0.2f))
            .Id(tutorialHandClickAnimationID)
            .OnKill(HideHand)
            .OnComplete(() =>
            {
                button.InvokeOnClick(doItSilently: true);
                HideHand();
                ShowDim();
                ShowButtons(true);
                ShowDescription(item.text);
            });
    }

    // A press that follows soon after the last one must not have its hand switched off by the last one's hide.
    private void ShowHand()
    {
        if (tutorialHand is not { } hand)
        {
            return;
        }

        handFade.Show(hand);
    }

    private void HideHand()
    {
        if (tutorialHand is { } hand && !handFade.IsHiding)
        {
            handFade.Hide(hand);
        }
    }
}
