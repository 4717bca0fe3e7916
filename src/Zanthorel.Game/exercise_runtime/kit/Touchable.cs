using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.Kit;

/// <summary>Answers a touch at once: a squash of its node and a soft pop, before any rule has judged it.</summary>
public sealed class Touchable : Component
{
    public string Sound { get; init; } = "audio/effects/pop";

    protected override void OnPointerPress(PointerInfo pointer)
    {
        Tweening.Complete($"touch{Node.Id}");
        Node.PunchScale(new Vector3(-0.08f, 0.08f, 0), 0.25f, vibrato: 4).Id($"touch{Node.Id}");
        SoundManager.instance.PlaySound(Clips.Get(Sound, optional: true), Node.Position);
    }
}
