using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace SceneTransition;

public sealed partial class SceneLoader
{
    private void BeginFadeIn()
    {
        // A fade broken off part way is finished at the next step rather than reversed.
        if (FadingOut && FadeTime > 0)
        {
            FadeTime = 1 / FadeTime;
        }
        else
        {
            FadeTime = 0;
            ShowFade(FadeColor);
        }

        EnableFaders(true);
        FadingIn = true;
        FadingOut = false;
        FadeClearColor = FadeColor.WithAlpha(0);
    }

    private void BeginFadeOut()
    {
        if (FadingIn && FadeTime > 0)
        {
            FadeTime = 1 / FadeTime;
        }
        else
        {
            FadeTime = 0;
            ShowFade(Color.Clear);
        }

        EnableFaders(true);
        FadingIn = false;
        FadingOut = true;
        FadeClearColor = FadeColor.WithAlpha(0);
    }

    private void FadeInStep()
    {
        FadeTime += Time.UnscaledDelta / FadeSeconds;
        ShowFade(Color.Lerp(FadeColor, FadeClearColor, Math.Clamp(FadeTime, 0, 1)));
        if (FadeTime > 1)
        {
            EndFadeIn();
        }
    }

    /// <summary>Ends a fade-in; outside a transition the scene is then ready for the child.</summary>
    private void EndFadeIn()
    {
        ShowFade(Color.Clear);
        EnableFaders(false);
        FadingIn = false;
        if (!Loading)
        {
            OnSceneLoadingDone?.Invoke();
        }
    }

    private void FadeOutStep()
    {
        FadeTime += Time.UnscaledDelta / FadeSeconds;
        ShowFade(Color.Lerp(FadeClearColor, FadeColor, Math.Clamp(FadeTime, 0, 1)));
        if (FadeTime > 1)
        {
            ShowFade(FadeColor);
            FadingOut = false;
        }
    }

    private void ShowFade(Color color)
    {
        if (FadeImage is not null)
        {
            FadeImage.Color = color;
        }
    }

    private void EnableFaders(bool enabled) => FadeImage?.Node.SetActive(enabled);

    /// <summary>
    /// Tweens the overlay's own image and its direct children's images; each tween lasts the fade
    /// fraction of this moment, as the loading screen has always been timed.
    /// </summary>
    private void TweenLoadingScreen(Color main, Color children, Action completed)
    {
        var screen = LoadingScreen!;
        var sequence = Engine.Current.Tweens.Sequence().Unscaled();
        sequence.Append(screen.ColorTo(main, FadeTime));
        foreach (var child in screen.Node.Children)
        {
            if (child.GetComponent<Zanthorel.Engine.UI.UiImage>() is { } image)
            {
                sequence.Join(image.ColorTo(children, FadeTime));
            }
        }

        sequence.OnComplete(completed);
    }
}
