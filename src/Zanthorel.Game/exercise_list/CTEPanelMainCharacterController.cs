using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Sounds = MainCharacterSoundManager.MainCharacterSounds;

/// <summary>
/// The character that stands in the exercise list and watches the running exercise: it breathes in a
/// loop with now and then a variation, blinks, reacts to a tap, and nods or shakes its head at the
/// answers the exercise base reports. All but breathing and blinking happen only while the top bar is shown.
/// </summary>
public sealed class CTEPanelMainCharacterController : Singleton<CTEPanelMainCharacterController>
{
    /// <summary>Tracks of the puppet: the body's animations, and the eyelids'.</summary>
    private const int BodyTrack = 0;
    private const int BlinkTrack = 1;

    public CTETopBar? topBar;

    public List<string> idleAnimationNames = [CharacterRig.Wave, CharacterRig.LookAround];

    public string loopIdleAnimationName = CharacterRig.Idle;

    public string corrent_answer_animation = CharacterRig.Nod;

    public string wrong_answer_animation = CharacterRig.Shake;

    public string idleClickReaction1 = CharacterRig.ClickReaction;

    public string idleClickReaction2 = CharacterRig.RareClickReaction;

    public Dyrk.DyrkRandom random = null!;

    /// <summary>Idle loops to play before the next variation: 2 or 3.</summary>
    public int idleLoopTimes;

    /// <summary>Idle loops completed since the last variation.</summary>
    public int idleLoopCounter;

    private Puppet skeletonAnimation = null!;

    /// <summary>The animation now on the body's track.</summary>
    public string? CurrentAnimation => skeletonAnimation.HasSkeleton ? skeletonAnimation.State.GetCurrent(BodyTrack)?.Animation.Name : null;

    private bool IsPanelActive => topBar.IsAlive() && topBar!.IsPanelActive;

    public void PlayIdleAnimation()
    {
        var idle = skeletonAnimation.State.SetAnimation(BodyTrack, loopIdleAnimationName, loop: true);
        idle.Complete += _ => OnIdleLoop();
    }

    /// <summary>One of the idle variations, only while an exercise runs.</summary>
    public void PlayIdleCircleAnimation()
    {
        if (!IsPanelActive || idleAnimationNames.Count == 0)
        {
            return;
        }

        PlayOnce(idleAnimationNames[random.Range(0, idleAnimationNames.Count)]);
    }

    public void ChangeIdleLoopTimes() => idleLoopTimes = Dice.Range(2, 4);

    /// <summary>The tap reaction; a tap during a tap reaction is ignored.</summary>
    public void PlayCharacterClickAnimation()
    {
        if (!IsPanelActive || (CurrentAnimation?.ToLowerInvariant().Contains("idle click reaction", StringComparison.Ordinal) ?? false))
        {
            return;
        }

        if (Dyrk.Utility.CalculateProbability(10))
        {
            Voice(Sounds.IdleClickReaction4);
            PlayOnce(idleClickReaction2);
            return;
        }

        Voice(Dice.Range(0, 3) switch
        {
            0 => Sounds.IdleClickReaction1,
            1 => Sounds.IdleClickReaction2,
            _ => Sounds.IdleClickReaction3,
        });
        PlayOnce(idleClickReaction1);
    }

    public void PlayCorrectAnswerAnimation(float timeScale) => PlayAnswer(corrent_answer_animation, Sounds.MotionNodCycle, timeScale);

    public void PlayWrongAnswerAnimation(float timeScale) => PlayAnswer(wrong_answer_animation, Sounds.MotionDenyCycle, timeScale);

    protected override void OnCreate()
    {
        base.OnCreate();
        skeletonAnimation = GetComponent<Puppet>()!;
        random = new Dyrk.DyrkRandom(allowRepeatInRow: true);
    }

    protected override void OnEnable()
    {
        ChangeIdleLoopTimes();
        PlayIdleAnimation();
        StartRoutine(Blinking());
    }

    protected override void OnPointerPress(PointerInfo pointer) => PlayCharacterClickAnimation();

    private void OnIdleLoop()
    {
        if (++idleLoopCounter != idleLoopTimes)
        {
            return;
        }

        idleLoopCounter = 0;
        ChangeIdleLoopTimes();
        PlayIdleCircleAnimation();
    }

    private void PlayAnswer(string animation, Sounds voice, float timeScale)
    {
        if (!IsPanelActive)
        {
            return;
        }

        skeletonAnimation.Skeleton.SetToSetupPose();
        Voice(voice);
        PlayOnce(animation).TimeScale = timeScale;
    }

    private TrackEntry PlayOnce(string animation)
    {
        var entry = skeletonAnimation.State.SetAnimation(BodyTrack, animation, loop: false);
        entry.Complete += _ => PlayIdleAnimation();
        return entry;
    }

    private static void Voice(Sounds kind) => MainCharacterSoundManager.instance?.PlaySound(kind, 0, false);

    private IEnumerator Blinking()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(1.8f, 4f));
            skeletonAnimation.State.SetAnimation(BlinkTrack, CharacterRig.Blink, loop: false);
        }
    }
}
