/*
 * Runs the glancing loop, the tap reaction and the change to sleep, using the rest positions and
 * tween ID that Begin has set. LookAround repeats until it is stopped; CrazyLook plays a clip in
 * its place and then starts it anew.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

public sealed partial class EyeMovement
{
    private IEnumerator LookAround(Action? onDone)
    {
        while (true)
        {
            // IsLookingAround accepts a single eyeball, but this loop needs both and ends without
            // them.
            if (leftEyeBall is null || rightEyeBall is null)
            {
                yield break;
            }

            var left = leftEyeBall.Node;
            var right = rightEyeBall.Node;
            left.Position = leftEyeFirstPos;
            right.Position = rightEyeFirstPos;
            var r = rightEyeFirstPos.X;
            var l = leftEyeFirstPos.X;
            // A right eye resting at x = 2.00 reaches 2.08 after 0.5 s, 1.92 after 1.5 s and 2.00
            // again after 2.5 s.
            Tween.Sequence()
                .Append(right.MoveXTo(r + 0.08f, 0.5f)).Join(left.MoveXTo(l + 0.07f, 0.5f))
                .Append(right.MoveXTo(r - 0.08f, 1)).Join(left.MoveXTo(l - 0.07f, 1))
                .Append(right.MoveXTo(r, 1)).Join(left.MoveXTo(l, 1))
                .AppendCallback(() => onDone?.Invoke())
                .Id(LookAroundAnimationID);
            // With maxDelay at 2 this waits 4 to 5 seconds, so the 2.5 second sequence ends before
            // the next pass.
            yield return Wait.Seconds(Dice.Range(1f, maxDelay) + 3);
        }
    }

    private IEnumerator CrazyLook(Action onDone)
    {
        if (animator is not null && animationClip is not null)
        {
            animator.Enabled = true;
            animator.Play(animationClip.Name);
            yield return Wait.Seconds(animationClip.Length);
            animator.Enabled = false;
        }

        // Runs even without an animator or clip, so the caller's clean-up does not depend on them.
        onDone();
        yield return Wait.Seconds(Dice.Range(1f, 2f));
        lookAroundCo = StartRoutine(LookAround(null));
    }

    /// <summary>Eyes shut for good: closed lids, hidden eyes, and a slow breathing pulse for a face that blinks.</summary>
    private void GoToSleep()
    {
        // Routines stop before the kill, or LookAround could start another sequence; stopping a
        // routine does not end its tweens.
        StopAllRoutines();
        Tweening.Kill(LookAroundAnimationID);
        if (IsBlinking)
        {
            isSleepMode = true;
            if (eye is not null)
            {
                eye.Sprite = CloseEyes;
            }

            if (Node.Parent is { } parent)
            {
                // The pulse below loops without end, so earlier tweens on the parent are ended
                // first.
                Tweening.KillTarget(parent);
                parent.PunchScale(sunPunchScale, 1, vibrato: 1, elasticity: 0).Loops(-1).Ease(Ease.Linear);
            }
        }
        else if (IsWinking)
        {
            leftEye?.Node.SetActive(false);
            rightEye?.Node.SetActive(false);
        }
        else if (IsLookingAround)
        {
            leftEyeBall?.Node.Parent?.SetActive(false);
            rightEyeBall?.Node.Parent?.SetActive(false);
        }
    }
}
