using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A loading overlay with two turning gears. Step by step, it turns until the caller's finish call and
/// then shows a check mark for success or closes for failure; timed, it plays its loading clip once.
/// </summary>
public sealed class GearLoading : Component
{
    private const float PanelSeconds = 0.5f;
    private const float GearGrowSeconds = 0.5f;
    private const float GearShrinkSeconds = 0.3f;
    private const float CheckSeconds = 0.5f;
    private const float ReportDelay = 0.5f;

    /// <summary>Plays the timed form's loading clip.</summary>
    public Animator? animator;

    /// <summary>Its length is the timed form's wait.</summary>
    public AnimationClip? loadingAnimation;

    public UiImage bigGear = null!;
    public UiImage smallGear = null!;
    public UiImage check = null!;
    public Vector3 openScale = Vector3.One;

    /// <summary>The finish call of the loading under way, step by step.</summary>
    public Action<bool>? currentLoading;

    [NoClone]
    private Sequence? starting;
    [NoClone]
    private Sequence? turning;

    /// <summary>
    /// Opens and turns the gears until the returned call is made with the outcome; <paramref name="onCompleted"/>
    /// hears it once the overlay has closed.
    /// </summary>
    public Action<bool> StartAnimationStepByStep(Action<bool>? onCompleted)
    {
        onCompleted ??= _ => { };
        Node.LocalScale = Vector3.One;
        Node.ScaleTo(openScale, PanelSeconds).Ease(Ease.OutBack);
        starting = Tween.Sequence().Delay(PanelSeconds).OnStart(GrowGears)
            .Append(bigGear.Node.ShakeRotation(new Vector3(0, 0, 10), 2f, vibrato: 5, randomness: 90, fadeOut: false))
            .Join(smallGear.Node.ShakeRotation(new Vector3(0, 0, 10), 2f, vibrato: 5, randomness: 90, fadeOut: false));
        turning = Tween.Sequence()
            .Append(Spin(bigGear.Node, 360))
            .Join(Spin(smallGear.Node, -360))
            .Loops(-1);

        void Finish(bool isSuccessful) => FinishLoading(isSuccessful, onCompleted);
        currentLoading = Finish;
        return Finish;
    }

    /// <summary>Ends the loading under way as a failure.</summary>
    public void CancelCurrentLoading() => currentLoading?.Invoke(false);

    public float OpenPanel()
    {
        Node.ScaleTo(openScale, PanelSeconds).Ease(Ease.OutBack);
        return PanelSeconds;
    }

    public float ClosePanel()
    {
        Node.ScaleTo(0, PanelSeconds).Ease(Ease.InBack);
        return PanelSeconds;
    }

    /// <summary>The timed form: opens, plays the loading clip once, closes, reports, and removes the overlay.</summary>
    public void StartAnimation(Action? onCompleted) => StartRoutine(Timed(onCompleted));

    private IEnumerator Timed(Action? onCompleted)
    {
        yield return Wait.Seconds(OpenPanel());
        if (animator is not null)
        {
            animator.Enabled = true;
        }

        yield return Wait.Seconds(loadingAnimation?.Length ?? 0);
        yield return Wait.Seconds(ClosePanel());
        onCompleted?.Invoke();
        World.Destroy(Node);
    }

    private static Tween Spin(Node gear, float degrees) =>
        gear.LocalRotateTo(gear.LocalEuler.Z + degrees, 1f).Ease(Ease.Linear);

    private void GrowGears()
    {
        foreach (var gear in new[] { bigGear, smallGear })
        {
            gear.Node.SetActive(true);
            gear.Node.ScaleTo(1, GearGrowSeconds).Ease(Ease.InOutExpo);
        }
    }

    // Both outcomes wait for the gears to shrink first: success shows the check mark and then closes,
    // failure closes at once; the caller hears it half a second after the close begins.
    private void FinishLoading(bool isSuccessful, Action<bool> onCompleted)
    {
        starting?.Kill();
        turning?.Kill();
        bigGear.Node.ScaleTo(0, GearShrinkSeconds).Ease(Ease.InOutExpo);
        var shrink = smallGear.Node.ScaleTo(0, GearShrinkSeconds).Ease(Ease.InOutExpo);
        if (!isSuccessful)
        {
            ClosePanel();
        }

        shrink.OnComplete(() =>
        {
            bigGear.Node.SetActive(false);
            smallGear.Node.SetActive(false);
            if (isSuccessful)
            {
                check.Node.ScaleTo(1, CheckSeconds).Ease(Ease.OutBack).OnComplete(() => CloseAndReport(true, onCompleted));
            }
            else
            {
                Invoker.Do(ReportDelay, () => onCompleted(false));
            }
        });
    }

    private void CloseAndReport(bool isSuccessful, Action<bool> onCompleted)
    {
        ClosePanel();
        Invoker.Do(ReportDelay, () =>
        {
            onCompleted(isSuccessful);
            check.Node.LocalScale = Vector3.Zero;
        });
    }
}
