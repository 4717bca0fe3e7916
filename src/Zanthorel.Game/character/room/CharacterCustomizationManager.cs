using System.Collections;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Sounds = MainCharacterSoundManager.MainCharacterSounds;

/// <summary>
/// The main character in its room: it idles between its two idles, reacts to a press on itself, and
/// changes into the outfit chosen in the drawer, which is stored for every copy of the character.
/// </summary>
public sealed class CharacterCustomizationManager : Singleton<CharacterCustomizationManager>
{
    private const int Track = 0;

    /// <summary>Seconds between a choice and the new outfit showing, under the sparkles.</summary>
    public const float ChangeDelay = 0.2f;

    public string idleAnimationName = CharacterRig.Idle1;

    public string idle2AnimationName = CharacterRig.Idle;

    public string idle1ToIdle2AnimationName = CharacterRig.Idle1ToIdle2;

    public string idle2ToIdle1AnimationName = CharacterRig.Idle2ToIdle1;

    public string idle2ToPositiveReact2AnimationName = CharacterRig.HappyDance;

    public string idle2ToPositiveReact1AnimationName = CharacterRig.Cheer;

    public ParticleSystem? changeClothParticle;

    /// <summary>Heard with the sparkles of a new outfit.</summary>
    public AudioClip? changeClothSound;

    public Puppet? maincharacter;

    private Action<TrackEntry>? idleAnimationDelegate;

    /// <summary>Dresses the character in <paramref name="clothName"/> and stores it; with <paramref name="enableParticle"/> a change of outfit sparkles.</summary>
    public void ChangeCloth(string clothName, bool enableParticle)
    {
        MainCharacterController.SaveSkinName(clothName);
        if (enableParticle && maincharacter is { HasSkeleton: true } figure && figure.Skeleton.Skin?.Name != clothName)
        {
            changeClothParticle?.Play();
            SoundManager.instance.PlaySound(changeClothSound, default);
            MainCharacterSoundManager.instance?.PlaySound(Sounds.HappinessCycle, 0.4f, false);
        }

        Invoker.Do(ChangeDelay, () =>
        {
            if (maincharacter.IsAlive())
            {
                MainCharacterController.WearSkin(maincharacter!, clothName);
            }
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        idleAnimationDelegate = _ => PlayIdle2(withTransition: false);
    }

    protected override void OnStart() => StartRoutine(Dress());

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (maincharacter is not { HasSkeleton: true } figure)
        {
            return;
        }

        var rare = Dyrk.Utility.CalculateProbability(10);
        MainCharacterSoundManager.instance?.PlaySound(rare ? Sounds.IdleClickReaction4 : Sounds.IdleClickReaction1, 0, false);
        var name = rare ? idle2ToPositiveReact2AnimationName : idle2ToPositiveReact1AnimationName;
        figure.State.SetAnimation(Track, name, loop: false).Complete += idleAnimationDelegate;
    }

    private IEnumerator Dress()
    {
        maincharacter = GetComponent<Puppet>();
        yield return Wait.Until(() => maincharacter is { HasSkeleton: true });
        ChangeCloth(MainCharacterController.GetSkinName(), enableParticle: false);
        PlayIdle1();
    }

    private void PlayIdle1() => OnFirstLoop(maincharacter!.State.SetAnimation(Track, idleAnimationName, loop: true), () => PlayIdle2(withTransition: true));

    private void PlayIdle2(bool withTransition)
    {
        var state = maincharacter!.State;
        TrackEntry idle;
        if (withTransition)
        {
            state.SetAnimation(Track, idle1ToIdle2AnimationName, loop: false);
            idle = state.AddAnimation(Track, idle2AnimationName, loop: true, delay: 0);
        }
        else
        {
            idle = state.SetAnimation(Track, idle2AnimationName, loop: true);
        }

        OnFirstLoop(idle, BackToIdle1);
    }

    private void BackToIdle1()
    {
        var state = maincharacter!.State;
        state.SetAnimation(Track, idle2ToIdle1AnimationName, loop: false);
        OnFirstLoop(state.AddAnimation(Track, idleAnimationName, loop: true, delay: 0), () => PlayIdle2(withTransition: true));
    }

    /// <summary>Runs <paramref name="next"/> once, when the looping entry ends its first loop.</summary>
    private static void OnFirstLoop(TrackEntry entry, Action next)
    {
        var done = false;
        entry.Complete += _ =>
        {
            if (!done)
            {
                done = true;
                next();
            }
        };
    }
}
