using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

public sealed partial class GameItemList
{
    /// <summary>How far a breath lifts the veil.</summary>
    private const float BreathOffset = 0.02f;

    private Routine? breathing;

    /// <summary>
    /// Waits (between the delays, or 6 to 9 s when either is 0), then lifts the veil a little and lets
    /// it settle once or twice, and breathes again; nothing without animations.
    /// </summary>
    public IEnumerator IdleAnimation(float minDelay, float maxDelay)
    {
        if (!updateWithAnimation)
        {
            yield break;
        }

        yield return Wait.Seconds(minDelay != 0 && maxDelay != 0 ? Dice.Range(minDelay, maxDelay) : Dice.Range(6f, 9f));
        var fill = progress.FillAmount;
        var loops = (int)Dice.Range(1f, 3f);
        progress.FillTo(fill + BreathOffset, 1).Id(IdleAnimationID).Loops(loops, LoopKind.Yoyo).OnComplete(() =>
        {
            progress.FillTo(fill, 1).Id(IdleAnimationID);
            breathing = StartRoutine(IdleAnimation(0, 0));
        });
    }

    /// <summary>
    /// Brings the veil to <paramref name="veil"/> (1 − progress). Any breath is stopped first, so a breath
    /// in flight cannot bring an old veil back over a tile that has just opened; a veil left over the
    /// tile breathes again once it has arrived.
    /// </summary>
    private void ShowVeil(float veil)
    {
        StopBreathing();
        var shut = veil > 0;
        lockIcon?.Node.SetActive(shut && data is { isCTE: true });
        if (!updateWithAnimation)
        {
            progress.FillAmount = veil;
            return;
        }

        var tween = progress.FillTo(veil, VeilSeconds).Id(IdleAnimationID);
        if (shut)
        {
            tween.OnComplete(() => breathing = StartRoutine(IdleAnimation(3, 3)));
        }
    }

    private void StopBreathing()
    {
        StopRoutine(breathing);
        breathing = null;
        Tweening.Kill(IdleAnimationID);
    }
}
