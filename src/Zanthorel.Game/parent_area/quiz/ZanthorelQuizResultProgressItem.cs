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
        Tween.To(() => scoreProgressBar!.FillAmount, value => ShowFill(value), target, FillSeconds).Delay(animationDelay).Id(FillId);
    }

    protected override void OnEnd() => Tweening.Kill(FillId);

    private string FillId => $"QuizResultBar{Id}";

    private void ShowFill(float value)
    {
        scoreProgressBar!.FillAmount = value;
        if (scoreProgressBarAmount is not null)
        {
            scoreProgressBarAmount.Text = ((int)Math.Round(value * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
