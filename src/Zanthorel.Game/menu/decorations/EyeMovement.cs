/*
 * Picks one behaviour for the face, testing for blinking, then winking, then looking around, and
 * starts its routine after a random delay. The timer's sleep event leads to GoToSleep, which stops
 * whichever routine is running. Taps play a reaction only on a face that looks around; for that,
 * the loop's handle, tween ID and rest positions are kept in fields.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A face of the menu's scenery with living eyes: it blinks, winks or looks around at random moments
/// (which, follows from the pictures it is given), answers a tap, and falls asleep when the play time
/// runs out.
/// </summary>
public sealed partial class EyeMovement : Component
{
    /// <summary>
    /// Upper limit in seconds of the random pauses; the lower limit is 1, so keep it at 1 or more.
    /// </summary>
    public float maxDelay = 2;
    public SpriteRenderer? leftEye;
    public SpriteRenderer? rightEye;
    public SpriteRenderer? leftEyeBall;
    public SpriteRenderer? rightEyeBall;
    public Animator? animator;
    public AnimationClip? animationClip;
    public AudioClip? clickSound;
    public Sprite? OpenEyes;
    public Sprite? CloseEyes;
    public Vector3 sunPunchScale = new(0.06f, 0.06f, 0);
    public bool isSleepMode;
    public SpriteRenderer? eye;
    public string LookAroundAnimationID = "";
    /// <summary>
    /// Handle of the current LookAround loop, kept so that a tap can stop it; CrazyLook stores the
    /// new one.
    /// </summary>
    public Routine? lookAroundCo;
    public Vector3 leftEyeFirstPos;
    public Vector3 rightEyeFirstPos;

    /// <summary>
    /// The timer actually subscribed to, so OnEnd detaches from that same object; it stays null if
    /// the face ends before Begin subscribes.
    /// </summary>
    private ZanthorelTimerManager? subscribedTimer;

    /// <summary>
    /// One picture is enough to count, and this test goes before the other two.
    /// </summary>
    private bool IsBlinking => OpenEyes is not null || CloseEyes is not null;

    private bool IsWinking => leftEye is not null || rightEye is not null;

    private bool IsLookingAround => leftEyeBall is not null || rightEyeBall is not null;

    protected override void OnCreate() => eye = GetComponent<SpriteRenderer>();

    protected override void OnStart() => StartRoutine(Begin());

    protected override void OnEnd()
    {
        if (subscribedTimer.IsAlive())
        {
            subscribedTimer!.onStartSleepMode -= GoToSleep;
        }
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        // Without a timer manager the time-out test counts as false, and the tap goes on to the
        // next check.
        if (isSleepMode || ZanthorelTimerManager.instance?.isAboutToTimeOut == true || Dyrk.Utility.IsPointerOverUIObject(""))
        {
            return;
        }

        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        // Repeats Begin's order of choice: a face that also has blink pictures or winking eyes
        // never started LookAround.
        if (!IsBlinking && !IsWinking && IsLookingAround)
        {
            SoundManager.instance.PlaySound(clickSound, Vector3.Zero);
            // The loop stops before its tweens are killed, so it cannot queue a new sequence while
            // the shake and clip play.
            StopRoutine(lookAroundCo);
            Tweening.Kill(LookAroundAnimationID);
            Node.ShakePosition(new Vector3(0.15f, 0, 0), 1, vibrato: 5, randomness: 0, fadeOut: true);
            StartRoutine(CrazyLook(() =>
            {
                if (GetComponent<Collider>() is { } again)
                {
                    again.Enabled = true;
                }
            }));
        }
    }

    private IEnumerator Begin()
    {
        // Adding this component's Id keeps a kill by this string from ending the glances of other
        // faces.
        LookAroundAnimationID = "LookAroundAnimationID " + Id.ToString(CultureInfo.InvariantCulture);
        if (ZanthorelTimerManager.instance is { timeout: true })
        {
            // With the play time already over, the face sleeps at once and needs no subscription.
            GoToSleep();
            yield break;
        }

        yield return Wait.Seconds(Dice.Range(0, 3));
        if (ZanthorelTimerManager.instance is { } timer)
        {
            subscribedTimer = timer;
            timer.onStartSleepMode += GoToSleep;
        }

        if (IsBlinking)
        {
            StartRoutine(Blink());
        }
        else if (IsWinking)
        {
            StartRoutine(Wink());
        }
        else if (IsLookingAround)
        {
            // Must be read before LookAround starts, as each pass puts the eyeballs back here.
            leftEyeFirstPos = leftEyeBall?.Node.Position ?? Vector3.Zero;
            rightEyeFirstPos = rightEyeBall?.Node.Position ?? Vector3.Zero;
            lookAroundCo = StartRoutine(LookAround(null));
        }
    }

    private IEnumerator Blink()
    {
        while (eye is not null)
        {
            eye.Sprite = CloseEyes;
            yield return Wait.Seconds(0.1f);
            eye.Sprite = OpenEyes;
            yield return Wait.Seconds(Dice.Range(1f, maxDelay));
        }
    }

    private IEnumerator Wink()
    {
        while (true)
        {
            // Each eye has an even chance. If the chosen one is missing, this turn passes without
            // a wink; the local makes sure the eye hidden is the one shown again.
            var winking = Dice.Range(0f, 1f) > 0.5f ? rightEye : leftEye;
            winking?.Node.SetActive(false);
            yield return Wait.Seconds(0.1f);
            winking?.Node.SetActive(true);
            yield return Wait.Seconds(Dice.Range(1f, maxDelay));
        }
    }
}
