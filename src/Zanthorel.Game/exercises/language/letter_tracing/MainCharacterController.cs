using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Game_1_36;

/// <summary>
/// The little owl teacher beside the letter: side-on with a pointer stick while the child traces,
/// breathing and blinking; facing the child and clapping when a letter is done.
/// </summary>
public sealed class MainCharacterController : Component
{
    public SpriteRenderer body = null!;

    /// <summary>Claps the hands while enabled.</summary>
    public Clapping clapingHandAnimator = null!;

    public SpriteRenderer clapingHandSprite = null!;

    public SpriteRenderer eyes = null!;

    public SpriteRenderer handWithStick = null!;

    public SpriteRenderer shadow = null!;

    public Sprite? frontBodySprite;

    public Sprite? sideBodySprite;

    public Vector3 shadowFrontBodyPos;

    public Vector3 shadowSideBodyPos;

    public Sprite? frontClosedEyes;

    public Sprite? sideClosedEyes;

    public Sprite? sideOpenEyes;

    public AudioClip? clapSound;

    public float blinkDelay = 1.5f;

    public bool canBlink;

    public Vector3 initialScale;

    public AudioSource? clapAudioSource;

    public string breatheAnimationID = "MainCharacterController_BreatheAnimation";

    public string handSwingAnimation = "handSwingAnimation_";

    private Routine? blinkLoop;

    protected override void OnStart()
    {
        handSwingAnimation += Node.Id;
        breatheAnimationID += Node.Id;
        initialScale = body.Node.LocalScale;
    }

    /// <summary>Side-on with the stick, breathing and blinking.</summary>
    public void PlayIdleAnimation()
    {
        body.Sprite = sideBodySprite;
        // The idle pose takes the front shadow place, as the owl was first set up.
        shadow.Node.LocalPosition = shadowFrontBodyPos;
        handWithStick.Enabled = true;
        Blink();
        Breathe();
        if (clapAudioSource.IsAlive())
        {
            clapAudioSource!.Stop();
        }

        clapAudioSource = null;
        clapingHandAnimator.Enabled = false;
        clapingHandSprite.Enabled = false;
        if (clapingHandSprite.Node.ChildCount > 0)
        {
            clapingHandSprite.Node.GetChild(0).SetActive(false);
        }
    }

    /// <summary>Facing the child and clapping.</summary>
    public void PlayClapAnimation()
    {
        body.Sprite = frontBodySprite;
        shadow.Node.LocalPosition = shadowSideBodyPos;
        Tweening.Kill(handSwingAnimation);
        handWithStick.Enabled = false;
        StopBlinking();
        StopBreathing();
        clapAudioSource = SoundManager.instance.PlaySound(clapSound, Node.Position);
        clapingHandSprite.Enabled = true;
        clapingHandAnimator.Enabled = true;
    }

    /// <summary>Starts blinking, unless it blinks already.</summary>
    public void Blink()
    {
        canBlink = true;
        eyes.Enabled = true;
        eyes.Sprite = sideOpenEyes;
        blinkLoop ??= StartRoutine(BlinkLoop());
    }

    private void StopBlinking()
    {
        canBlink = false;
        StopRoutine(blinkLoop);
        blinkLoop = null;
        eyes.Enabled = false;
    }

    private void Breathe()
    {
        if (Tweening.IsTweening(breatheAnimationID))
        {
            return;
        }

        body.Node.ScaleYTo(initialScale.Y * 0.96f, 2f).Loops(-1, LoopKind.Yoyo).Id(breatheAnimationID);
    }

    private void StopBreathing()
    {
        Tweening.Kill(breatheAnimationID);
        body.Node.LocalScale = body.Node.LocalScale with { Y = initialScale.Y };
    }

    private IEnumerator BlinkLoop()
    {
        while (canBlink)
        {
            eyes.Sprite = sideClosedEyes;
            yield return Wait.Seconds(0.1f);
            eyes.Sprite = sideOpenEyes;
            yield return Wait.Seconds(Dice.Range(0.8f * blinkDelay, 1.2f * blinkDelay));
        }

        blinkLoop = null;
    }
}

/// <summary>Hands that clap: they squeeze together and apart while the component is enabled.</summary>
public sealed class Clapping : Component
{
    protected override void OnEnable() =>
        Node.ScaleXTo(0.75f, 0.12f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id($"clap {Node.Id}");

    protected override void OnDisable()
    {
        Tweening.Kill($"clap {Node.Id}");
        Node.LocalScale = Node.LocalScale with { X = 1 };
    }
}
