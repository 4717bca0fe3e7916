using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The strip at the top of the exercise list that belongs to a running exercise: its round bullets and
/// its close button. The exercise base slides it in at set-up and out at the end; while it is shown
/// (<see cref="IsPanelActive"/>) the list character knows that an exercise owns the screen.
/// </summary>
public sealed class CTETopBar : Component
{
    /// <summary>The exercise's part of the bar: faded and switched on and off.</summary>
    public UiGroup CTERelated = null!;

    public ZanthorelBulletProgressBar progressBar = null!;

    public ZanthorelButton closeButton = null!;

    /// <summary>Anchored height of the bar while shown.</summary>
    public float introY;

    /// <summary>Anchored height of the bar while hidden; taken from the bar when it is made.</summary>
    public float outroY;

    /// <summary>The guided tutorial running when the bar was made, if any; the close button stays off while it runs.</summary>
    public ITutorialManager? tutorialManager;

    private UiRect rect = null!;

    /// <summary>The bar's slide and fade: a slide that starts ends the one still running, so the later one decides where the bar stays.</summary>
    private string SlideId => "CTETopBarSlide" + Node.Id;

    /// <summary>True from <see cref="IntroAnimation"/> until <see cref="ExitAnimation"/>, from the moment they are called.</summary>
    public bool IsPanelActive { get; set; }

    /// <summary>Enables the close button and slides the bar in after <paramref name="delay"/> seconds.</summary>
    public void IntroAnimation(float delay)
    {
        EnableCloseButton();
        StartRoutine(Intro(delay));
        IsPanelActive = true;
    }

    /// <summary>
    /// Disables the close button and slides the bar out after <paramref name="delay"/> seconds; with
    /// <paramref name="reset"/> the bullets go out and the close button loses its listeners at once.
    /// <paramref name="onCompleted"/> runs 0.1 s after the slide starts.
    /// </summary>
    public void ExitAnimation(float delay, bool reset, Action? onCompleted)
    {
        closeButton.Interactable = false;
        StartRoutine(Exit(delay, onCompleted));
        IsPanelActive = false;
        if (reset)
        {
            ResetTopBar();
        }
    }

    public void DisableCloseButton() => closeButton.Interactable = false;

    /// <summary>The close button takes taps again, unless a guided tutorial runs.</summary>
    public void EnableCloseButton()
    {
        if (tutorialManager is not { IsTutorialRunning: true })
        {
            closeButton.Interactable = true;
        }
    }

    public void ResetTopBar()
    {
        progressBar.ResetValue();
        closeButton.RemoveAllClickListeners();
    }

    protected override void OnCreate()
    {
        rect = Node.GetComponent<UiRect>()!;
        outroY = rect.AnchoredPosition.Y;
        CTERelated.Alpha = 0;
        CTERelated.Node.SetActive(false);
    }

    protected override void OnStart() => tutorialManager = ZanthorelTutorialHandler.instance?.ActiveTutorialManager;

    protected override void OnFrame()
    {
        if (tutorialManager is { IsTutorialRunning: true })
        {
            closeButton.Interactable = false;
        }
    }

    private IEnumerator Intro(float delay)
    {
        yield return Wait.Seconds(delay);
        Tweening.Kill(SlideId);
        CTERelated.Node.SetActive(true);
        CTERelated.Alpha = 0;
        Fade(1, 0.3f);
        rect.AnchoredMoveTo(new Vector2(rect.AnchoredPosition.X, introY), 0.2f).Id(SlideId);
    }

    private IEnumerator Exit(float delay, Action? onCompleted)
    {
        yield return Wait.Seconds(delay);
        Tweening.Kill(SlideId);
        var related = CTERelated;
        Fade(0, 0.3f).OnComplete(() => related.Node.SetActive(false));
        rect.AnchoredMoveTo(new Vector2(rect.AnchoredPosition.X, outroY), 0.3f).Id(SlideId);
        yield return Wait.Seconds(0.1);
        onCompleted?.Invoke();
    }

    private PropertyTween Fade(float alpha, float seconds)
    {
        var related = CTERelated;
        return Engine.Current.Tweens.To(() => related.Alpha, value => related.Alpha = value, alpha, seconds).For(related).Id(SlideId);
    }
}
