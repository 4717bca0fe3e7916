using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>Keeps a home button hidden for a while, then fades it in: a child first has a go on its own.</summary>
public sealed class ActivateHomeBtnAfterSeconds : Component
{
    private const float FadeSeconds = 2f;

    public Node homeBtn = null!;

    /// <summary>Seconds of game time the button stays hidden.</summary>
    public int seconds;

    protected override void OnStart()
    {
        homeBtn.SetActive(false);
        StartRoutine(ShowLater());
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(seconds);
        homeBtn.SetActive(true);
        if (homeBtn.GetComponent<UiImage>() is { } image)
        {
            image.Color = image.Color.WithAlpha(0);
            image.FadeTo(1, FadeSeconds);
        }
    }
}
