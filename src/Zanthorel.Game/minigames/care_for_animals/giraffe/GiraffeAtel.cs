using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>A splint: it jumps in beside its place and the child lays it on the neck.</summary>
public sealed class GiraffeAtel : SelectableObjects
{
    /// <summary>Heard as the splint jumps in, and as it settles on the neck.</summary>
    public AudioClip? introSound;
    public AudioClip? placedSound;

    /// <summary>Comes from far right back to where it was put, in one jump.</summary>
    public void IntroAnimation()
    {
        var place = Node.Position;
        Node.Position = new Vector3(15, 0, 0);
        Node.SetActive(true);
        SoundManager.instance?.PlaySound(introSound, place);
        Node.JumpTo(place, 3, 1, 1);
    }

    // Taken while it still jumps in, it stays in the child's hand rather than flying on.
    protected override void OnMouseClickChange(bool isMouseClick)
    {
        if (isMouseClick)
        {
            Tweening.KillTarget(Node);
        }
    }

    /// <summary>Laid on its place: it answers with a sound.</summary>
    public void Placed() => SoundManager.instance?.PlaySound(placedSound, Node.Position);
}
