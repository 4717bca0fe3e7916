using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA;

/// <summary>The treated animal answers a touch: it wobbles and makes a sound, sad while it is ill.</summary>
public sealed class AnimalTouch : Component
{
    public AudioClip? illSound;
    public AudioClip? wellSound;

    /// <summary>Set once the animal is cured, so it sounds glad.</summary>
    public bool isWell;

    private string Wobble => "AnimalTouch_" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (Tweening.IsTweening(Wobble))
        {
            return;
        }

        SoundManager.instance?.PlaySound(isWell ? wellSound : illSound, Node.Position);
        Node.PunchScale(new Vector3(0.04f, -0.04f, 0), 0.5f, 4, 1).Id(Wobble);
    }
}
