using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The giraffe with the hurt neck: it groans, says what hurts, and only then do the steps start. It has
/// two figures, the sad one with the crooked neck and the happy one shown once the neck is mended; an
/// animation asked for again while it plays changes nothing, whichever figure it was set on.
/// </summary>
public sealed class Giraffe : Singleton<Giraffe>
{
    public enum GiraffeAnimation
    {
        Hurt = 0,
        SadIdle = 1,
        Eating = 2,
        EatEnd = 3,
        Happy = 4,
        HappyIdle = 5,
    }

    public Trigger2DEventHandler? mouth;
    public Node? therapyManager;
    public string hurtAnimation = "hurt";
    public string sadIdleAnimation = "sadIdle";
    public string eatingAnimation = "eating";
    public string eatEndAnimation = "eatEnd";
    public string happyAnimation = "happy";
    public string happyIdleAnimation = "happyIdle";
    public Puppet? happySkeletonAnimation;
    public AudioClip? giraffeHurt;
    public AudioClip? giraffeHappy;
    public string giraffeHurtDialogTerm = "";
    public Puppet? skeletonAnimation;
    public string currentAnimation = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (mouth is not null)
        {
            mouth.onTriggerEnter2D += OnMouthTouched;
        }

        skeletonAnimation ??= GetComponent<Puppet>();
    }

    protected override void OnStart() => StartRoutine(Opening());

    public void SetAnimation(GiraffeAnimation animation, Action? completion)
    {
        var (onHappy, name, loop) = Row(animation);
        if (onHappy)
        {
            SetHappySkin();
        }

        if (animation == GiraffeAnimation.Hurt)
        {
            SoundManager.instance?.PlaySound(giraffeHurt, Node.Position);
            Dialog.Say(giraffeHurtDialogTerm);
        }
        else if (animation == GiraffeAnimation.Happy)
        {
            SoundManager.instance?.PlaySound(giraffeHappy, Node.Position);
        }

        SetAnimation(onHappy ? happySkeletonAnimation : skeletonAnimation, name, loop, 1, completion);
    }

    /// <summary>Sets an animation unless it is the one set last, on either figure; then nothing changes and the completion is dropped.</summary>
    public void SetAnimation(Puppet? skeleton, string animation, bool loop, float timeScale, Action? completion) =>
        skeleton.SetUnlessCurrent(ref currentAnimation, animation, loop, timeScale, completion);

    /// <summary>Shows the happy figure in place of the sad one.</summary>
    public void SetHappySkin()
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.Enabled = false;
        }

        happySkeletonAnimation?.Node.SetActive(true);
    }

    /// <summary>Seconds of one of the sad figure's clips; a clip it lacks lasts 0 s.</summary>
    public float LengthOf(string clip) => skeletonAnimation?.Data?.FindClip(clip)?.Duration ?? 0;

    private IEnumerator Opening()
    {
        SetAnimation(GiraffeAnimation.Hurt, null);
        yield return Wait.Seconds(LengthOf(hurtAnimation));

        // Standing sadly rather than frozen on the groan's last frame while the scanner rolls in.
        SetAnimation(GiraffeAnimation.SadIdle, null);
        therapyManager?.SetActive(true);
    }

    private (bool OnHappy, string Name, bool Loop) Row(GiraffeAnimation animation) => animation switch
    {
        GiraffeAnimation.Hurt => (false, hurtAnimation, false),
        GiraffeAnimation.SadIdle => (false, sadIdleAnimation, true),
        GiraffeAnimation.Eating => (true, eatingAnimation, true),
        GiraffeAnimation.EatEnd => (true, eatEndAnimation, false),
        GiraffeAnimation.Happy => (true, happyAnimation, false),
        _ => (true, happyIdleAnimation, true),
    };

    private void OnMouthTouched(Collider other)
    {
        if (Food.BittenAt(mouth, other, Node.Position) is not { } food)
        {
            return;
        }

        SetHappySkin();
        SetAnimation(happySkeletonAnimation, food.eaten ? happyIdleAnimation : eatingAnimation, true, 1, null);
    }
}
