using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>Something the animal swallowed: it bobs in the belly until the forceps take it to the tray.</summary>
public sealed class ObjectInBelly : Component
{
    public AudioClip? pickUp;
    public AudioClip? putInTray;
    public SpriteRenderer? spriteRenderer;
    public Collider? collider;
    public Vector3 startLocalPosition;

    /// <summary>Once out of the belly it is drawn over the tools and the tray that hold it.</summary>
    public const int HeldOrder = 30;

    private bool picked;

    protected override void OnStart()
    {
        startLocalPosition = Node.LocalPosition;
        Wobble(up: Dice.Value > 0.5f);
    }

    /// <summary>Taken by the clamp: it shows outside the x-ray window from now on and rides on the tip.</summary>
    public void PickUp(Node clamp)
    {
        picked = true;
        SoundManager.instance?.PlaySound(pickUp, Node.Position);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Tweening.KillTarget(Node);
        if (spriteRenderer is not null)
        {
            spriteRenderer.MaskInteraction = MaskInteraction.None;
            spriteRenderer.SortingLayer = "Effects";
            spriteRenderer.SortingOrder = HeldOrder;
        }

        Node.SetParent(clamp, keepWorldPose: false);
        Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>Let go over the tray: it drops in at a random spot and shrinks a little.</summary>
    public void DropInTray()
    {
        SoundManager.instance?.PlaySound(putInTray, Node.Position);
        Tray.instance?.DropItemAnimation(Node);
        var spot = new Vector3((Dice.Value - 0.5f) * 1.5f, 0, 0);
        spot.Y = (Dice.Value - 0.5f) * 0.3f;
        Node.LocalJumpTo(spot, 0.5f, 1, 0.5f);
        Node.ScaleTo(Node.LocalScale * 0.7f, 0.5f);
    }

    // Each bob goes the other way from the last, a little aside, at a slightly different pace.
    private void Wobble(bool up)
    {
        if (picked)
        {
            return;
        }

        var c = InsideUnitCircle();
        var rise = MathF.Abs(c.Y * 0.05f) * (up ? 1 : -1);
        var to = startLocalPosition + new Vector3(c.X * 0.05f * 0.5f, rise, 0);
        Node.LocalMoveTo(to, 0.6f + (0.3f * Dice.Value)).Ease(Ease.OutSine).OnComplete(() => Wobble(!up));
    }

    private static Vector2 InsideUnitCircle()
    {
        var angle = Dice.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
