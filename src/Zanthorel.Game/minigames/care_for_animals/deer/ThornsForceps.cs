using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The forceps the child drags to the thorns: their jaw closes on a thorn and opens over the tray.</summary>
public sealed class ThornsForceps : SelectableObjects
{
    public SpriteRenderer? front;
    public Vector3 workAngle = new(0, 0, -8);
    public AudioClip? introSound;
    public AudioClip? workSound;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void IntroAnimation() => DeerTool.Enter(Node, introSound);

    public void ExitAnimation()
    {
        FreezeMoving();
        DeerTool.Leave(Node);
    }

    public void WorkAnimation()
    {
        SoundManager.instance?.PlaySound(workSound, Node.Position);
        front?.Node.RotateTo(workAngle, 0.5f);
    }

    public void ReleaseAnimation() => front?.Node.RotateTo(Vector3.Zero, 0.5f);
}
