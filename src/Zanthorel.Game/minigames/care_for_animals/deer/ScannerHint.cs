/*
 * Times a quiet spell and then loops the hand over the tool. OnFrame measures the wait from the
 * moment held in idle and calls StartAnimation once it is over; a press on the handler taken in
 * OnStart stops the hand and clears idle, so the next frame begins a new wait. Starting and
 * stopping find the sequence through the shared hintAnimation id.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>A hand that shows a tool waiting to be taken: after a few quiet seconds it slides down from the tool and hops back, spinning, until the tool is pressed.</summary>
public sealed class ScannerHint : Component
{
    public SpriteRenderer? hint;
    public float endY;
    public string hintAnimation = "ScannerHintAnimation";
    public MouseEventHandler? mouseEventHandler;
    /// <summary>
    /// Time at which the current wait began, in seconds; a negative value makes the next frame set
    /// it.
    /// </summary>
    public float idle = -1;
    public float hintIdleDelay = 4;

    protected override void OnStart()
    {
        mouseEventHandler ??= GetComponent<MouseEventHandler>();
        if (mouseEventHandler is not null)
        {
            mouseEventHandler.onMouseDown += _ =>
            {
                StopAnimation();
                idle = -1;
            };
        }

        hint?.Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        var now = (float)Time.Elapsed;
        if (idle < 0)
        {
            idle = now;
        }
        else if (now >= idle + hintIdleDelay)
        {
            StartAnimation();
        }
    }

    public void StartAnimation()
    {
        // Runs on every frame once the wait is over (from 14 on, with idle at 10 and a delay of
        // 4), so a running sequence is left alone and one that can be restarted is used before a
        // new one is built.
        if (hint is null || Tweening.IsTweening(hintAnimation) || Tweening.Restart(hintAnimation) > 0)
        {
            return;
        }

        var hand = hint.Node;
        var from = hand.Position;
        Tween.Sequence()
            .Append(hand.MoveYTo(endY, 1).Ease(Ease.Linear))
            .Append(hand.JumpTo(from, 3, 1, 1).Ease(Ease.Linear))
            .Join(hand.RotateTo(new Vector3(0, 0, 360), 1).Ease(Ease.Linear))
            .Loops(-1)
            .Id(hintAnimation)
            .OnStart(() =>
            {
                hand.LocalEuler = Vector3.Zero;
                hand.SetActive(true);
            });
    }

    public void StopAnimation()
    {
        Tweening.Kill(hintAnimation);
        hint?.Node.SetActive(false);
    }
}
