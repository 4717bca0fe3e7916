using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The spotlight over the list while a fuel star and its prizes are shown: a dark panel, and a light
/// with turning rays behind the prize, each faded in and out on its own.
/// </summary>
public sealed class FuelShowOffPanel : Component
{
    /// <summary>Seconds until the panel and the light are fully shown or gone.</summary>
    private const float ShineSeconds = 0.7f;

    /// <summary>Alpha of the dark panel while it is shown.</summary>
    public float panelImageAlpha = 0.75f;

    public UiGroup? flashLightCanvasGroup;

    public UiImage? panelImage;

    public LightFlash? flash;

    public UiCanvas? canvas;

    public void IntroAnimation() => ShowShine(null);

    /// <summary>Fades the dark panel in, and the light after it; returns the seconds until both are shown.</summary>
    public float ShowShine(Action? onCompleted)
    {
        var sequence = Tween.Sequence().For(this);
        if (panelImage is not null)
        {
            sequence.Append(panelImage.FadeTo(panelImageAlpha, 0.5f));
        }

        if (flashLightCanvasGroup is { } light)
        {
            sequence.Insert(0.2f, Engine.Current.Tweens.To(() => light.Alpha, alpha => light.Alpha = alpha, 1, 0.5f));
        }

        Finish(sequence, onCompleted);
        return ShineSeconds;
    }

    /// <summary>Fades the light out, and the dark panel too when asked; returns the seconds until they are gone.</summary>
    public float HideShine(bool hidePanel, Action? onCompleted)
    {
        var sequence = Tween.Sequence().For(this);
        if (flashLightCanvasGroup is { } light)
        {
            sequence.Append(Engine.Current.Tweens.To(() => light.Alpha, alpha => light.Alpha = alpha, 0, 0.5f));
        }

        if (hidePanel && panelImage is not null)
        {
            sequence.Insert(0.2f, panelImage.FadeTo(0, 0.5f));
        }

        Finish(sequence, onCompleted);
        return ShineSeconds;
    }

    /// <summary>Ends the spotlight: the rays stop, everything fades, and the panel's object goes.</summary>
    public void ExitAnimation()
    {
        // The list takes taps again while the spotlight fades away.
        if (panelImage is not null)
        {
            panelImage.RaycastTarget = false;
        }

        flash?.Stop();
        HideShine(true, () => World.Destroy(Node));
    }

    protected override void OnCreate()
    {
        canvas ??= Node.Parent?.GetComponentInParent<UiCanvas>();
        FindCamera();
        flash?.Play();
    }

    protected override void OnFrame() => FindCamera();

    private static void Finish(Sequence sequence, Action? onCompleted)
    {
        if (onCompleted is not null)
        {
            sequence.OnComplete(onCompleted);
        }
    }

    private void FindCamera()
    {
        if (canvas is { Camera: null } && Camera.Main is { } main)
        {
            canvas.Camera = main;
        }
    }
}
