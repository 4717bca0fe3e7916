using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace game_4_17;

/// <summary>
/// One virus of a round: it grows in with a wobble and keeps breathing, can be tapped or scrubbed by
/// the soap, turns grey when it was the wrong one and bursts into a splash when it goes.
/// </summary>
public sealed class Virus : Component
{
    private const float GreyShade = 0.5f;

    /// <summary>Scrubbing by the soap does not count while set: the biggest virus under the same soap is being scrubbed.</summary>
    public bool ignoreSoap;

    public SpriteRenderer spriteRenderer = null!;

    public Collider collider = null!;

    /// <summary>The looks it may take, one chosen at random when it starts.</summary>
    public List<VirusData> virusDatas = [];

    public AudioClip? explotionAudioClip;

    /// <summary>The soft squeak of a touch, before any rule has judged it.</summary>
    public AudioClip? touchClip;

    /// <summary>Seconds of scrubbing still needed; -1 while none is under way.</summary>
    public float dragDuration = -1;

    public VirusData currentVirusData;

    private bool bursting;

    /// <summary>The biggest virus of the round.</summary>
    public bool isAnswer { get; set; }

    /// <summary>Its uniform scale.</summary>
    public float size
    {
        get => Node.LocalScale.X;
        set => Node.LocalScale = new Vector3(value, value, 1);
    }

    private string BreatheId => $"virusBreathe{Node.Id}";

    /// <summary>Grows from nothing to its size with an elastic swing, then breathes for as long as it lives.</summary>
    public void ShowAnimation()
    {
        var full = size;
        Node.LocalScale = Vector3.Zero;
        Node.ScaleTo(new Vector3(full, full, 1), Dice.Range(1.3f, 1.6f)).Ease(Ease.OutElastic)
            .OnComplete(() => Node.ScaleTo(new Vector3(full + 0.1f, full - 0.05f, 1), Dice.Range(0.9f, 1.1f))
                .Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(BreatheId));
    }

    /// <summary>The chosen virus: a squeeze, then its burst.</summary>
    public void Select()
    {
        Tweening.KillTarget(Node);
        Node.PunchScale(new Vector3(-0.2f, -0.2f, -0.2f), 0.5f, vibrato: 10, elasticity: 1);
        BurstAfter(0.4f);
    }

    /// <summary>A wrong virus: grey, and out of the round.</summary>
    public void Disable()
    {
        spriteRenderer.Color = new Color(GreyShade, GreyShade, GreyShade, 1);
        collider.Enabled = false;
    }

    /// <summary>Back to a plain virus of its size: not the answer, touchable, in its own colours.</summary>
    public void Reset()
    {
        isAnswer = false;
        collider.Enabled = true;
        spriteRenderer.Color = Color.White;
    }

    public void SetData(float newSize) => size = newSize;

    /// <summary>Bursts into its splash with a pop after <paramref name="seconds"/>, and is gone; once only.</summary>
    public void BurstAfter(float seconds)
    {
        if (!bursting)
        {
            bursting = true;
            StartRoutine(Burst(seconds));
        }
    }

    protected override void OnStart()
    {
        if (virusDatas.Count > 0)
        {
            currentVirusData = virusDatas[Dice.Range(0, virusDatas.Count)];
            spriteRenderer.Sprite = currentVirusData.virusSprite;
        }

        spriteRenderer.FlipX = Dice.Value > 0.5f;
        ShowAnimation();
    }

    protected override void OnPointerPress(PointerInfo pointer) => SoundManager.instance.PlaySound(touchClip, Node.Position);

    /// <summary>Whatever comes onto it starts the scrub time over.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        dragDuration = -1;
        ignoreSoap = false;
    }

    /// <summary>The soap staying on it scrubs it, each physics step, until the scrub time has run out.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (ignoreSoap)
        {
            dragDuration = -1;
            return;
        }

        if (other.GetComponent<Soap>() is not { } soap)
        {
            return;
        }

        // A won round takes no more answers; the viruses left are about to burst.
        if (VirusGameManager.Instance is not { canPlaying: true } game)
        {
            dragDuration = -1;
            return;
        }

        dragDuration = dragDuration < 0 ? soap.bacteriaKillDuration : dragDuration - Time.FixedDelta;
        if (dragDuration <= 0)
        {
            collider.Enabled = false;
            game.CheckAnswer(this, playAnimation: false);
        }
    }

    private IEnumerator Burst(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (currentVirusData.virusBloodParticle is { } splash)
        {
            var effect = splash.Instantiate(null, Node.Position with { Z = 0 });
            World.Destroy(effect, 3);
        }

        SoundManager.instance.PlaySound(explotionAudioClip, Vector3.Zero);
        World.Destroy(Node);
    }
}
