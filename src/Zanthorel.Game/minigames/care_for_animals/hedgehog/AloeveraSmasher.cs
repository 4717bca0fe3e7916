/*
 * Moves the pestle through its turn in the aloe step. It hides itself on creation, jumps in when
 * IntroAnimation is called, and on landing switches on its own collider and the AloeveraBowl that
 * counts its blows. The bowl later calls FreezeCollider and, after a delay, ExitAnimation.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>The pestle: dragged only within its area over the bowl, it jumps in when the pieces are in and out when they are crushed.</summary>
public sealed class AloeveraSmasher : Component
{
    private static readonly Vector3 Aside = new(15, 0, 0);

    public SpriteRenderer? bowl;
    public Node? minXGO;
    public Node? maxXGO;
    public Node? minYGO;
    public Node? maxYGO;
    public AudioClip? introSound;
    public AudioClip? outroSound;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    protected override void OnCreate()
    {
        SetCollider(false);
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        // A marker's local position replaces the matching number; without a marker the number
        // already in the field stands. They are read once, so moving a marker later changes
        // nothing.
        minX = minXGO?.LocalPosition.X ?? minX;
        maxX = maxXGO?.LocalPosition.X ?? maxX;
        minY = minYGO?.LocalPosition.Y ?? minY;
        maxY = maxYGO?.LocalPosition.Y ?? maxY;
    }

    /// <summary>Follows the pointer only while the pointer is inside the pestle's area, given in its parent's space.</summary>
    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        var local = Node.Parent?.WorldToLocal(world with { Z = 0 }) ?? world;
        // Outside the area the pestle stays where it was instead of sliding along the edge. Both
        // limits count as inside.
        if (local.X >= minX && local.X <= maxX && local.Y >= minY && local.Y <= maxY)
        {
            Node.LocalPosition = local with { Z = 0 };
        }
    }

    public void IntroAnimation(float delay)
    {
        Node.SetActive(true);
        // The landing place is wherever the node stands now, so it must be read before the node is
        // moved aside.
        var place = Node.Position;
        Node.Position = Aside;
        Node.JumpTo(place, 2, 1, 1).Delay(delay)
            .OnStart(() => SoundManager.instance?.PlaySound(introSound, place))
            .OnComplete(() =>
            {
                // Dragging and crushing wait for the landing; otherwise the head could count a
                // blow while the pestle is still in flight.
                SetCollider(true);
                if (bowl?.GetComponent<AloeveraBowl>() is { } aloeBowl)
                {
                    aloeBowl.Enabled = true;
                }
            });
    }

    public void ExitAnimation()
    {
        SoundManager.instance?.PlaySound(outroSound, Node.Position);
        // The node is switched off only after the jump, or the exit would not be seen.
        Node.JumpTo(Aside, 2, 1, 1).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Takes the pointer no more.</summary>
    public void FreezeCollider() => SetCollider(false);

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
