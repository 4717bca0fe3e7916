using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_2;

/// <summary>One shape on the belt. A press squashes it with a soft pop; a tap that ends on it is an answer while the game takes answers.</summary>
public sealed class Shape : Component
{
    protected override void OnPointerPress(PointerInfo pointer)
    {
        Tweening.Complete($"squash{Node.Id}");
        Node.PunchScale(new Vector3(-0.12f, 0.12f, 0), 0.25f, vibrato: 4).Id($"squash{Node.Id}");
        SoundManager.instance.PlaySound(Clips.Get("audio/effects/pop", optional: true), Node.Position);
    }

    protected override void OnPointerTap(PointerInfo pointer) => HookGameManager.instance?.SelectOption(this);
}
