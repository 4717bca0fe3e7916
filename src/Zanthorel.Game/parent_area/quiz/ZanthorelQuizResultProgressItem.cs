using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>One ability's bar on the result page: its name, a bar that fills to the score, and the figure.</summary>
public sealed class ZanthorelQuizResultProgressItem : Component
{
    public const float FillSeconds = 0.5f;

    public TextLabel? cognitiveText;
    public TextLabel? scoreProgressBarAmount;
    public UiImage? scoreProgressBar;

    public void SetData(KeyValuePair<CognitiveAbility, float> data, Vector2 resultSaveMapping, Vector2 resultPresentMapping, float animationDelay)
    {
        cognitiveText!.Text = Utils.CognitiveToString(data.Key);
        var target = Dyrk.Utility.NumberMapping(data.Value, resultSaveMapping, resultPresentMapping);
        FillTo(scoreProgressBar!, scoreProgressBarAmount, target, FillSeconds, animationDelay, FillId);
    }

    /// <summary>
    /// Fills a result bar from where it stands to <paramref name="target"/>, its figure showing the fill as a
    /// whole percentage all the way (halves to the even one); the tween goes by <paramref name="id"/>.
    /// </summary>
    public static void FillTo(UiImage bar, TextLabel? figure, float target, float seconds, float delay, string id) =>
        Tween.To(() => bar.FillAmount, value =>
        {
            bar.FillAmount = value;
            if (figure is not null)
            {
                figure.Text = ((int)Math.Round(value * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
            }
        }, target, seconds).Delay(delay).Id(id);

    protected override void OnEnd() => Tweening.Kill(FillId);

    private string FillId => $"QuizResultBar{Id}";
}
