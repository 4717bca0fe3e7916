using Korvex.Utility;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The loading bar of a loading screen: each progress report glides the fill to it.</summary>
public sealed class ZanthorelLoadingProgressBarHandler : Singleton<ZanthorelLoadingProgressBarHandler>
{
    public UiImage progressBarImage = null!;

    /// <summary>Tween name of the glide, made the handler's own at start.</summary>
    public string animationID = nameof(ZanthorelLoadingProgressBarHandler);

    public float AnimationDuration { get; set; } = 1f;

    /// <summary>Glides the fill to <paramref name="value"/>, replacing a glide under way.</summary>
    public void SetProgress(float value)
    {
        Tweening.Kill(animationID);
        progressBarImage.FillTo(value, AnimationDuration).Id(animationID);
    }

    protected override void OnStart() => animationID += Id;
}
