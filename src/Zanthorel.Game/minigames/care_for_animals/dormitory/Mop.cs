using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The mop, which follows the child's finger while the floor's dirt is wiped away under it: dragged, it
/// swings its handle and sloshes; let go, it comes to rest.
/// </summary>
public sealed class Mop : SelectableObjects
{
    public Node? mopHandler;
    public AudioClip? introSound;
    public AudioClip? outroSound;
    public AudioClip? workingSound;
    public AudioSource? workAudioSource;
    public float animationRotateDegree = 10;
    public string workAnimation = "MopWorkAnimation";

    /// <summary>Where the mop works; it waits off to the right until its step.</summary>
    public Vector3 pos;

    /// <summary>The mop registered at creation, else the one found in the scene.</summary>
    public static Mop? instance => SingleInstance.Find<Mop>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Registration<Mop>.Register(this);
        workAnimation += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pos = Node.Position;
        Node.Position = DormitoryTool.Aside;
        onMouseDragCalled += Work;
        onMouseUpCalled += Rest;
    }

    protected override void OnEnd()
    {
        StopSound();
        Registration<Mop>.ClearIf(this);
    }

    protected override void OnDisable() => StopSound();

    public void IntroAnimation()
    {
        SoundManager.instance?.PlaySound(introSound, Vector3.Zero);
        DormitoryTool.ComeIn(this, pos);
    }

    public void ExitAnimation()
    {
        Rest();
        SoundManager.instance?.PlaySound(outroSound, Vector3.Zero);
        DormitoryTool.GoAway(this);
    }

    private void Work()
    {
        if (!workAudioSource.IsAlive() || !workAudioSource!.IsPlaying)
        {
            workAudioSource = SoundManager.instance?.PlaySound(workingSound, Vector3.Zero);
        }

        if (mopHandler is not null && !Tweening.IsTweening(workAnimation))
        {
            Tween.Sequence()
                .Append(mopHandler.LocalRotateTo(animationRotateDegree, 0.5f).Ease(Ease.Linear))
                .Append(mopHandler.LocalRotateTo(-animationRotateDegree, 0.5f).Ease(Ease.Linear))
                .Id(workAnimation);
        }
    }

    private void Rest()
    {
        StopSound();
        Tweening.Kill(workAnimation);
        mopHandler?.LocalRotateTo(0, 0.5f);
    }

    private void StopSound()
    {
        if (workAudioSource.IsAlive())
        {
            SoundManager.instance?.StopLoopingSound(workAudioSource);
        }

        workAudioSource = null;
    }
}

/// <summary>Watches how much of the floor's dirt is gone; at nine tenths the rest goes at once and the floor is clean.</summary>
public sealed class MopHead : Component
{
    /// <summary>The erased share at which the floor counts as clean.</summary>
    public const float CleanShare = 0.9f;

    public ScratchSurface? eraseProgress;

    protected override void OnStart()
    {
        if (eraseProgress is not null)
        {
            eraseProgress.Changed += OnProgress;
        }
    }

    protected override void OnEnd()
    {
        if (eraseProgress.IsAlive())
        {
            eraseProgress!.Changed -= OnProgress;
        }
    }

    private void OnProgress(ScratchSurface card)
    {
        if (!card.InputEnabled || card.ErasedFraction < CleanShare)
        {
            return;
        }

        card.InputEnabled = false;
        card.Changed -= OnProgress;
        card.EraseAll();
        DormitoryManager.instance?.NextState();
    }
}
