using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The pad's place on the wound: a pad let go over it settles there, a little smaller, and the tapes come.</summary>
public sealed class BandageHolder : Component
{
    public Bandage? bandage;
    public Template? doneParticle;
    public float bandageScale = 1.5f;
    public AudioClip? workSound;

    protected override void OnStart() => bandage?.IntroAnimation();

    protected override void OnTriggerEnter(Collider other) => Settle(other);

    protected override void OnTriggerStay(Collider other) => Settle(other);

    private void Settle(Collider other)
    {
        if (bandage is null || other.Node != bandage.Node || bandage.isMouseClick)
        {
            return;
        }

        SoundManager.instance?.PlaySound(workSound, Node.Position);
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        // Its spoken hint has done its work once the pad is down.
        if (bandage.GetComponent<IdleHint>() is { } hint)
        {
            hint.Enabled = false;
        }

        // A pad let go while it was still jumping in stops there, so only the settling moves it.
        var pad = bandage;
        Tweening.KillTarget(pad.Node);
        pad.FreezeMoving();
        pad.Node.SetParent(Node);
        var scale = pad.Node.LocalScale;
        pad.Node.ScaleTo(scale / bandageScale, 0.5f);
        pad.Node.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() => Settled(pad, scale / bandageScale));
    }

    private void Settled(Bandage pad, Vector3 scale)
    {
        pad.Node.PunchScale(scale / 10, 0.5f, 2, 0.1f);
        foreach (var picture in pad.Node.GetComponentsInChildren<SpriteRenderer>())
        {
            picture.MaskInteraction = MaskInteraction.VisibleInsideMask;
        }

        if (doneParticle?.Instantiate(null, Node.Position) is { } burst)
        {
            burst.GetComponent<ParticleSystem>()?.Play();
            World.Destroy(burst, 1);
        }

        Node.Parent?.GetComponent<Wound>()?.OnBandageWorkDone();
    }
}
