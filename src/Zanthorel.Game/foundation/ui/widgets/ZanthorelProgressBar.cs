using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>A bar filled to a value: a value of a caller's range mapped onto the bar's own range, at once or animated.</summary>
public sealed class ZanthorelProgressBar : Component
{
    public UiImage? progressBarBackground;
    public UiImage progressBarValue = null!;

    /// <summary>The fill the range's two ends map to; (0, 0) takes values as fills unmapped.</summary>
    public Vector2 progressBarRange;

    public float animationDuration = 0.5f;

    public float GetValue() => progressBarValue.FillAmount;

    /// <summary>Fills the bar to <paramref name="value"/> of <paramref name="valueRange"/>; the seconds the fill takes.</summary>
    public float SetValue(float value, Vector2 valueRange, bool animation)
    {
        if (progressBarRange != Vector2.Zero)
        {
            value = Dyrk.Utility.NumberMapping(value, valueRange, progressBarRange);
        }

        if (animation)
        {
            progressBarValue.FillTo(value, animationDuration);
            return animationDuration;
        }

        progressBarValue.FillAmount = value;
        return 0f;
    }

    protected override void OnStart() => progressBarValue.Kind = UiImageKind.Filled;
}
