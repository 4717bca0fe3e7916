using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

namespace Zanthorel.MainCharacter.Customization;

/// <summary>The room's window: a tap turns the day outside to night and back.</summary>
public sealed class InteractiveWindow : Component
{
    public SpriteRenderer window = null!;

    public AudioClip? windowClickSound;

    public Sprite? daySprite;

    public Sprite? nightSprite;

    /// <summary>True while it shows the day; any other picture counts as night.</summary>
    public bool IsDay => window.Sprite == daySprite;

    protected override void OnPointerTap(PointerInfo pointer)
    {
        SoundManager.instance.PlaySound(windowClickSound, Vector3.Zero);
        window.Sprite = IsDay ? nightSprite : daySprite;
    }
}
