/*
 * Receives one splint at its outline on the neck and passes the turn on. BandageNeck calls
 * StartWork first; until then atel is null and contacts are ignored. Both trigger callbacks feed
 * TakeIfLaid, which accepts the splint once and glides it into place. When that glide ends,
 * Settled asks BandageNeck for the next splint.
 */
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>A splint's place on the neck: it blinks until its own splint is let go on it, then takes the splint in.</summary>
public sealed class AtelHolder : Component
{
    public GiraffeAtel? atel;
    public Template? doneParticle;
    public string animationID = "";

    private bool taken;

    public void StartWork(GiraffeAtel atel)
    {
        this.atel = atel;
        atel.IntroAnimation();
        // The node's id makes the tween id this holder's own, so the kill in TakeIfLaid stops this
        // blink and no other.
        animationID = "AtelHolder " + Node.Id.ToString(CultureInfo.InvariantCulture);
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.FadeTo(0, 1).Loops(-1, LoopKind.Yoyo).Ease(Ease.InOutCubic).Id(animationID);
        }
    }

    /// <summary>
    /// Stay is needed besides enter: a splint carried in by hand is refused on entry, and letting
    /// go inside raises no new enter.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => TakeIfLaid(other);

    protected override void OnTriggerEnter(Collider other) => TakeIfLaid(other);

    private void TakeIfLaid(Collider other)
    {
        if (taken || atel is null || !atel.IsAlive() || other.Node != atel.Node || atel.isMouseClick)
        {
            return;
        }

        // Set before anything else, as stay contacts can repeat during the half-second glide and
        // would call NextAtel again.
        taken = true;
        Tweening.Kill(animationID);
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = false;
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        atel.FreezeMoving();
        Tweening.KillTarget(atel.Node);
        // Keeping the world pose leaves the splint where it was dropped, so the local tweens to
        // zero start there.
        atel.Node.SetParent(Node, keepWorldPose: true);

        // The splint turns with its place as it settles, so it lies the way its outline does.
        atel.Node.LocalRotateTo(Vector3.Zero, 0.5f);
        atel.Node.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(Settled);
    }

    private void Settled()
    {
        if (atel is not null)
        {
            atel.Node.PunchScale(atel.Node.LocalScale * 0.1f, 0.5f, 2, 0.1f);
            atel.Placed();
        }

        if (doneParticle?.Instantiate(null, Node.Position) is { } puff)
        {
            World.Destroy(puff, 1);
        }

        BandageNeck.instance?.NextAtel();
    }
}
