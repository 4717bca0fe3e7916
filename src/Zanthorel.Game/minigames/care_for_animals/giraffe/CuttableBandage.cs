using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The loose end of the giraffe's bandage in the close look: a blinking mark shows where to cut; cut, it
/// drops away, the close look closes and the therapy goes on. It is cut once, however often the
/// scissors touch it.
/// </summary>
public sealed class CuttableBandage : Component
{
    public Vector3 cutDistination;
    public Node? cutDialog;
    public SpriteRenderer? hint;
    public Tween? sequence;
    public AudioClip? cutSound;

    /// <summary>True from the first cut on.</summary>
    public bool isCut { get; private set; }

    protected override void OnStart()
    {
        if (hint is null)
        {
            return;
        }

        sequence = Tween.Sequence()
            .Append(hint.FadeTo(0, 1))
            .Append(hint.FadeTo(1, 1))
            .Loops(-1)
            .OnKill(() => hint.FadeTo(0, 0.5f));
    }

    public void Cut()
    {
        if (isCut)
        {
            return;
        }

        isCut = true;
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        SoundManager.instance?.PlaySound(cutSound, Node.Position);
        sequence?.Kill();
        Node.LocalMoveTo(cutDistination, 1).OnComplete(() =>
        {
            if (cutDialog is null)
            {
                TherapyManager.instance?.NextState();
                return;
            }

            var dialog = cutDialog;
            dialog.ScaleTo(0, 1).Ease(Ease.OutBounce).OnComplete(() =>
            {
                // Gone from sight already; hidden too, so its spoken hint stops with it.
                dialog.SetActive(false);
                TherapyManager.instance?.NextState();
            });
        });
    }
}
