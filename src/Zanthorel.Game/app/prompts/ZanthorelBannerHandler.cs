using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>A store banner that slides in from the top edge for a while when its scene becomes the active one; a tap opens the game's store page.</summary>
public sealed class ZanthorelBannerHandler : Singleton<ZanthorelBannerHandler>
{
    public ZanthorelButton? banner;

    /// <summary>The scene whose arrival slides the banner in, without case; empty slides it in at every change.</summary>
    public string targetSceneName = "";

    public float startDelay = 1f;
    public float showDuration = 4f;
    public string introAnimationID = "ZanthorelBannerHandler_IntroAnimationID";

    public void OnBannerClicked() => Device.OpenStorePage();

    public void IntroAnimation()
    {
        if (banner?.GetComponent<UiRect>() is not { } rect || Tweening.IsTweening(introAnimationID))
        {
            return;
        }

        var height = rect.Size.Y;
        var x = rect.AnchoredPosition.X;
        Tween.Sequence()
            .AppendInterval(startDelay)
            .Append(rect.AnchoredMoveTo(new Vector2(x, -0.5f * height), 0.5f).Ease(Ease.OutBack))
            .AppendInterval(showDuration)
            .Append(rect.AnchoredMoveTo(new Vector2(x, 0.5f * height), 0.5f).Ease(Ease.InBack))
            .Id(introAnimationID);
    }

    protected override void OnStart()
    {
        banner?.AddClickListener(OnBannerClicked);
        World.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        World.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (targetSceneName.Length == 0 || string.Equals(next.Name, targetSceneName, StringComparison.OrdinalIgnoreCase))
        {
            IntroAnimation();
        }
    }
}
