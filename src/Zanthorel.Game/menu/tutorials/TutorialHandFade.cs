using System.Numerics;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The tours' hand fading out at the end of a step. A step that shows the hand before the fade has
/// ended keeps it: the fade goes on, but no longer switches the hand off.
/// </summary>
public sealed class TutorialHandFade
{
    public const float Seconds = 0.25f;

    private Tween? hiding;

    public bool IsHiding => hiding is { IsActive: true };

    /// <summary>Fades the hand out, then switches it off and puts it back at the world's origin.</summary>
    public void Hide(UiImage hand, Action? afterwards = null)
    {
        hiding?.Kill();
        hiding = hand.FadeTo(0, Seconds).OnComplete(() =>
        {
            hand.Node.SetActive(false);
            hand.Node.Position = Vector3.Zero;
            afterwards?.Invoke();
        });
    }

    /// <summary>Switches the hand on for a new step.</summary>
    public void Show(UiImage hand)
    {
        if (IsHiding)
        {
            hiding!.Kill();
            hand.FadeTo(0, Seconds);
        }

        hiding = null;
        hand.Node.SetActive(true);
    }
}
