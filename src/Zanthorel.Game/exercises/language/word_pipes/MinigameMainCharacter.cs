/*
 * Plays the character's poses by swapping the sprites and positions of two hands and a mouth
 * overlay, while tweens and routines add the movement. A pose method first calls KillAllTween,
 * then sets eyes, mouth and hands; one with a fixed length returns its seconds at once, so the
 * caller does the waiting. The blink loop runs beside the poses and shares closedEyes with
 * CloseEyes and the wink, which stop the loop before they use that node. OnStart has to come
 * before any pose, since it records the rest values that later calls restore.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_6;

/// <summary>
/// The giraffe beside the pipes: a puppet whose hands and mouth change with each pose (brushing, an
/// empty or full glass, rinsing, a clean smile). It blinks and breathes on its own; each pose says
/// how long it lasts, so the game can time what follows.
/// </summary>
public sealed class MinigameMainCharacter : Component
{
    public Node closedEyes = null!;
    public Node rightClosedEye = null!;
    public Node leftClosedEye = null!;
    public Node whiteSparkle = null!;
    public SpriteRenderer rightHand = null!;
    public SpriteRenderer leftHand = null!;
    public SpriteRenderer mouth = null!;
    public AudioClip? gurgleSound;
    public AudioClip? shineSound;
    public AudioClip? winkSound;
    public AudioClip? brushTeethSound;
    public Sprite? idleRightHand;
    public Vector3 idleRightHandPosition;
    public Sprite? idleLeftHand;
    public Vector3 idleLeftHandPosition;
    public Sprite? sudsSprite;
    public Sprite? brushingRightHand;
    public Vector3 brushingRightHandPosition;
    public Sprite? brushingLeftHand;
    public Vector3 brushingLeftHandPosition;
    /// <summary>
    /// Shown at fillGlassRightHandPosition, as the empty glass is, so filling the glass changes the
    /// picture without moving the hand.
    /// </summary>
    public Sprite? fullWaterRightHand;
    public Sprite? fillWaterRightHand;
    public Vector3 fillGlassRightHandPosition;
    public Sprite? fillWaterLeftHand;
    public Vector3 fillWaterLeftHandPosition;
    public Sprite? sadSudsSprite;
    public Sprite? washMouthRightHand;
    public Vector3 washMouthRightHandPosition;
    public Sprite? washMouthLeftHand;
    public Vector3 washMouthLeftHandPosition;
    public Sprite? cleanMouthSprite;
    public Vector3 cleanMouthPosition;
    public Sprite? cleanMouthRightHand;
    public Vector3 cleanMouthRightHandPosition;
    public Sprite? cleanMouthLeftHand;
    public Vector3 cleanMouthLeftHandPosition;

    /// <summary>The mean pause between blinks, in seconds.</summary>
    public float blinkDelay = 3f;

    /// <summary>
    /// Ids by which running tweens are found and killed; breathing has its own, so ending the
    /// brushing leaves it running.
    /// </summary>
    public string StartBreatheAnimationID = "MinigameMainCharacter_StartBreatheAnimation";
    public string StartBrushingAnimationID = "MinigameMainCharacter_StartBrushingAnimation";
    public string MouthAnimationID = "MinigameMainCharacter_MouthAnimation";

    public bool canBlink;
    public Routine? blinkCoroutine;
    public Vector3 initialScale;

    /// <summary>
    /// Rest position of the mouth, restored by ResetMouthSprite because the clean smile moves the
    /// mouth elsewhere.
    /// </summary>
    private Vector3 mouthPosition;

    protected override void OnStart()
    {
        // Both rest values are read before the first pose: StartIdleAnimation already writes
        // mouthPosition back to the mouth, and breathing is scaled from initialScale.
        initialScale = Node.LocalScale;
        mouthPosition = mouth.Node.LocalPosition;
        StartIdleAnimation();
        StartBreatheAnimation();
        Blink();
    }

    public void StartIdleAnimation()
    {
        KillAllTween();
        ResetMouthSprite();
        SetHand(rightHand, idleRightHand, idleRightHandPosition);
        SetHand(leftHand, idleLeftHand, idleLeftHandPosition);
    }

    /// <summary>
    /// Endless: 2 s down to 96 % of the height and 2 s back, so a Y scale of 1 swings between 1 and
    /// 0.96.
    /// </summary>
    public void StartBreatheAnimation() =>
        Node.ScaleYTo(initialScale.Y * 0.96f, 2f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo).Id(StartBreatheAnimationID);

    /// <summary>Eyes shut, foam in the mouth, the brush hand rocking to the brushing sound.</summary>
    public float StartBrushingAnimation()
    {
        KillAllTween();
        CloseEyes();
        SetHand(rightHand, brushingRightHand, brushingRightHandPosition);
        SetHand(leftHand, brushingLeftHand, brushingLeftHandPosition);
        SetMouthSuds();
        // Shared by the two callbacks below: the sound loops, so the kill callback must destroy
        // the node that the start callback created.
        AudioSource? brushing = null;
        var hand = leftHand.Node;
        hand.LocalRotateTo(hand.LocalEuler.Z + 5f, 0.3f).Loops(8, LoopKind.Yoyo).Id(StartBrushingAnimationID)
            .OnStart(() => brushing = SoundManager.instance?.PlaySound(brushTeethSound, Vector3.Zero, loop: true))
            .OnKill(() =>
            {
                // SetHand leaves rotation alone, so a brushing cut short would otherwise carry its
                // tilt into the next pose.
                hand.LocalEuler = Vector3.Zero;
                World.Destroy(brushing?.Node);
            });
        // Eight loops of 0.3 s.
        return 2.4f;
    }

    /// <summary>The empty glass held out; hands back what shows the glass full and what turns the mouth sad.</summary>
    public void StartFillGlassesAnimation(out Action startSadAnimation, out Action startCupFillUpAnimation)
    {
        KillAllTween();
        CloseEyes();
        SetMouthSuds();
        SetHand(leftHand, fillWaterLeftHand, fillWaterLeftHandPosition);
        SetHand(rightHand, fillWaterRightHand, fillGlassRightHandPosition);
        // Built here but run when the caller chooses: Blink reopens the eyes shut above, and the
        // sad mouth ends the shaking of the foam.
        startSadAnimation = () =>
        {
            Blink();
            SetMouthSadSuds();
        };
        startCupFillUpAnimation = () => SetHand(rightHand, fullWaterRightHand, fillGlassRightHandPosition);
    }

    /// <summary>Rinsing: the glass at the mouth rocks to a gurgle, and the mouth is clean at the end.</summary>
    public float StartWashMouthAnimation()
    {
        KillAllTween();
        Blink();
        SetMouthSuds();
        SetHand(rightHand, washMouthRightHand, washMouthRightHandPosition);
        SetHand(leftHand, washMouthLeftHand, washMouthLeftHandPosition);
        AudioSource? gurgle = null;
        // An even number of yoyo loops brings the glass back to its starting angle; 4 loops of 0.3
        // s give the 1.2 s returned.
        rightHand.Node.LocalRotateTo(new Vector3(0, 0, 5), 0.3f).Loops(4, LoopKind.Yoyo)
            .OnStart(() => gurgle = SoundManager.instance?.PlaySound(gurgleSound, Vector3.Zero))
            .OnComplete(() =>
            {
                World.Destroy(gurgle?.Node);
                ResetMouthSprite();
            });
        return 1.2f;
    }

    /// <summary>A clean smile with a sparkle, and a wink a second later.</summary>
    public float StartCleanMouthAnimation()
    {
        KillAllTween();
        // The eyes stay open through the smile; the loop starts again at the end of WinkCoroutine.
        StopBlink();
        ResetMouthSprite();
        SetHand(rightHand, cleanMouthRightHand, cleanMouthRightHandPosition);
        SetHand(leftHand, cleanMouthLeftHand, cleanMouthLeftHandPosition);
        mouth.Sprite = cleanMouthSprite;
        mouth.Node.LocalPosition = cleanMouthPosition;
        // Moves the sparkle onto the mouth in X and Y but keeps its own Z.
        whiteSparkle.Position = mouth.Node.Position with { Z = whiteSparkle.Position.Z };
        whiteSparkle.SetActive(true);
        SoundManager.instance?.PlaySound(shineSound, Vector3.Zero);
        // The character may be destroyed within this second, hence the check before its nodes are
        // touched.
        Invoker.Do(1f, () =>
        {
            if (this.IsAlive())
            {
                whiteSparkle.SetActive(false);
                Wink();
            }
        });
        // Covers the 1 s before the wink and the 0.5 s of the shut eye, with 0.1 s over.
        return 1.6f;
    }

    /// <summary>Starts blinking, unless a blink loop already runs.</summary>
    public void Blink()
    {
        canBlink = true;
        if (blinkCoroutine is null || blinkCoroutine.IsDone)
        {
            blinkCoroutine = StartRoutine(BlinkCoroutine());
        }
    }

    public void Wink() => StartRoutine(WinkCoroutine(isLeftEye: true));

    /// <summary>
    /// Ends the brushing tween alone; the mouth tween is ended by ResetMouthSprite.
    /// </summary>
    public void KillAllTween() => Tweening.Kill(StartBrushingAnimationID);

    private void StopBlink()
    {
        canBlink = false;
        if (blinkCoroutine is not null)
        {
            StopRoutine(blinkCoroutine);
            // A null routine lets the next Blink start a fresh loop.
            blinkCoroutine = null;
        }

        // A loop stopped in the middle of a blink would leave the eyes shut.
        closedEyes.SetActive(false);
    }

    private void CloseEyes()
    {
        StopBlink();
        closedEyes.SetActive(true);
    }

    /// <summary>
    /// Takes the overlay off, which is also how a rinsed mouth looks, and ends the foam's shaking,
    /// which has no end of its own.
    /// </summary>
    private void ResetMouthSprite()
    {
        mouth.Sprite = null;
        mouth.Node.LocalPosition = mouthPosition;
        Tweening.Kill(MouthAnimationID);
    }

    private void SetMouthSuds()
    {
        ResetMouthSprite();
        mouth.Sprite = sudsSprite;
        mouth.Node.ShakeScale(new Vector3(0.1f), 1f, vibrato: 1).Loops(-1).Id(MouthAnimationID);
    }

    private void SetMouthSadSuds()
    {
        ResetMouthSprite();
        mouth.Sprite = sadSudsSprite;
    }

    private IEnumerator BlinkCoroutine()
    {
        while (canBlink)
        {
            // After CloseEyes the eyes are still shut here, so they open for 0.1 s first and the
            // blink can be seen.
            if (closedEyes.ActiveSelf)
            {
                closedEyes.SetActive(false);
                yield return Wait.Seconds(0.1f);
            }

            closedEyes.SetActive(true);
            yield return Wait.Seconds(0.1f);
            closedEyes.SetActive(false);
            // With a blinkDelay of 3 the pause falls between 2.4 and 3.6 s.
            yield return Wait.Seconds(Dice.Range(0.8f * blinkDelay, 1.2f * blinkDelay));
        }
    }

    private IEnumerator WinkCoroutine(bool isLeftEye)
    {
        StopBlink();
        // Hiding the other eye's lid leaves just the winking one shut; it is switched on again
        // below, or later blinks would close one eye.
        var other = isLeftEye ? rightClosedEye : leftClosedEye;
        closedEyes.SetActive(true);
        other.SetActive(false);
        SoundManager.instance?.PlaySound(winkSound, Vector3.Zero);
        yield return Wait.Seconds(0.5f);
        closedEyes.SetActive(false);
        other.SetActive(true);
        yield return Wait.Seconds(0.3f);
        Blink();
    }

    private static void SetHand(SpriteRenderer hand, Sprite? sprite, Vector3 position)
    {
        hand.Sprite = sprite;
        hand.Node.LocalPosition = position;
    }
}
