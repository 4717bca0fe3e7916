using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

public sealed partial class ZanthorelButton
{
    /// <summary>Length of the click punch, which <see cref="onClick"/> waits for.</summary>
    public const float ClickAnimationSeconds = 0.2f;

    private const float HoldSeconds = 0.5f;
    private const float HoldScale = 0.9f;

    [NoClone]
    private Action? clickListeners;
    [NoClone]
    private Action? beforeClickListeners;
    [NoClone]
    private Action? pressListeners;
    [NoClone]
    private Action? releaseListeners;

    /// <summary>Raised after the click animation; listeners here are the ones the screen sets up, and stay.</summary>
    public event Action? onClick;

    /// <summary>Raised at once when a click is accepted.</summary>
    public event Action? onBeforeClick;

    public event Action? onPress;

    public event Action? onRelease;

    private string ClickAnimationId => $"ZanthorelButtonClick{Id}";

    public void AddClickListener(Action listener) => clickListeners += listener;

    public void AddBeforeClickListener(Action listener) => beforeClickListeners += listener;

    public void AddPressListener(Action listener) => pressListeners += listener;

    public void AddReleaseListener(Action listener) => releaseListeners += listener;

    /// <summary>Removes the listeners added with <see cref="AddClickListener"/>; those of <see cref="onClick"/> stay.</summary>
    public void RemoveAllClickListeners() => clickListeners = null;

    public void RemoveAllBeforeClickListeners() => beforeClickListeners = null;

    public void RemoveAllPressListeners() => pressListeners = null;

    public void RemoveAllReleaseListeners() => releaseListeners = null;

    /// <summary>
    /// The click: <see cref="onBeforeClick"/> now, the punch and the sound, then <see cref="onClick"/>
    /// from the delayed-call scheduler once the longer of the two has played.
    /// </summary>
    public void Click(bool checkInteractable)
    {
        if (checkInteractable && !interactable)
        {
            return;
        }

        Raise(onBeforeClick, beforeClickListeners);
        var animation = HandleClickAnimation();
        var sound = PlayClickSound();
        var delay = waitForSoundEffectBeforeClick && sound > animation ? sound : animation;
        Invoker.Do(delay, RaiseClickIfAlive);
    }

    /// <summary>
    /// Presses the button for the user, as tutorials and tests do. Silently, <see cref="onClick"/> is
    /// raised at once and nothing else happens; otherwise the whole click runs, interactable or not.
    /// Neither form counts for the spacing of pointer clicks.
    /// </summary>
    public void InvokeOnClick(bool doItSilently)
    {
        if (doItSilently)
        {
            RaiseClick();
        }
        else
        {
            Click(checkInteractable: false);
        }
    }

    /// <summary>What a pointer down does: the hold animation, then <see cref="onPress"/>; nothing while not interactable.</summary>
    public void Press()
    {
        if (!interactable)
        {
            return;
        }

        HandlePressAnimation();
        Raise(onPress, pressListeners);
    }

    /// <summary>What a pointer up does: the release animation, then <see cref="onRelease"/>; nothing while not interactable.</summary>
    public void Release()
    {
        if (!interactable)
        {
            return;
        }

        HandleReleaseAnimation();
        Raise(onRelease, releaseListeners);
    }

    /// <summary>Plays the click sound as an effect; its length, or 0 when nothing played.</summary>
    public float PlayClickSound()
    {
        if (!hasClickSound || clickSound is null)
        {
            return 0f;
        }

        SoundManager.instance.PlaySound(clickSound, Vector3.Zero, 0f, loop: false, SoundType.SFX);
        return clickSound.Length;
    }

    /// <summary>Punches the scale inwards, from the start of whatever tweens the button had; its length, or 0 without one.</summary>
    public float HandleClickAnimation()
    {
        if (!hasClickAnimation || clickAnimationType != AnimationType.CLICK_ANIMATION)
        {
            return 0f;
        }

        Engine.Current.Tweens.RewindTarget(Node);
        Tweening.Kill(ClickAnimationId);
        Node.PunchScale(Vector3.One * -0.1f, ClickAnimationSeconds, vibrato: 5, elasticity: 1f).Id(ClickAnimationId);
        return ClickAnimationSeconds;
    }

    /// <summary>Shrinks a hold-and-release button while it is held; the animation's length, or 0 without one.</summary>
    public float HandlePressAnimation() => HoldTo(defaultScaleSize * HoldScale);

    public float HandleReleaseAnimation() => HoldTo(defaultScaleSize);

    private float HoldTo(Vector3 scale)
    {
        if (!hasClickAnimation || clickAnimationType != AnimationType.HOLD_AND_RELEASE_ANIMATION)
        {
            return 0f;
        }

        Tweening.Kill(ClickAnimationId);
        Node.ScaleTo(scale, HoldSeconds).Id(ClickAnimationId);
        return HoldSeconds;
    }

    // A click whose button went with its scene before the animation ended would act on what is gone.
    private void RaiseClickIfAlive()
    {
        if (this.IsAlive())
        {
            RaiseClick();
        }
    }

    private void RaiseClick() => Raise(onClick, clickListeners);

    private static void Raise(Action? fromScene, Action? fromCode)
    {
        fromScene?.Invoke();
        fromCode?.Invoke();
    }
}
