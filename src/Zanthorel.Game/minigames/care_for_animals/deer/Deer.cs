/*
 * Keeps the deer's figure, sounds and thorn state in step with the therapy. OnStart collects the
 * thorn bones and runs Opening, which wakes the therapy manager after the intro line. Animation
 * requests pass through the two SetAnimation overloads, the enum one adding sounds and follow-ups
 * before the string one checks currentAnimation. ForcepsHead calls RemoveThorn, which leads to
 * Hurt, and the isHurting flag set there holds the forceps back until the hurt animation
 * completes.
 */
using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The deer: it limps in with thorns in its skin and brambles round its legs, says what hurts, and only
/// then do the steps start. Each pulled thorn shrinks away from its figure and hurts for a moment.
/// </summary>
public sealed class Deer : Singleton<Deer>
{
    public enum DeerAnimation
    {
        Breath = 0,
        Cutting = 1,
        Eating = 2,
        GoodBye = 3,
        Happy = 4,
        HappyJump = 5,
        Injured = 6,
        Hurt = 7,
    }

    public Node? vines;
    /// <summary>
    /// The scene puts the glow over the thorns here; the thorns in the skin are bones of the
    /// figure, kept in thornBones.
    /// </summary>
    public Node? thrones;
    public Trigger2DEventHandler? mouth;
    /// <summary>
    /// The scene builds this node inactive, so no step begins before Opening switches it on.
    /// </summary>
    public Node? therapyManager;
    public Puppet? skeletonAnimation;
    public string breathAnimation = "breath";
    public string cuttingAnimation = "cutting";
    public string eatingAnimation = "eating";
    public string goodByeAnimation = "goodBye";
    public string happyAnimation = "happy";
    public string happyJumpAnimation = "happyJump";
    public string injuredAnimation = "injured";
    public string hurtAnimation = "hurt";
    public string introDialogTerm = "";
    public AudioClip? injuredSound;
    public AudioClip? happySound;
    public AudioClip? happyParticleSound;
    public AudioClip? happyJumpSound;
    public List<AudioClip> hurtSounds = [];
    /// <summary>
    /// The name set last, which the string overload of SetAnimation compares with; OnMouthTouched
    /// clears it to force a replay.
    /// </summary>
    public string currentAnimation = "";
    /// <summary>
    /// Only thorns still in the skin: OnStart fills it when it is empty, and RemoveThorn takes each
    /// pulled one out.
    /// </summary>
    public List<Bone> thornBones = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (mouth is not null)
        {
            mouth.onTriggerEnter2D += OnMouthTouched;
        }
    }

    protected override void OnStart()
    {
        if (thornBones.Count == 0 && skeletonAnimation is { HasSkeleton: true } figure)
        {
            // Looks up thorn1 to thorn7; OfType drops the names the figure has no bone for, so the
            // list can be shorter than seven.
            thornBones = [.. Enumerable.Range(1, 7).Select(i => figure.FindBone($"thorn{i}")).OfType<Bone>()];
        }

        StartRoutine(Opening());
    }

    public void SetAnimation(DeerAnimation animation, Action? completion)
    {
        var (name, loop) = Row(animation);
        // Sounds start before the check for a repeated animation, so they play even when the
        // animation itself is left as it is.
        PlaySounds(animation);
        var then = completion;
        if (animation == DeerAnimation.Happy)
        {
            // Happy runs on by itself: the caller's completion comes first, then one HappyJump,
            // then looping breath. An animation set inside that completion is therefore replaced
            // by the jump at once.
            then = () =>
            {
                completion?.Invoke();
                SetAnimation(DeerAnimation.HappyJump, () => SetAnimation(breathAnimation, true, 1, null));
            };
        }

        SetAnimation(name, loop, 1, then);
    }

    /// <summary>Sets an animation unless it is the one set last; then nothing changes and the completion is dropped.</summary>
    public void SetAnimation(string animation, bool loop, float timeScale, Action? completion) =>
        skeletonAnimation.SetUnlessCurrent(ref currentAnimation, animation, loop, timeScale, completion);

    /// <summary>The thorn's bone shrinks to nothing, so its thorn leaves the figure, and the deer feels it.</summary>
    public void RemoveThorn(Bone bone, ForcepsHead forcepsHead)
    {
        bone.UserScaleX = 0;
        bone.UserScaleY = 0;
        // Taking the bone out of the list matters as much as shrinking it:
        // ChangeSkeletonThronesState(false) sets each listed bone back to 1 and would bring the
        // pulled thorn back.
        thornBones.RemoveAll(b => b.Name == bone.Name);
        Hurt(forcepsHead);
    }

    public void Hurt(ForcepsHead forcepsHead)
    {
        // The first hurt puts the glow out, as the child has by then found a thorn.
        thrones?.SetActive(false);
        forcepsHead.isHurting = true;
        if (hurtSounds.Count > 0)
        {
            SoundManager.instance?.PlaySound(hurtSounds[Dice.Range(0, hurtSounds.Count)], Node.Position);
        }

        SetAnimation(hurtAnimation, false, 1, () =>
        {
            // Moving on to cutting also changes currentAnimation, so the next thorn's hurt counts
            // as a new animation and its completion, which clears isHurting, is not dropped.
            SetAnimation(cuttingAnimation, true, 1, null);
            forcepsHead.isHurting = false;
        });
    }

    /// <summary>
    /// The state is passed on inverted because the helper's true means hidden:
    /// ChangeThronsState(true, 2) waits 2 s, then shows both the glow and the remaining thorns.
    /// </summary>
    public void ChangeThronsState(bool state, float delay) => StartRoutine(After(delay, () =>
    {
        thrones?.SetActive(state);
        ChangeSkeletonThronesState(!state);
    }));

    public void ChangeVinesState(bool state, float delay) => StartRoutine(After(delay, () =>
    {
        vines?.SetActive(state);
        // The figure has brambles of its own, made transparent once the vines that can be cut
        // appear, so the two are not seen together. Passing false hides the vines but does not
        // bring the slot's colour back.
        if (state && skeletonAnimation?.Skeleton.FindSlot("khars") is { } brambles)
        {
            brambles.Color = new Color(0, 0, 0, 0);
        }
    }));

    /// <summary>True hides every thorn still in the skin, false shows them.</summary>
    public void ChangeSkeletonThronesState(bool state)
    {
        // With two thorns pulled, only the five left in the list are rescaled.
        foreach (var bone in thornBones)
        {
            bone.UserScaleX = bone.UserScaleY = state ? 0 : 1;
        }
    }

    private static IEnumerator After(float delay, Action apply)
    {
        yield return Wait.Seconds(delay);
        apply();
    }

    /// <summary>The steps wait for the opening line, however long it is; a line without a clip lasts 0 s.</summary>
    private IEnumerator Opening()
    {
        var line = Dialog.Say(introDialogTerm);
        SetAnimation(DeerAnimation.Injured, null);
        yield return Wait.Seconds(line);
        therapyManager?.SetActive(true);
    }

    /// <summary>
    /// Breath and cutting loop while the others play once; hurt, along with any value not named
    /// here, takes the last row.
    /// </summary>
    private (string Name, bool Loop) Row(DeerAnimation animation) => animation switch
    {
        DeerAnimation.Breath => (breathAnimation, true),
        DeerAnimation.Cutting => (cuttingAnimation, true),
        DeerAnimation.Eating => (eatingAnimation, false),
        DeerAnimation.GoodBye => (goodByeAnimation, false),
        DeerAnimation.Happy => (happyAnimation, false),
        DeerAnimation.HappyJump => (happyJumpAnimation, false),
        DeerAnimation.Injured => (injuredAnimation, false),
        _ => (hurtAnimation, false),
    };

    private void PlaySounds(DeerAnimation animation)
    {
        // Hurt has no entry because Hurt() picks a random clip from hurtSounds itself; Happy
        // starts two clips together.
        var sounds = animation switch
        {
            DeerAnimation.Happy => new[] { happySound, happyParticleSound },
            DeerAnimation.HappyJump => [happyJumpSound],
            DeerAnimation.Injured => [injuredSound],
            _ => [],
        };
        foreach (var sound in sounds)
        {
            SoundManager.instance?.PlaySound(sound, Node.Position);
        }
    }

    private void OnMouthTouched(Collider other)
    {
        // Touches that are not a bite of food are ignored. An unfinished food gives another chew,
        // and the bite that finishes it returns the deer to breathing.
        if (Food.BittenAt(mouth, other, Node.Position) is not { } food)
        {
            return;
        }

        if (!food.eaten)
        {
            // Every bite chews anew, even while the last one's chewing still plays.
            currentAnimation = "";
            SetAnimation(eatingAnimation, false, 1, null);
            return;
        }

        SetAnimation(breathAnimation, true, 1, null);
    }
}
