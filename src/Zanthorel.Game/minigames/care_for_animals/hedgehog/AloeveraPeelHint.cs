/*
 * Loops one tween sequence on a pointing hand, found again by the id in hintAnimation. The hand's
 * pose is recorded at start and the hand hidden; StartAnimation restarts a sequence that exists or
 * builds one, and StopAnimation kills it and hides the hand.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>A hand that shows how to peel a skin: it tips, slides to the right and hops back, over and over, until the skin is pressed.</summary>
public sealed class AloeveraPeelHint : Component
{
    public SpriteRenderer? hint;
    public float endX;
    public float rotateZ;
    /// <summary>
    /// Hints that keep this default share one id, so while one plays StartAnimation on another
    /// returns at once, and StopAnimation on either kills it.
    /// </summary>
    public string hintAnimation = "AloeveraPeelHintAnimation";

    private Vector3 startPosition;
    private Vector3 startEuler;
    private Vector3 startScale;

    protected override void OnStart()
    {
        if (hint is not null)
        {
            startPosition = hint.Node.Position;
            startEuler = hint.Node.LocalEuler;
            startScale = hint.Node.LocalScale;
            hint.Node.SetActive(false);
        }
    }

    public void StartAnimation()
    {
        if (hint is null || Tweening.IsTweening(hintAnimation) || Tweening.Restart(hintAnimation) > 0)
        {
            return;
        }

        var hand = hint.Node;
        Tween.Sequence()
            .Append(hand.RotateTo(new Vector3(0, 0, rotateZ), 1))
            .Append(hand.MoveXTo(endX, 1).Ease(Ease.Linear))
            .Append(hand.JumpTo(startPosition, 3, 1, 1).Ease(Ease.Linear))
            .Join(hand.RotateTo(Vector3.Zero, 1))
            .Loops(-1)
            .Id(hintAnimation)
            .OnStart(() =>
            {
                // The recorded pose is put back before the hand shows, so a fresh sequence doesn't
                // begin where a killed one stopped.
                hand.Position = startPosition;
                hand.LocalEuler = startEuler;
                hand.LocalScale = startScale;
                hand.SetActive(true);
            });
    }

    public void StopAnimation()
    {
        Tweening.Kill(hintAnimation);
        hint?.Node.SetActive(false);
    }
}
