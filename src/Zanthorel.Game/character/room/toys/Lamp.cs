using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

namespace Zanthorel.MainCharacter.Customization;

/// <summary>The floor lamp: a tap switches it on or off.</summary>
public sealed class Lamp : Component
{
    public Sprite? lampOn;

    public Sprite? lampOff;

    public AudioClip? lampOnSound;

    public AudioClip? lampOffSound;

    private SpriteRenderer? picture;

    /// <summary>True unless it shows its off picture; any other picture counts as on.</summary>
    public bool IsOn => picture?.Sprite != lampOff;

    protected override void OnCreate() => picture = GetComponent<SpriteRenderer>();

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (picture is null)
        {
            return;
        }

        var switchOn = !IsOn;
        picture.Sprite = switchOn ? lampOn : lampOff;
        SoundManager.instance.PlaySound(switchOn ? lampOnSound : lampOffSound, Vector3.Zero);
    }
}
