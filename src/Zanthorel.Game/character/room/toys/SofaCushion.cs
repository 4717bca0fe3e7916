using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.MainCharacter.Customization;

/// <summary>
/// The cushion on the sofa: a tap squashes it and makes it hop to the mirror image of its place through
/// the sofa's middle, turning it round on the way; it takes no tap while it hops.
/// </summary>
public sealed class SofaCushion : Component
{
    public List<AudioClip> jumpSoundEffects = [];

    private SpriteRenderer? spriteRenderer;

    private Collider? collider;

    /// <summary>True from a tap until it has landed.</summary>
    public bool IsHopping => collider is { Enabled: false };

    protected override void OnStart()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        collider = GetComponent<Collider>();
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (collider is null || !collider.Enabled)
        {
            return;
        }

        collider.Enabled = false;
        var scale = Node.LocalScale;
        var place = Node.LocalPosition;
        var sequence = global::Zanthorel.Engine.Engine.Current.Tweens.Sequence();
        sequence.Append(Node.ScaleTo(new Vector3(scale.X - 0.15f, scale.Y - 0.15f, scale.Z), 0.4f).Ease(Ease.Linear));
        sequence.Append(Node.ScaleTo(scale, 0.1f).Ease(Ease.OutCirc));
        sequence.AppendCallback(Hop);
        sequence.Append(Node.LocalJumpTo(-place, 1, 1, 0.25f).Ease(Ease.Linear));
        sequence.OnComplete(() => collider.Enabled = true);
    }

    private void Hop()
    {
        if (jumpSoundEffects.Count > 0)
        {
            SoundManager.instance.PlaySound(jumpSoundEffects[Dice.Range(0, jumpSoundEffects.Count)], Vector3.Zero);
        }

        Invoker.Do(0.12f, () =>
        {
            if (spriteRenderer.IsAlive())
            {
                spriteRenderer!.FlipX = !spriteRenderer.FlipX;
            }
        });
    }
}
