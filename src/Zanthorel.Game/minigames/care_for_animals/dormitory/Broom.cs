using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The broom. While the child drags it, it swings and swishes and its head sweeps: the rubbish it meets
/// goes onto the pile before the dustpan, and from the pile into the pan. Let go, it comes to rest.
/// </summary>
public sealed class Broom : SelectableObjects
{
    public Collider? broomHead;
    public AudioClip? broomWork;
    public AudioSource? broomWorkAudioSource;
    public float animationRotateDegree = 15;
    public string workAnimation = "BroomWorkAnimation";

    /// <summary>Where the broom works; it waits off to the right until its step.</summary>
    public Vector3 pos;

    /// <summary>The broom registered at creation, else the one found in the scene.</summary>
    public static Broom? instance => SingleInstance.Find<Broom>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Registration<Broom>.Register(this);
        workAnimation += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pos = Node.Position;
        Node.Position = DormitoryTool.Aside;
        onMouseDragCalled += Sweep;
        onMouseUpCalled += Rest;
        SetHead(false);
    }

    protected override void OnEnd()
    {
        StopSound();
        Registration<Broom>.ClearIf(this);
    }

    // Hidden while held, the broom would sweep on in silence nobody asked for: its sound goes with it.
    protected override void OnDisable() => StopSound();

    public void IntroAnimation() => DormitoryTool.ComeIn(this, pos);

    public void ExitAnimation()
    {
        Rest();
        DormitoryTool.GoAway(this);
    }

    private void Sweep()
    {
        if (!broomWorkAudioSource.IsAlive())
        {
            broomWorkAudioSource = SoundManager.instance?.PlaySound(broomWork, Vector3.Zero, 0, true);
        }

        if (!Tweening.IsTweening(workAnimation))
        {
            Tween.Sequence()
                .Append(Node.RotateTo(animationRotateDegree, 0.5f).Ease(Ease.Linear))
                .Append(Node.RotateTo(-animationRotateDegree, 0.5f).Ease(Ease.Linear))
                .Id(workAnimation);
        }

        SetHead(true);
    }

    private void Rest()
    {
        StopSound();
        Tweening.Kill(workAnimation);
        Node.RotateTo(0, 0.5f);
        SetHead(false);
    }

    private void StopSound()
    {
        if (broomWorkAudioSource.IsAlive())
        {
            SoundManager.instance?.StopLoopingSound(broomWorkAudioSource);
        }

        broomWorkAudioSource = null;
    }

    private void SetHead(bool on)
    {
        if (broomHead is not null && broomHead.Enabled != on)
        {
            broomHead.Enabled = on;
        }
    }
}

/// <summary>The broom's head: rubbish it meets is swept on.</summary>
public sealed class BroomHead : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Trash>() is { } trash)
        {
            Dustpan.instance?.CatchTrash(trash);
        }
    }
}
