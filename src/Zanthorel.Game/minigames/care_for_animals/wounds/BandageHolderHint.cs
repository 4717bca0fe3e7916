/*
 * Both trigger callbacks lead to Stick, which ignores anything but a tape whose isMouseClick is
 * false, then ends the blink, takes over the tape's picture and destroys the tape. It finishes by
 * running EnableNextHolder of the parent's BandageHolderManager, which activates the next place
 * and makes its tape, or after the last place moves on to the next wound.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>One tape's place over the pad: it blinks until a tape is let go on it, then shows that tape stuck down.</summary>
public sealed class BandageHolderHint : Component
{
    public Template? doneParticle;
    public SpriteRenderer? spriteRenderer;
    public string loopAnimationID = "BandageHolderHintAnimation";

    /// <summary>
    /// The node's id makes the tween id differ per place, so killing one blink leaves those of
    /// other places running.
    /// </summary>
    protected override void OnCreate() => loopAnimationID += Node.Id.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        StartHintAnimation();
    }

    public void StartHintAnimation()
    {
        if (spriteRenderer is null)
        {
            return;
        }

        Tween.Sequence()
            .Append(spriteRenderer.FadeTo(0, 0.5f))
            .Append(spriteRenderer.FadeTo(1, 0.5f))
            .Loops(-1)
            .Id(loopAnimationID);
    }

    public void StopHintAnimation()
    {
        // A killed blink can leave the picture half faded, so a short fade brings it back to full.
        Tweening.Kill(loopAnimationID);
        spriteRenderer?.FadeTo(1, 0.1f);
    }

    protected override void OnTriggerEnter(Collider other) => Stick(other);

    /// <summary>
    /// A tape still held on entering is turned away, so letting it go inside must be caught here.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Stick(other);

    private void Stick(Collider other)
    {
        if (other.GetComponent<BandageTape>() is not { isMouseClick: false } tape)
        {
            return;
        }

        // With both colliders off, this pair cannot trigger a second sticking and advance the
        // manager twice.
        other.Enabled = false;
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        StopHintAnimation();
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = tape.GetComponent<SpriteRenderer>()?.Sprite;
            spriteRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        }

        if (doneParticle?.Instantiate(null, Node.Position) is { } burst)
        {
            burst.GetComponent<ParticleSystem>()?.Play();
            World.Destroy(burst, 1);
        }

        World.Destroy(tape.Node);
        Node.PunchScale(Node.LocalScale / 10, 0.5f, 2, 0.1f);
        if (Node.Parent?.GetComponent<BandageHolderManager>() is { } manager)
        {
            StartRoutine(manager.EnableNextHolder());
        }
    }
}
