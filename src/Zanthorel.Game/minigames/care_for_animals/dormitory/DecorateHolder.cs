using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A place of the room that waits for a decoration of its kind. A decoration of that kind the child
/// has carried there and let go is taken: the place shows it, stops taking more and gently breathes.
/// </summary>
public sealed class DecorateHolder : Component
{
    /// <summary>The kinds of places and decorations.</summary>
    public enum DecorateType
    {
        House = 0,
        Fence = 1,
        Flower = 2,
        Decor = 3,
    }

    public DecorateType type;
    public SpriteRenderer? spriteRenderer;
    public AudioClip? matchSound;

    private bool decorated;

    public bool IsDecorated => decorated;

    protected override void OnStart()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        DecorateDormitory.instance?.RequestDecorList(type);
    }

    protected override void OnTriggerStay(Collider other) => TryTake(other);

    protected override void OnTriggerEnter(Collider other) => TryTake(other);

    private void TryTake(Collider other)
    {
        if (decorated || other.GetComponent<DecorItem>() is not { } item || item.type != type || item.isMouseClick || !item.isFirstTimeTouchDone)
        {
            return;
        }

        decorated = true;
        SoundManager.instance?.PlaySound(matchSound, Vector3.Zero);
        var picture = item.decorSprite ?? item.GetComponent<SpriteRenderer>()?.Sprite;
        World.Destroy(item.Node);
        if (spriteRenderer is not null && picture is not null)
        {
            SpriteAspectRatioFitterUtility.SetSpriteWithPreviousSpriteAspect(spriteRenderer, picture, SpriteAspectMode.FitIn);
        }

        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        Node.PunchScale(Node.LocalScale / 30, 1, 2, 0.1f).Ease(Ease.Linear).Loops(-1);
        DecorateDormitory.instance?.OnDecorateDone();
    }
}
