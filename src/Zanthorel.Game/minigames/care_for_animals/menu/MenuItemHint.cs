using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A place for an animal, in the ward or in a herd: its marker pulses while the place waits, and once
/// the place is taken the marker goes and the place takes nothing more.
/// </summary>
public sealed class MenuItemHint : Component
{
    /// <summary>Where a dirty dormitory stands inside the place.</summary>
    public System.Numerics.Vector3 correctPos;

    public SpriteRenderer? hintSprite;

    public string AnimationID => "MenuItemHint " + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The marker fades out and in for ever; when that stops it fades away.</summary>
    public void StartHintAnimation()
    {
        if (hintSprite is not { } sprite)
        {
            return;
        }

        sprite.FadeTo(0, 0.7f)
            .Ease(Ease.Linear)
            .Loops(-1, LoopKind.Yoyo)
            .Id(AnimationID)
            .OnKill(() =>
            {
                if (sprite.IsAlive())
                {
                    sprite.FadeTo(0, 0.7f);
                }
            });
    }

    public void StopHintAnimation() => Tweening.Kill(AnimationID);

    /// <summary>The place is taken: no marker, no collider, no body.</summary>
    public void Selectable()
    {
        StopHintAnimation();
        if (hintSprite is not null)
        {
            hintSprite.Enabled = false;
        }

        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (GetComponent<Rigidbody>() is { } body)
        {
            World.Destroy(body);
        }
    }
}
