using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace game_4_17;

/// <summary>
/// The soap on its dish: the child drags it onto a virus and holds it there to scrub it, or it flies
/// over by itself to scrub the virus the child tapped. It foams while it touches a virus and slides
/// back to its dish when it is let go.
/// </summary>
public sealed class Soap : Component
{
    /// <summary>Seconds the soap must stay on a virus to scrub it.</summary>
    public float bacteriaKillDuration = 1f;

    /// <summary>The foam played while scrubbing.</summary>
    public ParticleSystem[] particles = [];

    /// <summary>Its uniform scale while it scrubs by itself.</summary>
    public float workingScale = 1.25f;

    /// <summary>Where it rests.</summary>
    public Node soapHolder = null!;

    public Collider collider = null!;

    /// <summary>The squeak of picking it up and the rub of a scrub.</summary>
    public AudioClip? pickUpClip;

    public AudioClip? scrubClip;

    public Vector3 idleScale;

    public Vector3 idlePosition;

    public string soapMovebackAnimation = "SoapMoveBackAnimation";

    public bool particleState;

    public bool isAnimationMode;

    public List<Virus> touchedViruses = [];

    private bool isDraggingByUser;

    /// <summary>The child drags the soap, or it is still on its way back.</summary>
    public bool IsDraggingByUser => isDraggingByUser;

    /// <summary>
    /// Flies onto the target, rubs it up and down twice and flies home; <paramref name="onCompleted"/>
    /// runs as it sets off home.
    /// </summary>
    public void PlayKillBacteriaAnimation(Node target, Action onCompleted)
    {
        isAnimationMode = true;
        collider.Enabled = false;
        Tweening.Kill(soapMovebackAnimation);
        var on = target.Position with { Z = 0 };
        var up = on + Vector3.UnitY;
        var rub = Tween.Sequence()
            .Append(Node.ScaleTo(new Vector3(workingScale, workingScale, 1), 0.2f))
            .Join(Node.MoveTo(on, 0.2f))
            .AppendCallback(() =>
            {
                EnableParticle();
                SoundManager.instance.PlaySound(scrubClip, Node.Position);
            });
        foreach (var point in new[] { up, on, up, on })
        {
            rub.Append(Node.MoveTo(point, 0.2f).Ease(Ease.Linear));
        }

        rub.AppendCallback(() =>
            {
                onCompleted();
                isAnimationMode = false;
                collider.Enabled = true;
                DisableParticle();
            })
            .Append(Node.ScaleTo(idleScale, 0.5f))
            .Join(Node.MoveTo(idlePosition, 0.5f));
    }

    public void EnableParticle()
    {
        if (!particleState)
        {
            particleState = true;
            foreach (var foam in particles)
            {
                foam.Play();
            }
        }
    }

    public void DisableParticle()
    {
        if (particleState)
        {
            particleState = false;
            foreach (var foam in particles)
            {
                foam.Stop();
            }
        }
    }

    protected override void OnStart()
    {
        soapMovebackAnimation += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        idleScale = Node.LocalScale;
        idlePosition = soapHolder.Position with { Z = 0 };
        Node.Position = idlePosition;
    }

    protected override void OnFrame()
    {
        if (isAnimationMode)
        {
            return;
        }

        touchedViruses.RemoveAll(virus => !virus.IsAlive() || !virus.collider.Enabled);
        if (touchedViruses.Count > 0)
        {
            EnableParticle();
        }
        else
        {
            DisableParticle();
        }

        // On the biggest virus and a wrong one at once, only the biggest is being scrubbed.
        if (touchedViruses.Count >= 2 && touchedViruses.Any(virus => virus.isAnswer))
        {
            foreach (var virus in touchedViruses.Where(virus => !virus.isAnswer))
            {
                virus.ignoreSoap = true;
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Virus>() is { } virus && !touchedViruses.Contains(virus))
        {
            touchedViruses.Add(virus);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<Virus>() is { } virus)
        {
            touchedViruses.Remove(virus);
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        Tweening.Kill(soapMovebackAnimation);
        isDraggingByUser = true;
        SoundManager.instance.PlaySound(pickUpClip, Node.Position);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        isDraggingByUser = true;
        Node.Position = pointer.WorldPosition with { Z = 0 };
    }

    protected override void OnPointerRelease(PointerInfo pointer) =>
        Node.MoveTo(idlePosition, 0.5f).Ease(Ease.OutQuad).Id(soapMovebackAnimation)
            .OnComplete(() => isDraggingByUser = false);
}
