using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>Shows a child that a list scrolls: a while after it appears, it glides to the end and back, for as long as it shows.</summary>
public sealed class TutorialListScroller : Component
{
    public float startDelay;
    public float scrollDuration;
    public UiScrollView scrollRect = null!;

    /// <summary>Pauses the glide; the next showing resumes it.</summary>
    public void StopScrollAnimation() => Engine.Current.Tweens.PauseTarget(scrollRect);

    protected override void OnEnable() => Invoker.Do(startDelay, Begin);

    protected override void OnDisable() => StopScrollAnimation();

    private void Begin()
    {
        if (!scrollRect.IsAlive() || Engine.Current.Tweens.PlayTarget(scrollRect) > 0)
        {
            return;
        }

        Tween.To(() => scrollRect.HorizontalNormalizedPosition, value => scrollRect.HorizontalNormalizedPosition = value, 1, scrollDuration)
            .Ease(Ease.Linear)
            .Loops(-1, LoopKind.Yoyo)
            .For(scrollRect);
    }
}
