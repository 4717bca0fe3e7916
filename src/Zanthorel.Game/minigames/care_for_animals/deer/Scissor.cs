/*
 * Brings the scissors in and out and plays one snip when ScissorHead meets a vine. OnCreate stores
 * the open angles of the blades and hides the node; WorkAnimation turns the blades to zero and
 * back to those angles, with the head switched off meanwhile.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The scissors: dragged onto a vine, their blades snap shut and open again, and the tip cuts nothing meanwhile.</summary>
public sealed class Scissor : SelectableObjects
{
    public SpriteRenderer? leftSide;
    public SpriteRenderer? rightSide;
    public Node? head;
    public AudioClip? workSound;
    public AudioClip? introSound;
    public AudioClip? exitSound;
    public Vector3 leftOpen;
    public Vector3 rightOpen;

    protected override void OnCreate()
    {
        base.OnCreate();
        leftOpen = leftSide?.Node.LocalEuler ?? Vector3.Zero;
        rightOpen = rightSide?.Node.LocalEuler ?? Vector3.Zero;
        Node.SetActive(false);
    }

    public void IntroAnimation() => DeerTool.Enter(Node, introSound);

    public void ExitAnimation()
    {
        FreezeMoving();
        DeerTool.Leave(Node, exitSound);
    }

    public void WorkAnimation()
    {
        // Leaves before the head is switched off, since only the right blade's last tween switches
        // it on again.
        if (leftSide is null || rightSide is null)
        {
            return;
        }

        head?.SetActive(false);
        SoundManager.instance?.PlaySound(workSound, Node.Position);
        var left = leftSide.Node;
        var right = rightSide.Node;
        left.RotateTo(Vector3.Zero, 0.5f).OnComplete(() => left.RotateTo(leftOpen, 0.5f));
        // Closing and opening take 0.5 seconds each, so the head stays off for about a second.
        right.RotateTo(Vector3.Zero, 0.5f).OnComplete(() => right.RotateTo(rightOpen, 0.5f).OnComplete(() => head?.SetActive(true)));
    }
}
